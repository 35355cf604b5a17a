/*
 * Runs the password reset page for both phone and e-mail accounts. InitView looks up the controls
 * and wires them once, ShowView fills and locks the account field for this showing, and HideView
 * wipes what was typed. Confirming sends all four fields to AccountSdkController; success hides
 * the page and goes through Return, which picks the next page from the login state. Leaving by the
 * exit button takes the same way without an account.
 */
using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>Resets a password: by a texted code for a phone number, or by a mailed link for an e-mail address.</summary>
public sealed class AccountChangePasswordView : AccountPane
{
    private Button ExitBtn = null!;
    private Button ConfirmChangePasswordBtn = null!;
    private TextField AccountInputField = null!;
    private Node SendSmsContentGa = null!;
    private TextField SendSmsInputField = null!;
    private Button SendSmsBtn = null!;
    private TextField PasswordInputField = null!;
    private TextField ConfirmPasswordInputField = null!;
    private Button PasswordSeeBtn = null!;
    private Button PasswordNotSeeBtn = null!;
    private Node PasswordDiffGa = null!;
    private Node ConfirmPasswordDiffGa = null!;

    public override void InitView()
    {
        ExitBtn = Node.Child<Button>("Frame/Title/ExitBtn");
        ConfirmChangePasswordBtn = Node.Child<Button>("Frame/Content/ConfirmChangePasswordBtn");
        AccountInputField = Field("Frame/Content/AccountInputField");
        SendSmsContentGa = Node.Child("Frame/Content/SendSmsContent");
        SendSmsInputField = SendSmsContentGa.Child<TextField>("SmsInputField");
        SendSmsBtn = SendSmsContentGa.Child<Button>("SendSmsBtn");
        PasswordInputField = Field("Frame/Content/PasswordContent/PasswordInputField");
        ConfirmPasswordInputField = Field("Frame/Content/ConfirmPasswordInputField");
        PasswordSeeBtn = Node.Child<Button>("Frame/Content/PasswordContent/See");
        PasswordNotSeeBtn = Node.Child<Button>("Frame/Content/PasswordContent/NotSee");
        PasswordDiffGa = PasswordInputField.Node.Child("DiffImage");
        ConfirmPasswordDiffGa = ConfirmPasswordInputField.Node.Child("DiffImage");

        // Without phone login the account field gets no change handler, so the code row keeps the
        // hidden state set below and only the e-mail way is offered.
        var byPhone = Manager.AcceptLoginType(UniversalSdkType.Phone);
        if (byPhone)
        {
            AccountInputField.Changed += AccountValueChange;
        }

        ExitBtn.Clicked += ClickExitBtn;
        // The click event cannot await, so the task is started and let go; its result is handled
        // inside the method.
        ConfirmChangePasswordBtn.Clicked += () => ClickConfirmChangePasswordBtn().Forget();
        SendSmsBtn.Clicked += () => ClickSendSmsBtn().Forget();
        PasswordSeeBtn.Clicked += ClickPasswordSeeBtn;
        PasswordNotSeeBtn.Clicked += ClickPasswordNotSeeBtn;
        // Submitting the last password field does the same as pressing the confirm button.
        ConfirmPasswordInputField.Submitted += _ => ClickConfirmChangePasswordBtn().Forget();
        // Starts hidden; AccountValueChange shows it once the account reads as a phone number.
        SendSmsContentGa.Active = false;
        OnPasswordDiff(PasswordDiffAction, PasswordDiffGa, ConfirmPasswordDiffGa);
        CountDownOn(SendSmsBtn, ShowSmsIntervalText);
        Bind("Frame/Title/Text", "cloudsave/reset_password");
        Bind(AccountInputField, byPhone ? "cloudsave/cell_number_or_email" : "cloudsave/email");
        Bind(SendSmsInputField, "cloudsave/enter_verification_code");
        Bind(SendSmsBtn, "cloudsave/send_sms");
        Bind(PasswordInputField, "cloudsave/password");
        Bind(ConfirmPasswordInputField, "cloudsave/re_enter_password");
        Bind(ConfirmChangePasswordBtn, "cloudsave/reset_password");
        Limit(SendSmsInputField, 6);
        base.InitView();
    }

    /// <summary>While logged in, the account is the player's own and cannot be edited.</summary>
    public override void ShowView(params object?[] objects)
    {
        // The first argument, if it is a string, becomes the account; with no arguments or another
        // type the field is emptied. Focus then goes to the first field the player can edit: the
        // password when logged in, the account otherwise.
        base.ShowView(objects);
        Write(AccountInputField, objects is [string account, ..] ? account : "");
        AccountInputField.ReadOnly = Manager.HasLoggedIn;
        (Manager.HasLoggedIn ? PasswordInputField : AccountInputField).Focus();
    }

    /// <summary>
    /// Wipes passwords and code along with the account, so that nothing typed here is still present
    /// at the next showing.
    /// </summary>
    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        AccountInputField.Text = SendSmsInputField.Text = PasswordInputField.Text = ConfirmPasswordInputField.Text = "";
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
            // The account goes along so that the login pane can receive it; the exit button passes
            // an empty one.
            Broadcast(NewUIEventEnum.OpenLoginView, account);
        }
    }

    /// <summary>
    /// Runs at each change of the account, so the code row comes and goes while the player types:
    /// it shows only as long as the whole text passes as a phone number.
    /// </summary>
    private void AccountValueChange(string account) => SendSmsContentGa.Active = RegexUtil.IsPhoneNumber(account);

    private Task ClickSendSmsBtn() => AccountSdkController.SendSmsCode(AccountInputField.Text);

    private void ShowSmsIntervalText(float seconds) => CountDown(seconds);

    private void PasswordDiffAction() => FlashMarkers(PasswordDiffGa, ConfirmPasswordDiffGa);

    private async Task ClickConfirmChangePasswordBtn()
    {
        // Read before the await and kept, because HideView empties the field before Return needs
        // the account.
        var account = AccountInputField.Text;
        var outcome = await AccountSdkController.CommonChangePassword(account, PasswordInputField.Text, ConfirmPasswordInputField.Text, SendSmsInputField.Text);
        // On failure the page stays open with its entries, so the player can correct them and try
        // again.
        if (outcome.result)
        {
            HideView();
            Return(account);
        }
    }

    private void ClickExitBtn()
    {
        // Hidden first, so that the page which Return opens does not come up beneath this one.
        HideView();
        Return("");
    }

    /// <summary>
    /// See passes false and NotSee passes true: the two buttons name the present state, and a click
    /// asks for the opposite one. Both password fields switch together.
    /// </summary>
    private void ClickPasswordSeeBtn() =>
        SetPasswordsVisible(false, PasswordSeeBtn, PasswordNotSeeBtn, PasswordInputField, ConfirmPasswordInputField);

    private void ClickPasswordNotSeeBtn() =>
        SetPasswordsVisible(true, PasswordSeeBtn, PasswordNotSeeBtn, PasswordInputField, ConfirmPasswordInputField);
}
