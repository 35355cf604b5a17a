namespace Daywage.Game;

/// <summary>A seat in the internet cafe, which picks what the desk's monitor shows from a sheet of pictures.</summary>
public sealed class InternetChair : Chair
{
    private const float LoginStepSeconds = 1;
    private const float BrowseSeconds = 10;
    private const float LaunchStepSeconds = 0.5f;

    /// <summary>The desk's monitor, whose offset into its sheet of pictures picks the screen.</summary>
    private Sprite? _screenMaterial;

    // Where on the monitor's sheet of pictures each screen is.
    private readonly Vector2 _standbyOffest = new(0.25f, 0.5f);
    private readonly Vector2 _loginOffest = new(0, 0.75f);
    private readonly Vector2 _mainMenuOffest = new(0.25f, 0.75f);
    private readonly Vector2 _gameOffest = new(0.5f, 0.75f);
    private readonly Vector2 _liveOffest = new(0.75f, 0.75f);
    private readonly Vector2 _movieOffest = new(0, 0.5f);
    private DelayActionTool.DelayActionObject _delayActionObject = null!;

    // In the order of the offers: game, live broadcast, video.
    private Vector2[] Offers => [_gameOffest, _liveOffest, _movieOffest];

    public override void Init()
    {
        base.Init();
        _screenMaterial = Node.Parent?.FindComponent<Sprite>("Monitor");
        Show(_standbyOffest);
        _delayActionObject = DelayActionTool.Instance.OnCreate();
    }

    public override void OnResetState()
    {
        base.OnResetState();
        OnOverInternet();
    }

    /// <summary>A passer-by logs in and browses until <see cref="OnOverInternet"/>.</summary>
    public void OnBeginInternet() => _delayActionObject
        .Add(OnEnterLogin, LoginStepSeconds)
        .Add(OnEnterMainMenu, LoginStepSeconds)
        .Add(() => Show(Rand.Pick<Vector2>([_mainMenuOffest, .. Offers])), BrowseSeconds, isLoop: true)
        .Begin();

    public void OnEnterLogin() => Show(_loginOffest);

    public void OnEnterMainMenu() => Show(_mainMenuOffest);

    /// <param name="index">The offer that the player bought.</param>
    public void OnEnter(int index)
    {
        _delayActionObject.Stop();
        _delayActionObject.Add(OnEnterMainMenu, LaunchStepSeconds);
        if (index >= 0 && index < Offers.Length)
        {
            _delayActionObject.Add(() => Show(Offers[index]), LaunchStepSeconds);
        }

        _delayActionObject.Begin();
    }

    public void OnOverInternet()
    {
        _delayActionObject.Stop();
        Show(_standbyOffest);
    }

    private void Show(Vector2 picture) => _screenMaterial?.TextureOffset = picture;
}
