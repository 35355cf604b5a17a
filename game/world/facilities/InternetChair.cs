namespace Daywage.Game;

/// <summary>A seat in the internet cafe, which picks what the desk's monitor shows from a sheet of pictures.</summary>
public sealed class InternetChair : Chair
{
    private const float LoginStepSeconds = 1;
    private const float BrowseSeconds = 10;
    private const float LaunchStepSeconds = 0.5f;

    private static readonly Vector2 Standby = new(0.25f, 0.5f);
    private static readonly Vector2 Login = new(0, 0.75f);
    private static readonly Vector2 MainMenu = new(0.25f, 0.75f);

    // In the order of the offers: game, live broadcast, video.
    private static readonly Vector2[] Offers = [new(0.5f, 0.75f), new(0.75f, 0.75f), new(0, 0.5f)];
    private static readonly Vector2[] Browsed = [MainMenu, .. Offers];

    private readonly DelayActionTool.DelayActionObject _delayActionObject = DelayActionTool.Instance.OnCreate();
    private Sprite? _screen;

    public override void Init()
    {
        base.Init();
        _screen = Node.Parent?.FindComponent<Sprite>("Monitor");
        Show(Standby);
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
        .Add(() => Show(Rand.Pick(Browsed)), BrowseSeconds, isLoop: true)
        .Begin();

    public void OnEnterLogin() => Show(Login);

    public void OnEnterMainMenu() => Show(MainMenu);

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
        Show(Standby);
    }

    private void Show(Vector2 picture) => _screen?.TextureOffset = picture;
}
