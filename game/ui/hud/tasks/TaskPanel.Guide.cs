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

    private static List<int> GuideStates => CloudSaveManager.instance.saveData.guideArrow;

    /// <summary>The "Where to go" block that holds the open hints' rows.</summary>
    public Node GuideBlock => _guideObject;

    private static List<GuideConfigData.GuideArrowConfig> GuideArrows => GameController.Instance.guideConfigData.guideArrowConfigs;

    /// <summary>The arrows only turn in the walkable town, not at home or in a minigame.</summary>
    private static bool IsInTown => SceneManager.instance.atSceneBase is { sceneType: SceneType.Sandbox };

    /// <summary>The rows shown, in the order of the hints.</summary>
    public IReadOnlyList<GuideUiItem> GuideRows => _guideUiItems;

    public void OnOpenGuideArrow(object? obj) => MoveGuide(obj, GuideUnopened, GuideOpen);

    public void OnCloseGuideArrow(object? obj) => MoveGuide(obj, GuideOpen, GuideDone);

    public void OnUpdateGuide()
    {
        _guideUiItems.Clear();
        _guideUiItemObjectPool.Clear();
        _guideObject.Active = false;
        for (var index = 0; index < GuideStates.Count && index < GuideArrows.Count; index++)
        {
            if (GuideStates[index] == GuideOpen)
            {
                _guideObject.Active = true;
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
        _guideObject = _myTransform.Child("RightAxis/detail/Guide");
        NamePlate.KeepClearOf.Remove(_guideObject);
        NamePlate.KeepClearOf.Add(_guideObject);
        _guidePlace = _guideObject.Rect.Offset;
        _guideUiItemObjectPool = new RowList<GuideUiItem>("items/guide-ui", _myTransform.Child("RightAxis/detail/Guide/Task"));
        _guideObject.Active = false;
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
        if (to == GuideOpen && hint.OnGetLocailzationDescription() is { Length: > 0 } description)
        {
            UiManager.instance.OnShowMessageWindow(description, () =>
            {
                if (UiManager.instance.forceGuidePanel is var guide && guide.IsAt(ForceGuidePanel.GuideStep.OutDoor))
                {
                    guide.OnShowGuide(ForceGuidePanel.GuideStep.TalkCaitlin, showPanel: true);
                }
            });
        }

        CloudSaveManager.instance.OnUpLoadData(checkDui: true);
        OnUpdateGuide();
    }
}
