namespace Daywage.Game;

/// <summary>
/// The game's composition root: starts every manager in order, enters the title once loading has ended, loads the saves after
/// login and drives the frame.
/// </summary>
public sealed partial class Main : MonoSingleton<Main>
{
    /// <summary>The world updates only once the account save and the run are loaded.</summary>
    public bool isAllowRun;

    public static bool isDestroy { get; private set; }

    /// <summary>The window's size in pixels.</summary>
    public Vector2 screenData => App.ScreenSize;

    /// <summary>Loads the account of the user who has just logged in, then their run, and starts the game.</summary>
    public void OnLoadCloudSave() => CloudSaveManager.instance.OnLoadDataForce(() => StartGame());

    /// <summary>
    /// The player has chosen to play here an account that another device played last: the run that this device kept of it, and a
    /// settlement that it still owed, are given up only now, and the game starts again with a new run.
    /// </summary>
    /// <param name="started">Runs once the game shows its opening scene again.</param>
    public void OnTakeSaveOver(Action started)
    {
        SaveManager.Instance.OnDeleteAtAcountLocalData();
        Settlement.ClearPending();
        StartGame(started);
    }

    // Until the player has said whether to play here an account that another device owns, this device's run of it stays as it is:
    // it is loaded, but a settlement it owes is not applied, as its upload would find the other device the owner.
    private void StartGame(Action? started = null)
    {
        StartPanel.Instance.OnSetLoginState(true);
        var carried = GuestCarryOver.OnLoggedIn(WendrakeSDK.instance.OnGetUserId(), WendrakeSDK.instance.isGuest);
        SaveManager.Instance.OnLoadDataInGame();
        if (carried)
        {
            // The account is new but its player is not, so the tutorial is not forced on him again.
            CloudSaveManager.instance.saveData.forceGuideComplete = true;
            CloudSaveManager.instance.OnUpLoadData(checkDui: false);
        }

        if (WendrakeSDK.instance.localDeviceId == CloudSaveManager.instance.cloudDeviceId)
        {
            GameManager.instance.OnResumeSettlement();
        }

        SettingWindow.Instance.OnLoadData();
        UserTipWindow.Instance.OnLoadData();
        NpcDataManager.Instance.Init();
        StoreWindow.Instance.OnLoadWardrobeData();
        GameManager.instance.OnReset(isClear: true);
        GameManager.instance.OnStart(started);
        isAllowRun = true;

        ThinkingAnalyticsManager.Instance.OnUploadUserAttributeBySettlement();
        ThinkingAnalyticsManager.Instance.OnSetSuperProperties();
        ThinkingAnalyticsManager.Instance.OnUploadEventFirstActive();
    }

    /// <summary>Runs a routine for an object that is not a component.</summary>
    public Routine OnStartCoroutine(IEnumerable<Wait> ie) => StartRoutine(ie);

    public void OnChangeCompose(List<int> value) => value.ForEach(number => Log.Info($"{number}"));

    protected override void OnCreated()
    {
        base.OnCreated();
        isDestroy = false;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        isDestroy = true;
        App.FocusChanged -= OnFocusChanged;
        App.IsAtRest = () => false;
    }

    private void RunFrame()
    {
        if (Input.WasPressed(Key.Escape))
        {
            OnBackKey();
        }

        StorageNotices.ShowNew();
        TellOfFault();
        OpenHeldPause();

        if (isAllowRun)
        {
            PlayerManager.Instance.OnUpdate();
            PeopleManager.Instance.OnUpdate();
            SceneManager.instance.OnUpdate();
            CameraManager.instance.OnUpdate();
            UiManager.instance.OnUpdate();
        }
    }

    private void RunLateFrame()
    {
        if (isAllowRun)
        {
            SceneManager.instance.OnLateUpdate();
        }
    }

    /// <summary>
    /// Drives <see cref="Main"/>'s frame from the title on. It is added then, so that it steps after every manager, as Main did
    /// when it was made last, in the title's frame.
    /// </summary>
    private sealed class Loop : Component
    {
        protected override void Step() => instance.RunFrame();

        protected override void LateStep() => instance.RunLateFrame();
    }
}
