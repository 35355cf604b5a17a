namespace Daywage.Engine.Rendering;

/// <summary>The light that the whole world is drawn in. The game tweens these between day and night.</summary>
public static class Lighting
{
    public static readonly Color DayAmbient = Color.White;
    public static readonly Color NightAmbient = new(0.36f, 0.38f, 0.62f);
    public static readonly Color InsideAmbient = new(1, 0.98f, 0.95f);

    private static readonly Color DayZenith = Color.FromBytes(116, 190, 232);
    private static readonly Color DayHorizon = Color.FromBytes(214, 236, 226);
    private static readonly Color NightZenith = Color.FromBytes(30, 40, 92);
    private static readonly Color NightHorizon = Color.FromBytes(66, 88, 150);
    private static readonly Color Twilight = Color.FromBytes(255, 170, 120);

    /// <summary>Multiplies everything that does not glow.</summary>
    public static Color Ambient { get; set; } = DayAmbient;

    /// <summary>The intensity of the scene's <see cref="MainLight"/>, which scales the ambient light; 1 where there is none.</summary>
    public static float Sun { get; set; } = 1;

    /// <summary>The sky's blend from day (0) to night (1). Lamps shine by the same amount.</summary>
    public static float Night { get; set; }

    /// <summary>Degrees: the sun is up at 0, the moon at 180.</summary>
    public static float SkyRotation { get; set; }

    /// <summary>The look that the world is drawn in. Its settings are changed in place, so hold on to the profile itself.</summary>
    public static PostProfile Profile { get; set; } = new();

    public static Color Zenith => Color.Lerp(DayZenith, NightZenith, Night);

    public static Color Horizon => Color.Lerp(Color.Lerp(DayHorizon, NightHorizon, Night), Twilight, 3 * Night * (1 - Night));

    /// <summary>Applies a plain look at once, in which every material glows fully by night. The game applies its own.</summary>
    public static void Set(bool night, bool outdoors = true)
    {
        Ambient = !outdoors ? InsideAmbient : night ? NightAmbient : DayAmbient;
        Night = night ? 1 : 0;
        SkyRotation = night ? 180 : 0;
        foreach (var material in Material.All)
        {
            material.EmissionValue = Night;
        }
    }
}
