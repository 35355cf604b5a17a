/*
 * Shows the account's loan, honor and best earning together with the run's likes, and leads from
 * home into other windows or into town. OnShow fills the figures and swings both columns in, and
 * isShow turns true only when the left one arrives. Run.isNew splits the way out: Leave hides the
 * panel, then either announces a new run that OnGoShenZhen starts, or calls OnContinue at once.
 * The opening guide, while active, is shown with the panel and closed by Leave.
 */
namespace Daywage.Game;

/// <summary>The screen at home: how the loan stands, the account's windows, and the button that starts or continues a run.</summary>
public sealed partial class HomePanel : Panel<HomePanel>
{
    private const string Banner = "RightAxis/Banner";
    private const string Loan = "RightAxis/objective/Loan/Content";
    private const float SwingAngle = 20;
    private const float SwingSeconds = 0.5f;
    private const float FarewellDelay = 1;

    private Node _rightAxis = null!;
    private Node _leftAxis = null!;
    private Label _honorText = null!;
    private Label _thumbText = null!;
    private Label _loanText = null!;
    private Image _loanFill = null!;
    private Label _loanFillText = null!;
    private Label _loanFillText0 = null!;
    private Node _maxEarningObj = null!;
    private Label _maxEarningText = null!;

    // The gift effects' list is laid out by the layout alone; the panel puts nothing there.
    private Node _effectContainer = null!;
    private Button _leaveButton = null!;
    private Label _leaveText = null!;
    private Button _storeButton = null!;
    private CanvasGroup _storeCanvasGroup = null!;
    private Button _achievementButton = null!;
    private CanvasGroup _achievementCanvasGroup = null!;
    private Node _completeAchievementTip = null!;
    private Button _rankButton = null!;
    private Button _settingButton = null!;
    private CanvasGroup _settingCanvasGroup = null!;

    /// <summary>True only once the panel has swung into place.</summary>
    public new bool isShow { get; private set; }

    /// <summary>
    /// Looked up at each use, not kept, so the panel follows a run that is replaced while it
    /// exists.
    /// </summary>
    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    private static CloudSaveManager.SaveData Account => CloudSaveManager.instance.saveData;

    private static ForceGuidePanel Guide => UiManager.instance.forceGuidePanel;

    public override void OnShow()
    {
        // Achievements can be opened only before a run has begun; during one the button is dimmed
        // and takes no input.
        _achievementCanvasGroup.Alpha = Run.isNew ? 1 : 0.5f;
        _achievementCanvasGroup.Interactable = Run.isNew;
        _leaveText.Text = Texts.Ui(Run.isNew ? UiText.Start : UiText.Continue);
        ShowFigures();
        base.OnShow();
        Swing(_rightAxis, SwingAngle);
        // The left column's tween carries the completion for both, as the two swing for the same
        // time. The guide's OutDoor step waits for it, so it is shown once the columns have
        // stopped moving.
        Swing(_leftAxis, -SwingAngle).OnComplete(() =>
        {
            if (Guide.isInGuide)
            {
                Guide.OnShowGuide(ForceGuidePanel.GuideStep.OutDoor, showPanel: false);
            }

            isShow = true;
        });
        if (Guide.isInGuide)
        {
            Guide.OnShow();
        }

        _maxEarningText.SetNumber(Account.maxEarning);
        _maxEarningObj.Active = Account.maxEarning > 0;
        // OnUpdateData is called for its result as well: it decides whether the achievement button
        // carries its mark.
        _completeAchievementTip.Active = AchievementWindow.Instance.OnUpdateData();
    }

    public override void OnHide()
    {
        // Hiding in mid-swing must stop the left column first: its completion would otherwise set
        // isShow back to true, and could bring up the guide, on a hidden panel.
        _leftAxis.KillTweens();
        isShow = false;
        base.OnHide();
    }

    /// <summary>Starts a new run with the train ride into town.</summary>
    public void OnGoShenZhen()
    {
        ThinkingAnalyticsManager.Instance.OnUploadEventGoCity(iscontinue: false);
        GameTimerManager.Instance.OnSetEffectData();
        EventSystem.Broadcast(EventDefine.WILDERNESS_IN);
        GameManager.instance.OnBlackEnterScene(SceneName.荒野, blackFrist: true, isUseSaveData: false, isSetPlayer: true);
        ThinkingAnalyticsManager.Instance.OnCountInGameTime(true);
    }

    /// <summary>Returns to where the run was left, which may be in the middle of a job.</summary>
    public void OnContinue()
    {
        ThinkingAnalyticsManager.Instance.OnUploadEventGoCity(iscontinue: true);
        ThinkingAnalyticsManager.Instance.OnCountInGameTime(true);
        // A run left during a job resumes in that job's scene. This needs both a job id that is
        // not empty and isJobGaming; with either missing, or no job data, the player's saved scene
        // is used.
        var scene = Run.jobData is { atJobID: not "" and var job, isJobGaming: true }
            ? GameDataManager.Instance.OnGetJobGameConfig(job).sceneName
            : Run.playerData.playerScene;
        GameTimerManager.Instance.BeginTiming();
        GameManager.instance.OnBuildPasserbyAndNpc();
        GameManager.instance.OnBlackEnterScene(scene, blackFrist: true, isUseSaveData: true, isSetPlayer: true);
        UiManager.instance.OnLoadData();
    }

    protected override void Bind()
    {
        (_rightAxis, _leftAxis) = (_myTransform.Child("RightAxis"), _myTransform.Child("LeftAxis"));
        _honorText = LabelAt("LeftAxis/Honor/text");
        _thumbText = LabelAt("LeftAxis/Thumb/text");
        _loanText = LabelAt($"{Loan}/loan/count");
        _loanFill = ImageAt($"{Loan}/Processing/value");
        _loanFillText = LabelAt($"{Loan}/Processing/text");
        _loanFillText0 = LabelAt($"{Loan}/Processing/value/text");
        _maxEarningObj = _myTransform.Child("RightAxis/objective/maxEarning");
        _maxEarningText = LabelAt("RightAxis/objective/maxEarning/Content/text");
        _effectContainer = _myTransform.Child("LeftAxis/Effect/Content");
        _leaveButton = OnClick($"{Banner}/Leave", Leave);
        _leaveText = LabelAt($"{Banner}/Leave/text");
        (_storeButton, _storeCanvasGroup) = MakeWayFor("Store", () => StoreWindow.Instance.OnShow(openFromGame: false));
        (_achievementButton, _achievementCanvasGroup) = MakeWayFor("Achievement", () => AchievementWindow.Instance.OnShow());
        _completeAchievementTip = _myTransform.Child($"{Banner}/Achievement/Icon/new");
        // Unlike the buttons made by MakeWayFor, this one opens its window without hiding the
        // panel.
        _rankButton = OnClick($"{Banner}/Rank", () => RankWindow.Instance.OnShow());
        (_settingButton, _settingCanvasGroup) = MakeWayFor("Setting", () => SettingWindow.Instance.OnShow(SettingMode.Home));
        OnClick("LeftAxis/Honor", () =>
        {
            OnHide();
            RechargeWindow.Instance.OnShow(null, isFromHome: true);
        });
    }

    private static Tween Swing(Node column, float degrees)
    {
        // An earlier swing is stopped before the angle is set, or the two would both turn the
        // column. It starts at the given angle, such as 20 or -20, and returns to 0; the tween is
        // handed back so that the caller can attach a completion.
        column.KillTweens();
        column.LocalEuler = new Vector3(0, degrees, 0);
        return column.RotateLocalTo(Vector3.Zero, SwingSeconds).WithEase(Ease.OutBack);
    }

    /// <summary>A banner button whose window takes the panel's place.</summary>
    private (Button Button, CanvasGroup Group) MakeWayFor(string button, Action openWindow)
    {
        var pressed = OnClick($"{Banner}/{button}", () =>
        {
            // The panel goes first, which also resets isShow before the other window opens.
            OnHide();
            openWindow();
        });
        return (pressed, pressed.Node.Group);
    }

    private void ShowFigures()
    {
        // Money counts towards the current instalment, on top of those already repaid. With an
        // instalment of 1000, 3 repaid and 250 in hand, the bar stands at 0.25 and the text reads
        // 3250/4000.
        var (instalment, repaid) = (GameController.Instance.unitLoanCount, Account.repayMent.atCount);
        _honorText.SetNumber(Account.honor);
        _thumbText.SetNumber(Run.playerData.thumb);
        _loanText.SetNumber(repaid);
        // The cast keeps the fraction, which whole-number division would drop.
        _loanFill.Fill = (float)Account.money / instalment;
        // The products are worked out as long, so that many repaid instalments cannot overflow an
        // int.
        _loanFillText.Text = $"{Account.money + (long)repaid * instalment}/{(repaid + 1L) * instalment}";
        // The same text lies a second time inside the fill's own node, so both labels must change
        // together.
        _loanFillText0.Text = _loanFillText.Text;
    }

    private void Leave()
    {
        // Hidden before either way out, so that a second press during the fade cannot build the town twice.
        OnHide();
        if (Run.isNew)
        {
            EventSystem.Broadcast(EventDefine.HOME_FOCUSPLAYER);
            // The new run does not start here: after the delay a message is shown, and
            // OnGoShenZhen is passed to it as its callback.
            Tween.Delay(FarewellDelay, () => UiManager.instance.OnShowMessageWindow(Texts.Ui(UiText.LeavingForTown), OnGoShenZhen));
        }
        else
        {
            OnContinue();
        }

        // Runs straight after either branch, without waiting for the farewell, so the guide is
        // already closed and marked complete when the message of a new run appears.
        if (Guide.isInGuide)
        {
            Guide.OnClickDeal();
            Guide.OnHide();
            Account.forceGuideComplete = true;
            ThinkingAnalyticsManager.Instance.OnForceGuideIn(1);
        }
    }
}
