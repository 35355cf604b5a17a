namespace Daywage.Game;

/// <summary>The game's composition root: starts every manager in order, loads the saves after login and drives the frame.</summary>
public sealed partial class Main : MonoSingleton<Main>
{
    /// <summary>The world updates only once the account save and the run are loaded.</summary>
    public bool isAllowRun;

    /// <summary>The scene behind the title screen.</summary>
    private const string TitleScene = "scenes/home";

    public static bool isDestroy { get; private set; }

    /// <summary>The window's size in pixels.</summary>
    public Vector2 screenData => App.ScreenSize;

    /// <summary>Loads the account of the user who has just logged in, then their run, and starts the game.</summary>
    public void OnLoadCloudSave() => CloudSaveManager.Instance.OnLoadDataForce(() =>
    {
        StartPanel.Instance.OnSetLoginState(true);
        if (WendrakeSDK.Instance.localDeviceId != CloudSaveManager.Instance.cloudDeviceId)
        {
            SaveManager.Instance.OnDeleteAtAcountLocalData();
            Settlement.ClearPending();
        }

        var carried = GuestCarryOver.OnLoggedIn(WendrakeSDK.Instance.OnGetUserId(), WendrakeSDK.Instance.isGuest);
        SaveManager.Instance.OnLoadDataInGame();
        if (carried)
        {
            // The account is new but its player is not, so the tutorial is not forced on him again.
            CloudSaveManager.Instance.saveData.forceGuideComplete = true;
            CloudSaveManager.Instance.OnUpLoadData(checkDui: false);
        }

        GameManager.Instance.OnResumeSettlement();
        SettingWindow.Instance.OnLoadData();
        UserTipWindow.Instance.OnLoadData();
        NpcDataManager.Instance.Init();
        StoreWindow.Instance.OnLoadWardrobeData();
        GameManager.Instance.OnReset(isClear: true);
        GameManager.Instance.OnStart();
        isAllowRun = true;

        ThinkingAnalyticsManager.Instance.OnUploadUserAttributeBySettlement();
        ThinkingAnalyticsManager.Instance.OnSetSuperProperties();
        ThinkingAnalyticsManager.Instance.OnUploadEventFirstActive();
    });

    /// <summary>
    /// The slow part of starting, a short step each, for the loading screen to take while its bar moves: every window and scene
    /// is built ahead, not yet started, and the drawings of the title and the scene behind it begin to be read.
    /// </summary>
    public static IEnumerable<Action> Preparations =>
        UiManager.Layouts.Concat(SceneManager.Scenes).Select<string, Action>(name => () => Prepare(name));

    /// <summary>Runs a routine for an object that is not a component.</summary>
    public Routine OnStartCoroutine(IEnumerable<Wait> ie) => StartRoutine(ie);

    public void OnChangeCompose(List<int> value) => value.ForEach(number => Log.Info($"{number}"));

    protected override void OnCreated()
    {
        base.OnCreated();
        isDestroy = false;
        LocalizationManager.Instance.Init();
        SoundManager.Instance.Init();
        GameManager.Instance.Init();
        GameDataManager.Instance.Init();
        VehicleManager.Instance.Init();
        UiManager.Instance.Init();
        SceneManager.Instance.Init();
        PlayerManager.Instance.Init();
        PeopleManager.Instance.Init();
        CameraManager.Instance.Init();
        SceneNodeManager.Instance.Init();
        WaiterServerManager.Instance.Init();
        CloudSaveManager.Instance.Init();
        LanguageWindow.Instance.OnLoadApplicationLanguage();
        GameManager.Instance.OnBlackEnterScene(SceneName.家庭室外, blackFrist: false, isUseSaveData: false, isSetPlayer: true, FetchServerData);
        App.FocusChanged += OnFocusChanged;
        App.IsAtRest = () => SettingWindow.Instance.IsPausing;
    }

    protected override void Step()
    {
        if (Input.WasPressed(Key.Escape))
        {
            OnBackKey();
        }

        StorageNotices.ShowNew();
        TellOfFault();

        if (isAllowRun)
        {
            PlayerManager.Instance.OnUpdate();
            PeopleManager.Instance.OnUpdate();
            SceneManager.Instance.OnUpdate();
            CameraManager.Instance.OnUpdate();
            UiManager.Instance.OnUpdate();
        }
    }

    protected override void LateStep()
    {
        if (isAllowRun)
        {
            SceneManager.Instance.OnLateUpdate();
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        isDestroy = true;
        App.FocusChanged -= OnFocusChanged;
        App.IsAtRest = () => false;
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
        WendrakeSDK.Instance.OnResetServerState();
        WendrakeSDK.Instance.OnGetServerData(getDynamicConfig: true, getAnnouncement: true, NoticeWindow.Instance.OnDealWithServerData);
    }
}
