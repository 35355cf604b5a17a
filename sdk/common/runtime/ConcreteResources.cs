using Daywage.Engine.Content;

namespace Daywage.Sdk.Common;

/// <summary>A template from the content folder, ready to be put on the stage.</summary>
public sealed record NodeTemplate(string Path)
{
    public Node Instantiate(Node? parent) => Templates.Instantiate(Path, parent);
}

/// <summary>Finds resources in the content folder: a template by its name, a text by its path without the extension.</summary>
public sealed class ConcreteResources : IResources
{
    private static readonly string[] TextExtensions = [".json", ".csv", ".txt"];

    public T? Load<T>(string resPath) where T : class
    {
        if (typeof(T) != typeof(string))
        {
            return Templates.Exists(resPath) ? new NodeTemplate(resPath) as T : null;
        }

        var file = TextExtensions.Select(extension => resPath + extension).FirstOrDefault(ContentFolder.Exists);
        return file == null ? null : ContentFolder.ReadText(file) as T;
    }
}
