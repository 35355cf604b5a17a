using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>The pane of e-mail-only distributions: log in, or register an address that the player then confirms by mail.</summary>
public sealed class EmailLoginRegisteView : AccountPane
{
    private const string Login = "Frame/EmailLoginRegisteContent/LoginView";
    private const string Registe = "Frame/EmailLoginRegisteContent/RegisteView";

    // Both forms lie in it, and it is what a reminder shakes.
    private const string Content = "Frame/EmailLoginRegisteContent";

    private TextField _loginEmail = null!;
    private TextField _loginPassword = null!;
    private TextField _email = null!;
    private TextField _password = null!;
    private TextField _confirm = null!;
    private AccountDropdown _dropdown = null!;
    private PrivacyToggle _loginPrivacy = null!;
    private PrivacyToggle _registePrivacy = null!;
    private Button _forgot = null!;
    private Action _maskLogin = null!;
    private Action _maskRegiste = null!;

    private bool IsRegistering => Node.Child(Registe).Active;

    public override void InitView()
    {
        _loginEmail = Field($"{Login}/LoginEmailInputField");
        _loginPassword = Field($"{Login}/LoginPasswordRow/LoginPasswordInputField");
        _email = Field($"{Registe}/RegisteEmailContent/RegisteEmailInputField");
        _password = Field($"{Registe}/RegistePasswordContent/RegistePasswordInputField");
        _confirm = Field($"{Registe}/RegisteConfirmPasswordInputField");
        _dropdown = Node.Child($"{Login}/LoginEmailInputField/AccountDropdown").GetOrAdd<AccountDropdown>();
        _dropdown.OnValueChange += account => Write(_loginEmail, account);
        _dropdown.TargetInputField = _loginEmail;
        Btn("Frame/Title/ExitBtn", ClickExitBtn).Node.Active = Manager.State.View.Closable;
        _loginPrivacy = new PrivacyToggle(Node.Child($"{Login}/PrivacyTog"));
        _registePrivacy = new PrivacyToggle(Node.Child($"{Registe}/PrivacyTog"), _loginPrivacy);
        Bind(Btn($"{Login}/LoginBtn", ClickLoginBtn), "cloudsave/login");
        Bind(Btn($"{Login}/Links/RegisteViewBtn", () => ShowRegiste(true)), "cloudsave/registe");
        _forgot = Btn($"{Login}/Links/GotoChangePasswordBtn", ClickGotoChangePasswordBtn);
        ShowForgot();
        Bind(_forgot, "cloudsave/forget_password");
        Bind(Btn($"{Registe}/RegisteBtn", ClickRegisteBtn), "cloudsave/registe");
        _maskLogin = Eye(Node.Child<Button>($"{Login}/LoginPasswordRow/See"), Node.Child<Button>($"{Login}/LoginPasswordRow/NotSee"), _loginPassword);
        _maskRegiste = Eye(
            Node.Child<Button>($"{Registe}/RegistePasswordContent/See"), Node.Child<Button>($"{Registe}/RegistePasswordContent/NotSee"), _password, _confirm);
        MarkMismatches(_password.Node.Child("DiffImage"), _confirm.Node.Child("DiffImage"));
        TakeSuggestions(_ => true);
        _loginPassword.Submitted += _ => ClickLoginBtn().Forget();
        _confirm.Submitted += _ => ClickRegisteBtn().Forget();
        var explain = Node.Child($"{Registe}/RegisteEmailContent/Explain");
        explain.Active = false;
        Node.Child($"{Registe}/RegisteEmailContent/infoBtn").GetOrAdd<LongTouch>().onLongTouch = isLong =>
        {
            explain.Child<Label>("text").Text = AccountText.Get("cloudsave/email_registe_tips1", "账号仅支持邮箱输入，且确保为有效正确的邮箱");
            explain.Active = isLong;
        };
        Bind("Frame/Title/Text", "cloudsave/login");
        Bind(_loginEmail, "cloudsave/email");
        Bind(_loginPassword, "cloudsave/password");
        Bind(_email, "cloudsave/email");
        Bind(_password, "cloudsave/password");
        Bind(_confirm, "cloudsave/re_enter_password");
        SdkEvents.LoginResultAction += OnLoginResult;
        base.InitView();
    }

    /// <summary>Opens on the login form with the newest used address, whatever the field held; the window puts an address it was
    /// asked for back afterwards. An OAuth-only distribution hides the pane again at once, yet the fields are made ready.</summary>
    public override void ShowView(params object?[] objects)
    {
        base.ShowView(objects);
        if (Manager.OnlyLoginByOAuth() && !Manager.HasLoggedIn)
        {
            base.HideView();
        }

        ShowRegiste(false);
        _dropdown.InvokeFirstValue();
        _loginPassword.Text = _email.Text = _password.Text = _confirm.Text = "";
        var cache = Manager.Core.Cache;
        if (!Manager.HasLoggedIn && cache.LastLoginSuccessAccount != "" && cache.LastLoginSuccessPassword != "")
        {
            AccountSdkController.DefaultLogin().Forget();
        }

        ShowForgot();
        _loginPrivacy.Reset();
        _registePrivacy.Reset();
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        _loginPassword.Text = _password.Text = _confirm.Text = "";
        _maskLogin();
        _maskRegiste();
    }

    public void SetAccount(string account) => Write(_loginEmail, account);

    private void ShowForgot() => _forgot.Node.Active = Distro?.Profiles?.Password?.Editable == EditableKind.Always;

    public void AddUsedAccounts(string account) => _dropdown.AddAccounts(account);

    public void CleanUp()
    {
        _dropdown.CleanUp();
        DropSuggestions();
        SdkEvents.LoginResultAction -= OnLoginResult;
    }

    protected override void OnDestroyed()
    {
        SdkEvents.LoginResultAction -= OnLoginResult;
        base.OnDestroyed();
    }

    private void OnLoginResult(AccountResult result)
    {
        if (result.IsOk())
        {
            HideView();
        }
    }

    private void ShowRegiste(bool registering)
    {
        if (registering && AccountLoginView.RegistrationClosed())
        {
            return;
        }

        Node.Child(Login).Active = !registering;
        Node.Child(Registe).Active = registering;
        if (registering)
        {
            OfferSuggestion(_email);
        }

        Bind("Frame/Title/Text", registering ? "cloudsave/registe" : "cloudsave/login");
        (registering ? _email : _loginEmail).Focus();
    }

    private void ClickExitBtn()
    {
        if (IsRegistering)
        {
            ShowRegiste(false);
            return;
        }

        // The window hides the pane and a login that waits on it ends; the game's own closing of the account window is not told.
        Broadcast(NewUIEventEnum.CloseCloudSaveView);
    }

    private async Task ClickLoginBtn()
    {
        if (!_loginPrivacy.IsAgreed)
        {
            _loginPrivacy.Remind(this, Node.Child(Content));
            return;
        }

        // The pane stays until the login's result arrives, which waits for the answer to a reminder to link a phone.
        var outcome = await AccountSdkController.EmailOrPhoneLogin(_loginEmail.Text, _loginPassword.Text);
        Log.Info($"Login result is {outcome}");
    }

    /// <summary>The account exists once the mailed link is followed, so the form goes back to logging in with the address; the
    /// passwords stay in the hidden form until the pane closes or opens again.</summary>
    private async Task ClickRegisteBtn()
    {
        if (AccountLoginView.RegistrationClosed())
        {
            return;
        }

        if (!_registePrivacy.IsAgreed)
        {
            _registePrivacy.Remind(this, Node.Child(Content));
            return;
        }

        var email = _email.Text;
        var outcome = await AccountSdkController.EmailRegiste(email, "", _password.Text, _confirm.Text);
        if (outcome.result)
        {
            ShowRegiste(false);
            Write(_loginEmail, email);
        }

        Log.Info($"ClickRegisteBtn result is {outcome}");
    }

    private void ClickGotoChangePasswordBtn()
    {
        HideView();
        Broadcast(NewUIEventEnum.OpenChangeAccountPasswordView, _loginEmail.Text);
    }
}
