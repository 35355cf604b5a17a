namespace Daywage.Game;

/// <summary>The scene graph: which scene leads to which, and the cheapest way from one to another.</summary>
public sealed class SceneNodeManager : Singleton<SceneNodeManager>
{
    private const int Unreached = int.MaxValue;

    private readonly OrderedDictionary<SceneName, SceneNodeConfig> _sceneNodeConfigs = [];

    // The hops, each under its two scenes' names joined by "-", such as "主街道-后巷".
    private readonly Dictionary<string, SceneNodeConfig.FlashData> _pathByFlashName = [];

    // The graph is fixed once read, and passers-by ask for ways at every change of their routines, so all are found at once.
    private readonly Dictionary<(SceneName, SceneName), IReadOnlyList<SceneNodeConfig.FlashData>> _ways = [];

    public void Init() => Init(SceneNodeConfigData.Instance.sceneNodes);

    public void Init(IEnumerable<SceneNodeConfig> sceneNodes)
    {
        _sceneNodeConfigs.Clear();
        _pathByFlashName.Clear();
        _ways.Clear();
        foreach (var node in sceneNodes)
        {
            // A scene named by a second node, or a neighbour listed twice, keeps what came first.
            if (!_sceneNodeConfigs.TryAdd(node.thisSceneName, node))
            {
                continue;
            }

            foreach (var (neighbour, hop) in node.connectionScene.Zip(node.flashDatas))
            {
                _pathByFlashName.TryAdd(EdgeKey(node.thisSceneName, neighbour.thisSceneName), hop);
            }
        }

        foreach (var start in _sceneNodeConfigs.Keys)
        {
            MapWaysFrom(start);
        }
    }

    /// <summary>The hops in walking order: null within one scene, empty when there is no way.</summary>
    public IReadOnlyList<SceneNodeConfig.FlashData>? OnGetShortestPath(SceneName startSceneName, SceneName endSceneName)
    {
        if (startSceneName == endSceneName)
        {
            return null;
        }

        return _ways.GetValueOrDefault((startSceneName, endSceneName), []);
    }

    public string? OnGetMoodSprite(SceneName targetSceneName) => _sceneNodeConfigs.GetValueOrDefault(targetSceneName)?.OnGetRandomMood();

    /// <summary>
    /// Searches on past every end, which leaves each way as the search that stops at its end finds it: a scene's way is settled
    /// when it leaves the open list, and no later scene can offer a cheaper one.
    /// </summary>
    private void MapWaysFrom(SceneName start)
    {
        var cameFrom = Search(start, end: null);
        foreach (var end in _sceneNodeConfigs.Keys)
        {
            List<SceneName> scenes = [end];
            for (var scene = end; cameFrom.TryGetValue(scene, out var previous); scene = previous)
            {
                scenes.Insert(0, previous);
            }

            _ways[(start, end)] = scenes.Zip(scenes.Skip(1), (from, to) => _pathByFlashName[EdgeKey(from, to)]).ToList().AsReadOnly();
        }
    }

    private static string EdgeKey(SceneName from, SceneName to) => $"{from}-{to}";

    private Dictionary<SceneName, SceneName> Search(SceneName start, SceneName? end)
    {
        var cameFrom = new Dictionary<SceneName, SceneName>();
        var distances = new Dictionary<SceneName, int> { [start] = 0 };
        int DistanceTo(SceneNodeConfig node) => distances.GetValueOrDefault(node.thisSceneName, Unreached);

        List<SceneNodeConfig> open = [.. _sceneNodeConfigs.Values];
        while (open.Count > 0)
        {
            // The sort is stable, which is what decides between routes of equal cost.
            open = [.. open.OrderBy(DistanceTo)];
            var nearest = open[0];
            open.RemoveAt(0);
            if (nearest.thisSceneName == end || DistanceTo(nearest) == Unreached)
            {
                break;
            }

            foreach (var (neighbour, hop) in nearest.connectionScene.Zip(nearest.flashDatas))
            {
                int distance = DistanceTo(nearest) + hop.weights;
                if (distance < DistanceTo(neighbour))
                {
                    distances[neighbour.thisSceneName] = distance;
                    cameFrom[neighbour.thisSceneName] = nearest.thisSceneName;
                }
            }
        }

        return cameFrom;
    }
}
