namespace Daywage.Game;

/// <summary>One open hint in the task panel: its title and an arrow that turns towards the way to its NPC.</summary>
public sealed class GuideUiItem : Component
{
    private Node _arrow = null!;
    private Node _interact = null!;
    private Label _title = null!;
    private bool _isBound;
    private int _index;
    private GuideConfigData.GuideArrowConfig _guideArrowConfig = null!;
    private SceneName _targetScene;
    private Vector3 _lastPos;
    private string _npcId = "";
    private SceneNodeConfig.FlashData? _shortPath;

    public int OnGetIndex() => _index;

    /// <summary>The arrow's turn, in degrees about the screen's axis, for the player at <paramref name="player"/> and the target.</summary>
    public static float ArrowAngle(Vector3 player, Quaternion playerRotation, Vector3 target)
    {
        var look = Angles.LookRotation(player - target);
        float d = MathF.Min(MathF.Abs(Quaternion.Dot(look, playerRotation)), 1);
        float angle = d > 0.999999f ? 0 : 2 * MathF.Acos(d) * 57.29578f;
        return player.X > target.X ? -angle : angle;
    }

    public void Init(int index)
    {
        if (!_isBound)
        {
            _isBound = true;
            _arrow = Node.Child("arrow");
            _interact = Node.Child("interact");
            _title = Node.Child<Label>("text");
        }

        _index = index;
        _guideArrowConfig = GameController.Instance.guideConfigData.guideArrowConfigs[index];
        _title.Text = _guideArrowConfig.OnGetLocailzationTitle();
        (_targetScene, _lastPos, _npcId) = (_guideArrowConfig.sceneName, _guideArrowConfig.lastPos, _guideArrowConfig.npcConfig?.npcId ?? "");
        _shortPath = null;
    }

    /// <summary>While the hint's NPC is the one selected, the arrow gives way to a mark that says "talk here".</summary>
    public void OnCheckInteract(string npcId)
    {
        bool here = npcId == _npcId;
        _arrow.Active = !here;
        _interact.Active = here;
        if (here)
        {
            MainPanel.Instance.activationGuide = _guideArrowConfig;
        }
    }

    public void OnUpdateShortPath()
    {
        if (SceneManager.instance.atScene is { } scene)
        {
            _shortPath = SceneNodeManager.Instance.OnGetShortestPath(scene, _targetScene)?.FirstOrDefault();
        }
    }

    public void OnUpdateArrow()
    {
        var target = _shortPath is { flashNames: [var exit, ..] } && SceneManager.instance.allFlashObjects.TryGetValue(exit, out var door)
            ? door.Node.Position
            : _lastPos;
        var player = PlayerManager.Instance.myPlayer.Node;
        _arrow.LocalEuler = new Vector3(0, 0, ArrowAngle(player.Position, player.Rotation, target));
    }
}
