namespace Daywage.Sdk.Agents;

/// <summary>How a screen is turned.</summary>
public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight }

/// <summary>Scales its node one way for a wide screen and another for a tall one, and reports each turn.</summary>
/// <remarks>At its start only a screen turned left counts as wide; on a turn only an upright one counts as tall.</remarks>
public sealed class ScreenAdaptComponent : Component
{
    public Vector3 scaleOfLandScape = Vector3.One;
    public Vector3 scaleOfPortrait = Vector3.One;

    public Vector3 currentLocalScale { get; private set; } = Vector3.One;

    public event Action<ScreenOrientation>? onOrientationChange;

    private ScreenOrientation mCurrentScreenOrientation = ScreenOrientation.LandscapeLeft;

    /// <summary>The orientation seen last.</summary>
    public ScreenOrientation ScreenOrientation => mCurrentScreenOrientation;

    /// <summary>A desktop window is never upside down: wide reads as turned left, tall as upright.</summary>
    public static Func<ScreenOrientation> CurrentOrientation { get; set; } =
        () => AdaptManager.IsLandscape() ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    protected override void OnCreated() => mCurrentScreenOrientation = CurrentOrientation();

    protected override void OnStarted() =>
        Apply(mCurrentScreenOrientation == ScreenOrientation.LandscapeLeft ? scaleOfLandScape : scaleOfPortrait);

    protected override void Step()
    {
        var now = CurrentOrientation();
        if (now == mCurrentScreenOrientation)
        {
            return;
        }

        mCurrentScreenOrientation = now;
        onOrientationChange?.Invoke(now);
        Apply(now == ScreenOrientation.Portrait ? scaleOfPortrait : scaleOfLandScape);
    }

    private void Apply(Vector3 scale) => Node.LocalScale = currentLocalScale = scale;
}
