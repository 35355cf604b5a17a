using Daywage.Engine.Ui;
using Daywage.Sdk.RealName;

namespace Daywage.Sdk.Common.Views;

/// <summary>
/// The common library's toast: it slides down from a little above its place, stays, slides back and destroys itself, all in real
/// time, so that it also runs in a paused game. A desktop window has no notch, so its place is always the top edge's.
/// </summary>
public sealed class UITempMsg : BaseUIView
{
    private const float MovingTime = 0.25f;
    private const float StartY = 60;

    public Label text { get; private set; } = null!;

    /// <summary>A new toast for every message; toasts do not queue, each is drawn over those still showing.</summary>
    public static void ShowTmpMsg(Node? canvas, string msg, float seconds)
    {
        if (UiUtil.InstantiateCommonView<UITempMsg>(canvas) is { } toast)
        {
            toast.Node.MoveToLast();
            toast.ShowView(msg, seconds);
        }
    }

    public override void InitView()
    {
        text = Node.Child<Label>("temp_message");
        base.InitView();
    }

    /// <summary>The message and the seconds it stays.</summary>
    public override void ShowView(params object?[] objects)
    {
        // The first-run notice must be read undisturbed.
        if (KilnRealNameUiUtil.IsShowing(nameof(RealNameGuideView)))
        {
            HideView();
            return;
        }

        InitViewOnce();
        text.Text = objects.ElementAtOrDefault(0) as string ?? "";
        Node.Rect.Offset = new Vector2(0, StartY);
        StartRoutine(Slide(objects.ElementAtOrDefault(1) is float seconds ? seconds : 0));
        base.ShowView(objects);
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        Node.Destroy();
    }

    private void InitViewOnce()
    {
        if (!hasInitView)
        {
            InitView();
        }
    }

    private IEnumerable<Wait> Slide(float seconds)
    {
        var rect = Node.Rect;
        foreach (var wait in Move(0))
        {
            yield return wait;
        }

        yield return Wait.UnscaledSeconds(seconds);
        foreach (var wait in Move(StartY))
        {
            yield return wait;
        }

        HideView();

        IEnumerable<Wait> Move(float target)
        {
            var from = rect.Offset.Y;
            for (var elapsed = 0f; elapsed <= MovingTime;)
            {
                yield return Wait.NextFrame;
                elapsed += Time.UnscaledDelta;
                rect.Offset = new Vector2(0, from + Math.Clamp(elapsed / MovingTime, 0, 1) * (target - from));
            }

            rect.Offset = new Vector2(0, target);
        }
    }
}
