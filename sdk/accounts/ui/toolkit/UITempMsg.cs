using Daywage.Engine.Ui;

namespace Daywage.Sdk.Accounts;

/// <summary>A toast that slides in from where its template puts it, stays a while and slides out. Toasts do not queue.</summary>
public sealed class UITempMsg : Component
{
    private const float MovingTime = 0.25f; // seconds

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
        foreach (var wait in SlideTo(0))
        {
            yield return wait;
        }

        yield return Wait.UnscaledSeconds(seconds);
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
