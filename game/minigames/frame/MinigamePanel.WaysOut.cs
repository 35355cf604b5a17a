namespace Daywage.Game;

public abstract partial class MinigamePanel<T>
{
    private const int FinishShiftAd = 3;

    private Node _exitBtnObj = null!;
    private Node _adsBtnObj = null!;
    private Node _exitConfirmObj = null!;
    private Label _question = null!;

    /// <summary>What leaving now would earn, before the pay bonus: a game that settles its work on leaving says so here.</summary>
    protected virtual int EarnedIfLeftNow => Earned;

    /// <summary>
    /// Whether what the player still does between clocking off and the end is paid too. Otherwise leaving pays what the
    /// question named, and the running pay stands still from then on, whatever was still under way.
    /// </summary>
    protected virtual bool PaysUntilTheEnd => false;

    /// <summary>The question's text for the money that leaving pays, and for that with a pay bonus.</summary>
    protected virtual (string Plain, string WithBonus) LeaveQuestionIds => ("minigame.leave.question", "minigame.leave.question.bonus");

    /// <summary>What a confirmed exit pays, before the pay bonus; null while the player has not clocked off.</summary>
    private int? _leftWith;

    public void OnWatchAds() => RewardedAd.Watch(FinishShiftAd, OnGetAdsReward);

    public void OnGetAdsReward()
    {
        if (IsPlaying)
        {
            isAdsQuit = true;
            Quit();
        }
    }

    private void BindWaysOut()
    {
        Root.Child("callouts").MoveToLast();
        Root.Child("exit").MoveToLast();
        _exitConfirmObj = Root.Child("exit/exitConfirm");
        _question = _exitConfirmObj.Child<Label>("card/question");
        _exitBtnObj = OnClick("exit/exitBtn", AskToQuit).Node;
        _adsBtnObj = OnClick("exit/adsBtn", OnWatchAds).Node;
        OnClick("exit/exitConfirm/buttons/btn_Confirm", Quit);
        OnClick("exit/exitConfirm/buttons/btn_Cancel", CloseQuestion);
    }

    private void ShowWaysOut(bool shown)
    {
        _exitBtnObj.Active = _adsBtnObj.Active = shown;
        _adsBtnObj.Child<Label>("pay/text").SetNumber(shown ? atJobGameConfig.expectedPay : 0);
        CloseQuestion();
    }

    private void AskToQuit()
    {
        _question.Text = LeaveQuestion(EarnedIfLeftNow, SaveManager.Instance.saveDataInGame.playerData.atJobPercentage, LeaveQuestionIds);
        _exitConfirmObj.Active = true;
        Main.Instance.OnPushEscapeStack(CloseQuestion);
    }

    /// <summary>The question names the money that leaving pays, and where a pay bonus adds to it, the part that is the work's.</summary>
    public static string LeaveQuestion(int earned, int bonusPercentage, (string Plain, string WithBonus) ids)
    {
        int pay = GameManager.PayWithBonus(earned, bonusPercentage);
        return bonusPercentage > 0
            ? Texts.Get(LocationType.StaticUi, ids.WithBonus, pay, earned, bonusPercentage)
            : Texts.Get(LocationType.StaticUi, ids.Plain, pay);
    }

    private void CloseQuestion()
    {
        if (_exitConfirmObj.Active)
        {
            _exitConfirmObj.Active = false;
            Main.Instance.OnRemoveFromEscapeStack(CloseQuestion);
        }
    }

    private void Quit()
    {
        if (!isAdsQuit && !PaysUntilTheEnd)
        {
            int earned = EarnedIfLeftNow;
            SetIncome(earned);
            _leftWith = earned;
        }

        IsPlaying = false;
        ShowWaysOut(false);
        EndEarly();
    }
}
