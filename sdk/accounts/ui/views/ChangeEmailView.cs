using Daywage.Engine.Ui;

namespace Daywage.Sdk.Accounts;

/// <summary>Moves the account to a new e-mail address, proven by a mailed code and the password.</summary>
public sealed class ChangeEmailView : AccountPane
{
    private const string Content = "Frame/EmailLoginRegisteContent/Content";

    private TextField _current = null!;
    private TextField _email = null!;
    private TextField _code = null!;
    private TextField _password = null!;

    public override void InitView()
    {
        _current = Field($"{Content}/EmailInputField");
        _email = Field($"{Content}/NewEmailInputField");
        _code = Field($"{Content}/VerificationCodeContent/VerificationCodeInputField");
        _password = Field($"{Content}/PasswordInputField");
        var send = Btn($"{Content}/VerificationCodeContent/SendVerificationCodeBtn", ClickSendVerificationCodeBtn);
        CountDownOn(send);
        _email.Node.Child("DiffImage").Active = false;
        Btn("Frame/Title/ExitBtn", ClickExitBtn);
        var change = Btn($"{Content}/ChangeEmailBtn", ClickChangeEmailBtn);
        _password.Submitted += _ => ClickChangeEmailBtn().Forget();
        Limit(_code, 6);
        Bind("Frame/Title/Text", "cloudsave/change_email");
        Bind(_current, "cloudsave/currect_email");
        Bind(_email, "cloudsave/new_email");
        Bind(change, "cloudsave/change_email");
        Bind(_code, "cloudsave/enter_verification_code");
        Bind(_password, "cloudsave/password");
        Bind(send, "cloudsave/send_sms");
        base.InitView();
    }

    /// <summary>The current address shows whenever there is one, also after a user without one.</summary>
    public override void ShowView(params object?[] objects)
    {
        var email = Manager.State.User.Email;
        _current.Node.Active = !string.IsNullOrEmpty(email);
        _current.Text = email ?? "";
        _current.ReadOnly = true;
        base.ShowView(objects);
        _email.Focus();
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        _email.Text = _code.Text = _password.Text = "";
    }

    private async Task ClickSendVerificationCodeBtn()
    {
        if (_email.Text == (Manager.State.User.Email ?? ""))
        {
            AccountLibs.Ui.ShowMsg(
                AccountSdkController.ShowLoadingTransformParent, AccountText.Get("cloudsave/email_already_in_use", "请修改不同的邮箱"), 4);
            return;
        }

        await AccountSdkController.SendEmailCode(_email.Text);
    }

    private async Task ClickChangeEmailBtn()
    {
        var outcome = await AccountSdkController.EmailChangeAccount(_email.Text, _password.Text, _code.Text);
        if (outcome.result)
        {
            HideView();
        }

        Log.Info($"ClickChangeEmailBtn {outcome.result}");
    }

    private void ClickExitBtn()
    {
        HideView();
        ShowWindowInformation();
    }
}
