using System.Globalization;

namespace Daywage.Game;

public sealed partial class TaskPanel
{
    /// <summary>The states of a guide arrow in the account save.</summary>
    public const int GuideUnopened = -1, GuideOpen = 0, GuideDone = 1;

    private Node _guideObject = null!;
    /// <summary>Where the layout puts the hints, before they make room for anything shown above them.</summary>
    private Vector2 _guidePlace;
    private RowList<GuideUiItem> _guideUiItemObjectPool = null!;
    private readonly List<GuideUiItem> _guideUiItems = [];
    private readonly List<int> _heldHints = [];

    private static List<int> GuideStates => CloudSaveManager.Instance.saveData.guideArrow;

    private static List<GuideConfigData.GuideArrowConfig> GuideArrows => GameController.Instance.guideConfigData.guideArrowConfigs;

    /// <summary>The arrows only turn in the walkable town, not at home or in a minigame.</summary>
    private static bool IsInTown => SceneManager.Instance.atSceneBase is { sceneType: SceneType.Sandbox };

    /// <summary>The rows shown, in the order of the hints.</summary>
    public IReadOnlyList<GuideUiItem> GuideRows => _guideUiItems;

    public void OnOpenGuideArrow(object? obj) => MoveGuide(obj, GuideUnopened, GuideOpen);

    public void OnCloseGuideArrow(object? obj) => MoveGuide(obj, GuideOpen, GuideDone);

    /// <summary>While the tutorial runs it is the one guide, so the hints' rows wait for its end.</summary>
    public void OnUpdateGuide()
    {
        _guideUiItems.Clear();
        _guideUiItemObjectPool.Clear();
        _guideObject.Active = false;
        for (var index = 0; index < GuideStates.Count && index < GuideArrows.Count; index++)
        {
            if (GuideStates[index] == GuideOpen)
            {
                _guideObject.Active = !UiManager.Instance.forceGuidePanel.isInGuide;
                var row = _guideUiItemObjectPool.Add();
                row.Init(index);
                _guideUiItems.Add(row);
            }
        }

        OnCheckGuideInteract(MainPanel.Instance.OnGetAtNpcId());
        OnUpdateShortPath();
    }

    public void OnCheckGuideInteract(string npcId) => _guideUiItems.ForEach(row => row.OnCheckInteract(npcId));

    public void OnUpdateShortPath()
    {
        if (IsInTown)
        {
            _guideUiItems.ForEach(row => row.OnUpdateShortPath());
        }
    }

    public void OnUpdateGuideArrow()
    {
        if (IsInTown && isShow)
        {
            _guideUiItems.ForEach(row => row.OnUpdateArrow());
        }
    }

    private void BindGuide()
    {
        _guideObject = Root.Child("RightAxis/detail/Guide");
        _guidePlace = _guideObject.Rect.Offset;
        _guideUiItemObjectPool = new RowList<GuideUiItem>("items/guide-ui", Root.Child("RightAxis/detail/Guide/Task"));
        _guideObject.Active = false;
    }

    /// <summary>
    /// Past its first step the tutorial leads the player to the food, the fun and the bed itself, so a hint that hunger,
    /// mood or dusk opens meanwhile keeps its message until the tutorial is over; by then its talk has mostly closed it.
    /// </summary>
    private static bool IsTutorialSpeaking => UiManager.Instance.forceGuidePanel is { isInGuide: true } guide && !guide.IsAt(ForceGuidePanel.GuideStep.OutDoor);

    /// <summary>Says what the hints that opened during the tutorial and are still open have to say.</summary>
    public void OnTutorialOver()
    {
        foreach (var index in _heldHints.Where(index => GuideStates[index] == GuideOpen).ToList())
        {
            SayHint(index);
        }

        _heldHints.Clear();
        OnUpdateGuide();
    }

    private static void SayHint(int index)
    {
        if (GuideArrows[index].OnGetLocailzationDescription() is not { Length: > 0 } description)
        {
            return;
        }

        UiManager.Instance.OnShowMessageWindow(description, () =>
        {
            if (UiManager.Instance.forceGuidePanel is var guide && guide.IsAt(ForceGuidePanel.GuideStep.OutDoor))
            {
                guide.OnShowGuide(ForceGuidePanel.GuideStep.TalkCaitlin, showPanel: true);
            }
        });
    }

    /// <summary>A hint moves only forwards, and only one step: a repeated or early event changes nothing.</summary>
    private void MoveGuide(object? obj, int from, int to)
    {
        if (!int.TryParse(obj?.ToString(), out int index) || index < 0 || index >= GuideStates.Count || index >= GuideArrows.Count)
        {
            Log.Warning($"没有这个引导箭头：{obj}");
            return;
        }

        if (GuideStates[index] != from)
        {
            return;
        }

        var hint = GuideArrows[index];
        ThinkingAnalyticsManager.Instance.OnUploadEventNpcGuideChange(index.ToString(CultureInfo.InvariantCulture), hint, open: to == GuideOpen);
        GuideStates[index] = to;
        if (to == GuideOpen && IsTutorialSpeaking)
        {
            _heldHints.Add(index);
        }
        else if (to == GuideOpen)
        {
            SayHint(index);
        }

        CloudSaveManager.Instance.OnUpLoadData(checkDui: true);
        OnUpdateGuide();
    }
}
