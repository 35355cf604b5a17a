namespace Daywage.Game;

/// <summary>The controls inside a lift: the floor display with its arrow, and a button for each floor.</summary>
public sealed class ElevatorPanel : Panel<ElevatorPanel>
{
    public const int NoStop = -1;
    public const int Idle = 0;
    public const int Requested = 1;

    /// <summary>The arrow display, its two arrows, and the floor beside them.</summary>
    private Node _upDown = null!;
    private UiRect _arrow0 = null!;
    private UiRect _arrow1 = null!;
    private Label _floorText = null!;

    /// <summary>Buttons in the cabin: a door above this floor cannot be asked for. The content check reads it too.</summary>
    public const int FloorCount = 5;

    private List<ElevatorButton> _elevatorButtons = [];

    /// <summary>How far an arrow travels through the display, in UI units.</summary>
    public float arrowMoveOffest = 50;

    /// <summary>The lift that the player rides.</summary>
    public ElevatorControll? atElevatorControll;

    /// <param name="buttonState">One state for each floor from the first; floors beyond the list have no button.</param>
    public void OnUpdateElevatorState(IReadOnlyList<int> buttonState)
    {
        for (int i = 0; i < FloorCount; i++)
        {
            _elevatorButtons[i].OnSetState(i < buttonState.Count ? buttonState[i] : NoStop);
        }
    }

    public void OnSetElevatorState(int floor, int state) => _elevatorButtons.ElementAtOrDefault(floor - 1)?.OnSetState(state);

    public void OnSetFloor(int floor) => _floorText.SetNumber(floor);

    /// <summary>Points the two arrows; while the lift moves they scroll through the display, one after the other.</summary>
    public void OnElevatorArrowChange(bool isUp, bool isMove)
    {
        float direction = isUp ? 1 : -1;
        var travel = new Vector2(0, direction * arrowMoveOffest);
        foreach (var (i, arrow) in new[] { _arrow0, _arrow1 }.Index())
        {
            arrow.Node.KillTweens();
            arrow.Offset = -travel * i;
            arrow.Node.LocalScale = new Vector3(1, direction, 1);
            if (isMove)
            {
                arrow.OffsetTo(arrow.Offset + travel, 0.8f).WithEase(Ease.Linear).WithLoops(-1);
            }
        }
    }

    protected override void Bind()
    {
        _upDown = _myTransform.Child("RightAxis/Content/Led/icon");
        _floorText = LabelAt("RightAxis/Content/Led/text");
        _arrow0 = _upDown.Child("0").Rect;
        _arrow1 = _upDown.Child("1").Rect;
        _elevatorButtons = [.. Enumerable.Range(1, FloorCount)
            .Select(floor => new ElevatorButton(OnClick($"RightAxis/Content/Buttons/{floor}", () => Press(floor))))];
    }

    private void Press(int floor)
    {
        atElevatorControll?.OnSetDockFloor(floor);
        OnSetElevatorState(floor, Requested);
    }

    /// <summary>One floor's button.</summary>
    public sealed class ElevatorButton(Button button)
    {
        private readonly Button _button = button;
        private readonly Label _text = button.Node.Child<Label>("text");
        private readonly Node _off = button.Node.Child("off");
        private readonly Node _on = button.Node.Child("on");
        private readonly Node _disable = button.Node.Child("disable");

        public void OnSetState(int value)
        {
            _button.Node.Active = _button.Interactable = value != NoStop;
            _disable.Active = value == NoStop;
            _off.Active = value == Idle;
            _on.Active = value == Requested;
            _text.Alpha = value == Requested ? 1 : 0.2f;
        }
    }
}
