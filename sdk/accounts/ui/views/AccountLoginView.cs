using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>The login pane for a phone number or e-mail address and a password.</summary>
public sealed class AccountLoginView : AccountPane
{
    private const string Content = "Frame/AccountLoginContent";

    private TextField AccountInputField = null!;
    private TextField PasswordInputField = null!;
    private Button LoginBtn = null!;
    private Button GotoPhoneRegisteViewBtn = null!;
    private Button GotoChangePasswordViewBtn = null!;
    private Button ExitBtn = null!;
    private Button PasswordSeeBtn = null!;
    private Button PasswordNotSeeBtn = null!;
    private Image PhoneLoginSprite = null!;
    private Image PhoneOrEmailLoginSprite = null!;
    private AccountDropdown accountDropdown = null!;
    private Toggle PrivacyPolicyToggle = null!;
    private Button ShowPrivacyPolicyButton = null!;
    private Node content = null!;

    private Node RedOutline => content.Child("PrivacyTog/Background_Red");

    public override void InitView()
    {
        content = Node.Child(Content);
        AccountInputField = content.Child<TextField>("AccountContent/AccountInputField");
        PasswordInputField = content.Child<TextField>("PasswordContent/PasswordInputField");
        LoginBtn = content.Child<Button>("LoginBtn");
        GotoPhoneRegisteViewBtn = content.Child<Button>("SundryContent/GotoPhoneRegisteViewBtn");
        GotoChangePasswordViewBtn = content.Child<Button>("SundryContent/GotoChangePasswordViewBtn");
        ExitBtn = Node.Child<Button>("Frame/Title/ExitBtn");
        PasswordSeeBtn = content.Child<Button>("PasswordContent/PasswordSeeBtn");
        PasswordNotSeeBtn = content.Child<Button>("PasswordContent/PasswordNotSeeBtn");
        PhoneLoginSprite = AccountInputField.Node.Child<Image>("PhoneOnlyImage");
        PhoneOrEmailLoginSprite = AccountInputField.Node.Child<Image>("Image");
        accountDropdown = UiUtil.GetOrAddComponent<AccountDropdown>(content.Child("AccountContent/AccountDropdown"));
        PrivacyPolicyToggle = content.Child<Toggle>("PrivacyTog");
        ShowPrivacyPolicyButton = PrivacyPolicyToggle.Node.Child<Button>("Button");

        accountDropdown.OnValueChange += account => Write(AccountInputField, account);
        accountDropdown.TargetInputField = AccountInputField;
        ExitBtn.Node.Active = Manager.State.View.Closable;

        // The field's picture says whether an e-mail address may log in here.
        var email = Manager.AcceptLoginType(UniversalSdkType.Email);
        PhoneOrEmailLoginSprite.Node.Active = email;
        PhoneLoginSprite.Node.Active = !email;
        BindPrivacyToggle(PrivacyPolicyToggle, ShowPrivacyPolicyButton, RedOutline);

        LoginBtn.Clicked += () => ClickLoginBtn().Forget();
        GotoPhoneRegisteViewBtn.Clicked += ClickGotoPhoneRegisteViewBtn;
        GotoChangePasswordViewBtn.Clicked += ClickGotoChangePasswordViewBtn;
        ExitBtn.Clicked += ClickExitBtn;
        PasswordSeeBtn.Clicked += ClickPasswordSeeBtn;
        PasswordNotSeeBtn.Clicked += ClickPasswordNotSeeBtn;
        PasswordInputField.Submitted += _ => ClickLoginBtn().Forget();

        Bind("Frame/Title/Text", "cloudsave/account_login");
        if (AccountPlaceholder(Manager) is { } placeholder)
        {
            Bind(AccountInputField, placeholder);
        }

        Bind(PasswordInputField, "cloudsave/enter_password");
        Bind(LoginBtn, "cloudsave/login");
        Bind(GotoPhoneRegisteViewBtn, "cloudsave/cell_number_fast_registe");
        Bind(GotoChangePasswordViewBtn, "cloudsave/forget_password");
        base.InitView();
    }

    /// <summary>The hint follows what may register, not what may log in.</summary>
    public static string? AccountPlaceholder(AccountStateManager manager) =>
        (manager.AcceptRegisterType(UniversalSdkType.Phone), manager.AcceptRegisterType(UniversalSdkType.Email)) switch
        {
            (true, true) => "cloudsave/cell_number_or_email",
            (true, false) => "cloudsave/cell_number",
            (false, true) => "cloudsave/email",
            _ => null,
        };

    public override void ShowView(params object?[] objects)
    {
        base.ShowView(objects);
        var editable = Distro?.Profiles?.Password?.Editable == EditableKind.Always;
        Log.Info($"set GotoChangePasswordViewBtn status: {editable}");
        GotoChangePasswordViewBtn.Node.Active = editable;
        ShowIfAsked(PrivacyPolicyToggle);
        if (Manager.OnlyLoginByOAuth() && !Manager.HasLoggedIn)
        {
            base.HideView();
            return;
        }

        if (AccountInputField.Text == "")
        {
            accountDropdown.InvokeFirstValue();
        }

        PrivacyPolicyToggle.IsOn = false;
        bShake = false;
        AccountInputField.Focus();
        var cache = Manager.Core.Cache;
        if (!Manager.HasLoggedIn && cache.LastLoginSuccessAccount != "" && cache.LastLoginSuccessPassword != "")
        {
            AccountSdkController.DefaultLogin().Forget();
        }
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        PasswordInputField.Text = "";
        ClickPasswordSeeBtn();
    }

    public void SetAccount(string account) => Write(AccountInputField, account);

    public void AddUsedAccounts(string account) => accountDropdown.AddAccounts(account);

    public void CleanUp() => accountDropdown.CleanUp();

    /// <summary>Shakes the form and blinks the agreement's outline, once at a time.</summary>
    public void TwinkleRedStroke() => Twinkle(content, RedOutline, PrivacyPolicyToggle);

    /// <summary>Tells the player so when the distribution has closed registration.</summary>
    internal static bool RegistrationClosed()
    {
        if (Distro?.GrantTypes?.GetPasswordAuth()?.AllowRegister is not { Disabled: true } register)
        {
            return false;
        }

        ShowRegistrationClosed(register);
        return true;
    }

    /// <summary>The distribution's own warning for a closed registration, or the usual one, for two seconds.</summary>
    internal static void ShowRegistrationClosed(AllowRegister register)
    {
        var warning = string.IsNullOrEmpty(register.DisabledWarning) ? "注册功能暂时关闭" : register.DisabledWarning;
        AccountLibs.Ui.ShowMsg(AccountSdkController.ShowLoadingTransformParent, warning, 2);
    }

    private async Task ClickLoginBtn()
    {
        if (!Agreed(PrivacyPolicyToggle))
        {
            TwinkleRedStroke();
            return;
        }

        var outcome = await AccountSdkController.EmailOrPhoneLogin(AccountInputField.Text, PasswordInputField.Text);
        if (outcome.result)
        {
            HideView();
        }

        Log.Info($"Login result is {outcome}");
    }

    private void ClickGotoPhoneRegisteViewBtn()
    {
        if (RegistrationClosed())
        {
            return;
        }

        HideView();
        Broadcast(NewUIEventEnum.OpenPhoneRegisteView);
    }

    private void ClickGotoChangePasswordViewBtn()
    {
        HideView();
        Broadcast(NewUIEventEnum.OpenChangeAccountPasswordView, AccountInputField.Text);
    }

    private void ClickExitBtn() => Broadcast(NewUIEventEnum.CloseLoginView);

    /// <summary>Masks the password; this button shows while it is readable.</summary>
    private void ClickPasswordSeeBtn()
    {
        UiUtil.SetInputFieldInvisible(PasswordInputField);
        (PasswordSeeBtn.Node.Active, PasswordNotSeeBtn.Node.Active) = (false, true);
    }

    private void ClickPasswordNotSeeBtn()
    {
        UiUtil.SetInputFieldVisible(PasswordInputField);
        (PasswordSeeBtn.Node.Active, PasswordNotSeeBtn.Node.Active) = (true, false);
    }
}
