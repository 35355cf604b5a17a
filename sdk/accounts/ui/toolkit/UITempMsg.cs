using Daywage.Engine.Ui;

namespace Daywage.Sdk.Accounts;

/// <summary>A toast that comes in, stays a while and goes back out. Toasts do not queue: each is drawn over those still showing.</summary>
public sealed class UITempMsg : Component
{
    private const string TemplatePath = AccountTemplates.Folder + "temp_message";
    private const float MovingTime = 0.25f; // seconds

    /// <summary>The share of the remaining way that the account toast covers in each frame of its quarter second.</summary>
    private const float EaseStep = 0.07f;

    public Label text { get; set; } = null!;

    /// <summary>The account toolkit's toast: from where its template puts it, it eases onto its resting place.</summary>
    public static void ShowTmpMsg(Node? canvas, string msg, float seconds)
    {
        var toast = Create(canvas, msg);
        toast.StartRoutine(toast.Play(seconds, toast.Ease));
    }

    private static UITempMsg Create(Node? canvas, string msg)
    {
        var toast = AccountTemplates.InstantiatePath(TemplatePath, canvas).Require<UITempMsg>();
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
}
