namespace Daywage.Game;

// Steps that the front-ends of beds, baths, seats and machines share.
public partial class Npc
{
    protected static bool TryPay(int amount, string? sprite = null) => UiManager.Instance.OnPayOrOfferAd(amount, sprite);

    protected static void Refuse(string textId) => UiManager.Instance.OnShowNotification(Texts.Ui(textId), 1);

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
