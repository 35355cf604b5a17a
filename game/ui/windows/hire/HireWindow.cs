using System.Globalization;
using GuideStep = Daywage.Game.ForceGuidePanel.GuideStep;

namespace Daywage.Game;

/// <summary>Where the player takes one of today's jobs, at any level his medals allow, or a part-time job.</summary>
public sealed partial class HireWindow : ModalWindow<HireWindow>, IGiftEffectReceiver
{
    /// <summary>The message of the opening event that asks for the day jobs; any other is a part-time job's index.</summary>
    public const string DayJobs = "job";

    private const string Content = "LeftAxis/Content";
    private const int JobArrow = 2;

    private static readonly Vector3 DeparturePoint = new(-1157, 0, 8);

    private Button _btnAccept = null!;
    private PartTimeConfig? _partTimeConfig;
    private JobGameConfig? _jobGameConfig;
    private GiftEffectConfigData.EffectConfig? _earlyLeaveWork;
    private int _curLevel;
    private Action _jobAction = null!;
    private Action _partTimeAction = null!;

    /// <summary>The selected day job, which stays readable while its minigame runs.</summary>
    public JobGameConfig? atJobGameConfig;

    protected override bool IsOpenedOnObject => true;

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    private static ForceGuidePanel Guide => UiManager.Instance.forceGuidePanel;

    public void OnShow(object? obj)
    {
        _partTimeConfig = $"{obj}" == DayJobs ? null : GameDataManager.Instance.OnGetPartTimeConfig(EventSystem.ToInt(obj));
        OnShow();
        _myTransform.SwingAxes(() =>
        {
            if (isShow && Guide.IsAt(GuideStep.TalkBillboard))
            {
                Guide.OnShowGuide(GuideStep.DailyWork, showPanel: true);
            }
        });
    }

    /// <summary>Takes the card effect that shortens a shift.</summary>
    public void OnSetEffectData(bool effective, GiftEffectConfigData.EffectConfig? effectData, int curLevel) =>
        (_earlyLeaveWork, _curLevel) = (effective ? effectData : null, curLevel);

    public override void OnHideAndShowMain()
    {
        ReleaseEmployer();
        base.OnHideAndShowMain();
    }

    protected override void Bind()
    {
        _jobSelect = _myTransform.Child("LeftAxis/JobSelect");
        _jobLvBtns = _myTransform.Child($"{Content}/Job_LvBtns");
        _btnAccept = _myTransform.Child<Button>($"{Content}/accept");
        OnClick("RightAxis/close", OnHideAndShowMain);
        InitAction();
        EventSystem.Register(EventDefine.UI_SHOW_JOBWINDOWS, OnShow, isCover: true);
    }

    protected override void Refresh()
    {
        bool isJob = _partTimeConfig == null;
        _jobSelect.Active = _jobLvBtns.Active = isJob;
        _myTransform.Child($"{Content}/PartTime_Text").Active = !isJob;
        FitTo(hasTypes: isJob);
        if (isJob)
        {
            RefreshJobInfo();
        }

        OnShowWorkInfo(_partTimeConfig?.index ?? -1);
    }

    private void InitAction()
    {
        _jobAction = () => AcceptJob(_jobGameConfig = atJobGameConfig!);
        _partTimeAction = () => AcceptPartTime(_partTimeConfig!);
    }

    private static bool TryPayMood(WorkConfig work)
    {
        if (Run.playerData.happiness < work.needHappiness)
        {
            UiManager.Instance.OnShowNotification(Texts.Ui(UiText.MoodTooLowToWork));
            return false;
        }

        UiManager.Instance.OnChangeProperty(PropertyName.心情值, -work.needHappiness, GameController.Instance.completeHopeSprite);
        return true;
    }

    private static void Enter(WorkConfig work) =>
        GameManager.Instance.OnBlackEnterScene(work.sceneName, blackFrist: true, isUseSaveData: false, isSetPlayer: true);

    private void AcceptJob(JobGameConfig job)
    {
        if (!TryPayMood(job))
        {
            return;
        }

        SceneManager.Instance.OnSetNewDayJob();
        ThinkingAnalyticsManager.Instance.OnUploadEventJobAccess(job.jobID, isJob: true);
        LeaveForWork(job);
        Run.jobData.atJobID = job.jobID;
        EventSystem.Broadcast(EventDefine.CLOSE_GUIDEARROW, JobArrow);
        SaveManager.Instance.OnSaveDataInGame();
        PlayerManager.Instance.myPlayer.OnBeginAutoMove(DeparturePoint, () => Enter(job));
        UiManager.Instance.OnShowNotification(Texts.Ui(UiText.OffToWork));

        // Only once the job is taken: a refusal leaves the tutorial's step open.
        if (Guide.Complete(GuideStep.DailyWork))
        {
            Guide.OnHide();
        }
    }

    private void AcceptPartTime(PartTimeConfig job)
    {
        if (Run.partTimeDo[job.index])
        {
            UiManager.Instance.OnShowNotification(Texts.Ui(UiText.DoneToday));
        }
        else if (TryPayMood(job))
        {
            ThinkingAnalyticsManager.Instance.OnUploadEventJobAccess(job.Key, isJob: false);
            LeaveForWork(job);
            ReleaseEmployer();
            Enter(job);
            Run.partTimeDo[job.index] = true;
            SaveManager.Instance.OnSaveDataInGame();
        }
    }

    /// <summary>The HUD stays hidden and the clock stopped until the shift is paid.</summary>
    private void LeaveForWork(WorkConfig work)
    {
        EventSystem.Broadcast(EventDefine.CAMERA_STOP_FOCUSING);
        Unregister();
        OnHide();
        PropertyPanel.Instance.OnIsProminent(false);
        Run.playerData.playerScene = work.sceneName;
    }

    private void ReleaseEmployer()
    {
        if (_partTimeConfig?.partNpcStateConfig is { } offer)
        {
            NpcDataManager.Instance.OnGetNpcs(offer.belongNpcConfig.npcId)?.FirstOrDefault()?.OnUnActionCall();
        }
    }
}
