using System.Globalization;

namespace Daywage.Game;

/// <summary>The status HUD: clock, money, medals, days left, the three bars, hopes and title. It also advances game time.</summary>
public sealed partial class PropertyPanel : Panel<PropertyPanel>
{
    private const float NewDayOfferDelay = 5;

    /// <summary>Whether the new day's offer is yet to be asked for.</summary>
    public bool IsOfferDue { get; private set; }

    private Node _money = null!;
    private Label _moneyText = null!;
    private Node _thumb = null!;
    private Label _thumbText = null!;
    private Label _dayRemain = null!;
    private Label _playerTitleText = null!;
    private Button _propertyWinBtn = null!;
    private Node _propertyHopeTip = null!;
    private Button _playerTitleBtn = null!;

    /// <summary>The hope tip waits for the first look at the hopes, but hides while the strip is raised over a window.</summary>
    private bool _hopeTipDue;
    private bool _raised;

    public UiManager.ValueUi healthUi { get; } = new();

    public UiManager.ValueUi happinessUi { get; } = new();

    public UiManager.ValueUi starvingUi { get; } = new();

    /// <summary>The row in which the money's change bubbles stack.</summary>
    public Node propertyContainerMoney { get; private set; } = null!;

    /// <summary>The coin that flying coins make for.</summary>
    public Image moneyIcon { get; private set; } = null!;

    public Node eqrlyBird { get; private set; } = null!;

    public Node lateSleep { get; private set; } = null!;

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    private static GameController Config => GameController.Instance;

    public override void OnShow()
    {
        base.OnShow();
        OnRefreshAdsCount();
    }

    /// <summary>Raises the panel above an open window, or lowers it again.</summary>
    public void OnIsProminent(bool value)
    {
        _myTransform.Rect.Order = value ? 1 : 0;
        _raised = value;
        _adsBtn.Node.Active = !value && SaveManager.Instance.HasRun && Run.getMoneyAdsCount > 0;
        ShowHopeTip();
        SetMarkPos();
    }

    /// <summary>
    /// The tip over the hope bar shows while it is due and the town is at rest under the HUD: not over a window, where it would
    /// lie on the title, nor in a talk, where it would lie on the close-up. Called every frame, as talks begin and end.
    /// </summary>
    public void ShowHopeTip()
    {
        if (IsBuilt)
        {
            _propertyHopeTip.Active = _hopeTipDue && !_raised && MainPanel.Instance.isShow && !DialoguesWindow.Instance.isShow
                && !SelectionWindow.Instance.isShow;
        }
    }

    public void OnLoadPlayerData()
    {
        // A tip belongs to hopes offered in this run's play; a new or continued run shows none until the next offer.
        _hopeTipDue = false;
        ShowHopeTip();
        healthUi.Init(_myTransform.Child("LeftAxis/Health"), Run.playerData.maxHealth);
        happinessUi.Init(_myTransform.Child("LeftAxis/Happiness"), Run.playerData.maxHappiness);
        starvingUi.Init(_myTransform.Child("LeftAxis/Starving"), Run.playerData.maxStarving);
        LoadHopes();
        OnLoadMedal();
        ShowJobMultiplier();
        UpdatePlayerTarget();
    }

    /// <summary>Shows the days left. Each new day but the first also brings an ad offer.</summary>
    public void OnSetDayRemain(bool newDay = false)
    {
        int left = GameClock.DaysLeft(Run.gameDuration, Config.limitDay);
        if (newDay && left >= 0 && GameClock.DayIndex(Run.gameDuration) > 0)
        {
            IsOfferDue = true;
            Tween.DelayUnscaled(NewDayOfferDelay, () =>
            {
                IsOfferDue = false;
                UiManager.instance.AfterNotices(PopupAdsWindow.Instance.OnShow);
            });
        }

        _dayRemain.Text = Texts.Ui(UiText.DaysLeft, Math.Max(left, 0));
    }

    /// <summary>Health falls on an empty stomach and otherwise mends.</summary>
    public void OnCheckHealthState(SaveManager.SaveDataInGame.PlayerData playerData) =>
        healthUi.OnSetHealthArrow(playerData.starving == 0 ? -1 : playerData.health < playerData.maxHealth ? 1 : 0);

    /// <summary>Has no effect: the medal count is set by titles alone.</summary>
    public void OnAddMedal(int count) { }

    public void OnLoadMedal() => _thumbText.SetNumber(Run.playerData.thumb);

    public void UpdatePlayerTarget() =>
        _playerTitleText.Text = Texts.Ui(GameDataManager.Instance.OnGetPlayerTargetData(Run.playerData.playerTitle).nameLocalizationId);

    /// <summary>Redraws the texts that are composed from the run.</summary>
    public void OnChangeLanguage()
    {
        if (IsBuilt && SaveManager.Instance.HasRun)
        {
            OnSetDayRemain();
            UpdatePlayerTarget();
            ShowAdsCount();
        }
    }

    protected override void Bind()
    {
        propertyContainerMoney = _myTransform.Child("LeftAxis/Money/propertyMask/propertyClone");
        _money = _myTransform.Child("LeftAxis/Money/Icon");
        moneyIcon = ImageAt("LeftAxis/Money/Icon/0");
        eqrlyBird = _myTransform.Child("LeftAxis/EarlyBird");
        lateSleep = _myTransform.Child("LeftAxis/LateSleep");
        _moneyText = LabelAt("LeftAxis/Money/text");
        _thumb = _myTransform.Child("LeftAxis/Thumb");
        _thumbText = _thumb.Child<Label>("text");
        _dayRemain = LabelAt("LeftAxis/DayRemain/count");
        _playerTitleText = LabelAt("LeftAxis/Title/text");
        _propertyHopeTip = _myTransform.Child("LeftAxis/Hope/hopeTip");
        _propertyHopeTip.Active = false;
        _propertyWinBtn = _myTransform.Child<Button>("LeftAxis/Hope/hopeBtn");
        _propertyWinBtn.Clicked += OpenHopes;
        _playerTitleBtn = _myTransform.Child<Button>("LeftAxis/Title/titleBtn");
        _playerTitleBtn.Clicked += () => MainPanel.Instance.TryOpen(TitleWindow.Instance);
        BindClock();
        BindJobMultiplier();
        BindAds();

        EventSystem.Register(EventDefine.UI_INCDEC_MONEY, change => ChangeMoney(EventSystem.ToInt(change)), isCover: true);
        SimpleEventSystem.GetEvent<UpdateTitleStateEvent>().Subscribe(_ => UpdateTitleState());
    }

    private static void SaveAndUpdateTasks()
    {
        SaveManager.Instance.OnSaveDataInGame();
        TaskPanel.Instance.OnUpdateTaskState();
        TaskPanel.Instance.OnUpdateLoanTaskState();
    }

    private void OpenHopes()
    {
        if (MainPanel.Instance.TryOpen(HopeWindow.Instance))
        {
            Run.firstShowMood = _hopeTipDue = false;
            ShowHopeTip();
        }
    }

    private void ChangeMoney(int change)
    {
        _money.Pop();
        if (change != 0)
        {
            SoundManager.instance.Play(change > 0 ? SoundId.MoneyGained : SoundId.MoneyLost);
        }

        int before = Run.playerData.money;
        Run.playerData.money += change;
        _moneyText.Node.KillTweens();
        Tween.To(() => before, money => _moneyText.Text = money.ToString(CultureInfo.InvariantCulture), before + change, 0.5f)
            .For(_moneyText.Node)
            .OnComplete(SetMarkPos);
        SaveAndUpdateTasks();
    }

    private void UpdateTitleState()
    {
        Streaks.CountToday(Run.playerData);
        SaveAndUpdateTasks();
        UpdatePlayerTarget();
    }
}
