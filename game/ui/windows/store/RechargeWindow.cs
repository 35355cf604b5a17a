/*
 * Pays honour for rewarded ads and keeps the day's allowance in the saves. Opening the window
 * starts CheckAdsDaily, which asks for the server's time and refills the allowance on a new day.
 * WatchAd only shows a notice until that check has set _isGetDailAds, then passes OnGetAdsReward
 * to the ad. The reward is added and uploaded, and the upload's callback starts the check again.
 */
namespace Daywage.Game;

/// <summary>Honour for watching ads: five a day by the server's calendar, each one worth more than the last.</summary>
public sealed class RechargeWindow : Panel<RechargeWindow>
{
    private const int HonourAdType = 1;
    /// <summary>
    /// Has to equal StoreWindow's ChestsADay, because OnDraw_ADV gives the free chest only while
    /// the count equals that number.
    /// </summary>
    private const int BoxChestsADay = 10;
    private const int DailyAds = 5;
    private const float CountUpSeconds = 0.5f;

    /// <summary>Opened from the home screen, to which closing returns.</summary>
    public bool isOpenFromHome;

    /// <summary>Run instead of returning home; nobody passes one.</summary>
    public Action? returnDrawCard;

    private Label _honorText = null!;
    private Node _adsBtn = null!;
    private Label _adsCount = null!;
    /// <summary>
    /// Holds one delegate, so the escape stack is given the same object to push and to remove.
    /// </summary>
    private Action _hideAndShowHome = null!;

    /// <summary>Today's allowance has been checked against the server during this opening.</summary>
    private bool _isGetDailAds;

    /// <summary>The server's time at the last check, in Unix milliseconds.</summary>
    private long _atAdsTimeSeconds;

    private static CloudSaveManager.SaveData Account => CloudSaveManager.instance.saveData;

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    /// <summary>30 for the last ad of the day, and 5 less for each one left after it.</summary>
    public static int RewardFor(int adsLeft) => adsLeft is >= 1 and <= DailyAds ? 30 - 5 * (adsLeft - 1) : 0;

    public void OnShow(Action? returnDrawCard, bool isFromHome)
    {
        this.returnDrawCard = returnDrawCard;
        SoundManager.instance.Play(SoundId.WindowOpen);
        SetShown(true);
        _honorText.SetNumber(Account.honor);
        _myTransform.Child("LeftAxis").SwingIn(-10);
        isOpenFromHome = isFromHome;
        // Only an opening from home joins the escape stack, and OnHideAndShowHome takes it off
        // again; Close uses a plain OnHide for the others.
        if (isFromHome)
        {
            Main.instance.OnPushEscapeStack(_hideAndShowHome);
        }

        if (PropertyPanel.Instance.isShow)
        {
            PropertyPanel.Instance.OnIsProminent(false);
        }

        OnCheckAdsDaily();
    }

    public override void OnShow() => OnShow(null, isFromHome: false);

    /// <summary>Renews the day's ads once the server says that a new day has begun. Runs in the background.</summary>
    public void OnCheckAdsDaily() => CheckAdsDaily().Forget();

    public void OnGetAdsReward()
    {
        // Read before the count drops, since the count sets the price: 5 left pays 30 - 5 * 4 = 10
        // and 1 left pays 30, so a full day gives 10 + 15 + 20 + 25 + 30 = 100.
        var reward = RewardFor(Account.getHonerAdsCount);
        Account.honor += reward;
        _honorText.SetNumber(Account.honor);
        Account.getHonerAdsCount--;
        CloudSaveManager.instance.OnUpLoadDataForce(() =>
        {
            _honorText.Node.Parent?.Pop();
            var shown = int.TryParse(_honorText.Text, out var number) ? number : Account.honor;
            Tween.To(() => shown, value => _honorText.SetNumber(shown = value), Account.honor, CountUpSeconds).WithEase(Ease.Linear);
            OnCheckAdsDaily();
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.HonorGained, reward));
        }, checkDui: true);
    }

    public override void OnHide()
    {
        SetShown(false);
        // Rewards change the balance that the store also displays, so its text is refreshed on
        // closing.
        StoreWindow.Instance.OnRefreshHonorText();
    }

    public void OnHideAndShowHome()
    {
        Main.instance.OnRemoveFromEscapeStack(_hideAndShowHome);
        SoundManager.instance.Play(SoundId.Click);
        if (returnDrawCard != null)
        {
            returnDrawCard();
            return;
        }

        HomePanel.Instance.OnShow();
        OnHide();
    }

    protected override void Bind()
    {
        _hideAndShowHome = OnHideAndShowHome;
        _honorText = LabelAt("LeftAxis/Content/Honor/text");
        _adsBtn = _myTransform.Child("LeftAxis/Content/AddHonorBtn");
        _adsCount = LabelAt("LeftAxis/Content/AddHonorBtn/text");
        OnClick("RightAxis/Close", Close);
        OnClick("LeftAxis/Content/AddHonorBtn", WatchAd);
    }

    private async Task CheckAdsDaily()
    {
        _adsBtn.Active = true;
        ShowAdsLeft();
        // Cleared before the wait, so no ad can start on an unchecked allowance. If no server time
        // comes back, it stays false until a later check succeeds.
        _isGetDailAds = false;
        if (await ServerDay.NowAsync() is not { } now)
        {
            return;
        }

        _atAdsTimeSeconds = now;
        var isNewDay = ServerDay.IsNewDay(Account.adsDailyTimeSeconds, now, ServerDay.LastRenewed);
        // A maximum of 0 means this run has no allowance yet. Setting it must come before the
        // new-day branch, which copies the maximum and would otherwise refill the account with 0.
        if (Run.getHonerAdsMaxCount == 0)
        {
            Run.getHonerAdsMaxCount = Run.getMoneyAdsCount = Run.getMoneyAdsMaxCount = DailyAds;
            Account.getHonerAdsCount = DailyAds;
        }

        if (isNewDay)
        {
            Account.getHonerAdsCount = Run.getHonerAdsMaxCount;
            // The next check measures from this renewal; with the old time kept, it could renew
            // the same day twice.
            Account.adsDailyTimeSeconds = _atAdsTimeSeconds;
            Account.getBoxAdsCount = BoxChestsADay;
            ShowAdsLeft();
            StoreWindow.Instance.OnRefreshBoxPrice();
        }

        _isGetDailAds = true;
    }

    private void ShowAdsLeft() => _adsCount.Text = Texts.Ui(UiText.HonorAdsLeft, Account.getHonerAdsCount, Run.getHonerAdsMaxCount);

    private void WatchAd()
    {
        if (!_isGetDailAds)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.AdNotReady));
        }
        else if (Account.getHonerAdsCount <= 0)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.AdTakenToday));
        }
        else
        {
            RewardedAd.Watch(HonourAdType, OnGetAdsReward);
        }
    }

    private void Close()
    {
        if (isOpenFromHome)
        {
            OnHideAndShowHome();
            return;
        }

        OnHide();
        if (PropertyPanel.Instance.isShow)
        {
            // Reverses the false given in OnShow, unless OnGetPageOnShow reports true for the
            // store.
            PropertyPanel.Instance.OnIsProminent(!StoreWindow.Instance.OnGetPageOnShow());
        }
    }
}
