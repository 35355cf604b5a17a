namespace Daywage.Game;

/// <summary>Fills its node's label with a fixed text. In a layout, `label:` is the short way to the same.</summary>
public sealed class LocalizationText : Component
{
    private Label? _label;

    /// <summary>An id of the StaticUi table.</summary>
    [Primary]
    public string id = "";

    public void Init() => _label = Node.Get<Label>();

    public void OnChangeLanguage() => _label?.Text = Texts.Get(LocationType.StaticUi, id);
}

/// <summary>Gives every label below it the current language's character forms whenever its node is enabled.</summary>
public sealed class LocalizationFont : Component
{
    private Label[]? _labels;

    protected override void OnEnabled()
    {
        foreach (var label in _labels ??= [.. Node.AllInChildren<Label>(includeInactive: true)])
        {
            label.Region = LocalizationManager.Instance.targetFont;
        }
    }
}
