using Daywage.Engine.Content;
using Daywage.Engine.Ui;

namespace Daywage.Sdk.RealName;

/// <summary>Finds the real-name views on the SDK's persistent canvas by their type names, making each from its template once.</summary>
public static class KilnRealNameUiUtil
{
    public const string TemplateGroup = "RealName/";

    public const string CanvasName = "RealNameCanvas";

    /// <summary>The real-name layer's own canvas, just above the account windows; made from its template on first need.</summary>
    public static Node GetRealNameCanvas()
    {
        if (Stage.At(CanvasName) is not { } canvas)
        {
            canvas = Templates.Instantiate(TemplateGroup + CanvasName, null);
            canvas.Name = CanvasName;
        }

        return canvas;
    }

    public static T? GetView<T>() where T : Component, new() => GetRealNameView<T>(GetRealNameCanvas());

    public static T? GetRealNameView<T>(Node parent) where T : Component, new() =>
        parent.Find(typeof(T).Name)?.Get<T>() ?? InstantiateRealNameView<T>(parent);

    /// <summary>Null when there is no template of that name.</summary>
    public static T? InstantiateRealNameView<T>(Node? parent = null) where T : Component, new()
    {
        var path = TemplateGroup + typeof(T).Name;
        if (!Templates.Exists(path))
        {
            return null;
        }

        var node = Templates.Instantiate(path, parent);
        node.Name = typeof(T).Name;
        return node.Get<T>() ?? node.Add<T>();
    }

    /// <summary>Whether a view of that name is showing under the canvas.</summary>
    public static bool IsShowing(string name) => GetRealNameCanvas().Find(name) is { Active: true };

    /// <summary>A button's label, wherever the template puts it.</summary>
    public static Button Labelled(Node node, string path, string text)
    {
        var button = node.Child<Button>(path);
        button.Node.InChildren<Label>(includeInactive: true)!.Text = text;
        return button;
    }
}
