using Daywage.Engine.Rendering;

namespace Daywage.Game;

/// <summary>
/// A block of the set, such as the edge of an upper floor and the beam under it, that turns see-through while it stands
/// between the camera and the player's body, and comes back once he is out from behind it: riding an escalator past the
/// floor above, he stays in sight.
/// </summary>
public sealed class ClearsForPlayer : Component
{
    private const float Faded = 0.12f;

    /// <summary>Of the whole change, per second.</summary>
    private const float Speed = 4;

    /// <summary>Looked at from his feet to a little over his crown and his shoulders, so that it clears before it would hide him.</summary>
    private const float Low = 0.2f, High = 6f, HalfWidth = 1.4f;

    /// <summary>Closer than the thinnest edge of a floor looks.</summary>
    private const int Rows = 14;

    private Block _block = null!;
    private float _solid = 1;

    protected override void OnCreated()
    {
        _block = Node.Require<Block>();
        _solid = _block.Color.A;
    }

    protected override void LateStep()
    {
        var goal = HidesPlayer() ? Faded * _solid : _solid;
        var now = _block.Color.A;
        var step = Speed * (_solid - Faded * _solid) * Time.UnscaledDelta;
        var next = goal < now ? Math.Max(goal, now - step) : Math.Min(goal, now + step);
        if (next != now)
        {
            _block.Color = _block.Color.WithAlpha(next);
            _block.TopColor = _block.TopColor?.WithAlpha(next);
        }
    }

    private bool HidesPlayer()
    {
        if (!Frame.ShowsWorld || PlayerManager.Instance.myPlayer is not { IsDestroyed: false } player || !player.Node.ActiveInTree)
        {
            return false;
        }

        var (feet, eye) = (player.Node.Position, Camera.View.Position);
        for (var column = -1; column <= 1; column++)
        {
            for (var row = 0; row <= Rows; row++)
            {
                if (Crosses(eye, feet + new Vector3(column * HalfWidth, Low + (High - Low) * row / Rows, 0), _block))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the way from the eye to the point passes through the block before it gets there, by the block's own box, so
    /// that a tilted one, such as an escalator's glass side, counts only where it stands and not by the box around it.
    /// </summary>
    public static bool Crosses(Vector3 from, Vector3 to, Block block)
    {
        var box = new Bounds(-block.Size * block.Pivot, block.Size * (Vector3.One - block.Pivot));
        return Crosses(block.Node.ToLocal(from), block.Node.ToLocal(to), box);
    }

    /// <summary>Whether the way from the eye to the point passes through the box before it gets there.</summary>
    public static bool Crosses(Vector3 from, Vector3 to, Bounds box)
    {
        var (near, far) = (0f, 0.999f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, along) = (from[axis], to[axis] - from[axis]);
            if (MathF.Abs(along) < 1e-6f)
            {
                if (start < box.Min[axis] || start > box.Max[axis])
                {
                    return false;
                }

                continue;
            }

            var (a, b) = ((box.Min[axis] - start) / along, (box.Max[axis] - start) / along);
            (near, far) = (MathF.Max(near, MathF.Min(a, b)), MathF.Min(far, MathF.Max(a, b)));
            if (near > far)
            {
                return false;
            }
        }

        return true;
    }
}
