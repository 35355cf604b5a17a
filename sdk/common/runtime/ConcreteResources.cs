using Daywage.Engine.Content;

namespace Daywage.Sdk.Common;

/// <summary>A template from the content folder, ready to be put on the stage.</summary>
public sealed record NodeTemplate(string Path)
{
    /// <summary>A designer asset names a template by its name.</summary>
    public static NodeTemplate FromData(Data data) => new(data.Text);

    public Node Instantiate(Node? parent) => Templates.Instantiate(Path, parent);
}

/// <summary>
/// Finds resources in the content folder: a template by its name, a text by its path without the extension, and any other
/// designer asset, such as a group's table of view templates, in "resources/" by its path without the extension.
/// </summary>
public sealed class ConcreteResources : IResources
{
    private const string AssetFolder = "resources";

    private static readonly string[] TextExtensions = [".json", ".csv", ".txt"];

    public T? Load<T>(string resPath) where T : class
    {
        if (typeof(T) == typeof(NodeTemplate))
        {
            return Templates.Exists(resPath) ? new NodeTemplate(resPath) as T : null;
        }

        if (typeof(T) != typeof(string))
        {
            var asset = $"{AssetFolder}/{resPath}.yaml";
            return ContentFolder.Exists(asset) ? Binder.Load<T>(asset) : null;
        }

        var file = TextExtensions.Select(extension => resPath + extension).FirstOrDefault(ContentFolder.Exists);
        return file == null ? null : ContentFolder.ReadText(file) as T;
    }
}
