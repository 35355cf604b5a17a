using System.Globalization;

namespace Daywage.Game;

/// <summary>The small things that most windows do to their widgets.</summary>
public static class UiShortcuts
{
    /// <summary>Replaces the button's listeners by the click sound followed by <paramref name="action"/>.</summary>
    public static Button OnClick(this Button button, Action action)
    {
        button.SetListener(() =>
        {
            SoundManager.instance.Play(SoundId.Click);
            action();
        });
        return button;
    }

    /// <summary>Acts each time the toggle is switched on, by the player or by code.</summary>
    public static Toggle OnChosen(this Toggle toggle, Action action)
    {
        toggle.Changed += isOn =>
        {
            if (isOn)
            {
                action();
            }
        };
        return toggle;
    }

    /// <summary>Shows something, such as a tooltip, for as long as the pointer is held down on the node.</summary>
    public static void WhileHeld(this Node node, Action pressed, Action released)
    {
        var pointer = node.GetOrAdd<PointerEvents>();
        pointer.Down += _ => pressed();
        pointer.Up += _ => released();
    }

    public static void SetPicture(this Image image, string? name) => image.Picture = string.IsNullOrEmpty(name) ? null : Pictures.Get(name);

    public static void SetNumber(this Label label, long number) => label.Text = number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Springs the node from a little smaller back to its size.</summary>
    public static void Pop(this Node node) => CommonFunction.Instance.OnCommonPanelTweenShow(node);

    /// <summary>Swings a window's "LeftAxis" and "RightAxis" in from opposite sides.</summary>
    public static void SwingAxes(this Node window, Action? arrived = null, float degrees = 50)
    {
        window.Child("LeftAxis").SwingIn(-degrees);
        window.Child("RightAxis").SwingIn(degrees).OnComplete(arrived);
    }

    /// <summary>Turns a card about its vertical axis until it faces the player.</summary>
    public static Tween SwingIn(this Node node, float degrees)
    {
        node.CompleteTweens();
        node.LocalEuler = new Vector3(0, degrees, 0);
        return node.RotateLocalTo(Vector3.Zero, 0.5f).WithEase(Ease.OutBack);
    }

    /// <summary>Throws an icon to a random spot near its container's centre, then pulls it into the target.</summary>
    public static Tween ScatterAndFly(this Node node, Vector3 from, Vector3 to, float spread)
    {
        node.Rect.Position = from;
        var spot = new Vector2(Rand.Range(-spread, spread), Rand.Range(-spread, spread));
        return Tween.Sequence()
            .Append(node.Rect.OffsetTo(spot, 0.3f).WithEase(Ease.OutCubic))
            .Append(node.MoveTo(to, 0.5f).WithEase(Ease.InCubic));
    }
}
