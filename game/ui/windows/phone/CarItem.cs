/*
 * Fills one row for a car, either as owned, with the price paid and a sell button, or as on offer,
 * with a buy button. Both buttons only open the phone window's confirmation, which is told by
 * isSell which deal is meant.
 */
using static Daywage.Game.GameController;
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

/// <summary>A car in the phone's market or garage.</summary>
public sealed class CarItem : Component
{
    /// <summary>
    /// A loss is shown in green and a gain in red.
    /// </summary>
    private static readonly Color Loss = new(0.05f, 0.635f, 0.384f, 1);
    private static readonly Color Gain = new(1, 0, 0, 1);
    private static readonly Color OnOffer = new(0, 0, 0, 1);

    public Label RealPrice = null!;
    public Label PurchasePrice = null!;
    public Label Title = null!;
    public Image Icon = null!;
    public Button Btn_Buy = null!;
    public Button Btn_Sell = null!;
    public Node Obj_Purchase = null!;
    public Node Obj_Buy = null!;
    public Node Obj_Sell = null!;
    public Node Up_Buy = null!;
    public Node Down_Buy = null!;
    public Node Up_Sell = null!;
    public Node Down_Sell = null!;

    /// <summary>The car's id, by which the rows are ordered.</summary>
    public int Index;

    public void OnShow(CarItemData data, CarConfig config)
    {
        // An id that is not a whole number counts as 0 in the ordering.
        Index = int.TryParse(config.ID, out var id) ? id : 0;
        Title.Text = Texts.Ui(config.nameLocalizationId);
        Icon.SetPicture(config.icon);
        RealPrice.Text = Texts.Ui(UiText.CarPrice, CommonTool.FormatNumber(data.realPrice));
        Obj_Purchase.Active = data.alreadyOwned;
        Obj_Sell.Active = data.alreadyOwned;
        Obj_Buy.Active = !data.alreadyOwned;
        if (data.alreadyOwned)
        {
            // An unchanged price counts as a gain: a car bought at 100 shows red and the up arrow
            // at 100, and green and the down arrow at 99.
            bool isLoss = data.realPrice < data.purchasePrice;
            RealPrice.Color = isLoss ? Loss : Gain;
            Down_Sell.Active = isLoss;
            Up_Sell.Active = !isLoss;
            Btn_Sell.OnClick(() => PhoneWindow.Instance.confirmItem.OnShow(isSell: true, data, config));
            PurchasePrice.Text = Texts.Ui(UiText.CarPricePaid, CommonTool.FormatNumber(data.purchasePrice));
        }
        else
        {
            // A fairPrice that is neither High nor Low shows no arrow.
            Up_Buy.Active = data.fairPrice == CarRules.High;
            Down_Buy.Active = data.fairPrice == CarRules.Low;
            RealPrice.Color = OnOffer;
            Btn_Buy.OnClick(() => PhoneWindow.Instance.confirmItem.OnShow(isSell: false, data, config));
        }
    }
}
