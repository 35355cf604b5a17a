using Daywage.Engine.Content;
using Daywage.Engine.Physics;

namespace Daywage.Engine.Navigation;

/// <summary>A level rectangle of walkable ground around its node. Areas that touch form one <see cref="Floor"/>.</summary>
public sealed class WalkArea : Component
{
    /// <summary>Along x and z.</summary>
    [Primary]
    public Vector2 Size { get; set; } = Vector2.One;

    internal Shape Shape => new(Node.Position, Vector3.Abs(Size.AtHeight(0) * Node.WorldScale) / 2, Node.Right.XZ.Normalized, 0);

    protected override void OnEnabled() => Floors.Add(this);

    protected override void OnDisabled() => Floors.Remove(this);

    protected internal override void OnMoved()
    {
        if (IsRunning)
        {
            Floors.Regroup();
        }
    }
}
