namespace Daywage.Game;

/// <summary>The first run's tutorial: darkens the screen, points at one control at a time and lets only that be pressed.</summary>
public sealed partial class ForceGuidePanel : Component
{
    private const float MaskAlpha = 0.75f;
    private const float NotYetSeconds = 2;

    /// <summary>Just above the overlay's own order in its layout.</summary>
    private const int RaisedOrder = 3;

    private Image black = null!;
    private GuidePointer _pointer = null!;
    private Node? _raised;
    private int? _orderBefore;

    /// <summary>One entry for each step, in order.</summary>
    public List<GuideData> guideDatas = [];

    /// <summary>The step last shown.</summary>
    public GuideStep atIndex;

    public bool isInGuide;

    public bool isShow { get; private set; }

    /// <summary>The control the step points at, while it is lit.</summary>
    public Node? Target => _raised;

    /// <summary>The back key must not close the window that holds the only thing left to press.</summary>
    public bool HoldsBackKey => isShow && !IsPaused;

    private static bool IsPaused => SettingWindow.Instance.isShow;

    public void Init()
    {
        black = Node.Child<Image>("black");
        var mask = black.Node.GetOrAdd<Button>();
        mask.Feedback = false;
        mask.SetListener(OnMaskPressed);
        _pointer = Node.Child<GuidePointer>("arrows");
        (isInGuide, atIndex) = (false, GuideStep.OutDoor);
        OnClickDeal();
    }

    public void OnShow() => Node.Group.Shown = isShow = true;

    public void OnHide() => Node.Group.Shown = isShow = false;

    public bool IsAt(GuideStep step) => isInGuide && atIndex == step;

    public void OnShowGuide(GuideStep index, bool showPanel)
    {
        OnClickDeal();
        atIndex = index;
        var step = guideDatas[(int)index];
        _raised = step.highlightObject ?? UiManager.instance.Root.Child(step.target);
        _orderBefore = _raised.Rect.Order;
        _raised.Rect.Order = RaisedOrder;
        black.Alpha = MaskAlpha;
        _pointer.PointAt(_raised, step.offest, $"tutorial.{index}");
        if (showPanel)
        {
            OnShow();
        }

        ThinkingAnalyticsManager.Instance.OnForceGuideIn(2 * (int)index);
    }

    /// <summary>Releases the highlight. The overlay stays up, clear, and goes on blocking until it is hidden.</summary>
    public void OnClickDeal()
    {
        black.Alpha = 0;
        _pointer.Node.Active = false;
        _raised?.Rect.Order = _orderBefore;
        _raised = null;
    }

    /// <summary>Records the step as done and releases its highlight, if the tutorial is at that step.</summary>
    public bool Complete(GuideStep step)
    {
        if (!IsAt(step))
        {
            return false;
        }

        ThinkingAnalyticsManager.Instance.OnForceGuideIn(2 * (int)step + 1);
        OnClickDeal();
        return true;
    }

    /// <summary>Completes one step and shows another, if the tutorial is at the first.</summary>
    public void Advance(GuideStep from, GuideStep to, bool showPanel = false)
    {
        if (Complete(from))
        {
            OnShowGuide(to, showPanel);
        }
    }

    /// <summary>A press beside the lit control, on something the tutorial keeps shut for now, says why nothing happens.</summary>
    private void OnMaskPressed()
    {
        if (isInGuide && _raised != null && !IsPaused)
        {
            UiManager.instance.OnShowNotification(Texts.Get(LocationType.StaticUi, "tutorial.notYet"), NotYetSeconds);
        }
    }

    /// <summary>Names the target of a step that points at a list's row.</summary>
    public void SetGuideHighLightObject(GuideStep idx, Node ts) => guideDatas[(int)idx].highlightObject = ts;

    // Losing the focus opens the pause menu at any step, so the overlay stands aside for it and for what it opens.
    protected override void LateStep()
    {
        Node.Group.Shown = isShow && !IsPaused;
        _raised?.Rect.Order = IsPaused ? _orderBefore : RaisedOrder;
    }

    /// <summary>What a step points at.</summary>
    public sealed class GuideData
    {
        /// <summary>A path from the root of the interface.</summary>
        [Primary]
        public string target = "";

        /// <summary>Moves the arrow from its place beside the target.</summary>
        public Vector2 offest;

        /// <summary>Takes the place of <see cref="target"/> once set.</summary>
        public Node? highlightObject { get; internal set; }
    }
}
