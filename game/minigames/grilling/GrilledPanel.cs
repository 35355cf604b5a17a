namespace Daywage.Game;

/// <summary>The skewer stall's controls: the flame, the fan and the Start of each of twelve rounds.</summary>
public sealed partial class GrilledPanel() : MinigamePanel<GrilledPanel>(Minigame.Skewers)
{
    private const float FaintIcon = 0.25f;
    private const float SettleSeconds = 1;
    private const float OutOfSight = 5000;

    private readonly Queue<SkewerStatus> _disableSkewerStatus = [];
    private Node _leftAxisBtn = null!;
    private Node _rightAxisBtn = null!;
    private Vector2 _leftAxisBtnInitPos;
    private Vector2 _rightAxisBtnInitPos;
    private Label _startText = null!;
    private IReadOnlyList<Node> _flames = [];
    private IReadOnlyList<Node> _fans = [];
    private int _laveRound;
    private bool _isHeating;

    public int _atFlame { get; private set; } = 1;

    /// <summary>0 when the fan is off, else the slot under it, from 1.</summary>
    public int _atFan { get; private set; }

    /// <summary>A skewer was sold or burnt this round, so the round waits for it to go.</summary>
    public bool isSkewerDeal { get; set; }

    /// <summary>The longest wait of a leaving skewer drawn so far.</summary>
    public float maxDelayTime { get; private set; }

    public int RoundsLeft => _laveRound;

    /// <summary>Set by the scene at every show: the prices of the skewers this round's heat found cooked, not yet sold.</summary>
    public Func<int>? beingSold { get; set; }

    public int BeingSold => beingSold?.Invoke() ?? 0;

    // Skewers the round has found cooked are sold before the game ends, so leaving pays for them.
    protected override int EarnedIfLeftNow => Income + BeingSold;

    protected override (string Plain, string WithBonus)? NotYetCountedQuestionIds => ("skewers.leave.question", "skewers.leave.question.bonus");

    protected override string EffectTipPath => "LeftAxis/Effect";

    public void OnChangeFlame()
    {
        if (CanChoose)
        {
            OnSetFlameImage(_atFlame % 3 + 1);
        }
    }

    public void OnChangeFan()
    {
        if (CanChoose)
        {
            OnSetFanImage((_atFan + 1) % (GrillRules.FanCount + 1));
        }
    }

    public void OnStart()
    {
        if (!CanChoose)
        {
            return;
        }

        _isHeating = true;
        isSkewerDeal = false;
        MoveControls(shown: false);
        int heat = GrillRules.Heat(_atFlame, Rand.Range(0.8f, 1.2f));
        EventSystem.Broadcast(EventDefine.GAMEEVENT_GRILLEDSTART, heat);
    }

    /// <summary>Counts a round once its skewers have settled, and ends the game after the last.</summary>
    public void OnNextRound()
    {
        if (!isShow)
        {
            return;
        }

        if (isSkewerDeal)
        {
            isSkewerDeal = false;
            After(maxDelayTime + SettleSeconds, OnNextRound);
            return;
        }

        if (--_laveRound <= 0)
        {
            Finish();
            return;
        }

        _isHeating = false;
        ShowRounds();
        MoveControls(shown: true);
    }

    public void OnAddPay(int value) => SetIncome(Income + value);

    public SkewerStatus OnGetSkewerStatus() => _disableSkewerStatus.Dequeue();

    public void OnRemoveSkewerStatus(SkewerStatus status)
    {
        status.OnShowHide(false);
        if (!_disableSkewerStatus.Contains(status))
        {
            _disableSkewerStatus.Enqueue(status);
        }
    }

    /// <summary>A leaving skewer's wait, 1 to 2 s; the round is counted after the longest of them.</summary>
    public float DrawRemovalDelay()
    {
        float delay = Rand.Range(1f, 2f);
        maxDelayTime = Math.Max(maxDelayTime, delay);
        return delay;
    }

    protected override void BindGame()
    {
        _leftAxisBtn = _myTransform.Child("LeftAxis/leftAxisBtn");
        _rightAxisBtn = _myTransform.Child("RightAxis/Start");
        (_leftAxisBtnInitPos, _rightAxisBtnInitPos) = (_leftAxisBtn.Rect.Offset, _rightAxisBtn.Rect.Offset);
        _startText = _rightAxisBtn.Child<Label>("text");
        _flames = _leftAxisBtn.Child("Flame/Icons").Children;
        _fans = _leftAxisBtn.Child("Fan/Icons").Children;
        OnClick("LeftAxis/leftAxisBtn/Flame", OnChangeFlame);
        OnClick("LeftAxis/leftAxisBtn/Fan", OnChangeFan);
        OnClick("RightAxis/Start", OnStart);
        foreach (var node in _myTransform.Child("SkewerStatus").Children)
        {
            var bar = new SkewerStatus();
            bar.Init(node);
            OnRemoveSkewerStatus(bar);
        }
    }

    protected override void ResetGame()
    {
        (_laveRound, _isHeating, isSkewerDeal) = (GrillRules.TotalRounds, false, false);
        ShowRounds();
        foreach (var (index, icon) in _fans.Index())
        {
            icon.Active = index < GrillRules.FanCount;
        }

        OnSetFlameImage(1);
        OnSetFanImage(0);
        MoveControls(shown: true);
        ShowTutorial();
    }

    /// <summary>
    /// The next count of a round ends the game. Between rounds, or in a round that sells or burns nothing, that is now; in a
    /// round that sells, it is the round's own count, after its skewers have gone, so that what leaving named is sold.
    /// </summary>
    protected override void EndEarly()
    {
        _laveRound = 1;
        if (!_isHeating || !isSkewerDeal)
        {
            OnNextRound();
        }
    }

    private bool CanChoose => AcceptsInput && !_isHeating;

    private void OnSetFlameImage(int value)
    {
        _atFlame = value;
        foreach (var (index, icon) in _flames.Index())
        {
            icon.Group.Alpha = index <= value - 1 ? 1 : FaintIcon;
        }

        EventSystem.Broadcast(EventDefine.GAMEEVENT_GRILLEDCOAL, value - 1);
    }

    private void OnSetFanImage(int value)
    {
        _atFan = value;
        foreach (var (index, icon) in _fans.Index())
        {
            icon.Group.Alpha = value == index + 1 ? 1 : FaintIcon;
        }

        _leftAxisBtn.Child("Fan/off").Active = value == 0;
        EventSystem.Broadcast(EventDefine.GAMEEVENT_GRILLEDFAN, value - 1);
    }

    private void ShowRounds() => _startText.Text = Texts.Ui(UiText.StartRounds, $"{_laveRound}/{GrillRules.TotalRounds}");

    /// <summary>The controls leave the screen while the skewers cook, and are back in their places for the next choice.</summary>
    private void MoveControls(bool shown)
    {
        foreach (var (group, home) in new[] { (_leftAxisBtn, _leftAxisBtnInitPos), (_rightAxisBtn, _rightAxisBtnInitPos) })
        {
            group.KillTweens();
            group.Rect.Offset = shown ? home : home with { X = OutOfSight };
        }
    }
}
