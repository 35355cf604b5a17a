using static Daywage.Game.CloudSaveManager.SaveData;
using static Daywage.Game.FurnitureConfigData;

namespace Daywage.Game;

public sealed partial class HomePanel
{
    private const int HighestOfferedLevel = 100;

    /// <summary>The next levels of those pieces that are furthest behind. Better pieces wait even when these have no next level.</summary>
    public static List<FurnitureConfig> FurnitureUpgrades(List<FurnitureData> owned)
    {
        var lowest = owned.Select(piece => piece.level).Append(HighestOfferedLevel).Min();
        return [.. owned.Where(piece => piece.level == lowest)
            .Select(piece => GameDataManager.Instance.OnGetFurnitureConfig(piece.furnitureType, lowest + 1))
            .OfType<FurnitureConfig>()];
    }

    /// <summary>Counts game minutes towards the next offer, which waits for the last one to be dealt with.</summary>
    public void OnCountFurnitureTime(int minutes)
    {
        Run.countFurnitureTime = Run.remainingFurnitureTime > 0 && !Run.isHaveWaitTakeTaskFurniture && !Run.availableTaskFurniture;
        if (!Run.countFurnitureTime)
        {
            return;
        }

        Run.remainingFurnitureTime = Math.Max(0, Run.remainingFurnitureTime - minutes);
        if (Run.remainingFurnitureTime == 0 && FurnitureUpgrades(Account.unLockFurnitureData).Count > 0)
        {
            OnGetFurnitureDialogues();
        }
    }

    /// <summary>Has the wife ask by phone for a better piece of furniture.</summary>
    public void OnGetFurnitureDialogues()
    {
        var upgrades = FurnitureUpgrades(Account.unLockFurnitureData);
        if (upgrades.Count == 0)
        {
            Log.Error("无可升级的家具");
            return;
        }

        var offer = upgrades[Rand.Range(0, upgrades.Count)];
        Run.waitTakeTaskFurniture = new FurnitureData(offer.furnitureType, offer.level);
        PhoneWindow.Instance.OnGetFurnitureDialogues(offer.dialogues, offer.dialoguesTree);
        Run.isHaveWaitTakeTaskFurniture = true;
        SaveManager.Instance.OnSaveDataInGame();
    }

    /// <summary>Makes the piece that was asked for the run's furniture task.</summary>
    public void OnGetNewFurnitureTask()
    {
        Run.isHaveWaitTakeTaskFurniture = false;
        Run.taskFurniture = new FurnitureData(Run.waitTakeTaskFurniture.furnitureType, Run.waitTakeTaskFurniture.level);
        Run.availableTaskFurniture = true;
        SaveManager.Instance.OnSaveDataInGame();
        TaskPanel.Instance.OnShowFurnitureTask();
    }
}
