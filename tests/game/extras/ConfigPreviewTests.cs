using Daywage.Game;
using static Daywage.Game.EnumDef;
using static Daywage.Game.PasserbyConfigData;

namespace Daywage.Tests;

public sealed class ConfigPreviewTests : EngineTest
{
    [Fact]
    public void SceneUseCountsEverySlotAndNamesEachKindOnce()
    {
        PasserbyConfig Kind(string name, params SceneName[][] slots) => new()
        {
            name = name,
            pathDatas = [.. slots.Select(scenes => new PasserbyConfig.PathData
            {
                sceneWeights = [.. scenes.Select(scene => new PasserbyConfig.PathData.SceneWeight { sceneName = scene })],
            })],
        };

        var lines = ConfigPreviews.SceneUse([Kind("A", [SceneName.公园, SceneName.主街道], [SceneName.公园]), Kind("B", [SceneName.公园])]);
        Assert.Equal(["公园--次数:3--涉及路人-A-B", "主街道--次数:1--涉及路人-A"], lines);
    }

    [Fact]
    public void AnItemSearchMatchesANameOrAWholeIdAndListsTheLargestIdFirst()
    {
        var all = ConfigPreviews.Items().ToList();
        Assert.Equal(BagItemConfigData.Instance.bagItemConfigs.Count, all.Count);
        Assert.Equal(all.OrderByDescending(row => long.Parse(row.ID)).Select(row => row.ID), all.Select(row => row.ID));

        var kite = Assert.Single(ConfigPreviews.Items("Kite"));
        Assert.Equal([kite.ID], ConfigPreviews.Items(kite.ID).Where(row => !row.Name.Contains(kite.ID)).Select(row => row.ID));
        Assert.Empty(ConfigPreviews.Items(kite.ID[..^1] + "x"));
        Assert.All(ConfigPreviews.Items(type: BagItemConfig.ItemType.任务物品), row => Assert.Equal("任务物品", row.Kind));
    }
}
