namespace Daywage.Engine.Rendering;

/// <summary>
/// The world just past the left and right edges of the view, drawn in turn into a list that is never shown, so that the
/// renderer makes the pictures of what is about to come into view (a car driving in, a passer-by walking in, more of the
/// street as the camera follows the player) on other threads, before the frame that first shows them. Seen from a lens moved
/// sideways, everything keeps its distance in front of it, and so the size at which it will show.
/// </summary>
public static class WorldAhead
{
    /// <summary>Each side is drawn every twelfth frame, a fifth of a second: far less time than anything takes to cross the margin.</summary>
    private const int FramesApart = 6;

    /// <summary>Where the middle of the view meets no floor, the distance at which its width is taken.</summary>
    private const float UsualDistance = 30;

    private static readonly DrawList List = new();
    private static int _frame;

    /// <summary>Runs as a frame is drawn, so that the work falls in the drawing's time and not in the game's.</summary>
    internal static void Step(in CameraView view, Vector2 size)
    {
        if (Screen.Renderer is not { } renderer || ++_frame % FramesApart != 0)
        {
            return;
        }

        var side = _frame / FramesApart % 2 == 0 ? 1 : -1;
        var across = Vector3.Transform(Vector3.UnitX, view.Rotation) * (side * Shift(view, size));
        Frame.BuildWorld(List, view with { Position = view.Position + across }, size);
        renderer.Prepare(List);
    }

    /// <summary>
    /// How far the lens moves. With perspective, half the view's width where its middle meets the floor: the margin then reaches
    /// half a view past the edge there, and only what is nearer than half that distance can pass between the two unseen.
    /// </summary>
    internal static float Shift(in CameraView view, Vector2 size)
    {
        var halfWidth = view.HalfExtent(size).X;
        if (view.Orthographic)
        {
            return 2 * halfWidth;
        }

        var slope = (view.ScreenToWorld(size / 2, 1, size) - view.Position).Y;
        var depth = slope < -1e-3f ? Math.Clamp(view.Position.Y / -slope, CameraView.Near, CameraView.Far) : UsualDistance;
        return halfWidth * depth;
    }
}
