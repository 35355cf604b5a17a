/*
 * Takes the player into an account and out of it again. The login calls all run LogIn, which only
 * covers the wait with the loading overlay; the account is entered from OnLoginResult, which
 * StartUp subscribes to the SDK's login event. EnterAccount copies the session into the shared
 * fields, starts the real-name check where it applies and ends by loading the cloud save, while
 * OnLogout resets the game. Logging in goes through _wendrakeService, so the services must have
 * been started first.
 */
using System.Globalization;
using Daywage.Sdk.Accounts;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using Daywage.Sdk.RealName;

namespace Daywage.Game;

public sealed partial class WendrakeSDK
{
    private static readonly TimeSpan RealNameWait = TimeSpan.FromSeconds(8);

    /// <summary>Logs in by the distribution's first grant type, renewing the stored session if it can.</summary>
    public void Login() => LogIn(new() { AutoRenew = true }).Forget();

    public void OnTapTapLogin() => LogIn(new() { Type = UniversalSdkType.TapTap }).Forget();

    public void LoginGuest() => LogIn(new() { Type = UniversalSdkType.Guest }).Forget();

    /// <summary>Whether the device's guest played last, and has not logged out since.</summary>
    public bool HasGuestSession => _wendrakeService != null && Accounts.HasGuestSession();

    public void OnContinueRealName() => CheckRealName().Forget();

    private async Task LogIn(AccountSdk.LoginOptions options)
    {
        options.DisableLoadingScreen = true;
        CloudSaveManager.instance.ShowHideLoading(true);
        var succeeded = false;
        try
        {
            // A null result counts as a failure, and an exception leaves the flag false too, so
            // both take the overlay down.
            succeeded = (await Accounts.Login(options))?.IsOk() == true;
        }
        finally
        {
            // After a success the overlay stays until the account's save has loaded.
            if (!succeeded)
            {
                CloudSaveManager.instance.ShowHideLoading(false);
            }
        }
    }

    private void OnLoginResult(IResult<AccountSuccessResult, Failure<AccountFailResult>> result)
    {
        Log.Info($"登录信息:{result.IsOk()}");
        if (result.IsOk())
        {
            EnterAccount();
        }
    }

    /// <summary>
    /// The order matters: _userId has to be filled before the real-name check and the analytics
    /// calls, which pass it on.
    /// </summary>
    private void EnterAccount()
    {
        accountToken = _wendrakeService.Core.Context.Token ?? "";
        OnHideUiView();
        user = Accounts.GetUserInfo();
        isGuest = Accounts.StateManager.State.Session.LoginBy == UniversalSdkType.Guest;
        _userId = user.Id.ToString(CultureInfo.InvariantCulture);
        if (openRealName)
        {
            OnContinueRealName();
        }

        ThinkingAnalyticsManager.Instance.OnUploadUserId(_userId, user.PlayerId.ToString(CultureInfo.InvariantCulture));
        ThinkingAnalyticsManager.Instance.OnLogin(_userId);
        Main.instance.OnLoadCloudSave();
    }

    private void OnLogout(bool loggedOut)
    {
        if (!loggedOut)
        {
            return;
        }

        AnalyticsLog.Instance.Logout();
        if (openRealName)
        {
            EasyRealNameAgent.PauseLogic();
        }

        StartPanel.Instance.OnSetLoginState(false);
        UserTipWindow.Instance.OnHide();
        BasicInfoWindow.Instance.OnHide();
        GameManager.instance.OnReset(true);
        GameManager.instance.OnBlackEnterScene(SceneName.家庭室外, blackFrist: false, isUseSaveData: false, isSetPlayer: true);
    }

    // A channel has swapped the token already, so the old account's save must go before it is uploaded over the new one's.
    private void OnAccountChange(IResult<SdkState, Failure<AccountSdk.LoginErrorCode>> result)
    {
        OnLogout(true);
        // After a failed change the player stays logged out, with the game already reset.
        if (result.IsOk())
        {
            EnterAccount();
        }
    }

    private async Task CheckRealName()
    {
        RealNameProgram.Init();
        RealNameWrapper.Wrapper.Uid = _userId;
        // Handed over as a delegate, so each call reads the token the context holds at that
        // moment.
        RealNameWrapper.Wrapper.SessionToken = () => _wendrakeService.Core.Context.Token;
        if (EasyRealNameAgent.IsInit)
        {
            var query = EasyRealNameAgent.GetRealNameInfo(_ => EasyRealNameAgent.ResumeLogic(), false);
            // Whichever finishes first decides: an answer after 3 seconds can open the window for
            // an unverified player, while at 8 seconds the wait ends without it.
            if (await Task.WhenAny(query, Task.Delay(RealNameWait, App.Clock)) == query && !PlayerBirthNameData.IsVerified)
            {
                RealNameUiUtil.ShowRealNameWindow("logic");
            }
        }

        // Also reached when the agent is not initialised or the query timed out, so a slow answer
        // does not hold the logic back.
        EasyRealNameAgent.ResumeLogic();
    }
}
