namespace Daywage.Game;

/// <summary>A rig for trying out nightfall: Space raises the view, turns the sky, and brings the view down into the night.</summary>
public sealed class DaySwiper : Component
{
    public VirtualCamera virtualCamera = null!;
    public Vector3 virtualCameraOriginalOffset;
    public Vector3 virtualCameraToSkyOffset = new(0, 36, -8);
    public float riseDuration = 2;
    public Ease riseEase = Ease.InOutCubic;
    public float dropDuration = 3;
    public Ease dropEase = Ease.InOutCubic;
    public Node skyTransform = null!;
    public float skyScrollDuration = 2;
    public Vector3 daySkyRotation = new(120, 0, 180);
    public Vector3 nightSkyRotation = new(-60, 10, 180);
    public Ease skyScrollEase = Ease.InOutSine;
    public MainLight mainLight = null!;
    public float dayLightValue = 0.8f;
    public float nightLightValue = 0.2f;
    public Node lights = null!;
    public PostProfile dayProfile = new();
    public PostProfile nightProfile = new();

    /// <summary>The profile the world is drawn in, unless the rig names another.</summary>
    public PostProfile currentProfile = Lighting.Profile;

    protected override void OnStarted()
    {
        ShowNight(0);
        (lights.Active, skyTransform.LocalEuler) = (false, daySkyRotation);
    }

    protected override void Step()
    {
        if (Input.WasPressed(Key.Space))
        {
            // The sky's colours blend to night as the dome turns to its night side.
            Tween.Sequence()
                .Append(MoveView(virtualCameraToSkyOffset, riseDuration).WithEase(riseEase))
                .Append(skyTransform.RotateLocalTo(nightSkyRotation, skyScrollDuration).WithEase(skyScrollEase))
                .Join(Tween.To(() => Lighting.Night, blend => Lighting.Night = blend, 1, skyScrollDuration).WithEase(skyScrollEase))
                .Append(Tween.Value(0, 1, dropDuration, ShowNight))
                .Join(MoveView(virtualCameraOriginalOffset, dropDuration).WithEase(dropEase))
                .OnComplete(() => lights.Active = true)
                .For(this);
        }
    }

    private Tween MoveView(Vector3 offset, float seconds) =>
        Tween.To(() => virtualCamera.Offset, value => virtualCamera.Offset = value, offset, seconds);

    /// <summary>The four values of the look and the main light, from the day's (0) to the night's (1).</summary>
    private void ShowNight(float amount)
    {
        var (day, night) = (dayProfile, nightProfile);
        currentProfile.ColorGrading.Temperature = float.Lerp(day.ColorGrading.Temperature, night.ColorGrading.Temperature, amount);
        currentProfile.ColorGrading.Contrast = float.Lerp(day.ColorGrading.Contrast, night.ColorGrading.Contrast, amount);
        currentProfile.AmbientOcclusion.Intensity = float.Lerp(day.AmbientOcclusion.Intensity, night.AmbientOcclusion.Intensity, amount);
        currentProfile.AutoExposure.KeyValue = float.Lerp(day.AutoExposure.KeyValue, night.AutoExposure.KeyValue, amount);
        mainLight.Intensity = float.Lerp(dayLightValue, nightLightValue, amount);
    }
}
