namespace Daywage.Game;

public abstract partial class MinigamePanel<T>
{
    private const int FinishShiftAd = 3;

    private Node _exitBtnObj = null!;
    private Node _adsBtnObj = null!;
    private Node _exitConfirmObj = null!;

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
        _exitConfirmObj.Active = true;
        Main.Instance.OnPushEscapeStack(CloseQuestion);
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
        IsPlaying = false;
        ShowWaysOut(false);
        EndEarly();
    }
}
