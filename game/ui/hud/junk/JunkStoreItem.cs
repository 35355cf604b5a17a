/*
 * Shows one kind of junk with its price after the day's change, and sells it from the bag piece by
 * piece. Init finds the child nodes on its first call, then stores the price and paints the row. A
 * press goes to OnSell, which checks the bag afresh, takes a piece and pays the stored price.
 */
namespace Daywage.Game;

/// <summary>One kind of junk on the dealer's list. Its button sells one piece.</summary>
public sealed class JunkStoreItem : Component
{
    private const float ArrowBob = 4;
    private const string SellText = "121";

    private Image icon = null!;
    private Label name = null!;
    private Label price = null!;
    private Label rate = null!;

    /// <summary>How many pieces the bag holds, on the icon.</summary>
    private Label count = null!;
    private UiRect arrow = null!;
    private JunkStoreItemHandler _junkStoreItemHandler = null!;
    private Label _sellText = null!;
    private Button _sellBtn = null!;
    private JunkConfigData.JunkConfig junkConfig = null!;
    private int _calPrice;
    private Tween? _arrowTween;

    private BagItemConfig Item => junkConfig.bagItemConfig;

    /// <summary>
    /// Read from the bag at each use, so a sale goes by the present stock and not by the count
    /// given to Init.
    /// </summary>
    private int Held => BagWindow.Instance.OnGetItemCount(Item.ID);

    /// <param name="rate">Today's change of price, in percent.</param>
    /// <param name="count">How many pieces of it the bag holds.</param>
    public void Init(JunkConfigData.JunkConfig junkConfig, int rate, int count)
    {
        if (_sellBtn == null)
        {
            Bind();
        }

        this.junkConfig = junkConfig;
        _sellText.Key = SellText;
        _junkStoreItemHandler.Init(Item);
        icon.SetPicture(Item.icon);
        name.Text = Item.OnGetLocailzationName();
        // A base price of 10 at -35 percent gives 6.5, cut to 6; the result is never below 1. The
        // label and the sale share this number.
        _calPrice = Junk.Price(junkConfig.recyclePrice, rate);
        price.SetNumber(_calPrice);
        ShowRate(rate);
        ShowHeld(count);
    }

    private void Bind()
    {
        icon = Node.Child<Image>("Icon/image");
        name = Node.Child<Label>("name");
        price = Node.Child<Label>("Price/text");
        rate = Node.Child<Label>("Rate/text");
        count = Node.Child<Label>("Icon/count");
        arrow = Node.Child("Rate/Icon/image").Rect;

        // The whole icon disc answers the press, the count on it too.
        _junkStoreItemHandler = Node.Child("Icon").GetOrAdd<JunkStoreItemHandler>();
        _sellText = Node.Child<Label>("Sell/text");
        _sellBtn = Node.Child<Button>("Sell");
        _sellBtn.OnClick(OnSell);
    }

    private void OnSell()
    {
        if (Held <= 0)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.NoneToSell));
            return;
        }

        // Read before the bag changes, so held - 1 is what remains: with 3 held, the row shows 2.
        int held = Held;
        BagWindow.Instance.OnDecrease(Item.ID, 1);
        ShowHeld(held - 1);
        UiManager.instance.OnMoneyChange(_calPrice, GameController.Instance.transactionSprite, UiManager.CoinSource);
        ThinkingAnalyticsManager.Instance.OnUploadEventMoneyChange("selltrash", _calPrice);
    }

    private void ShowHeld(int held)
    {
        count.SetNumber(held);
        // Zero only dims the button; its handler stays, and OnSell answers with a notice.
        _sellBtn.Node.Group.Alpha = held > 0 ? 1 : 0.4f;
    }

    private void ShowRate(int gain)
    {
        var color = Palette.Get(gain > 0 ? "gain" : gain < 0 ? "loss" : "muted");
        (rate.Text, rate.Color) = ($"{gain}%", color);

        // One sign drives flip and bob: a gain flips the arrow and moves it from -4 to 4, a loss
        // leaves it unflipped and moves it from 4 to -4.
        float down = gain > 0 ? -1 : 1;
        // The bob loops without end, so the earlier one must stop before another drives the same
        // offset.
        _arrowTween?.Kill();
        arrow.Node.Active = gain != 0;
        arrow.Node.Require<Image>().Color = color;
        arrow.Node.LocalScale = new Vector3(1, down, 1);
        arrow.Offset = new Vector2(0, ArrowBob * down);
        _arrowTween = arrow.OffsetTo(new Vector2(0, -ArrowBob * down), 0.5f).WithEase(Ease.OutQuad).WithLoops(-1, LoopKind.Yoyo).For(arrow.Node);
    }
}
