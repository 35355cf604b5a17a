namespace Daywage.Game;

/// <summary>
/// A townsperson's name over his head. Where two names would meet, the one farther from the camera rises over the
/// nearer, so that neither is read through the other.
/// </summary>
public sealed class NamePlate : Component
{
    /// <summary>World units between two names, one over the other.</summary>
    private const float Gap = 0.12f;

    /// <summary>How far apart in depth two names may stand and still be seen together.</summary>
    private const float SameRow = 8;

    /// <summary>How quickly a name moves to its height, per second.</summary>
    private const float Speed = 10;

    private static readonly List<NamePlate> Shown = [];

    /// <summary>The names over heads that are up, wherever they stand.</summary>
    public static IReadOnlyList<NamePlate> Showing => Shown;

    private WorldText _text = null!;
    private float _home;
    private float _lift;

    protected override void OnCreated()
    {
        _text = Node.Find("black/text")!.Require<WorldText>();
        _home = Node.LocalPosition.Y;
    }

    protected override void OnEnabled() => Shown.Add(this);

    protected override void OnDisabled() => Shown.Remove(this);

    protected override void LateStep()
    {
        var lift = 0f;
        var me = Base;
        foreach (var other in Shown)
        {
            if (other != this && other._text.Extent != Vector2.Zero && _text.Extent != Vector2.Zero && Yields(other))
            {
                var them = other.Base;
                var apart = (_text.Extent + other._text.Extent) / 2;
                if (MathF.Abs(me.X - them.X) < apart.X && MathF.Abs(me.Y - them.Y) < apart.Y + Gap)
                {
                    lift = Math.Max(lift, them.Y + other._lift + apart.Y + Gap - me.Y);
                }
            }
        }

        _lift += (lift - _lift) * Math.Min(1, Time.Delta * Speed);
        var scale = Node.Parent?.WorldScale.Y is > 0 and var s ? s : 1;
        Node.LocalPosition = Node.LocalPosition with { Y = _home + _lift / scale };
    }

    /// <summary>Where the name stands before it rises.</summary>
    private Vector3 Base => Node.Position - Vector3.UnitY * _lift;

    // The farther name gives way; of two side by side, the one shown later does.
    private bool Yields(NamePlate other)
    {
        var (mine, theirs) = (Base.Z, other.Base.Z);
        return MathF.Abs(mine - theirs) < SameRow && (mine > theirs || (mine == theirs && Shown.IndexOf(this) > Shown.IndexOf(other)));
    }
}
