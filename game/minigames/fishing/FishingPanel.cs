namespace Daywage.Game;

/// <summary>The nets left, the catch so far and the net being drawn in.</summary>
public sealed class FishingPanel() : MinigamePanel<FishingPanel>(Minigame.Fishing)
{
    private const string NetCountFormat = " X {0}";
    private const float EndDelay = 1;

    private Label _netCountText = null!;
    private Node _takeNet = null!;
    private Image _takeNetImage = null!;
    private int _netCount;
    private bool _isEnding;

    public int NetCount => _netCount;

    /// <summary>Set by the scene at every show: what the net that has landed holds, until it is drawn in and paid.</summary>
    public Func<int>? catchInNet { get; set; }

    /// <summary>Set by the scene at every show: the moment, in scaled time, at which the net last thrown is drawn in.</summary>
    public Func<double>? netInAt { get; set; }

    public int CatchInNet => catchInNet?.Invoke() ?? 0;

    /// <summary>Whether the net in the water is drawn in, and paid, before a job ended now is over.</summary>
    public bool NetComesInBeforeTheEnd => (netInAt?.Invoke() ?? double.NegativeInfinity) - Time.Now <= EndDelay;

    // Leaving ends the job a second later, and pays a net that is drawn in by then; one that comes in later pays nothing.
    protected override int EarnedIfLeftNow => Income + (NetComesInBeforeTheEnd ? CatchInNet : 0);

    // The income box counts a net only once it is drawn in, so the question names the landed net's catch apart.
    protected override (string Plain, string WithBonus)? NotYetCountedQuestionIds => ("fishing.leave.question", "fishing.leave.question.bonus");

    protected override string? LeaveNote => CatchInNet > 0 && !NetComesInBeforeTheEnd ? Texts.Get(LocationType.StaticUi, "fishing.leave.late") : null;

    /// <summary>Shows the net being drawn in for that long.</summary>
    public void OnBeginTakeNet(float time)
    {
        _takeNet.Active = true;
        _takeNetImage.Fill = 0;
        Tween.Value(0, 1, time, fill => _takeNetImage.Fill = fill).WithEase(Ease.Linear).OnComplete(() => _takeNet.Active = false).For(this);
    }

    public void OnAddPay(int value)
    {
        if (value != 0)
        {
            SetIncome(Income + value);
        }
    }

    /// <summary>Counts a net that came in, or ends the job early; true when the job is ending.</summary>
    public bool OnDecreaseNet(bool quit)
    {
        if (!quit)
        {
            _netCount--;
            ShowNetCount();
            _netCountText.Node.Parent!.Pop();
        }

        if (_netCount > 0 && !quit)
        {
            return false;
        }

        if (!_isEnding)
        {
            _isEnding = true;
            After(EndDelay, Finish);
        }

        return true;
    }

    protected override void BindGame()
    {
        _netCountText = _myTransform.Child<Label>("RightAxis/Round/text");
        _takeNet = _myTransform.Child("Processing");
        _takeNetImage = _myTransform.Child<Image>("Processing/mask");
    }

    protected override void ResetGame()
    {
        _netCount = GameController.Instance.partTimeConfigData.fishNetCount;
        _isEnding = false;
        ShowNetCount();
        _takeNet.Active = false;
        ShowTutorial();
    }

    protected override void EndEarly() => OnDecreaseNet(quit: true);

    private void ShowNetCount() => _netCountText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, NetCountFormat, _netCount);
}
