namespace Daywage.Game;

/// <summary>One kind of junk on the dealer's list. Its button sells one piece.</summary>
public sealed class JunkStoreItem : Component
{
    private const float ArrowBob = 4;

    private BagItemConfig _item = null!;
    private int _calPrice;

    private int Held => BagWindow.Instance.OnGetItemCount(_item.ID);

    /// <param name="rate">Today's change of price, in percent.</param>
    /// <param name="count">How many pieces of it the bag holds.</param>
    public void Init(JunkConfigData.JunkConfig junkConfig, int rate, int count)
    {
        _item = junkConfig.bagItemConfig;
        _calPrice = Junk.Price(junkConfig.recyclePrice, rate);
        Node.Child("Icon").GetOrAdd<JunkStoreItemHandler>().Init(_item);
        Node.Child<Image>("Icon/image").SetPicture(_item.icon);
        Node.Child<Label>("name").Text = _item.OnGetLocailzationName();
        Node.Child<Label>("Price/text").SetNumber(_calPrice);
        ShowRate(rate);
        ShowHeld(count);
    }

    protected override void OnCreated() => Node.Child<Button>("Sell").OnClick(OnSell);

    private void OnSell()
    {
        if (Held <= 0)
        {
            UiManager.Instance.OnShowNotification(Texts.Ui(UiText.NoneToSell));
            return;
        }

        int held = Held;
        BagWindow.Instance.OnDecrease(_item.ID, 1);
        ShowHeld(held - 1);
        UiManager.Instance.OnMoneyChange(_calPrice, GameController.Instance.transactionSprite, UiManager.CoinSource);
        ThinkingAnalyticsManager.Instance.OnUploadEventMoneyChange("selltrash", _calPrice);
    }

    private void ShowHeld(int count)
    {
        Node.Child<Label>("Icon/count").SetNumber(count);
        Node.Child("Sell").Group.Alpha = count > 0 ? 1 : 0.4f;
    }

    private void ShowRate(int rate)
    {
        var color = Palette.Get(rate > 0 ? "gain" : rate < 0 ? "loss" : "muted");
        var label = Node.Child<Label>("Rate/text");
        (label.Text, label.Color) = ($"{rate}%", color);

        var arrow = Node.Child("Rate/Icon/image");
        float down = rate > 0 ? -1 : 1;
        arrow.KillTweens();
        arrow.Active = rate != 0;
        arrow.Require<Image>().Color = color;
        arrow.LocalScale = new Vector3(1, down, 1);
        arrow.Rect.Offset = new Vector2(0, ArrowBob * down);
        arrow.Rect.OffsetTo(new Vector2(0, -ArrowBob * down), 0.5f).WithEase(Ease.OutQuad).WithLoops(-1, LoopKind.Yoyo).For(arrow);
    }
}
