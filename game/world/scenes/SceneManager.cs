using System.Globalization;

namespace Daywage.Game;

/// <summary>The registry of scenes and teleport points, and the one place where the current scene changes.</summary>
public partial class SceneManager : MonoSingleton<SceneManager>
{
    private const string SceneFolder = "scenes";

    private static readonly Vector3 MainStreetFlare = new(-3000, 65, 50);
    private static readonly Vector3 BackStreetFlare = new(-1615, 42, 50);

    private readonly List<SceneBase> _allSceneBase = [];

    public readonly Dictionary<SceneName, SandboxScene> sandboxScenes = new(EnumDef.sceneNameComparer);

    /// <summary>The scenes without passers-by: the home, the lifts and the wilderness.</summary>
    private readonly Dictionary<SceneName, FixedScene> _fixedScenes = new(EnumDef.sceneNameComparer);

    /// <summary>The minigames' scenes.</summary>
    private readonly Dictionary<SceneName, GameScene> _gameScenes = new(EnumDef.sceneNameComparer);

    /// <summary>Lights that flicker on.</summary>
    private List<Node> _flashLights = [];

    /// <summary>Lights that come on after a moment.</summary>
    private List<Node> _delayLights = [];

    public readonly Dictionary<FlashName, FlashObject> allFlashObjects = new(EnumDef.flashNameComparer);

    private readonly List<ElevatorControll> _elevatorControll = [];
    private readonly Dictionary<string, List<Npc>> _inSceneNpc = [];

    /// <summary>Null until the first scene is entered.</summary>
    public SceneBase? atSceneBase;

    /// <summary>The job agency's boards.</summary>
    public List<Recruitment> recruitments = [];

    public SceneName? atScene => atSceneBase?.sceneName;

    /// <summary>The template of every scene, in the order that <see cref="Init"/> builds them.</summary>
    public static IEnumerable<string> Scenes => ContentFolder.List(SceneFolder).Select(file => Path.ChangeExtension(file, null));

    /// <summary>
    /// What <see cref="Init"/> does, in its order, a short step each. Every scene is taken in the first, so that their start
    /// hooks all find one another.
    /// </summary>
    public static IEnumerable<Action> InitSteps =>
    [
        () => instance.TakeScenes(),
        .. SceneTable.Entries.Select<SceneTable.Entry, Action>(entry => () => instance.RegisterScene(entry)),
        () => instance.RegisterTeleportPoints(),
        () =>
        {
            instance.RegisterNpcs();
            instance.FindLights();
            instance.BindOpeningHours();
        },
    ];

    /// <summary>Builds every scene file under this node, side by side, and fills the registry from them.</summary>
    public void Init()
    {
        foreach (var step in InitSteps)
        {
            step();
        }
    }

    public void OnShowScene(SceneName sceneName)
    {
        atSceneBase?.OnHide();
        if (IsPauseTimeScene())
        {
            GameTimerManager.Instance.OnContinueTime();
        }

        if (sceneName is SceneName.主街道 or SceneName.后巷)
        {
            GameManager.instance.flare.Position = sceneName == SceneName.主街道 ? MainStreetFlare : BackStreetFlare;
        }

        SceneBase? scene = null;
        if (sandboxScenes.TryGetValue(sceneName, out var sandbox))
        {
            scene = sandbox;
        }

        if (_fixedScenes.TryGetValue(sceneName, out var fixedScene))
        {
            scene = fixedScene;
        }

        if (_gameScenes.TryGetValue(sceneName, out var game))
        {
            scene = game;
        }

        scene?.OnShow();
        atSceneBase = scene;
        TaskPanel.Instance.OnUpdateShortPath();
        if (IsPauseTimeScene())
        {
            GameTimerManager.Instance.OnPauseTime(true);
        }
    }

    public bool IsPauseTimeScene() =>
        atSceneBase is { sceneType: SceneType.Game } or { sceneName: SceneName.家庭室外 or SceneName.家 or SceneName.荒野 };

    public void OnUpdate() => atSceneBase?.OnUpdate();

    public void OnLateUpdate() => atSceneBase?.OnLateUpdate();

    public void OnResetAllFacility()
    {
        foreach (var scene in sandboxScenes.Values)
        {
            scene.OnResetFacilities();
        }

        _elevatorControll.ForEach(lift => lift.OnReset());
    }

    public Node? OnGetSceneTransformByPath(string targetPath) => Node.Find(targetPath);

    public Dictionary<string, List<Npc>> OnGetInSceneNpcs() => _inSceneNpc;

    public List<SceneBase> OnGetAllScene() => _allSceneBase;

    private void TakeScenes()
    {
        _allSceneBase.Clear();
        sandboxScenes.Clear();
        _fixedScenes.Clear();
        _gameScenes.Clear();
        allFlashObjects.Clear();
        _elevatorControll.Clear();
        foreach (string scene in Scenes)
        {
            Prebuilt.Instantiate(scene, Node);
        }
    }

    private void RegisterScene(SceneTable.Entry entry)
    {
        if (Node.Find(entry.Root) is not { } root)
        {
            return;
        }

        var scene = entry.Create();
        scene.Init(root, entry.Name, entry.Type);
        _allSceneBase.Add(scene);
        switch (scene)
        {
            case SandboxScene sandbox:
                sandboxScenes[entry.Name] = sandbox;
                break;
            case FixedScene fixedScene:
                _fixedScenes[entry.Name] = fixedScene;
                break;
            case GameScene game:
                _gameScenes[entry.Name] = game;
                break;
        }

        if (scene is ElevatorScene)
        {
            _elevatorControll.Add(root.Require<ElevatorControll>());
        }
    }

    private void RegisterTeleportPoints()
    {
        foreach (var point in Node.AllInChildren<FlashObject>(includeInactive: true).ToList())
        {
            point.OnInit();
            if (!allFlashObjects.TryAdd(point.myFlashName, point))
            {
                // The point, then the names of its great-grandparent, grandparent, parent and its own.
                string[] names = [.. Enumerable.Repeat("", 4).Concat(point.Node.Path.Split('/')).TakeLast(4)];
                Log.Error(string.Format(CultureInfo.InvariantCulture, "key{0}  重复传送点{1}/{2}/{3}/{4}", point.myFlashName,
                    names[0], names[1], names[2], names[3]));
            }
        }
    }

    private void RegisterNpcs()
    {
        foreach (var sameId in Node.AllInChildren<Npc>(includeInactive: true).GroupBy(npc => npc.npcID))
        {
            _inSceneNpc[sameId.Key] = [.. sameId];
        }
    }

    private void BindOpeningHours()
    {
        foreach (var hours in TimeControllData.Instance.objectStateDatas)
        {
            if (Node.Find(hours.targetPath) is { } venue)
            {
                hours.OnInit(venue);
            }
            else
            {
                Log.Error($"找不到路径{hours.targetPath}的动画");
            }
        }
    }

    /// <summary>A lane of street traffic; positions run along the lane's local z.</summary>
    public sealed class LaneData
    {
        public Node laneTransform = null!;
        public Node? lastVehicle;
        public float startPos;
        public float endPos;
        public int maxCapacity;
    }
}
