namespace Daywage.Engine.Rendering;

/// <summary>When and how a group of the world is drawn. The passes follow one another in this order.</summary>
public enum WorldPass
{
    /// <summary>Opaque faces that hide what lies behind them.</summary>
    Solid,

    /// <summary>The drawn edges of solids.</summary>
    Ink,

    /// <summary>What lies on a floor: rugs, markings, shadows. Lower ones first.</summary>
    Ground,

    /// <summary>Light added to floors and walls, under the things that stand there.</summary>
    GroundLight,

    /// <summary>Shade that lies over the light on the floor. Lower ones first.</summary>
    Shade,

    /// <summary>Drawings that stand in the set, from back to front.</summary>
    Flat,

    /// <summary>Light added over everything: halos and beams.</summary>
    Light,

    /// <summary>Markers that no wall hides.</summary>
    Overlay,
}

/// <summary>A run of world quads that is sorted, lit and outlined as one, with the see-through window cut into it, if any.</summary>
public record struct WorldGroup(
    Vector3 Anchor, WorldPass Pass, float Emission, Color Outline, float Bias, int First, int Count = 0, SeeThroughWindow? Window = null);

/// <summary>A lamp that brightens the flat things within its reach.</summary>
public readonly record struct Lamp(Vector3 Position, float Radius, Color Color);

/// <summary>Four corners, anticlockwise from the bottom left of the picture.</summary>
public readonly record struct WorldQuad(Picture Picture, Vector3 A, Vector3 B, Vector3 C, Vector3 D, Rect Uv, Color Color);

/// <summary>A picture on the screen or, with no picture, a rounded box.</summary>
public readonly record struct ScreenQuad(
    Picture? Picture,
    Matrix3x2 Transform,
    Rect Clip,
    Rect Area,
    Rect Uv,
    Color Color,
    Color BorderColor,
    float Radius,
    float Border,
    float Softness,
    float Sweep,
    bool Silhouette);
