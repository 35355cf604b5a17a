/*
 * Shows four achievement ladders from the account's save and pays honour for reached steps and for
 * one ad per calendar day. Opening fills the rows at once and starts a check of the server's date,
 * whose later answer decides what the ad button does. Both kinds of reward change the account in
 * memory first, then upload it, and refresh the display in the upload's callback. The nested rows
 * only display a record and pass clicks on; OnDealData does the claiming.
 */
namespace Daywage.Game;

/// <summary>The account's four ladders between runs, their honour, and one ad a day for more of it.</summary>
public sealed class AchievementWindow : Panel<AchievementWindow>
{
    private const string Scroll = "LeftAxis/Content/Scroll";
    private const float SwingAngle = 50;
    private const float SwingSeconds = 0.5f;

    private Node _leftAxis = null!;
    private Node _rightAxis = null!;
    private Label _honorText = null!;
    private Label _adsButtonText = null!;
    private Achievement _earnEnough = null!;
    private Achievement _repayMent = null!;
    private Achievement _taskComplete = null!;
    private Achievement _addFurniture = null!;
    /// <summary>
    /// True once the server's date is known. Until then _isAllowGetAdsReward says nothing, so the
    /// two flags together tell three states: unknown, taken today and available.
    /// </summary>
    private bool _isGetDailAds;
    private bool _isAllowGetAdsReward;
    /// <summary>
    /// The server's time at the last check, in Unix milliseconds despite the name; the save's
    /// adsDailyTimeSeconds gets the same unit.
    /// </summary>
    private long _atAdsTimeSeconds;

    private static CloudSaveManager.SaveData Account => CloudSaveManager.instance.saveData;

    public override void OnShow()
    {
        // OnHideAndShowHome takes itself off the stack again, so the push and the removal must
        // name the same method.
        Main.instance.OnPushEscapeStack(OnHideAndShowHome);
        SoundManager.instance.Play(SoundId.WindowOpen);
        base.OnShow();
        Swing(_leftAxis, -SwingAngle);
        Swing(_rightAxis, SwingAngle);
        OnUpdateData();
        OnCheckAdsDaily();
    }

    public void OnHideAndShowHome()
    {
        Main.instance.OnRemoveFromEscapeStack(OnHideAndShowHome);
        SoundManager.instance.Play(SoundId.Click);
        HomePanel.Instance.OnShow();
        OnHide();
    }

    /// <summary>Fills the honour and the rows. True when a step is waiting to be claimed.</summary>
    public bool OnUpdateData()
    {
        // The labels and rows are null until Bind sets them, so a caller this early is told that
        // nothing waits.
        if (!IsBuilt)
        {
            return false;
        }

        _honorText.SetNumber(Account.honor);
        var tuning = GameController.Instance.endConfigData;
        bool any = _earnEnough.OnUpdate(Texts.Ui(UiText.GoalEarnEnough, Account.earnEnough.needCount), Account.earnEnough, tuning.earnEnoughReward);
        // The |= operator evaluates its right side even when any is already true; with || the rows
        // after the first claimable one would not be refreshed.
        any |= _repayMent.OnUpdate(Texts.Ui(UiText.GoalRepayment, Account.repayMent.needCount), Account.repayMent, tuning.repayMentReward);
        any |= _taskComplete.OnUpdate(Texts.Ui(UiText.GoalTasks, Account.taskComplete.needCount), Account.taskComplete, tuning.taskCompleteReward);
        any |= _addFurniture.OnUpdate(Texts.Ui(UiText.GoalFurniture, Account.addFurniture.needCount), Account.addFurniture, tuning.addFurnitureReward);
        return any;
    }

    /// <summary>Claims the reached step of a ladder, or says that its goal is not reached yet.</summary>
    public void OnDealData(CloudSaveManager.SaveData.Achievement achievement, int reward, int condition, int maxRound)
    {
        // Null means that no step was taken, so the honour stays untouched. Otherwise the step
        // goes to the analytics event.
        if (Ladders.Claim(achievement, condition, maxRound) is not { } step)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.NothingToClaim));
            return;
        }

        // Added before the upload starts, so that the claimed step and its honour are saved
        // together.
        Account.honor += reward;
        CloudSaveManager.instance.OnUpLoadDataForce(() =>
        {
            ThinkingAnalyticsManager.Instance.OnUploadEventAchievementComplete(achievement.name, step, reward);
            // Must come before OnUpdateData, because the count starts from the number still on the
            // label. With 120 shown and 30 earned it runs from 120 to 150; after OnUpdateData it
            // would start at 150 and not move.
            CountHonorUp();
            OnUpdateData();
        });
    }

    /// <summary>Asks the server for today's date to see whether today's ad honour is still to be had.</summary>
    public async void OnCheckAdsDaily()
    {
        _adsButtonText.Text = Texts.Ui(UiText.Checking);
        MarkClaimable(_adsButtonText.Node.Parent!.Require<Button>(), false);
        // Both flags fall before the wait. If the server does not answer they stay false, the
        // caption stays at Checking and a click says that the ad is not ready.
        _isGetDailAds = _isAllowGetAdsReward = false;
        if (await ServerDay.NowAsync() is not { } now)
        {
            return;
        }

        // Kept for OnGetAdsReward, which dates the claim by this check and not by the moment the
        // ad ends.
        _atAdsTimeSeconds = now;
        // Compares calendar dates in the player's zone, not hours elapsed: a claim at 23:50 allows
        // another at 00:10, while one at 00:10 blocks the rest of that day.
        _isAllowGetAdsReward = ServerDay.IsNewDay(Account.adsDailyTimeSeconds, now, ServerDay.LastClaimed);
        _adsButtonText.Text = Texts.Ui(_isAllowGetAdsReward ? UiText.Claim : UiText.AllClaimed);
        MarkClaimable(_adsButtonText.Node.Parent!.Require<Button>(), _isAllowGetAdsReward);
        _isGetDailAds = true;
    }

    public void OnGetAdsReward()
    {
        UiManager.instance.OnShowNotification(Texts.Ui(UiText.AdHonorGranted));
        Account.honor += GameController.Instance.adsHonor;
        // Set before the upload along with the honour, so the save that holds the reward also
        // marks the day as used.
        Account.adsDailyTimeSeconds = _atAdsTimeSeconds;
        CloudSaveManager.instance.OnUpLoadDataForce(() =>
        {
            CountHonorUp();
            // Runs the check again against the time just saved, which turns the button to
            // AllClaimed while the date is the same.
            OnCheckAdsDaily();
        });
    }

    protected override void Bind()
    {
        (_leftAxis, _rightAxis) = (_myTransform.Child("LeftAxis"), _myTransform.Child("RightAxis"));
        _honorText = LabelAt("RightAxis/Honor/text");
        _adsButtonText = LabelAt($"{Scroll}/watchAdv/Interaction/Button/text");
        _earnEnough = new Achievement(_myTransform.Child($"{Scroll}/earnEnough"), OnGetEarnEnoughReward);
        _repayMent = new Achievement(_myTransform.Child($"{Scroll}/repayMent"), OnGetRepayMentReward);
        _taskComplete = new Achievement(_myTransform.Child($"{Scroll}/taskComplete"), OnGetTaskCompleteReward);
        _addFurniture = new Achievement(_myTransform.Child($"{Scroll}/addFurniture"), OnGetAddFurnitureReward);

        OnClick($"{Scroll}/watchAdv/Interaction/Button", WatchAd);
        _myTransform.Child<Button>("RightAxis/Exit").SetListener(OnHideAndShowHome); // which plays the click itself, as the back key wants
    }

    private static EndConfigData Tuning => GameController.Instance.endConfigData;

    /// <summary>
    /// The four claim handlers differ only in the record and its tuning. The reward passed must be
    /// the field that OnUpdateData shows for the same ladder, or the row would promise a different
    /// amount than it pays.
    /// </summary>
    private void OnGetEarnEnoughReward() =>
        OnDealData(Account.earnEnough, Tuning.earnEnoughReward, Tuning.earnEnoughCondition, Tuning.earnEnoughMaxRound);

    private void OnGetRepayMentReward() =>
        OnDealData(Account.repayMent, Tuning.repayMentReward, Tuning.repayMentCondition, Tuning.repayMentMaxRound);

    private void OnGetTaskCompleteReward() =>
        OnDealData(Account.taskComplete, Tuning.taskCompleteReward, Tuning.taskCompleteCondition, Tuning.taskCompleteMaxRound);

    private void OnGetAddFurnitureReward() =>
        OnDealData(Account.addFurniture, Tuning.addFurnitureReward, Tuning.addFurnitureCondition, Tuning.addFurnitureMaxRound);

    /// <summary>Turns a column in from the side; a swing still under way is dropped where it is.</summary>
    private static void Swing(Node axis, float degrees)
    {
        // An earlier swing left running would go on turning the same axis against the new one.
        axis.KillTweens();
        axis.LocalEuler = new Vector3(0, degrees, 0);
        axis.RotateLocalTo(Vector3.Zero, SwingSeconds).WithEase(Ease.OutBack);
    }

    private void WatchAd()
    {
        // Asked first, because _isAllowGetAdsReward is also false while the date is unknown; the
        // other order would claim that today's ad was taken.
        if (!_isGetDailAds)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.AdNotReady));
        }
        else if (!_isAllowGetAdsReward)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.AdTakenToday));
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
        // Starts from what the label shows, or from 0 when its text is not a whole number.
        int shown = int.TryParse(_honorText.Text, out int number) ? number : 0;
        CommonFunction.Instance.OnTweenCountText(shown, Account.honor, 0.5f, _honorText);
    }

    /// <summary>One ladder's row: its goal, the progress bar, the honour it pays and the claim button.</summary>
    private sealed class Achievement
    {
        private readonly Label _description;
        private readonly Label _proportion;
        private readonly Image _process;
        private readonly Label _reward;
        private readonly Button _getBtn;
        private readonly Label _btnText;
        private readonly Node _new;

        public Achievement(Node row, Action claim)
        {
            _description = row.Child<Label>("Display/Content/text");
            _proportion = row.Child<Label>("Display/Content/Processing/text");
            _process = row.Child<Image>("Display/Content/Processing/Bar/value");
            _reward = row.Child<Label>("Interaction/Honor/text");
            _getBtn = row.Child<Button>("Interaction/Button").OnClick(claim);
            _btnText = row.Child<Label>("Interaction/Button/text");
            _new = row.Child("Interaction/Honor/new");
        }

        public bool OnUpdate(string description, CloudSaveManager.SaveData.Achievement record, int reward)
        {
            _description.Text = description;
            _proportion.Text = $"{record.atCount}/{record.needCount}";
            // A goal of zero or less counts as full, which avoids dividing by zero. The cast keeps
            // the fraction: 3 of 4 gives 0.75, where integer division would give 0.
            _process.Fill = record.needCount <= 0 ? 1 : (float)record.atCount / record.needCount;
            _reward.Text = record.isComplete ? "" : $"{reward}";
            // Completion is tested first, so a finished ladder reads AllClaimed whatever its
            // counts. Otherwise 3 of 5 reads NotReached and 5 of 5 reads Claim.
            _btnText.Text = Texts.Ui(record.isComplete ? UiText.AllClaimed : record.atCount < record.needCount ? UiText.NotReached : UiText.Claim);
            // Stays clickable below the goal, so that a click reaches OnDealData and gets its
            // notice; only a finished ladder is switched off.
            _getBtn.Interactable = !record.isComplete;
            // One answer drives the gold button, the mark and the returned value, so these cannot
            // disagree.
            bool claimable = Ladders.CanClaim(record);
            MarkClaimable(_getBtn, claimable);
            _new.Active = claimable;
            return claimable;
        }
    }
}
