using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>The pane of e-mail-only distributions: log in, or register an address that the player then confirms by mail.</summary>
public sealed class EmailLoginRegisteView : AccountPane
{
    // Both forms lie in it, and it is what a reminder shakes.
    private const string Content = "Frame/EmailLoginRegisteContent";

    private Label TitleText = null!;
    private Button ExitBtn = null!;
    private Node LoginView = null!;
    private Node RegisteView = null!;
    private Button RegisteViewBtn = null!;
    private TextField LoginEmailInputField = null!;
    private TextField LoginPasswordInputField = null!;
    private Button LoginBtn = null!;
    private Button GotoChangePasswordBtn = null!;
    private Button RegisteBtn = null!;
    private TextField RegisteEmailInputField = null!;
    private TextField RegistePasswordInputField = null!;
    private TextField RegisteConfirmPasswordInputField = null!;
    private Button RegistePasswordSeeBtn = null!;
    private Button RegistePasswordNotSeeBtn = null!;
    private Button LoginPasswordSeeBtn = null!;
    private Button LoginPasswordNotSeeBtn = null!;
    private AccountDropdown accountDropdown = null!;
    private Node PasswordDiffGa = null!;
    private Node ConfirmPasswordDiffGa = null!;
    private Label ExplainText = null!;
    private LongTouch InfoBtn = null!;
    private Toggle LoginPrivacyPolicyToggle = null!;
    private Button LoginShowPrivacyPolicyButton = null!;
    private Toggle RegistePrivacyPolicyToggle = null!;
    private Button RegisteShowPrivacyPolicyButton = null!;
    private string suggestRegisteAccount = "";

    /// <summary>The distribution's password grant, which says whether registration is open.</summary>
    private static PasswordAuthGrantType? passwordAuth => Distro?.GrantTypes?.GetPasswordAuth();

    private static bool DisabledRegister => passwordAuth?.AllowRegister?.Disabled == true;

    public override void InitView()
    {
        var content = Node.Child(Content);
        TitleText = Node.Child<Label>("Frame/Title/Text");
        ExitBtn = Node.Child<Button>("Frame/Title/ExitBtn");
        LoginView = content.Child("LoginView");
        RegisteView = content.Child("RegisteView");
        RegisteViewBtn = LoginView.Child<Button>("Links/RegisteViewBtn");
        LoginEmailInputField = LoginView.Child<TextField>("LoginEmailInputField");
        LoginPasswordInputField = LoginView.Child<TextField>("LoginPasswordRow/LoginPasswordInputField");
        LoginBtn = LoginView.Child<Button>("LoginBtn");
        GotoChangePasswordBtn = LoginView.Child<Button>("Links/GotoChangePasswordBtn");
        RegisteBtn = RegisteView.Child<Button>("RegisteBtn");
        RegisteEmailInputField = RegisteView.Child<TextField>("RegisteEmailContent/RegisteEmailInputField");
        RegistePasswordInputField = RegisteView.Child<TextField>("RegistePasswordContent/RegistePasswordInputField");
        RegisteConfirmPasswordInputField = RegisteView.Child<TextField>("RegisteConfirmPasswordInputField");
        RegistePasswordSeeBtn = RegisteView.Child<Button>("RegistePasswordContent/See");
        RegistePasswordNotSeeBtn = RegisteView.Child<Button>("RegistePasswordContent/NotSee");
        LoginPasswordSeeBtn = LoginView.Child<Button>("LoginPasswordRow/See");
        LoginPasswordNotSeeBtn = LoginView.Child<Button>("LoginPasswordRow/NotSee");
        accountDropdown = UiUtil.GetOrAddComponent<AccountDropdown>(LoginEmailInputField.Node.Child("AccountDropdown"));
        PasswordDiffGa = RegistePasswordInputField.Node.Child("DiffImage");
        ConfirmPasswordDiffGa = RegisteConfirmPasswordInputField.Node.Child("DiffImage");
        ExplainText = RegisteView.Child<Label>("RegisteEmailContent/Explain/text");
        InfoBtn = UiUtil.GetOrAddComponent<LongTouch>(RegisteView.Child("RegisteEmailContent/infoBtn"));
        LoginPrivacyPolicyToggle = LoginView.Child<Toggle>("PrivacyTog");
        LoginShowPrivacyPolicyButton = LoginPrivacyPolicyToggle.Node.Child<Button>("Button");
        RegistePrivacyPolicyToggle = RegisteView.Child<Toggle>("PrivacyTog");
        RegisteShowPrivacyPolicyButton = RegistePrivacyPolicyToggle.Node.Child<Button>("Button");

        ExitBtn.Node.Active = Manager.State.View.Closable;
        accountDropdown.TargetInputField = LoginEmailInputField;
        accountDropdown.OnValueChange += account => Write(LoginEmailInputField, account);
        BindPrivacyToggle(LoginPrivacyPolicyToggle, LoginShowPrivacyPolicyButton, LoginView.Child("PrivacyTog/Background_Red"));
        BindPrivacyToggle(RegistePrivacyPolicyToggle, RegisteShowPrivacyPolicyButton, RegisteView.Child("PrivacyTog/Background_Red"));
        ShowForgot();
        OnPasswordDiff(PasswordDiffAction, PasswordDiffGa, ConfirmPasswordDiffGa);
        ExplainText.Node.Parent!.Active = false;

        ExitBtn.Clicked += ClickExitBtn;
        RegisteViewBtn.Clicked += ClickRegisteViewBtn1;
        LoginBtn.Clicked += () => ClickLoginBtn().Forget();
        GotoChangePasswordBtn.Clicked += ClickGotoChangePasswordBtn;
        LoginPasswordSeeBtn.Clicked += ClickLoginPasswordSeeBtn;
        LoginPasswordNotSeeBtn.Clicked += ClickLoginPasswordNotSeeBtn;
        RegistePasswordSeeBtn.Clicked += ClickRegistePasswordSeeBtn;
        RegistePasswordNotSeeBtn.Clicked += ClickRegistePasswordNotSeeBtn;
        RegisteBtn.Clicked += () => ClickRegisteBtn().Forget();
        InfoBtn.onLongTouch = ExplainTextLongTouchAction;
        LoginPasswordInputField.Submitted += _ => ClickLoginBtn().Forget();
        RegisteConfirmPasswordInputField.Submitted += _ => ClickRegisteBtn().Forget();

        SdkEvents.LoginResultAction += OnLoginResult;
        TakeSuggestions(SetRegisteViewAccount);

        Bind(LoginEmailInputField, "cloudsave/email");
        Bind(LoginPasswordInputField, "cloudsave/password");
        Bind(GotoChangePasswordBtn, "cloudsave/forget_password");
        Bind(RegisteViewBtn, "cloudsave/registe");
        Bind(LoginBtn, "cloudsave/login");
        Bind(RegisteEmailInputField, "cloudsave/email");
        Bind(RegistePasswordInputField, "cloudsave/password");
        Bind(RegisteConfirmPasswordInputField, "cloudsave/re_enter_password");
        Bind(RegisteBtn, "cloudsave/registe");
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

        ClickLoginViewBtn2();
        InitInputField();
        var cache = Manager.Core.Cache;
        if (!Manager.HasLoggedIn && cache.LastLoginSuccessAccount != "" && cache.LastLoginSuccessPassword != "")
        {
            AccountSdkController.DefaultLogin().Forget();
        }

        ShowForgot();
        LoginPrivacyPolicyToggle.IsOn = RegistePrivacyPolicyToggle.IsOn = false;
        bShake = false;
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        LoginPasswordInputField.Text = RegistePasswordInputField.Text = RegisteConfirmPasswordInputField.Text = "";
        ClickLoginPasswordSeeBtn();
        ClickRegistePasswordSeeBtn();
    }

    public void SetAccount(string account) => Write(LoginEmailInputField, account);

    public void AddUsedAccounts(string account) => accountDropdown.AddAccounts(account);

    /// <summary>Kept for the next switch to the registration form, which takes it once.</summary>
    public void SetRegisteViewAccount(string account) => suggestRegisteAccount = account;

    public void CleanUp()
    {
        accountDropdown.CleanUp();
        DropSuggestions();
        SdkEvents.LoginResultAction -= OnLoginResult;
    }

    /// <summary>Shakes the form and blinks the outline of the login form's agreement, or the registration form's.</summary>
    public void TwinkleRedStroke(bool isLoginView) =>
        Twinkle(Node.Child(Content), (isLoginView ? LoginView : RegisteView).Child("PrivacyTog/Background_Red"),
            isLoginView ? LoginPrivacyPolicyToggle : RegistePrivacyPolicyToggle);

    protected override void OnDestroyed()
    {
        SdkEvents.LoginResultAction -= OnLoginResult;
        base.OnDestroyed();
    }

    private void ShowForgot() => GotoChangePasswordBtn.Node.Active = Distro?.Profiles?.Password?.Editable == EditableKind.Always;

    private void InitInputField()
    {
        accountDropdown.InvokeFirstValue();
        LoginPasswordInputField.Text = RegisteEmailInputField.Text = RegistePasswordInputField.Text = RegisteConfirmPasswordInputField.Text = "";
    }

    private void PasswordDiffAction() => FlashMarkers(PasswordDiffGa, ConfirmPasswordDiffGa);

    private void ExplainTextLongTouchAction(bool isLongTouch)
    {
        ExplainText.Text = AccountText.Get("cloudsave/email_registe_tips1", "账号仅支持邮箱输入，且确保为有效正确的邮箱");
        ExplainText.Node.Parent!.Active = isLongTouch;
    }

    private void OnLoginResult(AccountResult result)
    {
        if (result.IsOk())
        {
            HideView();
        }
    }

    private void ClickLoginViewBtn2()
    {
        RegisteView.Active = false;
        LoginView.Active = true;
        TitleText.Text = AccountText.Get("cloudsave/login", "登录");
        LoginEmailInputField.Focus();
    }

    private void ClickRegisteViewBtn1()
    {
        if (DisabledRegister)
        {
            AccountLoginView.ShowRegistrationClosed(passwordAuth!.AllowRegister!);
            return;
        }

        RegisteView.Active = true;
        LoginView.Active = false;
        if (suggestRegisteAccount != "")
        {
            Write(RegisteEmailInputField, suggestRegisteAccount);
            suggestRegisteAccount = "";
        }

        TitleText.Text = AccountText.Get("cloudsave/registe", "注册");
        RegisteEmailInputField.Focus();
    }

    private void ClickExitBtn()
    {
        if (!LoginView.ActiveInTree)
        {
            ClickLoginViewBtn2();
            return;
        }

        // The window hides the pane and a login that waits on it ends; the game's own closing of the account window is not told.
        Broadcast(NewUIEventEnum.CloseCloudSaveView);
    }

    private async Task ClickLoginBtn()
    {
        if (!Agreed(LoginPrivacyPolicyToggle))
        {
            TwinkleRedStroke(true);
            return;
        }

        // The pane stays until the login's result arrives, which waits for the answer to a reminder to link a phone.
        var outcome = await AccountSdkController.EmailOrPhoneLogin(LoginEmailInputField.Text, LoginPasswordInputField.Text);
        Log.Info($"Login result is {outcome}");
    }

    /// <summary>The account exists once the mailed link is followed, so the form goes back to logging in with the address; the
    /// passwords stay in the hidden form until the pane closes or opens again.</summary>
    private async Task ClickRegisteBtn()
    {
        if (DisabledRegister)
        {
            AccountLoginView.ShowRegistrationClosed(passwordAuth!.AllowRegister!);
            return;
        }

        if (!Agreed(RegistePrivacyPolicyToggle))
        {
            TwinkleRedStroke(false);
            return;
        }

        var email = RegisteEmailInputField.Text;
        var outcome = await AccountSdkController.EmailRegiste(email, "", RegistePasswordInputField.Text, RegisteConfirmPasswordInputField.Text);
        if (outcome.result)
        {
            ClickLoginViewBtn2();
            Write(LoginEmailInputField, email);
        }

        Log.Info($"ClickRegisteBtn result is {outcome}");
    }

    private void ClickGotoChangePasswordBtn()
    {
        HideView();
        Broadcast(NewUIEventEnum.OpenChangeAccountPasswordView, LoginEmailInputField.Text);
    }

    private void ClickLoginPasswordSeeBtn() => SetPasswordsVisible(false, LoginPasswordSeeBtn, LoginPasswordNotSeeBtn, LoginPasswordInputField);

    private void ClickLoginPasswordNotSeeBtn() => SetPasswordsVisible(true, LoginPasswordSeeBtn, LoginPasswordNotSeeBtn, LoginPasswordInputField);

    private void ClickRegistePasswordSeeBtn() =>
        SetPasswordsVisible(false, RegistePasswordSeeBtn, RegistePasswordNotSeeBtn, RegistePasswordInputField, RegisteConfirmPasswordInputField);

    private void ClickRegistePasswordNotSeeBtn() =>
        SetPasswordsVisible(true, RegistePasswordSeeBtn, RegistePasswordNotSeeBtn, RegistePasswordInputField, RegisteConfirmPasswordInputField);
}
