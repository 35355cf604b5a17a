using Daywage.Engine.Ui;

namespace Daywage.Sdk.Accounts;

/// <summary>A toast that comes in, stays a while and goes back out. Toasts do not queue: each is drawn over those still showing.</summary>
public sealed class UITempMsg : Component
{
    private const float MovingTime = 0.25f; // seconds

    /// <summary>The share of the remaining way that the account toast covers in each frame of its quarter second.</summary>
    private const float EaseStep = 0.07f;

    /// <summary>Where the common library's toast starts and goes back to, in canvas units above its resting place.</summary>
    private const float CommonStart = 60;

    public Label text { get; set; } = null!;

    /// <summary>The account toolkit's toast: from where its template puts it, it eases onto its resting place.</summary>
    public static void ShowTmpMsg(Node? canvas, string msg, float seconds)
    {
        var toast = Create(canvas, msg);
        toast.StartRoutine(toast.Play(seconds, toast.Ease));
    }

    /// <summary>The common library's toast: it starts a little above its resting place and slides there evenly.</summary>
    public static void ShowCommonMsg(Node? canvas, string msg, float seconds)
    {
        var toast = Create(canvas, msg);
        toast.Node.Rect.Offset = new Vector2(0, CommonStart);
        toast.StartRoutine(toast.Play(seconds, toast.Slide));
    }

    private static UITempMsg Create(Node? canvas, string msg)
    {
        var toast = AccountTemplates.Instantiate("temp_message", canvas).Require<UITempMsg>();
        toast.text.Text = msg;
        return toast;
    }

    private IEnumerable<Wait> Play(float seconds, Func<float, IEnumerable<Wait>> move)
    {
        var start = Node.Rect.Offset.Y;
        foreach (var wait in move(0))
        {
            yield return wait;
        }

        yield return Wait.UnscaledSeconds(seconds);
        foreach (var wait in move(start))
        {
            yield return wait;
        }

        Node.Destroy();
    }

    /// <summary>A fixed share of the way each frame, the first step at once, then the rest in one jump; in real time, so that it
    /// also runs in a paused game.</summary>
    private IEnumerable<Wait> Ease(float height)
    {
        var rect = Node.Rect;
        for (var elapsed = 0f; elapsed <= MovingTime;)
        {
            elapsed += Time.UnscaledDelta;
            rect.Offset = new Vector2(0, rect.Offset.Y + (height - rect.Offset.Y) * EaseStep);
            yield return Wait.NextFrame;
        }

        rect.Offset = new Vector2(0, height);
    }

    /// <summary>An even slide over the moving time, in real time.</summary>
    private IEnumerable<Wait> Slide(float height)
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
