namespace Daywage.Game;

/// <summary>Turns its node as the held pointer moves up and down.</summary>
public sealed class SpriteScroller : Component
{
    private float mousePositionYLastFrame;

    /// <summary>Degrees for each pixel.</summary>
    public float scrollCoefficient = 10;

    protected override void Step()
    {
        if (!Input.PointerHeld)
        {
            return;
        }

        float moved = Input.PointerPressed ? 0 : Input.PointerPosition.Y - mousePositionYLastFrame;
        mousePositionYLastFrame = Input.PointerPosition.Y;
        if (moved != 0)
        {
            Node.LocalEuler += new Vector3(0, 0, moved * scrollCoefficient);
            Log.Info(moved > 0 ? "Scroll left." : "Scroll right.");
        }
    }
}
