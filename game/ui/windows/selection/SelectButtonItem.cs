namespace Daywage.Game;

/// <summary>One answer to a question or in a dialogue.</summary>
public sealed class SelectButtonItem : Component
{
    public const string Template = "ui/items/select-button";

    private Picture? _defaultSprite;

    /// <param name="icon">None shows the template's own.</param>
    /// <param name="needHonor">Above 0, the button names the rank that it takes.</param>
    public void Init(string text, Action? action, string? icon, int needHonor)
    {
        var image = Node.Child<Image>("Icon/image");
        _defaultSprite ??= image.Picture;
        image.Picture = string.IsNullOrEmpty(icon) ? _defaultSprite : Pictures.Get(icon);
        Node.Child<Label>("text").Text = text;
        Node.Child("thumb").Active = needHonor > 0;
        Node.Child<Label>("thumb/count").Text = CommonTool.GetHonorDesc(needHonor);
        Node.Require<Button>().SetListener(() =>
        {
            Node.OnShakeScale();
            action?.Invoke();
            SoundManager.Instance.Play(SoundId.Click);
        });
        Node.MoveToLast();
    }
}
