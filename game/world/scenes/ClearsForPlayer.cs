using Daywage.Engine.Rendering;

namespace Daywage.Game;

/// <summary>
/// A block of the set, such as the edge of an upper floor and the beam under it, that turns see-through while it stands
/// between the camera and the player's body, and comes back once he is out from behind it: riding an escalator past the
/// floor above, he stays in sight. While it would hide him it is also drawn behind him, so that he shows whole rather than
/// through its faint faces and edges; what lies behind it stays under it.
/// </summary>
public sealed class ClearsForPlayer : Component
{
    private const float Faded = 0.12f;

    /// <summary>Of the whole change, per second.</summary>
    private const float Speed = 4;

    /// <summary>Looked at from his feet to a little over his crown and his shoulders, so that it clears before it would hide him.</summary>
    private const float Low = 0.2f, High = 6f, HalfWidth = 1.4f;

    /// <summary>
    /// Rays to points this far apart over him, each taken to pass through the block when it comes within <see cref="Reach"/>
    /// of it, so that none slips by either side of a thin rail or the edge of a pane.
    /// </summary>
    private const int Rows = 24, Columns = 5;

    private const float Reach = 0.15f;

    /// <summary>How much farther than the player it sorts while it would hide him.</summary>
    private const float Behind = 0.05f;

    private Block _block = null!;
    private float _solid = 1, _bias;

    protected override void OnCreated()
    {
        _block = Node.Require<Block>();
        (_solid, _bias) = (_block.Color.A, _block.Bias);
    }

    protected override void LateStep()
    {
        var hides = HidesPlayer();
        _block.Bias = hides ? _bias + Math.Min(0, SortedBehindPlayer()) : _bias;
        var goal = hides ? Faded * _solid : _solid;
        var now = _block.Color.A;
        var step = Speed * (_solid - Faded * _solid) * Time.UnscaledDelta;
        var next = goal < now ? Math.Max(goal, now - step) : Math.Min(goal, now + step);
        if (next != now)
        {
            _block.Color = _block.Color.WithAlpha(next);
            _block.TopColor = _block.TopColor?.WithAlpha(next);
        }
    }

    /// <summary>The change of its bias that brings it just behind the player in the order in which standing drawings are drawn.</summary>
    private float SortedBehindPlayer()
    {
        var player = PlayerManager.Instance.myPlayer.Node;
        var bias = player.Get<Figure>()?.Bias ?? 0;
        return DrawList.DrawnOrder(player.Position, bias, Camera.View) - Behind - DrawList.DrawnOrder(Node.Position, _bias, Camera.View);
    }

    private bool HidesPlayer()
    {
        if (!Frame.ShowsWorld || PlayerManager.Instance.myPlayer is not { IsDestroyed: false } player || !player.Node.ActiveInTree)
        {
            return false;
        }

        var (feet, eye) = (player.Node.Position, Camera.View.Position);
        var box = new Bounds(-_block.Size * _block.Pivot - new Vector3(Reach), _block.Size * (Vector3.One - _block.Pivot) + new Vector3(Reach));
        var from = Node.ToLocal(eye);
        for (var column = -Columns; column <= Columns; column++)
        {
            for (var row = 0; row <= Rows; row++)
            {
                var point = feet + new Vector3(column * HalfWidth / Columns, Low + (High - Low) * row / Rows, 0);
                if (Crosses(from, Node.ToLocal(point), box))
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
