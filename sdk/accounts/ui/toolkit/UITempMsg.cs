using Daywage.Engine.Ui;

namespace Daywage.Sdk.Accounts;

/// <summary>A toast that slides in from where its template puts it, stays a while and slides out. Toasts do not queue.</summary>
public sealed class UITempMsg : Component
{
    private const float MovingTime = 0.25f;

    /// <summary>The share of the remaining way that is covered in each frame.</summary>
    private const float Approach = 0.07f;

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

    private IEnumerable<Wait> SlideTo(float height)
    {
        var rect = Node.Rect;
        for (var elapsed = 0f; elapsed <= MovingTime; elapsed += Time.UnscaledDelta)
        {
            rect.Offset = new Vector2(0, float.Lerp(rect.Offset.Y, height, Approach));
            yield return Wait.NextFrame;
        }

        rect.Offset = new Vector2(0, height);
    }
}
