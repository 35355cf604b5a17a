namespace Daywage.Game;

/// <summary>The waiting game's rounds, its memorising countdown and the tips.</summary>
public sealed class WaiterPanel() : MinigamePanel<WaiterPanel>(Minigame.Waiter)
{
    private const int CountFrom = 10;
    private const float CountSeconds = 8;
    private const float Dim = 0.5f;

    private Node _rightAxis = null!;
    private Label _timer = null!;
    private IReadOnlyList<Node> _roundImages = [];
    private Vector2Int _waiterPay;
    private bool _isEnding;

    /// <summary>Set by the scene at every show: starts the next round after a pause.</summary>
    public Action? tutorialCall { get; set; }

    /// <summary>−1 before the first round, then 0 to 3.</summary>
    public int _atRound { get; private set; } = -1;

    /// <summary>The tip of the plate served last.</summary>
    public int LastTip { get; private set; }

    /// <summary>Whether the next round start should end the game instead: after the fourth round, or once an end was asked for.</summary>
    public bool IsOver(out int income)
    {
        income = Income;
        return _isEnding || _atRound >= WaiterRules.Rounds - 1;
    }

    /// <summary>The round begins: its number lights up and the countdown to the covers runs.</summary>
    public void OnBeginTimer()
    {
        // A round step that was already on its way when the game was ended counts no round.
        if (_isEnding || !isShow)
        {
            return;
        }

        UiManager.instance.OnShowNotification(Texts.Ui(UiText.Memorise));
        _atRound++;
        _timer.Node.Parent!.Active = true;
        _timer.SetNumber(CountFrom);
        CommonFunction.Instance.OnTweenCountText(CountFrom, 0, CountSeconds, _timer);
        After(CountSeconds, () => _timer.Node.Parent!.Active = false);
        foreach (var (index, image) in _roundImages.Index())
        {
            image.Group.Alpha = index <= _atRound ? 1 : Dim;
        }

        _roundImages[Math.Min(_atRound, _roundImages.Count - 1)].Pop();
    }

    // Plates brought to the right table in the two seconds between clocking off and the end are tipped as well.
    protected override bool PaysUntilTheEnd => true;

    protected override (string Plain, string WithBonus) LeaveQuestionIds => ("waiter.leave.question", "waiter.leave.question.bonus");

    public void OnAddPay()
    {
        LastTip = WaiterRules.Tip(_waiterPay);
        SetIncome(Income + LastTip);
    }

    protected override void BindGame()
    {
        _rightAxis = _myTransform.Child("RightAxis");
        _timer = _myTransform.Child<Label>("Timer/text");
        _roundImages = _myTransform.Child("RightAxis/Round").Children;
    }

    protected override void ResetGame()
    {
        ShowTutorial();
        _rightAxis.LocalEuler = new Vector3(0, 20, 0);
        _rightAxis.RotateLocalTo(Vector3.Zero, 0.5f).For(this);
        _waiterPay = GameController.Instance.partTimeConfigData.waiterPay;
        (_atRound, _isEnding, LastTip) = (-1, false, 0);
        _timer.Node.Parent!.Active = false;
        foreach (var image in _roundImages)
        {
            image.Group.Alpha = Dim;
        }
    }

    protected override void StartGame() => tutorialCall?.Invoke();

    /// <summary>The next round start ends the game; nothing that was already pending can count another round.</summary>
    protected override void EndEarly()
    {
        _isEnding = true;
        tutorialCall?.Invoke();
    }
}
