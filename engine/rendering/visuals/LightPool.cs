namespace Daywage.Engine.Rendering;

/// <summary>A lamp at its node: a pool on the floor below, warmth on those who stand in it, and perhaps a halo and a beam.</summary>
public sealed class LightPool : Visual
{
    private const float FloorClearance = 0.04f;
    private const float PoolStrength = 0.42f, LampStrength = 0.6f, HaloStrength = 0.5f, BeamStrength = 0.14f;

    public Color Color { get; set; } = new(1, 0.76f, 0.36f);

    public float Intensity { get; set; } = 1;

    /// <summary>The pool's width and depth; zero for none.</summary>
    public Vector2 Size { get; set; } = new(11, 8);

    /// <summary>How far below the node the floor is.</summary>
    public float Drop { get; set; }

    /// <summary>The width of the glow around the lamp itself.</summary>
    public float Halo { get; set; }

    /// <summary>The width at the floor of a cone of light.</summary>
    public float Beam { get; set; }

    public Hours Shows { get; set; } = Hours.Night;

    public override Bounds LocalBounds
    {
        get
        {
            var half = (Vector2.Max(Size, new Vector2(Math.Max(Halo, Beam))) * 0.7f).AtHeight(Halo / 2);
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
            list.Add(new Lamp(floor, Size.X * 0.7f, Color.WithAlpha(strength * LampStrength)));
            list.Begin(floor, WorldPass.GroundLight);
            AddGlow(list, floor, Vector3.UnitX * Size.X, Vector3.UnitZ * Size.Y, strength * PoolStrength);
        }

        if (!Screen.Shows(ScreenEffects.Bloom))
        {
            return;
        }

        list.Begin(lamp, WorldPass.Light);
        if (Halo > 0)
        {
            AddGlow(list, lamp, Vector3.UnitX * Halo, Vector3.UnitY * Halo, strength * HaloStrength);
        }

        if (Beam > 0)
        {
            var across = Vector3.UnitX * Beam;
            list.Quad(Pictures.Cone, floor - across / 2, across, lamp - floor, DrawList.Whole, Color.WithAlpha(strength * BeamStrength));
        }
    }

    private void AddGlow(DrawList list, Vector3 centre, Vector3 right, Vector3 up, float strength) =>
        list.Quad(Pictures.Glow, centre - (right + up) / 2, right, up, DrawList.Whole, Color.WithAlpha(strength));
}
