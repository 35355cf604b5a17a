namespace Daywage.Game;

/// <summary>One answer to a question or in a dialogue.</summary>
public sealed class SelectButtonItem : Component
{
    public const string Template = "ui/items/select-button";

    private Button? _myButton;
    private Label _myText = null!;
    private Image _icon = null!;
    private Picture? _defaultSprite;

    /// <summary>The rank that the answer takes; its parent "thumb" is the requirement line.</summary>
    private Label _needHonor = null!;

    /// <param name="icon">None shows the template's own.</param>
    /// <param name="needHonor">Above 0, the button names the rank that it takes.</param>
    public void Init(string text, Action? action, string? icon, int needHonor)
    {
        if (_myButton == null)
        {
            _myButton = Node.Require<Button>();
            _myText = Node.Child<Label>("text");
            _icon = Node.Child<Image>("Icon/image");
            _defaultSprite = _icon.Picture;
            _needHonor = Node.Child<Label>("thumb/count");
        }

        _icon.Picture = string.IsNullOrEmpty(icon) ? _defaultSprite : Pictures.Get(icon);
        _myText.Text = text;
        _needHonor.Node.Parent!.Active = needHonor > 0;
        _needHonor.Text = CommonTool.GetHonorDesc(needHonor);
        _myButton.SetListener(() =>
        {
            Node.OnShakeScale();
            action?.Invoke();
            SoundManager.instance.Play(SoundId.Click);
        });
        Node.MoveToLast();
    }
}
