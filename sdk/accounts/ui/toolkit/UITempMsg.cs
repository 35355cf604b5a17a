using Daywage.Engine.Ui;

namespace Daywage.Sdk.Accounts;

/// <summary>A toast that comes in, stays a while and goes back out. Toasts do not queue: each is drawn over those still showing.</summary>
public sealed class UITempMsg : Component
{
    private const string TemplatePath = AccountTemplates.Folder + "temp_message";
    private const float MovingTime = 0.25f; // seconds

    /// <summary>The share of the remaining way that the account toast covers in each frame of its quarter second.</summary>
    private const float EaseStep = 0.07f;

    /// <summary>Canvas units kept between the card and a part that it stays clear of.</summary>
    private const float Margin = 12;

    public Label text { get; set; } = null!;

    /// <summary>
    /// Parts of the screen, in canvas units, that the host has up and that a toast must not lie over, such as a talk's
    /// window: while one would be under the card, the card stands above it.
    /// </summary>
    public static Func<IEnumerable<Rect>>? KeepClearOf { get; set; }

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

    /// <summary>
    /// Slides in, stays and slides back out; while a part to keep clear of stands where it would rest, it stands above that
    /// part instead, and comes and goes there rather than sliding across it.
    /// </summary>
    private IEnumerable<Wait> Play(float seconds, Func<float, IEnumerable<Wait>> move)
    {
        var start = Node.Rect.Offset.Y;
        foreach (var wait in move(0))
        {
            if (Clearance() > 0)
            {
                break;
            }

            yield return wait;
        }

        // Placed after everything else has moved in each frame, so that a window opening in it is met in the same frame.
        _isResting = true;
        for (var shown = 0f; shown < seconds; shown += Time.UnscaledDelta)
        {
            yield return Wait.NextFrame;
        }

        _isResting = false;

        if (Clearance() == 0)
        {
            foreach (var wait in move(start))
            {
                yield return wait;
            }
        }

        Node.Destroy();
    }

    private bool _isResting;

    protected override void LateStep()
    {
        if (_isResting)
        {
            Node.Rect.Offset = new Vector2(0, Clearance());
        }
    }

    /// <summary>Where the toast rests: at offset 0, or as much higher as keeps its card above the parts to keep clear of.</summary>
    private float Clearance()
    {
        if (KeepClearOf?.Invoke() is not { } parts || Node.Find("card") is not { } card)
        {
            return 0;
        }

        var offset = Node.Rect.Offset.Y;
        var atRest = card.Rect.Bounds with { Y = card.Rect.Bounds.Y - offset };
        var lift = 0f;
        foreach (var part in parts.OrderBy(part => part.Y))
        {
            if ((atRest with { Y = atRest.Y + lift }).Overlaps(part))
            {
                lift = part.Max.Y + Margin - atRest.Y;
            }
        }

        return lift;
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
