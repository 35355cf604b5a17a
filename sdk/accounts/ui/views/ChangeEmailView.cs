using Daywage.Engine.Ui;

namespace Daywage.Sdk.Accounts;

/// <summary>Moves the account to a new e-mail address, proven by a mailed code and the password.</summary>
public sealed class ChangeEmailView : AccountPane
{
    private const string Content = "Frame/EmailLoginRegisteContent/Content";

    private TextField EmailInputField = null!;
    private TextField NewEmailInputField = null!;
    private TextField VerificationCodeInputField = null!;
    private Button SendVerificationCodeBtn = null!;
    private TextField PasswordInputField = null!;
    private Button ChangeEmailBtn = null!;
    private Button ExitBtn = null!;
    private Node PasswordDiffGa = null!;

    public override void InitView()
    {
        EmailInputField = Field($"{Content}/EmailInputField");
        NewEmailInputField = Field($"{Content}/NewEmailInputField");
        VerificationCodeInputField = Field($"{Content}/VerificationCodeContent/VerificationCodeInputField");
        SendVerificationCodeBtn = Node.Child<Button>($"{Content}/VerificationCodeContent/SendVerificationCodeBtn");
        PasswordInputField = Field($"{Content}/PasswordInputField");
        ChangeEmailBtn = Node.Child<Button>($"{Content}/ChangeEmailBtn");
        ExitBtn = Node.Child<Button>("Frame/Title/ExitBtn");
        PasswordDiffGa = NewEmailInputField.Node.Child("DiffImage");

        CountDownOn(SendVerificationCodeBtn, ShowVerificationCodeIntervalText);
        PasswordDiffGa.Active = false;
        ExitBtn.Clicked += ClickExitBtn;
        SendVerificationCodeBtn.Clicked += () => ClickSendVerificationCodeBtn().Forget();
        ChangeEmailBtn.Clicked += () => ClickChangeEmailBtn().Forget();
        PasswordInputField.Submitted += _ => ClickChangeEmailBtn().Forget();
        Bind("Frame/Title/Text", "cloudsave/change_email");
        Bind(EmailInputField, "cloudsave/currect_email");
        Bind(NewEmailInputField, "cloudsave/new_email");
        Bind(ChangeEmailBtn, "cloudsave/change_email");
        Bind(VerificationCodeInputField, "cloudsave/enter_verification_code");
        Bind(PasswordInputField, "cloudsave/password");
        Bind(SendVerificationCodeBtn, "cloudsave/send_sms");
        base.InitView();
    }

    /// <summary>The current address shows whenever there is one, also after a user without one.</summary>
    public override void ShowView(params object?[] objects)
    {
        var email = Manager.State.User.Email;
        EmailInputField.Node.Active = !string.IsNullOrEmpty(email);
        EmailInputField.Text = email ?? "";
        EmailInputField.ReadOnly = true;
        base.ShowView(objects);
        NewEmailInputField.Focus();
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        NewEmailInputField.Text = VerificationCodeInputField.Text = PasswordInputField.Text = "";
    }

    private void ShowVerificationCodeIntervalText(float seconds) => CountDown(seconds);

    private async Task ClickSendVerificationCodeBtn()
    {
        if (NewEmailInputField.Text == (Manager.State.User.Email ?? ""))
        {
            AccountLibs.Ui.ShowMsg(
                AccountSdkController.ShowLoadingTransformParent, AccountText.Get("cloudsave/email_already_in_use", "请修改不同的邮箱"), 4);
            return;
        }

        await AccountSdkController.SendEmailCode(NewEmailInputField.Text);
    }

    private async Task ClickChangeEmailBtn()
    {
        var outcome = await AccountSdkController.EmailChangeAccount(NewEmailInputField.Text, PasswordInputField.Text, VerificationCodeInputField.Text);
        if (outcome.result)
        {
            HideView();
        }

        Log.Info($"ClickChangeEmailBtn {outcome}");
    }

    private void ClickExitBtn()
    {
        HideView();
        ShowWindowInformation();
    }
}
