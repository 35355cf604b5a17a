using Daywage.Engine.Content;

namespace Daywage.Engine.Rendering;

/// <summary>
/// The look laid over the whole world: its grading, vignette, bloom, occlusion and exposure. A new one shows the world as it
/// is drawn, with its halos and soft shade and nothing more. Content names one by its key.
/// </summary>
public sealed class PostProfile : IRecord
{
    public string Name { get; set; } = "";

    public ColorGradingSettings ColorGrading { get; set; } = new();

    public VignetteSettings Vignette { get; set; } = new();

    public BloomSettings Bloom { get; set; } = new();

    public AmbientOcclusionSettings AmbientOcclusion { get; set; } = new();

    public AutoExposureSettings AutoExposure { get; set; } = new();

    string IRecord.Key => Name;
}

/// <summary>White balance and contrast of the world, worked out in its shaders.</summary>
public sealed class ColorGradingSettings
{
    /// <summary>-100 cool to 100 warm.</summary>
    public float Temperature { get; set; }

    /// <summary>-100 flat to 100 hard.</summary>
    public float Contrast { get; set; }

    /// <summary>What red, green and blue are multiplied by. The gains keep the brightness of a grey, so only its hue shifts.</summary>
    public Vector3 Balance
    {
        get
        {
            var warmth = Math.Clamp(Temperature, -100, 100) / 100;
            var gains = new Vector3(1 + 0.14f * warmth, 1 + 0.02f * warmth, 1 - 0.2f * warmth);
            return gains / Vector3.Dot(gains, Luminance);
        }
    }

    /// <summary>How much a colour's distance from mid grey is stretched.</summary>
    public float ContrastFactor => 1 + Math.Clamp(Contrast, -100, 100) / 100;

    internal static Vector3 Luminance { get; } = new(0.2126f, 0.7152f, 0.0722f);
}

public enum VignetteMode
{
    /// <summary>Worked out from the centre, intensity, smoothness and roundness.</summary>
    Classic,

    /// <summary>The engine's own drawn mask, at the intensity's opacity.</summary>
    Masked,
}

/// <summary>Darker edges of the view.</summary>
public sealed class VignetteSettings
{
    public VignetteMode Mode { get; set; }

    /// <summary>What the edges turn towards.</summary>
    public Color Color { get; set; } = Color.FromBytes(59, 42, 42);

    /// <summary>The middle of the clear area, 0..1 across the screen from its bottom left.</summary>
    public Vector2 Center { get; set; } = new(0.5f, 0.5f);

    /// <summary>0..1: how far in the edges reach.</summary>
    public float Intensity { get; set; }

    /// <summary>0.01..1: how soft the border is.</summary>
    public float Smoothness { get; set; } = 0.2f;

    /// <summary>0..1: from a rectangle with rounded corners to an ellipse.</summary>
    public float Roundness { get; set; } = 1;

    /// <summary>A circle whatever the shape of the screen, rather than a shape stretched with it.</summary>
    public bool Rounded { get; set; }
}

/// <summary>Light that spills around bright lamps. It is drawn as the lamps' halos, not as a blur of the whole screen.</summary>
public sealed class BloomSettings
{
    /// <summary>How strong the halos are; 0 for none.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>The brightness from which a lamp starts to bloom.</summary>
    public float Threshold { get; set; }

    /// <summary>0..1: how gently lamps just below the threshold are let in.</summary>
    public float SoftKnee { get; set; } = 0.5f;

    /// <summary>The brightest a lamp is taken to be.</summary>
    public float Clamp { get; set; } = 65472;

    /// <summary>1..10: how far the halos spread; 7 keeps their drawn size.</summary>
    public float Diffusion { get; set; } = 7;

    /// <summary>-1..1: below 0 the halos widen, above 0 they grow taller.</summary>
    public float AnamorphicRatio { get; set; }

    /// <summary>Multiplies the lamps' own colour.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FastMode { get; set; }

    public string DirtTexture { get; set; } = "";

    public float DirtIntensity { get; set; }

    /// <summary>The share of a lamp's brightness that blooms, before the intensity.</summary>
    public float Response(float brightness)
    {
        brightness = Math.Min(brightness, Clamp);
        var knee = Threshold * SoftKnee;
        var soft = Math.Clamp(brightness - Threshold + knee, 0, 2 * knee);
        soft = soft * soft / (4 * knee + 1e-5f);
        return Math.Max(soft, brightness - Threshold) / Math.Max(brightness, 1e-5f);
    }

    /// <summary>How a halo of a lamp of that brightness is scaled across and up.</summary>
    public Vector2 Spread => new Vector2(1 + Math.Max(-AnamorphicRatio, 0), 1 + Math.Max(AnamorphicRatio, 0))
        * (0.6f + Math.Clamp(Diffusion, 1, 10) * 0.4f / 7);
}

public enum AmbientOcclusionMode
{
    ScalableAmbientObscurance,
    MultiScaleVolumetricObscurance,
}

/// <summary>The wide soft shade that things cast on the floor around them.</summary>
public sealed class AmbientOcclusionSettings
{
    public AmbientOcclusionMode Mode { get; set; } = AmbientOcclusionMode.MultiScaleVolumetricObscurance;

    /// <summary>0..4: how dark the shade is; 1 is as dark as the contact shadow.</summary>
    public float Intensity { get; set; } = 1;

    public float ThicknessModifier { get; set; } = 1;

    public Color Color { get; set; } = Color.FromBytes(59, 41, 41);

    /// <summary>The shade darkens only the ambient light, so lamp light on the floor shows through it.</summary>
    public bool AmbientOnly { get; set; } = true;
}

/// <summary>The exposure of the view.</summary>
public sealed class AutoExposureSettings
{
    /// <summary>What the world's brightness is multiplied by.</summary>
    public float KeyValue { get; set; } = 1;
}
