namespace Daywage.Game;

/// <summary>The account's four ladders between runs, their honour, and one ad a day for more of it.</summary>
public sealed class AchievementWindow : Panel<AchievementWindow>
{
    private const string Scroll = "LeftAxis/Content/Scroll";
    private static readonly string[] RowNames = ["earnEnough", "repayMent", "taskComplete", "addFurniture"];

    private readonly List<AchievementRow> _rows = [];
    private Label _honorText = null!;
    private Label _adsButtonText = null!;
    private bool _isGetDailAds;
    private bool _isAllowGetAdsReward;
    private long _atAdsTimeSeconds;

    private static CloudSaveManager.SaveData Account => CloudSaveManager.Instance.saveData;

    private static IReadOnlyList<Ladders.Ladder> AllLadders => Ladders.Of(Account, GameController.Instance.endConfigData);

    public override void OnShow()
    {
        Main.Instance.OnPushEscapeStack(OnHideAndShowHome);
        SoundManager.Instance.Play(SoundId.WindowOpen);
        base.OnShow();
        _myTransform.SwingAxes();
        OnUpdateData();
        OnCheckAdsDaily();
    }

    public void OnHideAndShowHome()
    {
        Main.Instance.OnRemoveFromEscapeStack(OnHideAndShowHome);
        SoundManager.Instance.Play(SoundId.Click);
        HomePanel.Instance.OnShow();
        OnHide();
    }

    /// <summary>Fills the honour and the rows. True when a step is waiting to be claimed.</summary>
    public bool OnUpdateData()
    {
        if (!IsBuilt)
        {
            return false;
        }

        _honorText.SetNumber(Account.honor);
        var ladders = AllLadders;
        bool any = false;
        for (var i = 0; i < _rows.Count; i++)
        {
            any |= _rows[i].OnUpdate(ladders[i]);
        }

        return any;
    }

    public void OnDealData(Ladders.Ladder ladder)
    {
        if (Ladders.Claim(ladder.Record, ladder.Condition, ladder.MaxRound) is not { } step)
        {
            UiManager.Instance.OnShowNotification(Texts.Ui(UiText.NothingToClaim));
            return;
        }

        Account.honor += ladder.Reward;
        CloudSaveManager.Instance.OnUpLoadDataForce(() =>
        {
            ThinkingAnalyticsManager.Instance.OnUploadEventAchievementComplete(ladder.Record.name, step, ladder.Reward);
            CountHonorUp();
            OnUpdateData();
        });
    }

    /// <summary>Asks the server for today's date to see whether today's ad honour is still to be had.</summary>
    public async void OnCheckAdsDaily()
    {
        _adsButtonText.Text = Texts.Ui(UiText.Checking);
        MarkClaimable(_adsButtonText.Node.Parent!.Require<Button>(), false);
        _isGetDailAds = _isAllowGetAdsReward = false;
        if (await ServerDay.NowAsync() is not { } now)
        {
            return;
        }

        _atAdsTimeSeconds = now;
        _isAllowGetAdsReward = ServerDay.IsNewDay(Account.adsDailyTimeSeconds, now, ServerDay.LastClaimed);
        _adsButtonText.Text = Texts.Ui(_isAllowGetAdsReward ? UiText.Claim : UiText.AllClaimed);
        MarkClaimable(_adsButtonText.Node.Parent!.Require<Button>(), _isAllowGetAdsReward);
        _isGetDailAds = true;
    }

    public void OnGetAdsReward()
    {
        UiManager.Instance.OnShowNotification(Texts.Ui(UiText.AdHonorGranted));
        Account.honor += GameController.Instance.adsHonor;
        Account.adsDailyTimeSeconds = _atAdsTimeSeconds;
        CloudSaveManager.Instance.OnUpLoadDataForce(() =>
        {
            CountHonorUp();
            OnCheckAdsDaily();
        });
    }

    protected override void Bind()
    {
        _honorText = LabelAt("RightAxis/Honor/text");
        _adsButtonText = LabelAt($"{Scroll}/watchAdv/Interaction/Button/text");
        Action[] claims = [OnGetEarnEnoughReward, OnGetRepayMentReward, OnGetTaskCompleteReward, OnGetAddFurnitureReward];
        for (var i = 0; i < RowNames.Length; i++)
        {
            _rows.Add(new AchievementRow(_myTransform.Child($"{Scroll}/{RowNames[i]}"), claims[i]));
        }

        OnClick($"{Scroll}/watchAdv/Interaction/Button", WatchAd);
        _myTransform.Child<Button>("RightAxis/Exit").SetListener(OnHideAndShowHome); // which plays the click itself, as the back key wants
    }

    private void OnGetEarnEnoughReward() => OnDealData(AllLadders[0]);

    private void OnGetRepayMentReward() => OnDealData(AllLadders[1]);

    private void OnGetTaskCompleteReward() => OnDealData(AllLadders[2]);

    private void OnGetAddFurnitureReward() => OnDealData(AllLadders[3]);

    private void WatchAd()
    {
        if (!_isGetDailAds)
        {
            UiManager.Instance.OnShowNotification(Texts.Ui(UiText.AdNotReady));
        }
        else if (!_isAllowGetAdsReward)
        {
            UiManager.Instance.OnShowNotification(Texts.Ui(UiText.AdTakenToday));
        }
        else
        {
            RewardedAd.Watch(adType: null, OnGetAdsReward);
        }
    }

    /// <summary>Only what can be taken now wears gold; the other buttons still answer, with a word on why not.</summary>
    private static void MarkClaimable(Button button, bool claimable) =>
        button.Node.Require<Image>().Box = Theme.Box(claimable ? "button#gold" : "button#cream");

    private void CountHonorUp()
    {
        _honorText.Node.Parent!.Pop();
        int shown = int.TryParse(_honorText.Text, out int number) ? number : 0;
        CommonFunction.Instance.OnTweenCountText(shown, Account.honor, 0.5f, _honorText);
    }

    /// <summary>One ladder's row: its goal, the progress bar, the honour it pays and the claim button.</summary>
    private sealed class AchievementRow
    {
        private readonly Label _description;
        private readonly Label _proportion;
        private readonly Image _process;
        private readonly Label _reward;
        private readonly Button _getBtn;
        private readonly Label _btnText;
        private readonly Node _new;

        public AchievementRow(Node row, Action claim)
        {
            _description = row.Child<Label>("Display/Content/text");
            _proportion = row.Child<Label>("Display/Content/Processing/text");
            _process = row.Child<Image>("Display/Content/Processing/Bar/value");
            _reward = row.Child<Label>("Interaction/Honor/text");
            _getBtn = row.Child<Button>("Interaction/Button").OnClick(claim);
            _btnText = row.Child<Label>("Interaction/Button/text");
            _new = row.Child("Interaction/Honor/new");
        }

        public bool OnUpdate(Ladders.Ladder ladder)
        {
            var record = ladder.Record;
            _description.Text = Texts.Ui(ladder.Description, record.needCount);
            _proportion.Text = $"{record.atCount}/{record.needCount}";
            _process.Fill = record.needCount <= 0 ? 1 : (float)record.atCount / record.needCount;
            _reward.Text = record.isComplete ? "" : $"{ladder.Reward}";
            _btnText.Text = Texts.Ui(record.isComplete ? UiText.AllClaimed : record.atCount < record.needCount ? UiText.NotReached : UiText.Claim);
            _getBtn.Enabled = !record.isComplete;
            bool claimable = Ladders.CanClaim(record);
            MarkClaimable(_getBtn, claimable);
            _new.Active = claimable;
            return claimable;
        }
    }
}
