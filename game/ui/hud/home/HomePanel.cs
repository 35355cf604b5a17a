namespace Daywage.Game;

/// <summary>The screen at home: how the loan stands, the account's windows, and the button that starts or continues a run.</summary>
public sealed partial class HomePanel : Panel<HomePanel>
{
    private const string Banner = "RightAxis/Banner";
    private const string Loan = "RightAxis/objective/Loan/Content";
    private const float SwingAngle = 20;
    private const float SwingSeconds = 0.5f;
    private const float FarewellDelay = 1;

    private Node _leftAxis = null!;
    private Node _rightAxis = null!;

    /// <summary>True only once the panel has swung into place.</summary>
    public new bool isShow { get; private set; }

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    private static CloudSaveManager.SaveData Account => CloudSaveManager.Instance.saveData;

    private static ForceGuidePanel Guide => UiManager.Instance.forceGuidePanel;

    public override void OnShow()
    {
        ShowFigures();
        var achievements = _myTransform.Child($"{Banner}/Achievement");
        achievements.Group.Alpha = Run.isNew ? 1 : 0.5f;
        achievements.Group.Interactable = Run.isNew;
        achievements.Child("Icon/new").Active = AchievementWindow.Instance.OnUpdateData();
        LabelAt($"{Banner}/Leave/text").Text = Texts.Ui(Run.isNew ? UiText.Start : UiText.Continue);
        base.OnShow();
        Swing(_rightAxis, SwingAngle);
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
    }

    public override void OnHide()
    {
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
        GameManager.Instance.OnBlackEnterScene(SceneName.荒野, blackFrist: true, isUseSaveData: false, isSetPlayer: true);
        ThinkingAnalyticsManager.Instance.OnCountInGameTime(true);
    }

    /// <summary>Returns to where the run was left, which may be in the middle of a job.</summary>
    public void OnContinue()
    {
        ThinkingAnalyticsManager.Instance.OnUploadEventGoCity(iscontinue: true);
        ThinkingAnalyticsManager.Instance.OnCountInGameTime(true);
        var scene = Run.jobData is { atJobID: not "" and var job, isJobGaming: true }
            ? GameDataManager.Instance.OnGetJobGameConfig(job).sceneName
            : Run.playerData.playerScene;
        GameTimerManager.Instance.BeginTiming();
        GameManager.Instance.OnBuildPasserbyAndNpc();
        GameManager.Instance.OnBlackEnterScene(scene, blackFrist: true, isUseSaveData: true, isSetPlayer: true);
        UiManager.Instance.OnLoadData();
    }

    protected override void Bind()
    {
        (_leftAxis, _rightAxis) = (_myTransform.Child("LeftAxis"), _myTransform.Child("RightAxis"));
        OnClick($"{Banner}/Leave", Leave);
        OnClick($"{Banner}/Rank", () => RankWindow.Instance.OnShow());
        MakeWayFor("Store", () => StoreWindow.Instance.OnShow(openFromGame: false));
        MakeWayFor("Achievement", () => AchievementWindow.Instance.OnShow());
        MakeWayFor("Setting", () => SettingWindow.Instance.OnShow(SettingMode.Home));
        OnClick("LeftAxis/Honor", () =>
        {
            OnHide();
            RechargeWindow.Instance.OnShow(null, isFromHome: true);
        });
    }

    private static Tween Swing(Node column, float degrees)
    {
        column.KillTweens();
        column.LocalEuler = new Vector3(0, degrees, 0);
        return column.RotateLocalTo(Vector3.Zero, SwingSeconds).WithEase(Ease.OutBack);
    }

    private void MakeWayFor(string button, Action openWindow) => OnClick($"{Banner}/{button}", () =>
    {
        OnHide();
        openWindow();
    });

    private void ShowFigures()
    {
        var (instalment, repaid) = (GameController.Instance.unitLoanCount, Account.repayMent.atCount);
        LabelAt("LeftAxis/Honor/text").SetNumber(Account.honor);
        LabelAt("LeftAxis/Thumb/text").SetNumber(Run.playerData.thumb);
        LabelAt($"{Loan}/loan/count").SetNumber(repaid);
        ImageAt($"{Loan}/Processing/value").Fill = (float)Account.money / instalment;
        LabelAt($"{Loan}/Processing/text").Text = LabelAt($"{Loan}/Processing/value/text").Text =
            $"{Account.money + (long)repaid * instalment}/{(repaid + 1L) * instalment}";
        _myTransform.Child("RightAxis/objective/maxEarning").Active = Account.maxEarning > 0;
        LabelAt("RightAxis/objective/maxEarning/Content/text").SetNumber(Account.maxEarning);
    }

    private void Leave()
    {
        // Hidden before either way out, so that a second press during the fade cannot build the town twice.
        OnHide();
        if (Run.isNew)
        {
            EventSystem.Broadcast(EventDefine.HOME_FOCUSPLAYER);
            Tween.Delay(FarewellDelay, () => UiManager.Instance.OnShowMessageWindow(Texts.Ui(UiText.LeavingForTown), OnGoShenZhen));
        }
        else
        {
            OnContinue();
        }

        if (Guide.isInGuide)
        {
            Guide.OnClickDeal();
            Guide.OnHide();
            Account.forceGuideComplete = true;
            ThinkingAnalyticsManager.Instance.OnForceGuideIn(1);
        }
    }
}
