using Daywage.Engine.Ui;

// A namespace of its own, because the account package has classes of the same names.
namespace Daywage.Sdk.Common.Views;

/// <summary>Finds and makes the SDK's shared views: a group's templates are listed by view name in its "prefab_adapter".</summary>
public static class UiUtil
{
    private const string CommonGroup = "Common";
    private const string AdapterName = "prefab_adapter";

    /// <summary>None when the group has no table or the table has no such view.</summary>
    public static NodeTemplate? GetViewPrefab(string adapterPath, string viewName) =>
        ResourcesHelper.Instance.Load<PrefabAdapter>($"{adapterPath}/{AdapterName}")?.view2Prefabs
            .FirstOrDefault(row => row.ViewName == viewName)?.Prefab;

    public static NodeTemplate? GetViewPrefab<T>(string adapterPath) => GetViewPrefab(adapterPath, typeof(T).Name);

    /// <summary>The view that the parent already has (none when that child is not such a view), or else a new one.</summary>
    public static T? GetCommonView<T>(Node parent) where T : Component, new() =>
        parent.Find(typeof(T).Name) is { } existing ? existing.Get<T>() : InstantiateCommonView<T>(parent);

    public static T? InstantiateCommonView<T>(Node? parent = null) where T : Component, new()
    {
        var node = GetViewPrefab<T>(CommonGroup)?.Instantiate(parent);
        node?.Name = typeof(T).Name;
        return node == null ? null : GetOrAddComponent<T>(node);
    }

    public static T GetOrAddComponent<T>(Node node) where T : Component, new() => node.GetOrAdd<T>();

    public static void SetInputFieldPassword(TextField inputField) => inputField.Masked = true;

    public static void SetInputFieldStandard(TextField inputField) => inputField.Masked = false;

    public static void ShowLoadingWindow(Node parent, float destroyTime) => UILoading.ShowLoadingWindow(parent, destroyTime);

    public static void HideLoadingWindow(Node parent) => UILoading.HideLoadingWindow(parent);

    public static UIWindowDialog? ShowDialogWindow(
        Node? parent, string? title, string? content, Action? onConfirm, Action? onCancel, CommonUiUtil.DialogOption hideConfirmOrCancel) =>
        UIWindowDialog.ShowDialog(parent, title, content, onConfirm, onCancel, hideConfirmOrCancel);

    public static UIWindowDialog? ShowDialogWindow(
        Node? parent,
        string? title,
        string? content,
        (string? Text, Action? Action) onConfirm,
        (string? Text, Action? Action) onCancel,
        CommonUiUtil.DialogOption hideConfirmOrCancel) =>
        UIWindowDialog.ShowNewDialog(parent, title, content, onConfirm, onCancel, hideConfirmOrCancel);
}
