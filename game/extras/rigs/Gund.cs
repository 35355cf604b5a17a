namespace Daywage.Game;

/// <summary>A rig for trying out a slide: S moves a rectangle down with a wind-up.</summary>
public sealed class Gund : Component
{
    public ClipPlayer? myAnimation;
    public Node RextRect = null!;

    public bool complete = true;

    // A clip has keyframe curves of its own and no single ease curve to show, so starting only pauses it.
    protected override void OnStarted() => myAnimation?.Stop();

    protected override void Step()
    {
        if (complete && Input.WasPressed(Key.S))
        {
            complete = false;
            RextRect.MoveLocalTo(Axis.Y, -480, 1.5f).WithEase(Ease.InOutBack).OnComplete(() => complete = true);
        }
    }
}
