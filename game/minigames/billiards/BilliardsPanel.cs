namespace Daywage.Game;

/// <summary>The shots left, the money pocketed, and the three controls of the billiards job.</summary>
public sealed class BilliardsPanel() : MinigamePanel<BilliardsPanel>(Minigame.Billiards)
{
    private static readonly Vector2 ScratchSpot = new(0, 160);

    private Label _billiardCount = null!;
    private BilliardsPower _billiardsPower = null!;
    private Node? _cue;
    private Vector3 _cuePrePos;
    private int _remainingCount;
    private int _atIncome;

    /// <summary>A shot is under way: the controls ignore input.</summary>
    public bool isMove { get; set; }

    public int RemainingCount => _remainingCount;

    /// <summary>The coarse aim, the wide strip across the table.</summary>
    public BilliardsAim billiardsAim { get; private set; } = null!;

    /// <summary>The cue pivot, handed over by the scene; its turn about the upright is the aim.</summary>
    public Node? cue
    {
        get => _cue;
        set => (_cue, _cuePrePos) = (value, value?.Child("cue").LocalPosition ?? Vector3.Zero);
    }

    public bool CanAim => !isMove && AcceptsInput && _cue != null;

    public float Aim => _cue?.LocalEuler.Y ?? 0;

    protected override int Earned => _atIncome;

    public void Turn(float degrees) => _cue!.LocalEuler = new Vector3(0, degrees, 0);

    /// <summary>Draws the stick back for a power.</summary>
    public void OnPull(float power)
    {
        if (_cue?.Child("cue") is { } stick)
        {
            stick.LocalPosition = new Vector3(_cuePrePos.X - BilliardsRules.Pull(power), stick.LocalPosition.Y, 0);
        }
    }

    /// <summary>The stick has struck.</summary>
    public void OnHit()
    {
        isMove = true;
        _remainingCount--;
        ShowCount();
    }

    /// <summary>An object ball dropped.</summary>
    public void OnHole(bool isSpecial)
    {
        _atIncome += BilliardsRules.Pay(isSpecial, GameController.Instance.partTimeConfigData);
        SetIncome(_atIncome);
    }

    /// <summary>All balls lie still: the next shot, or the end of the game.</summary>
    public void OnCheckAndNexRound(bool isHoleMainBall, bool quit)
    {
        _billiardsPower.OnNextRound();
        if (!quit && isHoleMainBall)
        {
            _remainingCount = BilliardsRules.ShotsAfter(_remainingCount, isCueDropped: true);
            ShowCount();
            _billiardCount.Node.Parent!.Pop();
            Callout.ShowAt(this, ScratchSpot, Texts.Get(LocationType.StaticUi, "billiards.scratch"), "rose");
        }

        if (_remainingCount > 0 && !quit)
        {
            isMove = false;
        }
        else
        {
            Finish();
        }
    }

    protected override void BindGame()
    {
        _billiardCount = _myTransform.Child<Label>("RightAxis/CountRemain/count");
        _billiardsPower = _myTransform.Child<BilliardsPower>("LeftAxis/Power");
        billiardsAim = _myTransform.Child<BilliardsAim>("billiardsAim");
    }

    protected override void ResetGame()
    {
        (_atIncome, _remainingCount, isMove) = (0, BilliardsRules.Shots, false);
        ShowCount();
        ShowTutorial();
    }

    protected override void EndEarly() => OnCheckAndNexRound(isHoleMainBall: false, quit: true);

    private void ShowCount() => _billiardCount.SetNumber(_remainingCount);
}
