using Daywage.Engine.Rendering;

namespace Daywage.Sdk.Common.Views;

/// <summary>A group's table of view templates by view name, read from "group/prefab_adapter".</summary>
public sealed class PrefabAdapter
{
    public View2Prefab[] view2Prefabs { get; set; } = [];
}

/// <summary>One view and the template that it is made from.</summary>
public sealed class View2Prefab
{
    public string ViewName { get; set; } = "";

    public NodeTemplate? Prefab { get; set; }
}

/// <summary>The frames of the loading overlay's animation, read from "Common/loading_sprites".</summary>
public sealed class LoadingSprites
{
    public Picture[] loadingSprites { get; set; } = [];
}

/// <summary>Named texts of the same family of designer assets; nothing reads them yet.</summary>
public sealed class NameSundry
{
    public NameTuple[] tuples { get; set; } = [];
}

public sealed class NameTuple
{
    public string Key { get; set; } = "";

    public string Value { get; set; } = "";
}
