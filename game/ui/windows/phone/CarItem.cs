using static Daywage.Game.GameController;
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

/// <summary>A car in the phone's market or garage.</summary>
public sealed class CarItem : Component
{
    private static readonly Color Gain = new(0.05f, 0.635f, 0.384f, 1);
    private static readonly Color Rise = new(1, 0, 0, 1);

    /// <summary>The car's id, by which the rows are ordered.</summary>
    public int Index { get; private set; }

    public void OnShow(CarItemData data, CarConfig config)
    {
        Index = int.TryParse(config.ID, out var id) ? id : 0;
        Node.Child<Label>("name").Text = Texts.Ui(config.nameLocalizationId);
        Node.Child<Image>("icon").SetPicture(config.icon);
        var price = Node.Child<Label>("price/text");
        price.Text = Texts.Ui(UiText.CarPrice, CommonTool.FormatNumber(data.realPrice));
        bool isUp = data.alreadyOwned ? data.realPrice >= data.purchasePrice : data.fairPrice == CarRules.High;
        bool isDown = data.alreadyOwned ? !isUp : data.fairPrice == CarRules.Low;
        price.Color = !data.alreadyOwned ? Palette.Get("ink") : isUp ? Rise : Gain;
        Node.Child("price/up").Active = isUp;
        Node.Child("price/down").Active = isDown;
        Node.Child<Label>("paid").Text = Texts.Ui(UiText.CarPricePaid, CommonTool.FormatNumber(data.purchasePrice));
        Node.Child("paid").Active = data.alreadyOwned;
        Node.Child("buy").Active = !data.alreadyOwned;
        Node.Child("sell").Active = data.alreadyOwned;
        Node.Child<Button>("buy").OnClick(() => PhoneWindow.Instance.OnConfirmCar(isSell: false, data, config));
        Node.Child<Button>("sell").OnClick(() => PhoneWindow.Instance.OnConfirmCar(isSell: true, data, config));
    }
}
