using Daywage.Game;

namespace Daywage.Tools;

internal sealed partial class ScriptFunctions
{
    /// <summary>Every card that a draw has brought so far: an unlocked card counts once, and once more for each copy it holds.</summary>
    public static int Copies() => CloudSaveManager.instance.saveData.wardrobeDatas.Sum(card => (card.unLock ? 1 : 0) + card.curNum);

    /// <summary>The saved card with that gift effect.</summary>
    public static CloudSaveManager.SaveData.WardrobeData Card(string effectId) =>
        CloudSaveManager.instance.saveData.wardrobeDatas.Find(card => card.Config.efftectId == effectId)
        ?? throw new PlayFailure($"no card has the effect {effectId}");
}
