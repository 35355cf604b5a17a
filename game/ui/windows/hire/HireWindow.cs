/*
 * Offers either the day jobs or one part-time job, depending on the message of the event that
 * opens the window, and sends the player to the job's scene when he accepts. OnShow turns the
 * message into _partTimeConfig; null there puts Refresh in day-job mode and leaves ReleaseEmployer
 * nothing to do. Both ways of accepting check the mood before charging it, then close the window
 * and record the new scene in the run's save data. A day job first walks the player to the
 * departure point and enters its scene on arrival, while a part-time job enters at once.
 */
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

    /// <summary>
    /// The last point of each walk to a day job; reaching it starts the change of scene.
    /// </summary>
    private static readonly Vector3 DeparturePoint = new(-1157, 0, 8);

    // In the agency the way there keeps to the front of the room, where nobody stands about: nearer the camera than anyone
    // waiting, so that nobody is drawn over him or stands in his way. He goes forward from where he took the job, along the
    // front and up to the way out from its corner.
    private const float AgencyFront = 6;
    /// <summary>
    /// Only X and Z count, since WayToDeparture puts in the player's own Y. X also decides whether
    /// the detour is taken: a player at -1154 or below goes straight to the departure point.
    /// </summary>
    private static readonly Vector3 AgencyFrontCorner = new(-1154, 0, AgencyFront);

    private Node _leftAxisRectTransform = null!;
    private Node _rightAxisRectTransform = null!;
    private Button _btnAccept = null!;
    private Button _btnClose = null!;
    private Label _partTimeJobName = null!;
    private Label _description = null!;
    private Label _consumeHappiness = null!;
    private Label _consumeTime = null!;
    private Image _arrow = null!;
    private Label _expectedMoney = null!;
    private Label _thumb = null!;
    private RewardProp _rewardProp = null!;
    private EffectTip _effectTip0 = null!;
    private EffectTip _effectTip1 = null!;
    private Node _tipStarvation = null!;
    private Node _tipDebuff = null!;
    private Node _contentBuffParent = null!;
    private Node _jobPercentage = null!;
    private Label _jobPercentageText = null!;
    /// <summary>
    /// Null while the day jobs are on show.
    /// </summary>
    private PartTimeConfig? _partTimeConfig;
    private JobGameConfig? _jobGameConfig;
    /// <summary>
    /// Null when no card shortens the shift, because OnSetEffectData drops the data of an effect
    /// that is not effective.
    /// </summary>
    private GiftEffectConfigData.EffectConfig? _earlyLeaveWork;
    private int _curLevel;
    private Action _jobAction = null!;
    private Action _partTimeAction = null!;

    /// <summary>The selected day job, which stays readable while its minigame runs.</summary>
    public JobGameConfig? atJobGameConfig;

    protected override bool IsOpenedOnObject => true;

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    private static ForceGuidePanel Guide => UiManager.instance.forceGuidePanel;

    public void OnShow(object? obj)
    {
        // The message "job" gives null and so the day jobs; any other, such as 3, is converted to
        // an index and looked up. This comes before the plain OnShow because Refresh picks its
        // mode from the field.
        _partTimeConfig = $"{obj}" == DayJobs ? null : GameDataManager.Instance.OnGetPartTimeConfig(EventSystem.ToInt(obj));
        OnShow();
        _myTransform.SwingAxes(() =>
        {
            // The swing ends some time after the opening, so the callback checks that the window
            // is still shown before it moves the tutorial on.
            if (isShow && Guide.IsAt(GuideStep.TalkBillboard))
            {
                Guide.OnShowGuide(GuideStep.DailyWork, showPanel: true);
            }
        });
    }

    /// <summary>Takes the card effect that shortens a shift.</summary>
    public void OnSetEffectData(bool effective, GiftEffectConfigData.EffectConfig? effectData, int curLevel) =>
        (_earlyLeaveWork, _curLevel) = (effective ? effectData : null, curLevel);

    /// <summary>
    /// Leaving without a job also lets the employer go. LeaveForWork closes through OnHide and so
    /// bypasses this, which is why AcceptPartTime releases the employer itself.
    /// </summary>
    public override void OnHideAndShowMain()
    {
        ReleaseEmployer();
        base.OnHideAndShowMain();
    }

    protected override void Bind()
    {
        _leftAxisRectTransform = _myTransform.Child("LeftAxis");
        _rightAxisRectTransform = _myTransform.Child("RightAxis");
        _btnAccept = _myTransform.Child<Button>($"{Content}/accept");
        _btnClose = _myTransform.Child<Button>("RightAxis/close");
        _jobSelect = _myTransform.Child("LeftAxis/JobSelect");
        _jobLvBtns = _myTransform.Child($"{Content}/Job_LvBtns");
        _partTimeJobName = _myTransform.Child<Label>($"{Content}/PartTime_Text");
        _description = _myTransform.Child<Label>($"{Content}/Contain/Describe");
        _consumeHappiness = _myTransform.Child<Label>($"{Content}/Contain/Cost/happiness/Text");
        _consumeTime = _myTransform.Child<Label>($"{Content}/Contain/Cost/time/Text");
        _arrow = _myTransform.Child<Image>($"{Content}/Contain/Cost/time/Arrow/image");
        _arrow.Color = GameController.Instance.effectColor;
        _expectedMoney = _myTransform.Child<Label>($"{Content}/Contain/Reward/Details/Money/Text");
        _thumb = _myTransform.Child<Label>($"{Content}/Contain/Reward/Details/Thumb/Text");
        _rewardProp = _myTransform.Child<RewardProp>($"{Content}/Contain/Reward/Details/Items/rewardProp");
        _effectTip0 = _myTransform.Child<EffectTip>($"{Content}/Contain/Tips/Effects/0");
        _effectTip1 = _myTransform.Child<EffectTip>($"{Content}/Contain/Tips/Effects/1");
        _tipStarvation = _myTransform.Child($"{Content}/Contain/Tips/Starvation");
        _tipDebuff = _myTransform.Child($"{Content}/Contain/Tips/Debuff");
        _contentBuffParent = _myTransform.Child($"{Content}/Buff/Details");
        _jobPercentage = _myTransform.Child($"{Content}/Buff/Gain");
        _jobPercentageText = _jobPercentage.Child<Label>("text");
        _btnClose.OnClick(OnHideAndShowMain);
        InitAction();
        EventSystem.Register(EventDefine.UI_SHOW_JOBWINDOWS, OnShow, isCover: true);
    }

    /// <summary>
    /// Switches the widgets between the two modes. The index passed on at the end is -1 for the day
    /// jobs, as they have no part-time config.
    /// </summary>
    protected override void Refresh()
    {
        bool isJob = _partTimeConfig == null;
        _jobSelect.Active = _jobLvBtns.Active = isJob;
        _partTimeJobName.Node.Active = !isJob;
        FitTo(hasTypes: isJob);
        if (isJob)
        {
            RefreshJobInfo();
        }

        OnShowWorkInfo(_partTimeConfig?.index ?? -1);
    }

    private void InitAction()
    {
        // Both actions read their fields when they run, not here, so each serves whichever job is
        // current at that time. The assignment doubles as the argument: it keeps the accepted job
        // in _jobGameConfig and passes it on. A day job must have been selected by then.
        _jobAction = () => AcceptJob(_jobGameConfig = atJobGameConfig!);
        _partTimeAction = () => AcceptPartTime(_partTimeConfig!);
    }

    /// <summary>
    /// Mood equal to the need is enough: a job that needs 20 accepts 20 and refuses 19. The refusal
    /// is announced here, so callers only have to stop.
    /// </summary>
    private static bool HasMood(WorkConfig work)
    {
        if (Run.playerData.happiness < work.needHappiness)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.MoodTooLowToWork));
            return false;
        }

        return true;
    }

    /// <summary>
    /// Takes the cost without checking it, so HasMood must have passed first. needHappiness is a
    /// positive cost, hence the minus sign.
    /// </summary>
    private static void PayMood(WorkConfig work)
    {
        UiManager.instance.OnLeaveForWork();
        UiManager.instance.OnChangeProperty(PropertyName.心情值, -work.needHappiness, GameController.Instance.completeHopeSprite);
    }

    private static void Enter(WorkConfig work) =>
        GameManager.instance.OnBlackEnterScene(work.sceneName, blackFrist: true, isUseSaveData: false, isSetPlayer: true);

    private void AcceptJob(JobGameConfig job)
    {
        if (!HasMood(job))
        {
            return;
        }

        PayMood(job);
        SceneManager.instance.OnSetNewDayJob();
        ThinkingAnalyticsManager.Instance.OnUploadEventJobAccess(job.jobID, isJob: true);
        EventSystem.Broadcast(EventDefine.CAMERA_STOP_FOCUSING);
        LeaveForWork();
        // Job and scene are set before the save below, so the saved run already holds them while
        // the player is still on his way.
        Run.jobData.atJobID = job.jobID;
        Run.playerData.playerScene = job.sceneName;
        EventSystem.Broadcast(EventDefine.CLOSE_GUIDEARROW, JobArrow);
        SaveManager.Instance.OnSaveDataInGame();
        // The queue's constructor runs through the whole route at once, so the route depends on
        // where the player stands at this moment. The scene is entered only from the callback of
        // the last leg.
        WalkTo(PlayerManager.Instance.myPlayer, new Queue<Vector3>(WayToDeparture(PlayerManager.Instance.myPlayer.myPos)), () => Enter(job));
        UiManager.instance.OnShowNotification(Texts.Ui(UiText.OffToWork));

        // Only once the job is taken: a refusal leaves the tutorial's step open.
        if (Guide.Complete(GuideStep.DailyWork))
        {
            Guide.OnHide();
        }
    }

    /// <summary>The points the player walks through to the departure point, which is the last.</summary>
    private static IEnumerable<Vector3> WayToDeparture(Vector3 start)
    {
        // In the agency, a start at X -1150, Z 9 gives (-1150, 6), then (-1154, 6), then the
        // departure point, with the start's height kept for the first two. A start at Z 6 or less
        // is already at the front and gets the departure point alone.
        if (SceneManager.instance.atScene == EnumDef.SceneName.职业介绍所 && start.Z > AgencyFront && start.X > AgencyFrontCorner.X)
        {
            yield return start with { Z = AgencyFront };
            yield return AgencyFrontCorner with { Y = start.Y };
        }

        yield return DeparturePoint;
    }

    private static void WalkTo(Player player, Queue<Vector3> way, Action arrived)
    {
        // Walks one leg and chains the next from its arrival callback. The count is taken after
        // the point is removed, so zero means that this is the last leg and its callback is the
        // caller's. The queue must hold at least one point or Dequeue throws; WayToDeparture
        // always yields one.
        var next = way.Dequeue();
        player.OnBeginAutoMove(next, way.Count == 0 ? arrived : () => WalkTo(player, way, arrived));
    }

    private void AcceptPartTime(PartTimeConfig job)
    {
        // Tested before the mood, so a job that is already done gives only its own message and
        // costs nothing.
        if (Run.partTimeDo[job.index])
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.DoneToday));
        }
        else if (HasMood(job))
        {
            ThinkingAnalyticsManager.Instance.OnUploadEventJobAccess(job.Key, isJob: false);
            EventSystem.Broadcast(EventDefine.CAMERA_STOP_FOCUSING);
            PayMood(job);
            LeaveForWork();
            ReleaseEmployer();
            Enter(job);
            // The job counts as done from its acceptance, not from the end of the shift, so a
            // further attempt is refused above while the flag stands.
            Run.partTimeDo[job.index] = true;
            Run.playerData.playerScene = job.sceneName;
            SaveManager.Instance.OnSaveDataInGame();
        }
    }

    /// <summary>The HUD stays hidden and the clock stopped until the shift is paid.</summary>
    private void LeaveForWork()
    {
        Unregister();
        OnHide();
        PropertyPanel.Instance.OnIsProminent(false);
    }

    private void ReleaseEmployer()
    {
        // Does nothing for a day job, for an offer without an NPC state, or when no NPC is found
        // under the id. If several are found, only the first gets the call.
        if (_partTimeConfig?.partNpcStateConfig is { } offer)
        {
            NpcDataManager.Instance.OnGetNpcs(offer.belongNpcConfig.npcId)?.FirstOrDefault()?.OnUnActionCall();
        }
    }
}
