/*
 * Checks the lists that give an overview of the config data: scene use by passersby, tasks by
 * character, and the searchable previews of items, characters and buffs. A search is set up
 * through fields on the shared config object, then an update call builds the preview list and, for
 * items and characters, OnSortList puts it in order. The results are compared with the configs
 * themselves, so the tests hold when game data is added.
 */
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

        PasserbyConfigData passersby = new() { passerbyConfigs = [Kind("A", [SceneName.公园, SceneName.主街道], [SceneName.公园]), Kind("B", [SceneName.公园])] };
        // The park is in two slots of A and one of B, which makes 3 uses, yet A is named once.
        Assert.Equal(["公园--次数:3--涉及路人-A-B", "主街道--次数:1--涉及路人-A"], passersby.CheckScene());
    }

    [Fact]
    public void TheTaskOverviewHoldsEveryTaskOnceAndEachCharacterItsOwn()
    {
        var npcs = NpcConfigData.Instance.npcConfigs;
        TaskListData overview = new();
        overview.OnUpdate(npcs);
        // The second update shows that the rows are rebuilt and not appended.
        overview.OnUpdate(npcs);

        Assert.Equal(npcs.SelectMany(npc => npc.allTask).Select(task => task.id), overview.allTaskConfigs.Select(row => row.mapaId));
        // A character with a task that needs thumbs is chosen so that the comparison of needThumb
        // does not only match zeros.
        var giver = npcs.First(npc => npc.allTask.Exists(task => task.needThumb > 0));
        Assert.Equal(giver.allTask.Select(task => (task.id, task.needThumb)), giver.taskPreview.Select(row => (row.mapaId, row.needThumb)));
        Assert.Equal(giver.allTask[0].OnGetLocailzationName(), giver.taskPreview[0].mapaName);
        Assert.Equal((0, ""), (new TaskListData.TaskData(null).needThumb, new TaskListData.TaskData(null).mapaId));
    }

    [Fact]
    public void AnItemSearchMatchesANameOrAWholeIdAndListsTheLargestIdFirst()
    {
        var items = BagItemConfigData.Instance;
        List<BagItemConfigData.BagItemPreview> Search(string text, BagItemConfig.ItemType? type = null)
        {
            (items.searchName, items.isPreviewType, items.previewType) = (text, type != null, type ?? default);
            items.OnUpdateBagItemPreview();
            items.OnSortList();
            return items.bagItemPreviews;
        }

        var all = Search("");
        Assert.Equal(items.bagItemConfigs.Count, all.Count);
        // Ids are compared as numbers, since as text "9" would come before "10" in falling order.
        Assert.Equal(all.OrderByDescending(row => long.Parse(row.ID)).Select(row => row.ID), all.Select(row => row.ID));

        var kite = Assert.Single(Search("Kite"));
        // A whole id finds its own item and no longer id that merely contains it. Rows whose name
        // holds those digits are left out, because they match by name.
        Assert.Equal([kite.ID], Search(kite.ID).Where(row => !row.Name.Contains(kite.ID)).Select(row => row.ID));
        // With its last character changed, as "123" to "12x", the id must find nothing.
        Assert.Empty(Search(kite.ID[..^1] + "x"));
        var tasks = Search("", BagItemConfig.ItemType.任务物品);
        Assert.Equal(items.bagItemConfigs.Count(item => item.itemType == BagItemConfig.ItemType.任务物品), tasks.Count);
        Assert.All(tasks, row => Assert.Equal(BagItemConfig.ItemType.任务物品, row.ItemType));
    }

    [Fact]
    public void TheOtherListsSearchByNameAndTheCharactersAlsoByPartOfAnId()
    {
        var npcs = NpcConfigData.Instance;
        npcs.searchName = "1";
        npcs.OnUpdateNPCPreview();
        npcs.OnSortList();
        // Unlike items, characters match on any part of their id.
        Assert.All(npcs.npcPreviews, row => Assert.True(row.ID.Contains('1') || row.Name.Contains('1')));
        Assert.Equal(npcs.npcPreviews.OrderByDescending(row => long.Parse(row.ID)), npcs.npcPreviews);

        var buffs = BuffConfigData.Instance;
        buffs.searchName = buffs.buffConfigs[0].OnGetLocailzationName();
        buffs.OnUpdateBuffPreview();
        Assert.Contains(buffs.buffPreviews, row => row.Name == buffs.searchName);
        buffs.searchName = "";
        buffs.OnUpdateBuffPreview();
        Assert.Equal(buffs.buffConfigs.Count, buffs.buffPreviews.Count);
    }
}
