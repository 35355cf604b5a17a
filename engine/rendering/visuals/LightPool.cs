namespace Daywage.Engine.Rendering;

/// <summary>A lamp at its node: a pool on the floor below, warmth on those who stand in it, and perhaps a halo and a beam.</summary>
public sealed class LightPool : Visual
{
    private const float FloorClearance = 0.04f;
    private const float PoolStrength = 0.4f, LampStrength = 0.6f, HaloStrength = 0.5f, BeamStrength = 0.17f;

    /// <summary>How far the warmth on figures reaches, as a share of the pool's narrower side.</summary>
    private const float Reach = 0.7f;

    public Color Color { get; set; } = new(1, 0.76f, 0.36f);

    public float Intensity { get; set; } = 1;

    /// <summary>The pool's width and depth; zero for none.</summary>
    public Vector2 Size { get; set; } = new(11, 8);

    /// <summary>How far below the node the floor is.</summary>
    public float Drop { get; set; }

    /// <summary>The width and height of the glow around the lamp itself; a sign's is as wide as the board.</summary>
    public Vector2 Halo { get; set; }

    /// <summary>The width at the floor of a cone of light.</summary>
    public float Beam { get; set; }

    public Hours Shows { get; set; } = Hours.Night;

    public override Bounds LocalBounds
    {
        get
        {
            var half = (Vector2.Max(Vector2.Max(Size, new Vector2(Halo.X, 0)), new Vector2(Beam)) * 0.7f).AtHeight(Halo.Y / 2);
            return new Bounds(-half - Vector3.UnitY * Drop, half);
        }
    }

    public override void Draw(DrawList list)
    {
        var strength = Intensity * Color.A * Shows.Share;
        if (strength <= 0)
        {
            return;
        }

        var lamp = Node.Position;
        var floor = lamp + Vector3.UnitY * (FloorClearance - Drop);
        if (Size != Vector2.Zero)
        {
            // A long shop front's spill warms those on the pavement before it, not the cars out on the road.
            list.Add(new Lamp(floor, Math.Min(Size.X, Size.Y) * Reach, Color.WithAlpha(strength * LampStrength)));
            list.Begin(floor, WorldPass.GroundLight);
            AddGlow(list, Pictures.Pool, floor, Vector3.UnitX * Size.X, Vector3.UnitZ * Size.Y, Color.WithAlpha(strength * PoolStrength));
        }

        if (!Screen.Shows(ScreenEffects.Bloom))
        {
            return;
        }

        var bloom = Lighting.Profile.Bloom;
        var bloomed = strength * bloom.Intensity * bloom.Response(strength * Math.Max(Color.R, Math.Max(Color.G, Color.B)));
        if (bloomed <= 0)
        {
            return;
        }

        var color = Color * bloom.Color;
        list.Begin(lamp, WorldPass.Light);
        if (Halo.X > 0 && Halo.Y > 0)
        {
            var spread = Halo * bloom.Spread;
            AddGlow(list, Pictures.Glow, lamp, Vector3.UnitX * spread.X, Vector3.UnitY * spread.Y, color.WithAlpha(bloomed * HaloStrength));
        }

        if (Beam > 0)
        {
            var across = Vector3.UnitX * Beam;
            list.Quad(Pictures.Cone, floor - across / 2, across, lamp - floor, DrawList.Whole, color.WithAlpha(bloomed * BeamStrength));
        }
    }

    private static void AddGlow(DrawList list, Picture picture, Vector3 centre, Vector3 right, Vector3 up, Color color) =>
        list.Quad(picture, centre - (right + up) / 2, right, up, DrawList.Whole, color);
}
