// A namespace of its own, because the account package has a class of the same name.
namespace Daywage.Sdk.Common.Views;

/// <summary>Finds and makes the SDK's shared views. A view's template is named "group/class", such as "Common/UITempMsg".</summary>
public static class UiUtil
{
    private const string CommonGroup = "Common";

    public static NodeTemplate? GetViewPrefab(string adapterPath, string viewName) =>
        ResourcesHelper.Instance.Load<NodeTemplate>($"{adapterPath}/{viewName}");

    public static NodeTemplate? GetViewPrefab<T>(string adapterPath) => GetViewPrefab(adapterPath, typeof(T).Name);

    /// <summary>The view that the parent already has, or else a new one.</summary>
    public static T? GetCommonView<T>(Node parent) where T : Component, new() =>
        parent.Find(typeof(T).Name) is { } existing ? existing.Get<T>() : InstantiateCommonView<T>(parent);

    public static T? InstantiateCommonView<T>(Node? parent = null) where T : Component, new()
    {
        var node = GetViewPrefab<T>(CommonGroup)?.Instantiate(parent);
        node?.Name = typeof(T).Name;
        return node?.GetOrAdd<T>();
    }
}
