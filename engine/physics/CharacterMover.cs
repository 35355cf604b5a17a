using Daywage.Engine.Navigation;

namespace Daywage.Engine.Physics;

/// <summary>A body steered by velocity. It slides along solids and, when it stands on a floor, keeps to that floor.</summary>
public sealed class CharacterMover : BoxCollider
{
    private const float StepHeight = 0.3f;
    private const float ClimbPerUnit = 2;
    private static readonly List<Collider> Near = [];

    public CharacterMover() => (IsBody, Size, Center) = (true, new Vector3(2 * Floor.Clearance, 4, 2 * Floor.Clearance), new Vector3(0, 2, 0));

    /// <summary>How the last move really went.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves for one frame.</summary>
    public void Move(Vector3 velocity) => Move(velocity, Time.Delta);

    public void Move(Vector3 velocity, float seconds)
    {
        var start = Node.Position;
        var (position, radius, travel) = (start, Size.X / 2, velocity with { Y = 0 } * seconds);
        var floor = Floors.At(start);
        var strides = (int)MathF.Ceiling(travel.Length() / (radius / 2));
        Colliders.Between(start.X - travel.Length() - 2 * radius, start.X + travel.Length() + 2 * radius, Near);
        for (var i = 0; i < strides; i++)
        {
            var next = ClearOfSolids(position + travel / strides, radius);
            var ground = floor?.NearestGround(next) ?? next;
            next = ground with { Y = position.MovedTowards(position with { Y = ground.Y }, radius / 2 * ClimbPerUnit).Y };

            // Wedged between a solid and the floor's edge: stay, unless that is where it already stood.
            if (IsClear(next, radius / 2) || !IsClear(position, radius / 2))
            {
                position = next;
            }
        }

        Velocity = seconds > 0 ? (position - start) / seconds : Vector3.Zero;
        if (strides > 0)
        {
            Node.Position = position;
        }
    }

    private bool IsClear(Vector3 position, float radius) => ClearOfSolids(position, radius) == position;

    private Vector3 ClearOfSolids(Vector3 position, float radius)
    {
        foreach (var solid in Near)
        {
            if (!solid.IsTrigger && !solid.IsBody && solid.Shape.Spans(position.Y + StepHeight, position.Y + Size.Y))
            {
                position = solid.Shape.PushOut(position.XZ, radius)?.AtHeight(position.Y) ?? position;
            }
        }

        return position;
    }
}
