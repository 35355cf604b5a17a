namespace Daywage.Game;

// Steps that the front-ends of beds, baths, seats and machines share.
public partial class Npc
{
    protected static Player Player => PlayerManager.Instance.myPlayer;
    protected static PlayerConfigData Poses => PlayerConfigData.Instance;

    /// <summary>On selection, makes this object the only one that answers a world event.</summary>
    protected static void AnswerIf(bool isSelected, int worldEvent, Action<object?> handler)
    {
        if (isSelected)
        {
            EventSystem.Register(worldEvent, handler, isCover: true);
        }
    }

    /// <summary>Tells the player if it is not.</summary>
    protected static bool IsFree(bool isFree, string refusalTextId)
    {
        if (!isFree)
        {
            Refuse(refusalTextId);
        }

        return isFree;
    }

    protected static void StandPlayerAt(Vector3 place)
    {
        Player.OnSetPos(Floors.At(place)?.Snap(place) ?? place);
        Player.PlayIdle();
    }

    /// <summary>On selection, makes this seller's goods the ones that the shopping window shows.</summary>
    protected void StockShopIf(bool isSelected)
    {
        if (isSelected)
        {
            ShoppingWindow.Instance.OnSetShopItemConfig(GameDataManager.Instance.OnGetShopItemConfig(npcID));
        }
    }

    protected static bool TryPay(int amount, string? sprite = null) => UiManager.instance.OnPayOrOfferAd(amount, sprite);

    protected static void Refuse(string textId) => UiManager.instance.OnShowNotification(Texts.Ui(textId), 1);

    /// <summary>Rolls the facility's buffs, and takes half its usual length off the ailment that it eases.</summary>
    protected static void GrantFacilityReward(FacilityConfigData.FacilityConfig facility)
    {
        if (facility.isBuff)
        {
            BuffWindow.Instance.OnCheckGetBuff(facility.buffSates);
        }

        if (facility.removeBuffConfig is { } eased)
        {
            BuffWindow.Instance.OnReduceBuffTime(eased.id, (int)(eased.continueTime / 2), facility.OnGetLocailzationreduceTip());
        }
    }
}
