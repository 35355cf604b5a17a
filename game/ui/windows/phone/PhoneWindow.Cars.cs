/*
 * Runs the phone's car market, where cars are listed, bought and sold at prices that change over
 * time. BindCars builds the two row lists and the question panel and must run before
 * ShowCarScreen. A purchase or sale goes through SecondConfirm_Car, which moves the money, lets
 * CarRules update the run and then has OnRefreshCar sort the cars again. Prices change in
 * CarRules, either on the clock or after an ad. A saved car and its configuration belong together
 * by having the same index.
 */
using static Daywage.Game.GameController;
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

public sealed partial class PhoneWindow
{
    /// <summary>
    /// The total shown on the refresh button. The refreshes that are left are counted in the run.
    /// </summary>
    private const int CarRefreshAds = 10;
    private const int CarAdType = 5;

    private RowList<CarItem> _ownedCarObjPool = null!;
    private RowList<CarItem> _onsaleCarObjPool = null!;
    private Node _refreshButton = null!;
    private Node _ownedList = null!;
    private Node _shopList = null!;
    /// <summary>The question that a car row's buy or sell button opens.</summary>
    public SecondConfirm_Car confirmItem { get; private set; } = null!;

    /// <summary>
    /// The order matters: entry 3 here describes entry 3 of the run's CarData, so moving entries
    /// would give saved cars another car's name and price.
    /// </summary>
    private static List<CarConfig> Cars => GameController.Instance.cars;

    /// <summary>Re-rolls every car's price: on the clock when a step is due, or at once for a refresh.</summary>
    public void OnVarietyCar(bool isTime) => CarRules.Step(Run, Cars, isTime);

    /// <summary>
    /// Draws a price band, then a multiplier within it, and rounds up: a base price of 1001 at 1.5
    /// gives 1502. The rows on screen keep their old price until OnRefreshCar runs.
    /// </summary>
    public void OnVarietyCar(CarItemData data, CarConfig config) => CarRules.Reroll(data, config);

    /// <summary>Sorts the cars into the garage and the market, in the order they are configured.</summary>
    public void OnRefreshCar()
    {
        // Both lists are emptied because a purchase or sale moves a car from one to the other.
        _ownedCarObjPool.Clear();
        _onsaleCarObjPool.Clear();
        int owned = 0;
        // Saved cars beyond the configured ones are skipped, as they have no entry to show: with
        // 12 saved and 10 configured, indexes 10 and 11 are left out.
        foreach (var (index, car) in Run.CarData.Index().Where(entry => entry.Index < Cars.Count))
        {
            owned += car.alreadyOwned ? 1 : 0;
            (car.alreadyOwned ? _ownedCarObjPool : _onsaleCarObjPool).Add().OnShow(car, Cars[index]);
        }

        _ownedList.Child<Label>("title").Text = Texts.Ui(UiText.OwnedCars, owned);
        _ownedList.Active = _ownedCarObjPool.Rows.Count > 0;
        _shopList.Active = _onsaleCarObjPool.Rows.Count > 0;
    }

    /// <summary>Spends one of the run's refreshes on an ad that gives every car a new price.</summary>
    public void OnWatchCarRefreshAds()
    {
        // The refresh is counted as the ad is requested, while the prices change in the callback.
        Run.getCarRefreshAdsCount--;
        ShowRefreshButton();
        RewardedAd.Watch(CarAdType, OnGetRefreshCartAdsReward);
    }

    public void OnGetRefreshCartAdsReward()
    {
        // Passing false skips the clock check and leaves carDuration alone, so the next timed step
        // still comes when it was due. Step changes data alone, hence the redraw after it.
        OnVarietyCar(isTime: false);
        OnRefreshCar();
    }

    private void BindCars()
    {
        var panel = _carApp.Child("contactPanel");
        _ownedList = panel.Child("item_Lists/Content/scrollView_Have");
        _shopList = panel.Child("item_Lists/Content/scrollView_Shop");
        _ownedCarObjPool = new RowList<CarItem>("items/car-item", _ownedList.Child("Filled"));
        _onsaleCarObjPool = new RowList<CarItem>("items/car-item", _shopList.Child("Filled"));
        _refreshButton = panel.Child<Button>("refresh").OnClick(OnWatchCarRefreshAds).Node;
        confirmItem = new SecondConfirm_Car(panel.Child("secondConfirm"));
    }

    private void ShowCarScreen()
    {
        // Closes a question left open from an earlier visit, whose text may name an outdated
        // price.
        confirmItem.OnHide();
        OnRefreshCar();
        ShowRefreshButton();
        _carApp.Child<ScrollView>("contactPanel/item_Lists").ScrollToStart();
    }

    private void ShowRefreshButton()
    {
        _refreshButton.Active = Run.getCarRefreshAdsCount > 0;
        _refreshButton.Child<Label>("text").Text = Texts.Ui(UiText.CarRefreshesLeft, Run.getCarRefreshAdsCount, CarRefreshAds);
    }

    /// <summary>Asks before a car is bought or sold at today's price.</summary>
    public sealed class SecondConfirm_Car
    {
        private readonly Node _panel;
        private readonly Node _buy;
        private readonly Node _sell;
        /// <summary>
        /// The car and configuration of the latest OnShow. Buy and Sell read them at the click, so
        /// the buttons are wired once in the constructor and OnShow must come first.
        /// </summary>
        private CarItemData? _data;
        private CarConfig? _config;

        public SecondConfirm_Car(Node panel)
        {
            _panel = panel;
            _buy = panel.Child("BG/btns/01");
            _sell = panel.Child("BG/btns/02");
            _buy.Require<Button>().SetListener(Buy);
            _sell.Require<Button>().SetListener(Sell);
            panel.Child<Button>("closeBtn").OnClick(OnHide);
        }

        public void OnShow(bool isSell, CarItemData data, CarConfig config)
        {
            (_data, _config) = (data, config);
            _panel.Active = true;
            _panel.Child("BG").Pop();
            _panel.Child<Image>("BG/icon").SetPicture(config.icon);
            string name = Texts.Ui(config.nameLocalizationId);
            string price = CommonTool.FormatNumber(data.realPrice);
            _buy.Active = !isSell;
            _sell.Active = isSell;
            var text = _panel.Child<Label>("BG/text");
            if (!isSell)
            {
                text.Text = Texts.Ui(UiText.BuyCarQuestion, name, price);
                return;
            }

            // An unchanged price counts as a gain. For a car bought at 10000, a price of 12000
            // shows "up" and red text, and 9000 shows "down" and green.
            bool isGain = data.realPrice >= data.purchasePrice;
            _sell.Child("up").Active = isGain;
            _sell.Child("down").Active = !isGain;
            text.Text = Texts.Ui(UiText.SellCarQuestion, name, isGain ? $"<color=red>{price}</color>" : $"<color=#0DA262>{price}</color>");
        }

        public void OnHide() => _panel.Active = false;

        private void Buy()
        {
            OnHide();
            var (car, config) = (_data!, _config!);
            var run = SaveManager.Instance.saveDataInGame;
            // The payment decides: if it is refused, the car and the run's car totals stay as they
            // were.
            if (!UiManager.instance.OnMoneyChange(-car.realPrice, GameController.Instance.financingSprite, UiManager.CoinSource, isDeal: true))
            {
                UiManager.instance.OnRefusePayment();
                return;
            }

            // Must precede OnRefreshCar, which sorts by the ownership flag set here, and the title
            // event, so that its listeners find the new car counted.
            CarRules.Bought(run, car);
            SoundManager.instance.Play(SoundId.Click);
            Instance.OnRefreshCar();
            SimpleEventSystem.Publish(new UpdateTitleStateEvent());
            var account = CloudSaveManager.instance.saveData;
            // The flag lives in the account's cloud data and not in the run, so the first purchase
            // is reported once per account, even across later runs.
            if (!account.isFirstPurchaseCar)
            {
                account.isFirstPurchaseCar = true;
                ThinkingAnalyticsManager.Instance.OnBuyACar(
                    LocalizationManager.Instance.OnGetText(LocationType.DynamicUi, isChinese: true, config.nameLocalizationId));
            }

            // The payment alone would store the money without the car.
            SaveManager.Instance.OnSaveDataInGame();
        }

        private void Sell()
        {
            OnHide();
            var car = _data!;
            // Pays the current price, not the purchase price.
            UiManager.instance.OnMoneyChange(car.realPrice, GameController.Instance.transactionSprite, UiManager.CoinSource, isDeal: true);
            // Takes the price off what all cars have cost together. With 10000 spent, a sale at
            // 12000 adds 2000 to the earned money and resets the cost to 0; with 30000 spent,
            // 18000 remains and nothing is earned.
            CarRules.Sold(SaveManager.Instance.saveDataInGame, car);
            SoundManager.instance.Play(SoundId.Click);
            Instance.OnRefreshCar();
        }
    }
}
