namespace Daywage.Engine.Rendering;

/// <summary>The parts of the look that a slow machine can do without.</summary>
[Flags]
public enum ScreenEffects
{
    None = 0,

    /// <summary>Contact shadows under people and props.</summary>
    Shadows = 1,

    /// <summary>Halos and beams around lamps.</summary>
    Bloom = 2,

    /// <summary>Darker corners of the view.</summary>
    Vignette = 4,

    /// <summary>A wide, soft shade on the floor around whatever casts a shadow.</summary>
    AmbientOcclusion = 8,
}
