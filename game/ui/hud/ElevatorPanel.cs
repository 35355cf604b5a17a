namespace Daywage.Game;

/// <summary>The controls inside a lift: the floor display with its arrow, and a button for each floor.</summary>
public sealed class ElevatorPanel : Panel<ElevatorPanel>
{
    public const int NoStop = -1;
    public const int Idle = 0;
    public const int Requested = 1;

    /// <summary>Buttons in the cabin: a door above this floor cannot be asked for.</summary>
    public const int FloorCount = 5;
    private const float ArrowTravel = 50;

    private List<ElevatorButton> _elevatorButtons = [];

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

    public void OnSetFloor(int floor) => LabelAt("RightAxis/Content/Led/text").SetNumber(floor);

    /// <summary>Points the two arrows; while the lift moves they scroll through the display, one after the other.</summary>
    public void OnElevatorArrowChange(bool isUp, bool isMove)
    {
        float direction = isUp ? 1 : -1;
        var travel = new Vector2(0, direction * ArrowTravel);
        foreach (var (i, arrow) in _myTransform.Child("RightAxis/Content/Led/icon").Children.Index())
        {
            arrow.KillTweens();
            arrow.Rect.Offset = -travel * i;
            arrow.LocalScale = new Vector3(1, direction, 1);
            if (isMove)
            {
                arrow.Rect.OffsetTo(arrow.Rect.Offset + travel, 0.8f).WithEase(Ease.Linear).WithLoops(-1);
            }
        }
    }

    protected override void Bind() => _elevatorButtons =
        [.. Enumerable.Range(1, FloorCount).Select(floor => new ElevatorButton(OnClick($"RightAxis/Content/Buttons/{floor}", () => Press(floor))))];

    private void Press(int floor)
    {
        atElevatorControll?.OnSetDockFloor(floor);
        OnSetElevatorState(floor, Requested);
    }

    /// <summary>One floor's button.</summary>
    public sealed class ElevatorButton(Button button)
    {
        public void OnSetState(int value)
        {
            var node = button.Node;
            node.Active = button.Interactable = value != NoStop;
            node.Child("disable").Active = value == NoStop;
            node.Child("off").Active = value == Idle;
            node.Child("on").Active = value == Requested;
            node.Child<Label>("text").Alpha = value == Requested ? 1 : 0.2f;
        }
    }
}
