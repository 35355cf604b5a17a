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
    public Color dayProfile = Lighting.DayAmbient;
    public Color nightProfile = Lighting.NightAmbient;
    public Node lights = null!;

    protected override void OnStarted()
    {
        ShowNight(0);
        (lights.Active, skyTransform.LocalEuler) = (false, daySkyRotation);
    }

    protected override void Step()
    {
        if (Input.WasPressed(Key.Space))
        {
            Tween.Sequence()
                .Append(MoveView(virtualCameraToSkyOffset, riseDuration).WithEase(riseEase))
                .Append(skyTransform.RotateLocalTo(nightSkyRotation, skyScrollDuration).WithEase(skyScrollEase))
                .Append(Tween.Value(0, 1, dropDuration, ShowNight))
                .Join(MoveView(virtualCameraOriginalOffset, dropDuration).WithEase(dropEase))
                .OnComplete(() => lights.Active = true)
                .For(this);
        }
    }

    private Tween MoveView(Vector3 offset, float seconds) =>
        Tween.To(() => virtualCamera.Offset, value => virtualCamera.Offset = value, offset, seconds);

    private void ShowNight(float amount) => (Lighting.Night, Lighting.Ambient) = (amount, Color.Lerp(dayProfile, nightProfile, amount));
}
