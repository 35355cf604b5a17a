namespace Daywage.Game;

/// <summary>Takes the player's money at a venue's window.</summary>
public static class Till
{
    /// <summary>Pays, or shows the refusal and offers an ad for money. A price of 0 is refused.</summary>
    public static bool TryPay(int price, string refusal = UiText.NotEnoughMoney) =>
        UiManager.instance.OnPayOrOfferAd(price, GameController.Instance.transactionSprite, refusal);

    /// <summary>Whether the tile can be bought from; if not, the player is told.</summary>
    public static bool IsInStock(VenueRow row)
    {
        if (row.GetSoldOut())
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.SoldOutNotice));
        }

        return !row.GetSoldOut();
    }

    /// <summary>Sends the analytics events of a paid use of a venue.</summary>
    public static void RecordUse(string name, int price)
    {
        ThinkingAnalyticsManager.Instance.OnUploadEventFacilityTrigger(name, price);
        ThinkingAnalyticsManager.Instance.OnUploadEventMoneyChange(name, -price);
    }
}
