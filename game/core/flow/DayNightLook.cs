namespace Daywage.Game;

/// <summary>The day and the night look, applied at once or faded, with nothing of the scenes but their names.</summary>
public static class DayNightLook
{
    private const float NightSkyRotation = 180;

    /// <summary>Only these take the day and night ambient colours; every other scene is lit by the inside colour.</summary>
    public static bool HasOutdoorAmbient(SceneName? scene) => scene is SceneName.主街道 or SceneName.后巷 or SceneName.公园;

    /// <summary>Copies the settings that make a look from one profile into another; the exposure stays.</summary>
    public static void OnCopyProfile(PostProfile source, PostProfile target)
    {
        var (grading, from) = (target.ColorGrading, source.ColorGrading);
        (grading.Temperature, grading.Contrast) = (from.Temperature, from.Contrast);

        var (vignette, fromVignette) = (target.Vignette, source.Vignette);
        (vignette.Mode, vignette.Color, vignette.Center) = (fromVignette.Mode, fromVignette.Color, fromVignette.Center);
        (vignette.Intensity, vignette.Smoothness) = (fromVignette.Intensity, fromVignette.Smoothness);
        (vignette.Roundness, vignette.Rounded) = (fromVignette.Roundness, fromVignette.Rounded);

        var (bloom, fromBloom) = (target.Bloom, source.Bloom);
        (bloom.Intensity, bloom.Threshold, bloom.SoftKnee, bloom.Clamp) = (fromBloom.Intensity, fromBloom.Threshold, fromBloom.SoftKnee, fromBloom.Clamp);
        (bloom.Diffusion, bloom.AnamorphicRatio, bloom.Color) = (fromBloom.Diffusion, fromBloom.AnamorphicRatio, fromBloom.Color);
        (bloom.FastMode, bloom.DirtTexture, bloom.DirtIntensity) = (fromBloom.FastMode, fromBloom.DirtTexture, fromBloom.DirtIntensity);

        var (occlusion, fromOcclusion) = (target.AmbientOcclusion, source.AmbientOcclusion);
        (occlusion.Mode, occlusion.Intensity, occlusion.ThicknessModifier) =
            (fromOcclusion.Mode, fromOcclusion.Intensity, fromOcclusion.ThicknessModifier);
        (occlusion.Color, occlusion.AmbientOnly) = (fromOcclusion.Color, fromOcclusion.AmbientOnly);
    }

    /// <summary>Everything of the instant look but the street lights.</summary>
    public static void Apply(GameController config, bool isDay, SceneName? scene)
    {
        OnCopyProfile(isDay ? config.dayProfile : config.nightProfile, config.currentProfile);
        Lighting.Profile = config.currentProfile;
        Lighting.Night = isDay ? 0 : 1;
        Lighting.SkyRotation = isDay ? 0 : NightSkyRotation;
        Lighting.Ambient = !HasOutdoorAmbient(scene) ? config.insideAmbientColor
            : isDay ? config.dayAmbientColor
            : config.nightAmbientColor;
        SetMaterials(config, isDay);
    }

    /// <summary>
    /// Fades the sky, the grading, the occlusion and, when asked, the ambient light to the other look; the materials change
    /// at once. The bloom changes in one step when the sky has turned, and then <paramref name="turned"/> runs.
    /// </summary>
    public static void Fade(GameController config, bool isDay, bool fadeAmbient, Action? turned)
    {
        var (target, current, seconds) = (isDay ? config.dayProfile : config.nightProfile, config.currentProfile, config.dropDuration);
        Lighting.Profile = current;
        SetMaterials(config, isDay);
        if (fadeAmbient)
        {
            var ambient = isDay ? config.dayAmbientColor : config.nightAmbientColor;
            Tween.To(() => Lighting.Ambient, color => Lighting.Ambient = color, ambient, seconds);
        }

        var (grading, occlusion) = (current.ColorGrading, current.AmbientOcclusion);
        Tween.To(() => grading.Temperature, value => grading.Temperature = value, target.ColorGrading.Temperature, seconds);
        Tween.To(() => grading.Contrast, value => grading.Contrast = value, target.ColorGrading.Contrast, seconds);
        Tween.To(() => occlusion.Intensity, value => occlusion.Intensity = value, target.AmbientOcclusion.Intensity, seconds);

        var (turn, ease, night) = (config.skyScrollDuration, config.skyScrollEase, isDay ? 0 : 1);
        Tween.To(() => Lighting.SkyRotation, angle => Lighting.SkyRotation = angle, night * NightSkyRotation, turn).WithEase(ease);
        Tween.To(() => Lighting.Night, blend => Lighting.Night = blend, night, turn).WithEase(ease).OnComplete(() =>
        {
            current.Bloom.Intensity = target.Bloom.Intensity;
            turned?.Invoke();
        });
    }

    private static void SetMaterials(GameController config, bool isDay)
    {
        foreach (var emission in config.buildingEmissionConfigs)
        {
            emission.OnSetConfig(isDay);
        }

        foreach (var material in config.worldTextMaterials)
        {
            material.OutlineColor = isDay ? config.dayTmpColor : config.nightTmpColor;
        }
    }
}
