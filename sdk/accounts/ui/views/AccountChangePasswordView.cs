using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>Resets a password: by a texted code for a phone number, or by a mailed link for an e-mail address.</summary>
public sealed class AccountChangePasswordView : AccountPane
{
    private TextField _account = null!;
    private TextField _code = null!;
    private TextField _password = null!;
    private TextField _confirm = null!;
    private Action _mask = null!;

    public override void InitView()
    {
        _account = Field("Frame/Content/AccountInputField");
        _code = Field("Frame/Content/SendSmsContent/SmsInputField");
        _password = Field("Frame/Content/PasswordContent/PasswordInputField");
        _confirm = Field("Frame/Content/ConfirmPasswordInputField");
        var byPhone = Manager.AcceptLoginType(UniversalSdkType.Phone);
        if (byPhone)
        {
            _account.Changed += AccountValueChange;
        }

        Btn("Frame/Title/ExitBtn", ClickExitBtn);
        var confirm = Btn("Frame/Content/ConfirmChangePasswordBtn", ClickConfirmChangePasswordBtn);
        var send = Btn("Frame/Content/SendSmsContent/SendSmsBtn", () => AccountSdkController.SendSmsCode(_account.Text));
        _mask = Eye(Node.Child<Button>("Frame/Content/PasswordContent/See"), Node.Child<Button>("Frame/Content/PasswordContent/NotSee"), _password, _confirm);
        Node.Child("Frame/Content/SendSmsContent").Active = false;
        MarkMismatches(_password.Node.Child("DiffImage"), _confirm.Node.Child("DiffImage"));
        CountDownOn(send);
        _confirm.Submitted += _ => ClickConfirmChangePasswordBtn().Forget();
        Bind("Frame/Title/Text", "cloudsave/reset_password");
        Bind(_account, byPhone ? "cloudsave/cell_number_or_email" : "cloudsave/email");
        Bind(_code, "cloudsave/enter_verification_code");
        Bind(send, "cloudsave/send_sms");
        Bind(_password, "cloudsave/password");
        Bind(_confirm, "cloudsave/re_enter_password");
        Bind(confirm, "cloudsave/reset_password");
        Limit(_code, 6);
        base.InitView();
    }

    /// <summary>While logged in, the account is the player's own and cannot be edited.</summary>
    public override void ShowView(params object?[] objects)
    {
        base.ShowView(objects);
        Write(_account, objects is [string account, ..] ? account : "");
        _account.ReadOnly = Manager.HasLoggedIn;
        (Manager.HasLoggedIn ? _password : _account).Focus();
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        _account.Text = _code.Text = _password.Text = _confirm.Text = "";
        _mask();
    }

    private void AccountValueChange(string account) => Node.Child("Frame/Content/SendSmsContent").Active = RegexUtil.IsPhoneNumber(account);

    private async Task ClickConfirmChangePasswordBtn()
    {
        var account = _account.Text;
        var outcome = await AccountSdkController.CommonChangePassword(account, _password.Text, _confirm.Text, _code.Text);
        if (outcome.result)
        {
            HideView();
            Return(account);
        }
    }

    private void ClickExitBtn()
    {
        HideView();
        Return("");
    }

    /// <summary>To the information page only for a logged-in player: anyone else needs a login pane, or the title stays locked.</summary>
    private static void Return(string account)
    {
        if (Manager.State.Status == LoginStatus.LoggedIn)
        {
            ShowWindowInformation();
        }
        else
        {
            Broadcast(NewUIEventEnum.OpenLoginView, account);
        }
    }
}
