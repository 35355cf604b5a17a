using static Daywage.Game.MoodConfigData;

namespace Daywage.Game;

/// <summary>One row of the hope window.</summary>
public sealed class HopeUiData : Component
{
    public void OnSetData(InfluenceObject hope)
    {
        var window = HopeWindow.Instance;
        Node.Child<Image>("Icon/image").SetPicture(hope.OnGetIcon());
        Node.Child<Label>("Content/name").Text = hope.OnGetName();
        Node.Child<Label>("Content/text").Text = hope.OnGetLocailzationDetailDescription();
        StatLine.Show(Node.Child("Gains/happiness"), $"+{window.MoodGain(hope)}", byCard: window.effectData is not null);
        // What a fulfilled wish adds to the pay of the next job, until the bonus is at its top; medals come from titles alone.
        var pay = Node.Child("Gains/pay");
        pay.Active = !PropertyPanel.Instance.IsJobBonusFull;
        StatLine.Show(pay, $"+{GameController.Instance.jobPercentage}%");

        var goods = hope is { moodType: MoodType.使用, bagItemConfig: { itemType: BagItemConfig.ItemType.消耗品 } item }
            ? GameDataManager.Instance.OnGetBagItemData(item.ID)
            : null;
        Node.Child("cost").Active = goods is not null;
        if (goods is not null)
        {
            int fee = Hopes.DeliveryFee(goods.price);
            Node.Child<Label>("cost/costInfo/text").SetNumber(goods.price);
            Node.Child<Label>("cost/deliveryInfo/text").SetNumber(fee);
            Node.Child<Button>("cost/deliveryBtn").OnClick(() => window.OnDelivery(goods.price + fee, goods.targetBagItemConfig));
        }
    }
}
