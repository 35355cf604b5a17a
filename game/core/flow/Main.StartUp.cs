namespace Daywage.Game;

public sealed partial class Main
{
    /// <summary>The scene behind the title screen.</summary>
    private const string TitleScene = "scenes/home";

    /// <summary>Every manager's start in its fixed order, some split into several steps; none of them enters a scene.</summary>
    private static readonly Lazy<Action[]> Managers = new(() =>
    [
        () => LocalizationManager.Instance.Init(),
        () => SoundManager.instance.Init(),
        () => GameManager.instance.Init(),
        () => GameDataManager.Instance.Init(),
        () => VehicleManager.Instance.Init(),
        .. UiManager.InitSteps,

        // The scenes start with the title, as they did when they were all made in its frame, so that whatever they set going
        // (the cat's wandering, say) begins at the same moment however long loading takes.
        () => SceneManager.instance.Node.HoldsStarts = true,
        .. SceneManager.InitSteps,
        () => PlayerManager.Instance.Init(),
        () => PeopleManager.Instance.Init(),
        () => CameraManager.instance.Init(),
        () => SceneNodeManager.Instance.Init(),
        () => WaiterServerManager.Instance.Init(),
        () => CloudSaveManager.instance.Init(),
        () => LanguageWindow.Instance.OnLoadApplicationLanguage(),
    ]);

    /// <summary>How many of <see cref="Managers"/> have run for this instance.</summary>
    private int _started;

    /// <summary>Whether the title has been entered; until then the frame is not driven, and the back key belongs to the loading screen.</summary>
    public bool HasEntered { get; private set; }

    /// <summary>
    /// The slow part of starting, a short step each, for the loading screen to take while its bar moves: every window and scene
    /// is built ahead, not yet started, and the drawings of the title and the scene behind it begin to be read.
    /// </summary>
    public static IEnumerable<Action> Preparations =>
        UiManager.Layouts.Concat(SceneManager.Scenes).Select<string, Action>(name => () => Prepare(name));

    /// <summary>
    /// The managers' start, a short step each and in their order, for the loading screen to take after the preparations. The
    /// first step creates <see cref="Main"/>, so that whatever a window asks of it meanwhile finds it; none of them shows the title.
    /// </summary>
    public static IEnumerable<Action> StartUp =>
        Enumerable.Range(1, Managers.Value.Length).Select<int, Action>(count => () => instance.StartUpTo(count));

    /// <summary>Finishes the start, if the loading screen has not, and enters the scene behind the title screen. Once only.</summary>
    public void OnEnterTitle()
    {
        if (HasEntered)
        {
            return;
        }

        StartUpTo(Managers.Value.Length);
        HasEntered = true;
        SceneManager.instance.Node.HoldsStarts = false;
        Node.Add<Loop>();
        GameManager.instance.OnBlackEnterScene(SceneName.家庭室外, blackFrist: false, isUseSaveData: false, isSetPlayer: true, FetchServerData);
        App.FocusChanged += OnFocusChanged;
        App.IsAtRest = () => SettingWindow.Instance.IsPausing;

        // Not while loading, whose own work comes first.
        foreach (var name in PanelList.OpenedFromHud.Where(UiManager.instance.Panels.ContainsKey))
        {
            DrawnAhead.Add(UiManager.instance.Root.Child($"{PanelList.Windows}/{PanelList.NodeName(name)}"));
        }
    }

    private void StartUpTo(int count)
    {
        while (_started < count)
        {
            Managers.Value[_started++]();
        }
    }

    private static void Prepare(string name)
    {
        try
        {
            var node = Prebuilt.Build(name);
            if (name == PanelList.LayoutOf(nameof(StartPanel)) || name == TitleScene)
            {
                Screen.Warm(node);
            }
        }
        catch (Exception)
        {
            // Built again, and its fault reported, where it is used.
        }
    }

    private static void FetchServerData()
    {
        WendrakeSDK.instance.OnResetServerState();
        WendrakeSDK.instance.OnGetServerData(getDynamicConfig: true, getAnnouncement: true, NoticeWindow.Instance.OnDealWithServerData);
    }
}
