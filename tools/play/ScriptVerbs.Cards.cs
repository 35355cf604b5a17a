/*
 * Edits the wardrobe cards in the save directly, then calls the store window's and the player's
 * load methods on the result.
 */
using Daywage.Game;

namespace Daywage.Tools;

internal sealed partial class ScriptVerbs
{
    /// <summary>Gives the player the card with that gift effect, at a level, and puts it on.</summary>
    public void Wear(string effectId, int level = 1)
    {
        var cards = CloudSaveManager.instance.saveData.wardrobeDatas;
        // Of several cards with the effect, the first in the list is taken.
        var worn = cards.Find(card => card.Config.efftectId == effectId) ?? throw new PlayFailure($"no card has the effect {effectId}");
        if (level < 1 || level > worn.maxLevel)
        {
            throw new PlayFailure($"the card with the effect {effectId} has the levels 1 to {worn.maxLevel}");
        }

        // This takes off the chosen card too, being of its own type, so it must come before
        // isEquip is set.
        cards.FindAll(card => card.clothingType == worn.clothingType).ForEach(card => card.isEquip = false);
        (worn.unLock, worn.isEquip, worn.curLevel, worn.isMax) = (true, true, level, level == worn.maxLevel);
        StoreWindow.Instance.OnLoadWardrobeData();
        PlayerManager.Instance.OnLoadData();
    }
}
