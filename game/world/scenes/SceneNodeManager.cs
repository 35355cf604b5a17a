namespace Daywage.Game;

/// <summary>The scene graph: which scene leads to which, and the cheapest way from one to another.</summary>
public sealed class SceneNodeManager : Singleton<SceneNodeManager>
{
    private const int Unreached = int.MaxValue;

    private readonly OrderedDictionary<SceneName, SceneNodeConfig> _sceneNodeConfigs = [];

    // The graph is fixed once read, and passers-by ask for ways at every change of their routines, so all are found at once.
    private readonly Dictionary<(SceneName, SceneName), IReadOnlyList<SceneNodeConfig.FlashData>> _ways = [];

    public void Init() => Init(SceneNodeConfigData.Instance.sceneNodes);

    public void Init(IEnumerable<SceneNodeConfig> sceneNodes)
    {
        _sceneNodeConfigs.Clear();
        _ways.Clear();
        foreach (var node in sceneNodes)
        {
            _sceneNodeConfigs.TryAdd(node.thisSceneName, node);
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
            List<SceneNodeConfig.FlashData> hops = [];
            for (var scene = end; cameFrom.TryGetValue(scene, out var step); scene = step.Scene)
            {
                hops.Insert(0, step.Hop);
            }

            _ways[(start, end)] = hops.AsReadOnly();
        }
    }

    private Dictionary<SceneName, (SceneName Scene, SceneNodeConfig.FlashData Hop)> Search(SceneName start, SceneName? end)
    {
        var cameFrom = new Dictionary<SceneName, (SceneName, SceneNodeConfig.FlashData)>();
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
                    cameFrom[neighbour.thisSceneName] = (nearest.thisSceneName, hop);
                }
            }
        }

        return cameFrom;
    }
}
