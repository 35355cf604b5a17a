/*
 * Keeps the score and the clock, while the scene makes the notes and reports each result through
 * OnAddPay or OnWrong. StartGame calls tutorialCall to start the notes and runs the bar and its
 * icon for TIME seconds. A full bar only broadcasts GAMEEVENT_UKULELEOVER: the scene lets the
 * notes still showing play out and then calls overCall. EndEarly skips that wait, finishing at
 * once and telling the scene to stop through stopCall.
 */
namespace Daywage.Game;

/// <summary>The ukulele's score and time: right and wrong notes, the pay, and the bar that fills as the set goes on.</summary>
public sealed class UkulelePanel() : MinigamePanel<UkulelePanel>(Minigame.Ukulele)
{
    /// <summary>
    /// The icon runs from -120 to 120 along X in the same time as the bar fills, so the two keep
    /// step.
    /// </summary>
    private const float IconTravel = 120;
    private const float AxisTurn = 20;
    private const float AxisSeconds = 0.5f;

    private Node _leftAxis = null!;
    private Node _rightAxis = null!;
    private Image _timer = null!;
    private UiRect _processIcon = null!;
    private Label _increaseText = null!;
    private Label _correctText = null!;
    private Label _wrongText = null!;
    private Tween? _dotimer;
    private Tween? _process;
    private int _price;
    /// <summary>
    /// Lets overCall finish the game once per show, though both EndEarly and a delayed call from
    /// the scene may reach it.
    /// </summary>
    private bool _isOver;

    /// <summary>Set by the scene at every show: starts the notes.</summary>
    public Action? tutorialCall { get; set; }

    /// <summary>Set by the scene at every show: no more notes.</summary>
    public Action? stopCall { get; set; }

    public int _increaseCount { get; private set; }

    public int _correctCount { get; private set; }

    public int _wrongCount { get; private set; }

    /// <summary>Play time in seconds.</summary>
    public int TIME { get; private set; }

    public void overCall()
    {
        if (!_isOver)
        {
            _isOver = true;
            Finish();
        }
    }

    public void OnAddPay()
    {
        _correctText.SetNumber(++_correctCount);
        // Each right note adds the price and the gift bonus to what is already earned: a price of
        // 5 and a bonus of 2 add 7. A wrong note takes nothing away.
        SetIncome(Income + UkuleleRules.NotePay(_price, _increaseCount));
    }

    public void OnWrong()
    {
        _wrongText.SetNumber(++_wrongCount);
    }

    protected override void BindGame()
    {
        (_leftAxis, _rightAxis) = (_myTransform.Child("LeftAxis"), _myTransform.Child("RightAxis"));
        _timer = _myTransform.Child<Image>("Process/value");
        _processIcon = _myTransform.Child("Process/Icon").Rect;
        _increaseText = _myTransform.Child<Label>("RightAxis/Income/Icon/Increase");
        _correctText = _myTransform.Child<Label>("RightAxis/correct/value");
        _wrongText = _myTransform.Child<Label>("RightAxis/wrong/value");
    }

    protected override void ResetGame()
    {
        // The two side panels start turned 20 degrees in opposite directions and swing flat in
        // half a second.
        foreach (var (node, turn) in new[] { (_leftAxis, -AxisTurn), (_rightAxis, AxisTurn) })
        {
            node.LocalEuler = new Vector3(0, turn, 0);
            node.RotateLocalTo(Vector3.Zero, AxisSeconds).For(this);
        }

        var rates = GameController.Instance.partTimeConfigData;
        (_price, TIME, _isOver) = (rates.ukulelePay, rates.ukuleleTime, false);
        (_correctCount, _wrongCount) = (0, 0);
        _correctText.SetNumber(0);
        _wrongText.SetNumber(0);
        _timer.Fill = 0;
        _processIcon.Offset = new Vector2(-IconTravel, _processIcon.Offset.Y);
        // A missing effect parameter counts as 0, so notes then pay the plain price.
        _increaseCount = (int)(EffectParameter ?? 0);
        _increaseText.Node.Active = effectData != null;
        _increaseText.Text = $"+{_increaseCount}";
        _increaseText.Color = GameController.Instance.effectColor;
        ShowTutorial();
    }

    protected override void StartGame()
    {
        tutorialCall?.Invoke();
        // Linear easing makes the filled share equal to the share of time gone.
        _dotimer = _timer.FillTo(1, TIME).WithEase(Ease.Linear).For(this).OnComplete(() => EventSystem.Broadcast(EventDefine.GAMEEVENT_UKULELEOVER));
        _process = _processIcon.OffsetTo(Axis.X, IconTravel, TIME).WithEase(Ease.Linear).For(this);
    }

    protected override void EndEarly()
    {
        // Killed before the game finishes, so the bar cannot fill later and announce the end a
        // second time.
        _dotimer?.Kill();
        _process?.Kill();
        overCall();
        stopCall?.Invoke();
    }
}
