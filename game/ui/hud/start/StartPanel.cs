namespace Daywage.Game;

/// <summary>The title screen: the login buttons until an account has loaded, then the button that leads into the home.</summary>
public sealed class StartPanel : Panel<StartPanel>
{
    private const string ChannelDistribution = "TapTap";
    private const float CameraMoveSeconds = 0.5f;

    private Label version = null!;
    private Node _titleCn = null!;
    private Node _titleEn = null!;
    private Button _startButton = null!;
    private Button wendrakeLogin = null!;
    private Button _taptapLogin = null!;
    private Button _visitorLogin = null!;
    private Node _ageappropriateBtn = null!;
    private bool _hasResumedGuest;

    /// <summary>True from the loading of an account's save until its logout.</summary>
    public bool isLoginSuccess { get; private set; }

    private static WendrakeSDK Sdk => WendrakeSDK.instance;

    private static bool IsChannelBuild => Sdk.GetWendrakeService()?.Config.Distro?.Name == ChannelDistribution;

    public void OnSetLoginState(bool value)
    {
        isLoginSuccess = value;
        _startButton.Node.Active = value;
        wendrakeLogin.Node.Active = !value;
        _visitorLogin.Node.Active = !value && Sdk.daywageDynamicConfig is { Dynamic.guestLogin: true };
        _taptapLogin.Node.Active = !value && IsChannelBuild;
    }

    /// <summary>
    /// Once a start, when the buttons first show: the guest who played last on this device logs in again by himself, as his
    /// run is kept, instead of being asked how to play at every start. One who logged out is asked.
    /// </summary>
    public void OnResumeGuest()
    {
        if (!_hasResumedGuest && !isLoginSuccess && _visitorLogin.Node.Active && Sdk.HasGuestSession)
        {
            _hasResumedGuest = true;
            Sdk.LoginGuest();
        }
    }

    /// <summary>Enters the home, asking first if the account's save belongs to another device.</summary>
    public void OnStartClick()
    {
        var owner = CloudSaveManager.instance.cloudDeviceId;
        if (owner == "")
        {
            BindDeviceAndEnter();
        }
        else if (owner == Sdk.localDeviceId)
        {
            OnEnterHome();
        }
        else
        {
            SelectionWindow.Instance.OnCreateButtonItem(Texts.Ui(UiText.Confirm), TakeOverAndEnter, "icons/check");
            SelectionWindow.Instance.OnShow(Texts.Ui(UiText.TakeSaveOverQuestion), null, isShowCloseBtn: true);
        }

        RankWindow.Instance.OnGetLocalRank();
    }

    public void OnEnterHome()
    {
        GameManager.instance.OnChangeSceneByMoveCamera(SceneName.家, CameraMoveSeconds);
        OnHide();
    }

    public void OnChangeTitle(bool isCn)
    {
        if (IsBuilt)
        {
            _titleCn.Active = isCn;
            _titleEn.Active = !isCn;
        }
    }

    protected override void Bind()
    {
        // A distribution that gives no version of its own plays the game's, as the service core reports it too, so the
        // brackets name that one rather than stand empty.
        var channelVersion = Sdk.GetWendrakeService()?.Config.Version is { Length: > 0 } own ? own : App.Version;
        version = LabelAt("version");
        version.Text = $"version：{App.Version}_{Sdk.bundleVersionCode}({channelVersion})";
        (_titleCn, _titleEn) = (_myTransform.Child("title/cn"), _myTransform.Child("title/en"));
        _startButton = OnClick("start", OnStartClick);
        wendrakeLogin = OnClick("Logins/wendrake", Sdk.Login);
        _taptapLogin = OnClick("Logins/taptap", Sdk.OnTapTapLogin);
        _visitorLogin = OnClick("Logins/visitor", Sdk.LoginGuest);
        _startButton.Node.Active = wendrakeLogin.Node.Active = _taptapLogin.Node.Active = _visitorLogin.Node.Active = false;
        _ageappropriateBtn = _myTransform.Child("AgeappropriateBtn");
        _ageappropriateBtn.Active = IsChannelBuild;
        OnClick("AgeappropriateBtn", () => UserTipWindow.Instance.OnShowAgeappropriate(Texts.Get(LocationType.StaticUi, "start.age")));
        OnClick("Setting", () => SettingWindow.Instance.OnShow(SettingMode.Title));
        OnClick("Language", LanguageWindow.Instance.OnShow);
        OnClick("User", ShowUser);
        OnClick("Notification", NoticeWindow.Instance.OnReloadAndShow);
    }

    private static void ShowUser()
    {
        if (IsChannelBuild)
        {
            PersonalPrivacyAndRightWindow.Instance.OnShow();
        }
        else
        {
            BasicInfoWindow.Instance.OnShow();
        }
    }

    // The run that this device kept from before gives way to a new one first, so the home is entered once that is in place.
    private void TakeOverAndEnter()
    {
        CloudSaveManager.instance.cloudDeviceId = Sdk.localDeviceId;
        CloudSaveManager.instance.OnUpLoadDui();
        Main.instance.OnTakeSaveOver(OnEnterHome);
    }

    private void BindDeviceAndEnter()
    {
        CloudSaveManager.instance.cloudDeviceId = Sdk.localDeviceId;
        CloudSaveManager.instance.OnUpLoadDui();
        OnEnterHome();
    }
}
