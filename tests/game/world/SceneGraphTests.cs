/*
 * Checks the route search between scenes, first on small graphs written as text and then on the
 * game's own configuration. The first test builds nodes from the text and compares the hops
 * returned; the second follows the route for each ordered pair of sandbox scenes through its
 * paired points, to prove that the hops join up.
 */
using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tests;

public class SceneGraphTests : EngineTest
{
    /// <summary>
    /// An edge reads from&gt;to:weight, and the expected text lists the scenes entered. In the
    /// first row the way through 2 costs 1 + 1 = 2, against 3 for the direct edge.
    /// </summary>
    [Theory]
    [InlineData("1>2:1 2>4:1 1>4:3", "2 4")] // two cheap hops beat a dear one
    [InlineData("1>2:1 2>4:1 1>4:2", "4")] // a later route of equal cost does not replace the first
    [InlineData("1>3:1 1>2:1 3>4:1 2>4:1", "2 4")] // of two equally near scenes, the one configured first is taken first
    [InlineData("1>2:1 1>3:0 2>4:1 3>4:2", "3 4")]
    [InlineData("1>2:1 3>4:1", "")]
    public void FindsTheCheapestWayFromScene1ToScene4(string edges, string expected)
    {
        var nodes = Enumerable.Range(1, 4).Select(scene => new SceneNodeConfig { thisSceneName = (SceneName)scene }).ToArray();
        foreach (int[] edge in edges.Split(' ').Select(text => text.Split('>', ':').Select(int.Parse).ToArray()))
        {
            // The two lists run in parallel, a neighbour and its hop sharing an index, so both
            // must be added to together.
            nodes[edge[0] - 1].connectionScene.Add(nodes[edge[1] - 1]);
            nodes[edge[0] - 1].flashDatas.Add(new() { weights = edge[2], arrivalFloor = edge[1] });
        }

        var graph = new SceneNodeManager();
        graph.Init(nodes);

        Assert.Equal(expected, string.Join(' ', graph.OnGetShortestPath((SceneName)1, (SceneName)4)!.Select(hop => hop.arrivalFloor)));
        // A route to the scene itself is null, whereas an unreachable scene gives an empty route.
        Assert.Null(graph.OnGetShortestPath((SceneName)2, (SceneName)2));
    }

    [Fact]
    public void EveryWalkableSceneReachesEveryOtherThroughPointsThatLeadThere()
    {
        var nodes = SceneNodeConfigData.Instance.sceneNodes;
        var partners = GameController.Instance.flashToFlashs.ToDictionary(pair => pair.from, pair => pair.to);
        // Maps each point to the scene it stands in; a point listed twice makes `ToDictionary`
        // throw and fails the test.
        var sceneOf = nodes
            .SelectMany(node => node.flashDatas.SelectMany(hop => hop.flashNames), (node, point) => (point, node.thisSceneName))
            .ToDictionary();
        var scenes = SceneTable.Entries.Where(entry => entry.Type == SceneType.Sandbox).Select(entry => entry.Name).ToList();
        SceneNodeManager.Instance.Init();

        foreach (var (from, to) in scenes.SelectMany(from => scenes.Except([from]), (from, to) => (from, to)))
        {
            var at = from;
            foreach (var hop in SceneNodeManager.Instance.OnGetShortestPath(from, to)!)
            {
                // The lodgers' room may be where a route starts or ends, but not a stop on the
                // way.
                Assert.True(at == from || at != SceneName.小黑屋, $"{from} to {to} cuts through the lodgers' room");
                Assert.All(hop.flashNames, point => Assert.Equal(at, sceneOf[point]));
                // All points of one hop must lead to the same scene, or `Single` fails; that scene
                // is where the next hop has to start.
                at = Assert.Single(hop.flashNames.Select(point => sceneOf[partners[point]]).Distinct());
            }

            Assert.Equal(to, at);
        }
    }
}
