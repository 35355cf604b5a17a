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
    /// Whether what the player still does between clocking off and the end is paid too, and the world still answers him
    /// meanwhile. Otherwise leaving pays what the question named, and the running pay stands still from then on.
    /// </summary>
    protected virtual bool PaysUntilTheEnd => false;

    /// <summary>
    /// The part of what leaving pays that the shift pays whatever the work, before the pay bonus; the question names it apart
    /// from the part the work has earned, after the other figures. Zero where the pay is all the work's.
    /// </summary>
    protected virtual int ShiftFloor => 0;

    /// <summary>A line the question ends with, for work under way that leaving now does not pay; null when there is none.</summary>
    protected virtual string? LeaveNote => null;

    /// <summary>From a confirmed exit until the end, in a game that pays for the work of those last moments.</summary>
    protected bool IsClockingOff { get; private set; }

    /// <summary>The question's text for the money that leaving pays, and for that with a pay bonus.</summary>
    protected virtual (string Plain, string WithBonus) LeaveQuestionIds => ("minigame.leave.question", "minigame.leave.question.bonus");

    /// <summary>
    /// Where leaving also pays for work that the income box does not count yet, the question's texts that name the box's
    /// figure and that work apart, without and with a pay bonus: the player can see where the difference comes from.
    /// </summary>
    protected virtual (string Plain, string WithBonus)? NotYetCountedQuestionIds => null;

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
        _myTransform.Child("callouts").MoveToLast();
        _myTransform.Child("exit").MoveToLast();
        _exitConfirmObj = _myTransform.Child("exit/exitConfirm");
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
        WordQuestion();
        _exitConfirmObj.Active = true;
        Main.instance.OnPushEscapeStack(CloseQuestion);
    }

    private void WordQuestion()
    {
        // A count-up under way would stand still while the question is up, at a figure that is neither the old nor the new.
        Tween.CompleteAll(_income);
        _question.Text = LeaveQuestion(
            Income, EarnedIfLeftNow, ShiftFloor, SaveManager.Instance.saveDataInGame.playerData.atJobPercentage, LeaveQuestionIds,
            NotYetCountedQuestionIds);
        if (LeaveNote is { } note)
        {
            _question.Text += " " + note;
        }
    }

    /// <summary>
    /// Time stops only from the frame after the exit button's press, so the world may still earn something in that frame,
    /// such as a delivery that the courier rides into, while the question is already up: it then names the new figure, and
    /// the income box shows it whole, since a count-up would stand still.
    /// </summary>
    private void ReviseQuestion()
    {
        if (_exitConfirmObj.Active && _leftWith == null && IsPlaying)
        {
            Tween.CompleteAll(_incomeBox);
            WordQuestion();
        }
    }

    /// <summary>
    /// The question names the money that leaving pays, and what it is made of: the work's part where a pay bonus adds to it,
    /// and the income box's figure where the work's part is more than the box has counted (<paramref name="counted"/>). The
    /// shift's floor and the rest of the work's part come last, for the texts that name them.
    /// </summary>
    private static string LeaveQuestion(
        int counted, int earned, int floor, int bonusPercentage, (string Plain, string WithBonus) ids, (string Plain, string WithBonus)? notYetCountedIds)
    {
        int pay = GameManager.PayWithBonus(earned, bonusPercentage);
        if (earned > counted && notYetCountedIds is var (plain, withBonus))
        {
            return bonusPercentage > 0
                ? Texts.Get(LocationType.StaticUi, withBonus, pay, counted, earned - counted, bonusPercentage)
                : Texts.Get(LocationType.StaticUi, plain, pay, counted, earned - counted);
        }

        return bonusPercentage > 0
            ? Texts.Get(LocationType.StaticUi, ids.WithBonus, pay, earned, bonusPercentage, floor, earned - floor)
            : Texts.Get(LocationType.StaticUi, ids.Plain, pay, floor, earned - floor);
    }

    private void CloseQuestion()
    {
        if (_exitConfirmObj.Active)
        {
            _exitConfirmObj.Active = false;
            Main.instance.OnRemoveFromEscapeStack(CloseQuestion);
        }
    }

    private void Quit()
    {
        if (!isAdsQuit && !PaysUntilTheEnd)
        {
            int earned = EarnedIfLeftNow;
            _leftWith = earned;
            SetIncome(earned);
        }

        IsClockingOff = !isAdsQuit && PaysUntilTheEnd;
        IsPlaying = false;
        ShowWaysOut(false);
        EndEarly();
    }
}
