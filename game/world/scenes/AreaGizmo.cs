namespace Daywage.Game;

/// <summary>A rectangle on the ground, aligned with the world's axes, that yields random places to stand.</summary>
public sealed class AreaGizmo : Component
{
    // Opposite corners as (x, z) offsets from the node.
    public Vector2 upLeft;
    public Vector2 downRight;

    private Vector2 _worldUpLeft;
    private Vector2 _worldDownRight;

    /// <summary>The corners were fixed by <see cref="OnSetPos"/> and no longer follow the node.</summary>
    public bool isEditorSet;

    /// <summary>Width and depth around the node: the short way to give both corners.</summary>
    public Vector2 size
    {
        get => Vector2.Abs(downRight - upLeft);
        set => (upLeft, downRight) = (-value / 2, value / 2);
    }

    private Vector2 Centre => new(Node.Position.X, Node.Position.Z);

    /// <summary>Whether a place lies on the rectangle, and its least and greatest x there.</summary>
    public bool Holds(Vector3 place, out float left, out float right)
    {
        var (a, b) = isEditorSet ? (_worldUpLeft, _worldDownRight) : (Centre + upLeft, Centre + downRight);
        var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        (left, right) = (min.X, max.X);
        return place.X > min.X && place.X < max.X && place.Z > min.Y && place.Z < max.Y;
    }

    public Vector3 OnRandomPos()
    {
        if (!isEditorSet)
        {
            (_worldUpLeft, _worldDownRight) = (Centre + upLeft, Centre + downRight);
        }

        float x = Rand.Range(_worldUpLeft.X, _worldDownRight.X);
        return new Vector3(x, Node.Position.Y, Rand.Range(_worldUpLeft.Y, _worldDownRight.Y));
    }

    public void OnSetPos(BoxCollider box)
    {
        var half = new Vector2(box.Size.X, box.Size.Z) / 2;
        (_worldUpLeft, _worldDownRight) = (Centre - half, Centre + half);
        isEditorSet = true;
    }
}
