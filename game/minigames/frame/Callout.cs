namespace Daywage.Game;

/// <summary>A word or a sum that springs up over the spot where it was earned, and fades.</summary>
public static class Callout
{
    private const float Rise = 90;
    private const float Seconds = 1;

    /// <param name="color">A name from the palette.</param>
    public static void Show(IMinigamePanel panel, Vector3 worldPoint, string text, string color = "gold") =>
        ShowAt(panel, CommonFunction.Instance.OnGetWorldToUIPos(panel._myTransform, worldPoint), text, color);

    /// <param name="offset">Canvas units from the middle of the screen.</param>
    public static void ShowAt(IMinigamePanel panel, Vector2 offset, string text, string color = "gold")
    {
        var node = Templates.Instantiate("minigame-callout", panel._myTransform.Child("callouts"));
        var label = node.Require<Label>();
        (label.Text, label.Color, node.Rect.Offset) = (text, Palette.Get(color), offset);
        node.Pop();
        node.Rect.OffsetTo(Axis.Y, offset.Y + Rise, Seconds).OnComplete(node.Destroy);
        label.FadeTo(0, Seconds).WithEase(Ease.InQuart);
    }

    public static void Pay(IMinigamePanel panel, Vector3 worldPoint, int money) => Show(panel, worldPoint, $"<icon=icons/coin>+{money}");
}
