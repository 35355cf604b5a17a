/*
 * Builds a fresh account record from the game's configuration and brings a stored one up to it
 * when content has been added. On login, Load reads and adopts the record, then OnCheckIncrease
 * runs Grow on it in place and starts a forced upload only if Grow reports a change. The resets
 * swap in new lists or a whole new record on the shared saveData. GameController's configuration
 * must be ready before any of this runs.
 */
using static Daywage.Game.CloudSaveManager.SaveData;

namespace Daywage.Game;

public sealed partial class CloudSaveManager
{
    private static IEnumerable<NpcConfig> TaskGivers =>
        GameController.Instance.npcConfigData.npcConfigs.Where(npc => npc.allTask.Count > 0);

    /// <summary>The record of an account that has stored none.</summary>
    public SaveData OnGetDefaulSaveData()
    {
        // ReadAccount passes this record's text as the fallback for an empty account, and sets
        // forceGuideComplete when the text it ends up with differs.
        var config = GameController.Instance;
        var goals = config.endConfigData;
        return new SaveData
        {
            initMoney = SaveManager.StartingMoney,
            maxEarning = SaveManager.StartingMoney,
            graphic = 1,
            effect = 1,
            sound = true,
            firstSet = true,
            adPersonalized = true,
            getHonerAdsCount = 5,
            earnEnough = new(0, goals.earnEnoughCondition, nameof(SaveData.earnEnough)),
            repayMent = new(0, goals.repayMentCondition, nameof(SaveData.repayMent)),
            taskComplete = new(0, goals.taskCompleteCondition, nameof(SaveData.taskComplete)),
            addFurniture = new(0, goals.addFurnitureCondition, nameof(SaveData.addFurniture)),
            unLockFurnitureData = [.. Enum.GetValues<FurnitureConfigData.FurnitureType>().Select(type => new FurnitureData(type, 0))],
            npcTaskDatas = NewTaskProgress(),
            wardrobeDatas = [.. config.wardrobeConfigData.AllCards.Select(
                card => new WardrobeData(card.clothingType, card.id, card.initUnlock, card.initUpgrade, card.cardType))],
            panelGuideAvailable = true,
            guideAvailable = [.. config.guideConfigData.guideConfigs.Select(_ => true)],
            guideArrow = [.. config.guideConfigData.guideArrowConfigs.Select(_ => -1)],
            partTimeOpen = [.. config.partTimeConfigData.partTimeConfigs.Select(_ => false)],
        };
    }

    /// <summary>Brings a loaded record up to the current configuration, and uploads it if that changed it.</summary>
    public void OnCheckIncrease()
    {
        if (Grow(saveData))
        {
            OnUpLoadDataForce(null, checkDui: false);
        }
    }

    /// <summary>Task progress and part-time jobs start afresh with each run. The caller uploads.</summary>
    public void RstNpcEventInEachGame()
    {
        saveData.partTimeOpen = [.. saveData.partTimeOpen.Select(_ => false)];
        saveData.npcTaskDatas = NewTaskProgress();
    }

    /// <summary>
    /// The callback runs only once the upload has succeeded; offline or after a failure it is not
    /// called, though the record in memory is already reset.
    /// </summary>
    public void OnClearData(Action? call)
    {
        saveData = OnGetDefaulSaveData();
        OnUpLoadData(checkDui: false, call);
    }

    internal static bool Grow(SaveData account)
    {
        var config = GameController.Instance;
        var changed = false;
        foreach (var npc in TaskGivers)
        {
            var progress = account.npcTaskDatas.Find(tasks => tasks.npcId == npc.npcId);
            // A missing entry gives null, which differs from any count, so a new NPC counts as a
            // change just as a stored 3 against a configured 5 does.
            changed |= progress?.maxTaskCount != npc.allTask.Count;
            progress?.maxTaskCount = npc.allTask.Count;
            if (progress == null)
            {
                account.npcTaskDatas.Add(new NpcTaskData(npc.npcId, npc.allTask.Count));
            }
        }

        // The right side of |= runs even when changed is already true; with || the growing itself
        // would be skipped.
        changed |= account.partTimeOpen.GrowTo(config.partTimeConfigData.partTimeConfigs, _ => false);

        // A card that is new to an older account always comes locked.
        var newCards = config.wardrobeConfigData.AllCards.Select(card => new WardrobeData(card.clothingType, card.id));
        // Equality is by id and clothing type, so owned cards keep their levels. Added cards start
        // at curLevel 0, which makes GetNewDrawData below raise them to 1 and report the change.
        account.wardrobeDatas.AddRange([.. newCards.Except(account.wardrobeDatas)]);
        // Cards no longer configured are passed over but stay in the record.
        foreach (var card in account.wardrobeDatas.Where(card => GameDataManager.Instance.HasWardrobeConfig(card.Key)))
        {
            changed |= card.GetNewDrawData(GameDataManager.Instance.OnGetWardrobeConfig(card.Key).cardType, isInit: false);
        }

        return changed;
    }

    private static List<NpcTaskData> NewTaskProgress() => [.. TaskGivers.Select(npc => new NpcTaskData(npc.npcId, npc.allTask.Count))];
}
