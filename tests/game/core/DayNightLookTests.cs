/*
 * Pins how the look of the world changes between day and night: ambient light, grading, bloom,
 * sky, window glow and lettering. The constructor builds a config whose day and night values
 * differ, and the tests read the outcome from the shared Lighting state and from the two
 * materials. Apply sets a look at once; Fade starts from the look already applied and needs time
 * to pass, so the dusk test applies day first and then checks at chosen moments.
 */
using System.Reflection;
using Daywage.Engine.Rendering;
using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tests;

public sealed class DayNightLookTests : EngineTest
{
    /// <summary>
    /// Three distinct colours, so a wrong choice of ambient light cannot pass for the right one.
    /// </summary>
    private static readonly Color Day = Color.FromBytes(255, 250, 240), Night = Color.FromBytes(90, 95, 160), Inside = Color.FromBytes(250, 240, 220);

    private readonly Material _windows = Material.Named("test-windows"), _letters = Material.Named("test-letters");

    private readonly GameController _config;

    public DayNightLookTests()
    {
        _config = new GameController
        {
            dayAmbientColor = Day,
            nightAmbientColor = Night,
            insideAmbientColor = Inside,
            dayTmpColor = Color.FromBytes(1, 2, 3),
            nightTmpColor = Color.FromBytes(4, 5, 6),
            dayProfile = Look(temperature: 5, bloom: 1.2f),
            nightProfile = Look(temperature: -10, bloom: 2),
            buildingEmissionConfigs = [new() { buildingMaterial = _windows, emissionValue = 0.6f }],
            worldTextMaterials = [_letters],
        };
    }

    [Fact]
    public void ALookIsCopiedSettingBySettingAndTheExposureStays()
    {
        // The source sets values of its own throughout the four groups, because a setting equal in
        // both profiles would match without being copied.
        PostProfile source = new()
        {
            ColorGrading = { Temperature = 12, Contrast = -7 },
            Vignette =
            {
                Mode = VignetteMode.Masked, Color = Color.FromBytes(9, 8, 7), Center = new(0.4f, 0.6f), Intensity = 0.3f,
                Smoothness = 0.7f, Roundness = 0.25f, Rounded = true,
            },
            Bloom =
            {
                Intensity = 3, Threshold = 0.2f, SoftKnee = 0.9f, Clamp = 4, Diffusion = 2, AnamorphicRatio = -0.5f,
                Color = Color.FromBytes(200, 100, 50), FastMode = true, DirtTexture = "kit/dirt", DirtIntensity = 0.4f,
            },
            AmbientOcclusion =
            {
                Mode = AmbientOcclusionMode.ScalableAmbientObscurance, Intensity = 2, ThicknessModifier = 3,
                Color = Color.FromBytes(10, 20, 30), AmbientOnly = false,
            },
            AutoExposure = { KeyValue = 0.5f },
        };
        PostProfile target = new();

        DayNightLook.OnCopyProfile(source, target);

        // Every setting of the four groups, so that one added later and not copied is caught here.
        foreach (var group in new Func<PostProfile, object>[] { p => p.ColorGrading, p => p.Vignette, p => p.Bloom, p => p.AmbientOcclusion })
        {
            foreach (var setting in group(source).GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite))
            {
                // The values come back boxed, so Equals compares them by content. The setting's
                // name is the failure message and tells which one was left out.
                Assert.True(Equals(setting.GetValue(group(source)), setting.GetValue(group(target))), setting.Name);
            }
        }

        // The source has 0.5 here, so 1 shows that exposure is left out of the copy.
        Assert.Equal(1, target.AutoExposure.KeyValue);
    }

    /// <summary>
    /// Indoors, and with no scene at all, the ambient light is the inside colour by night and by
    /// day alike.
    /// </summary>
    [Theory]
    [InlineData(SceneName.主街道, true)]
    [InlineData(SceneName.后巷, true)]
    [InlineData(SceneName.公园, true)]
    [InlineData(SceneName.深圳站, false)]
    [InlineData(SceneName.荒野, false)]
    [InlineData(SceneName.捞鱼, false)]
    [InlineData(SceneName.家, false)]
    [InlineData(null, false)]
    public void OnlyTheStreetsAndTheParkTakeTheDayAndNightLight(SceneName? scene, bool outdoors)
    {
        DayNightLook.Apply(_config, isDay: false, scene);
        Assert.Equal(outdoors ? Night : Inside, Lighting.Ambient);
        DayNightLook.Apply(_config, isDay: true, scene);
        Assert.Equal(outdoors ? Day : Inside, Lighting.Ambient);
    }

    /// <summary>
    /// Night comes first and day second, so the second half also proves that the glow, the sky's
    /// turn and the lettering are taken back.
    /// </summary>
    [Fact]
    public void AnInstantLookSetsTheProfileSkyMaterialsAndLettering()
    {
        DayNightLook.Apply(_config, isDay: false, SceneName.主街道);
        Assert.Same(_config.currentProfile, Lighting.Profile);
        Assert.Equal((-10f, 2f, 1f, 180f), (Lighting.Profile.ColorGrading.Temperature, Lighting.Profile.Bloom.Intensity, Lighting.Night, Lighting.SkyRotation));
        Assert.Equal((0.6f, _config.nightTmpColor), (_windows.EmissionValue, _letters.OutlineColor));

        DayNightLook.Apply(_config, isDay: true, SceneName.主街道);
        Assert.Equal((5f, 1.2f, 0f, 0f), (Lighting.Profile.ColorGrading.Temperature, Lighting.Profile.Bloom.Intensity, Lighting.Night, Lighting.SkyRotation));
        Assert.Equal((0f, _config.dayTmpColor), (_windows.EmissionValue, _letters.OutlineColor));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DuskFadesTheGradingOverTheDropAndTheBloomSwitchesWhenTheSkyHasTurned(bool fadeAmbient)
    {
        // Gives the fade a known start: temperature 5, bloom 1.2 and the day's ambient colour.
        DayNightLook.Apply(_config, isDay: true, SceneName.主街道);
        var turned = 0;
        DayNightLook.Fade(_config, isDay: false, fadeAmbient, () => turned++);
        // Taken once and read at the later moments, which works because the fade changes these
        // same objects and does not replace them.
        var (grading, bloom) = (Lighting.Profile.ColorGrading, Lighting.Profile.Bloom);
        // Windows and lettering change as soon as the fade starts, before time has passed.
        Assert.Equal((0.6f, _config.nightTmpColor), (_windows.EmissionValue, _letters.OutlineColor));

        // The sky finishes turning around two seconds in. At 1.9 seconds the bloom still has its
        // day value and the callback has not run; the grading is already on its way.
        Seconds(1.9f);
        Assert.InRange(grading.Temperature, -9.9f, 4.9f);
        Assert.Equal((1.2f, 0), (bloom.Intensity, turned));

        // At 2.1 seconds the bloom has jumped to the night value and the callback has run once,
        // while the grading is still moving.
        Seconds(0.2f);
        Assert.Equal((2f, 1, 1f), (bloom.Intensity, turned, Lighting.Night));
        Assert.True(grading.Temperature > -10);

        // By 3.1 seconds the grading has arrived. Without fadeAmbient the ambient light keeps the
        // day colour, so the caller has to set it.
        Seconds(1);
        Assert.Equal((-10f, 8f, 0.5f), (grading.Temperature, grading.Contrast, Lighting.Profile.AmbientOcclusion.Intensity));
        Assert.Equal(fadeAmbient ? Night : Day, Lighting.Ambient);
        Assert.Equal(1, turned);
    }

    /// <summary>
    /// The sign of the temperature picks the rest: below zero gives contrast 8 and occlusion 0.5,
    /// otherwise 2 and 1. The dusk test relies on the night pair.
    /// </summary>
    private static PostProfile Look(float temperature, float bloom) => new()
    {
        ColorGrading = { Temperature = temperature, Contrast = temperature < 0 ? 8 : 2 },
        Bloom = { Intensity = bloom },
        AmbientOcclusion = { Intensity = temperature < 0 ? 0.5f : 1 },
    };
}
