/*
 * Times the chops with an axe marker that sweeps to and fro over a target. A press pauses the
 * sweeps, judges the gap between the markers and, after a short delay, broadcasts the quality to
 * the scene. The scene answers through OnUpdateStakes when the swing is over, which frees the
 * button and either resumes the old sweep or starts a faster one. OnShowStakes and OnHideStakes
 * slide the bar in and out as the woodcutter reaches or leaves a tree.
 */
using static Daywage.Game.JobGameConfig;

namespace Daywage.Game;

/// <summary>The timing bar of the tree-chopping job: stop the sweeping axe on the target, for a minute.</summary>
public sealed class ChopTreePanel() : MinigamePanel<ChopTreePanel>(Minigame.ChopTree)
{
    private readonly float gameTime = 60;
    private readonly float targetMoveRange = 150;
    private const float TargetSweepSeconds = 1.5f;
    private const float AxeLeft = -165;
    private const float AxeRight = 280;
    private const float AxeHeight = 28;
    private const float SlideSeconds = 0.5f;
    private const float SwingDelay = 0.4f;

    /// <summary>The heavy and the normal chop's windows of the axe's x less the target's, both ends outside.</summary>
    public static readonly Vector2 _bestHitRange = new(-10, 83), _subHitRange = new(-60, 133);

    /// <summary>The first and the fastest sweep at the easy level, the same at the others, and what each new sweep gains.</summary>
    public const float maxAxeMoveDuration = 1.6f, minAxeMoveDuration = 0.3f, maxAxeMoveDurationEx = 2, minAxeMoveDurationEx = 0.8f,
        axeMoveDurationValue = 0.07f;

    private static readonly Vector2 VerdictSpot = new(0, -190);

    private UiRect _stakesRectTransform = null!;
    private UiRect _targetRectTransform = null!;
    private UiRect _axeRectTransform = null!;
    private ButtonSmash _enterButtonSmash = null!;
    private Tween? _axeSweep;
    /// <summary>
    /// Stays null except at the hard level, the only one where the target moves.
    /// </summary>
    private Tween? _targetSweep;
    private float _atAxeMoveDuration;

    /// <summary>Trees felled this game.</summary>
    private int _rewardValue;
    /// <summary>
    /// The button works only while this is true and _isChopping is false; SetChopping combines the
    /// two.
    /// </summary>
    private bool _isAtTree;
    private bool _isChopping;

    private JobLevel Level => atJobGameConfig.jobLevel;

    public void OnShowStakes() => SlideStakes(isAtTree: true, barY: 100, buttonY: -260);

    public void OnHideStakes() => SlideStakes(isAtTree: false, barY: -200, buttonY: -520);

    /// <summary>A chop is over. A hit starts a faster sweep; after an empty swing the old one goes on.</summary>
    public void OnUpdateStakes(bool isAddDiff)
    {
        // The call comes from a delayed callback, by which time the panel may have been hidden.
        if (isShow)
        {
            _targetRectTransform.Node.Pop();
            SetChopping(false);
            OnUpdateLevel(isAddDiff);
        }
    }

    public void OnAddRewardValue() => SetIncome(atJobGameConfig.pay * (++_rewardValue + 1));

    protected override void BindGame()
    {
        _stakesRectTransform = _myTransform.Child("stakes").Rect;
        _targetRectTransform = _myTransform.Child("stakes/target").Rect;
        _axeRectTransform = _myTransform.Child("stakes/Axe").Rect;
        _enterButtonSmash = _myTransform.Child<ButtonSmash>("RightAxis/enter");
        _enterButtonSmash.OnSetPointerDownEvent(OnChopEvent);
    }

    protected override void ResetGame()
    {
        _rewardValue = 0;
        // OnUpdateLevel below already takes one step off, so the easy level opens at 1.6 - 0.07 =
        // 1.53 s for a crossing.
        _atAxeMoveDuration = ChopRules.SlowestSweep(Level);
        _stakesRectTransform.Offset = new Vector2(0, -100);
        _enterButtonSmash.Node.Group.Alpha = 0;
        _targetSweep = null;
        SetChopping(false);
        OnUpdateLevel(isAddDiff: true);
    }

    protected override void StartGame() => StartTimer(gameTime, Finish);

    private void OnChopEvent()
    {
        if (!AcceptsInput)
        {
            return;
        }

        SetChopping(true);
        // Paused, not killed, so that an empty swing can resume from the same place.
        _axeSweep?.Pause();
        _targetSweep?.Pause();
        _axeRectTransform.Node.Child("head").RotateLocalTo(new Vector3(0, 0, -50), 0.2f).WithEase(Ease.InOutElastic).WithLoops(2, LoopKind.Yoyo);

        // An axe at 40 and a target at 10 give a gap of 30, a heavy chop; a gap of 100 is normal,
        // and exactly 133 is empty.
        var quality = ChopRules.Judge(_axeRectTransform.Offset.X - _targetRectTransform.Offset.X);
        var (sound, verdict, color) = quality switch
        {
            ChopQuality.Heavy => (SoundId.TimingHeavy, "chop.heavy", "gold"),
            ChopQuality.Normal => (SoundId.TimingNormal, "chop.normal", "mint"),
            _ => (SoundId.TimingMissed, "chop.empty", "rose"),
        };
        SoundManager.instance.Play(sound);
        Callout.ShowAt(this, VerdictSpot, Texts.Get(LocationType.StaticUi, verdict), color);
        After(SwingDelay, () => EventSystem.Broadcast(EventDefine.GAMEEVENT_CHOPTREE, (int)quality));
    }

    private void OnUpdateLevel(bool isAddDiff)
    {
        _targetSweep?.Play();
        if (!isAddDiff)
        {
            _axeSweep?.Play();
            return;
        }

        var (from, to) = Rand.Range(0, 2) == 1 ? (AxeRight, AxeLeft) : (AxeLeft, AxeRight);
        _targetRectTransform.Offset = new Vector2(Rand.Range(-targetMoveRange, targetMoveRange), 0);
        // Shortens by 0.07 s a time down to the level's floor. The axe crosses 445 units, so at
        // 1.53 s the 93-unit heavy window lasts about 0.32 s, and at the easy floor of 0.3 s about
        // 0.06 s.
        _atAxeMoveDuration = ChopRules.NextSweep(_atAxeMoveDuration, Level);
        // The easy level keeps an even speed; the others draw a curve for each new sweep, so the
        // axe speeds up and slows down along the way.
        var ease = Level == JobLevel.简单 ? Ease.Linear : (Ease)Rand.Range((int)Ease.InSine, (int)Ease.InOutQuart + 1);
        _axeSweep?.Kill();
        _axeSweep = Sweep(_axeRectTransform, new Vector2(from, AxeHeight), to, _atAxeMoveDuration, ease);
        if (Level == JobLevel.困难)
        {
            // Created once a game and kept through later sweeps; ResetGame clears the field so
            // that the next game makes its own. Its start at -150 replaces the random place drawn
            // above.
            _targetSweep ??= Sweep(_targetRectTransform, new Vector2(-targetMoveRange, 0), targetMoveRange, TargetSweepSeconds, Ease.Linear);
        }
    }

    /// <summary>
    /// The seconds cover one crossing; the endless yoyo brings the marker back in as many again.
    /// </summary>
    private Tween Sweep(UiRect marker, Vector2 from, float toX, float seconds, Ease ease)
    {
        marker.Offset = from;
        return marker.OffsetTo(Axis.X, toX, seconds).WithEase(ease).WithLoops(-1, LoopKind.Yoyo).For(this);
    }

    private void SlideStakes(bool isAtTree, float barY, float buttonY)
    {
        _isAtTree = isAtTree;
        // Reapplies the button state with the new _isAtTree. A chop that fells a tree may still be
        // finishing, and its later SetChopping(false) then leaves the button locked until the next
        // tree.
        SetChopping(_isChopping);
        _stakesRectTransform.OffsetTo(Axis.Y, barY, SlideSeconds);
        _enterButtonSmash.Node.Rect.OffsetTo(Axis.Y, buttonY, SlideSeconds);
        _enterButtonSmash.Node.Group.FadeTo(isAtTree ? 1 : 0, SlideSeconds);
    }

    private void SetChopping(bool isChopping)
    {
        _isChopping = isChopping;
        _enterButtonSmash.OnSetInteractable(_isAtTree && !isChopping);
    }
}
