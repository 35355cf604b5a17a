using Daywage.Engine.Ui;

namespace Daywage.Sdk.Accounts;

/// <summary>A toast that slides in from where its template puts it, stays a while and slides out. Toasts do not queue; they stack.</summary>
public sealed class UITempMsg : Component
{
    private const float MovingTime = 0.25f; // seconds

    /// <summary>How far below the last one a further toast settles, in canvas units: a card and a gap.</summary>
    private const float StackStep = 96;

    private bool _leaving;

    public Label text { get; set; } = null!;

    public static void ShowTmpMsg(Node? canvas, string msg, float seconds)
    {
        var toast = AccountTemplates.Instantiate("temp_message", canvas).Require<UITempMsg>();
        toast.text.Text = msg;
        toast.StartRoutine(toast.Play(seconds));
    }

    private IEnumerable<Wait> Play(float seconds)
    {
        var start = Node.Rect.Offset.Y;

        // A toast that arrives while others are still in settles below them instead of on top of them.
        var below = Node.Parent?.Children.Count(other => other != Node && other.Get<UITempMsg>() is { _leaving: false }) ?? 0;
        foreach (var wait in SlideTo(-below * StackStep))
        {
            yield return wait;
        }

        yield return Wait.UnscaledSeconds(seconds);
        _leaving = true;
        foreach (var wait in SlideTo(start))
        {
            yield return wait;
        }

        Node.Destroy();
    }

    /// <summary>An even slide over the moving time, in real time so that it also runs in a paused game.</summary>
    private IEnumerable<Wait> SlideTo(float height)
    {
        var rect = Node.Rect;
        var from = rect.Offset.Y;
        for (var elapsed = 0f; elapsed <= MovingTime;)
        {
            yield return Wait.NextFrame;
            elapsed += Time.UnscaledDelta;
            rect.Offset = new Vector2(0, from + Math.Clamp(elapsed / MovingTime, 0, 1) * (height - from));
        }

        rect.Offset = new Vector2(0, height);
    }
}
