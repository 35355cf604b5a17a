/*
 * Works out a node's rectangle in world space afresh at each read of worldRect.
 */
namespace Daywage.Game;

/// <summary>A rectangle that moves and scales with its node.</summary>
public sealed class CustomRect : Component
{
    public Rect localRect = new(0, 0, 1, 1);

    private Rect _worldRect;

    public Rect worldRect
    {
        get
        {
            var position = Node.ToWorld(new Vector3(localRect.Min, 0));
            // TransformNormal leaves out the translation, so a node's position does not alter the
            // size.
            var size = Vector3.TransformNormal(new Vector3(localRect.Size, 0), Node.WorldMatrix);
            return _worldRect = new Rect(position.X, position.Y, size.X, size.Y);
        }
    }
}
