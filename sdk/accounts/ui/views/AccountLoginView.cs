using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>The login pane for a phone number or e-mail address and a password.</summary>
public sealed class AccountLoginView : AccountPane
{
    private const string Content = "Frame/AccountLoginContent";

    private TextField _account = null!;
    private TextField _password = null!;
    private AccountDropdown _dropdown = null!;
    private PrivacyToggle _privacy = null!;
    private Button _forgot = null!;
    private Action _mask = null!;

    public override void InitView()
    {
        _account = Field($"{Content}/AccountContent/AccountInputField");
        _password = Field($"{Content}/PasswordContent/PasswordInputField");
        _dropdown = Node.Child($"{Content}/AccountContent/AccountDropdown").GetOrAdd<AccountDropdown>();
        _dropdown.OnValueChange += account => Write(_account, account);
        _dropdown.TargetInputField = _account;
        var exit = Btn("Frame/Title/ExitBtn", () => Broadcast(NewUIEventEnum.CloseLoginView));
        exit.Node.Active = Manager.State.View.Closable;
        // The field's picture says whether an e-mail address may log in here.
        var placeholder = AccountPlaceholder(Manager);
        var phoneOnly = !Manager.AcceptLoginType(UniversalSdkType.Email);
        _account.Node.Child("Image").Active = !phoneOnly;
        _account.Node.Child("PhoneOnlyImage").Active = phoneOnly;
        _privacy = new PrivacyToggle(Node.Child($"{Content}/PrivacyTog"));
        Btn($"{Content}/LoginBtn", ClickLoginBtn);
        Btn($"{Content}/SundryContent/GotoPhoneRegisteViewBtn", ClickGotoPhoneRegisteViewBtn);
        _forgot = Btn($"{Content}/SundryContent/GotoChangePasswordViewBtn", ClickGotoChangePasswordViewBtn);
        _mask = Eye(Node.Child<Button>($"{Content}/PasswordContent/PasswordSeeBtn"), Node.Child<Button>($"{Content}/PasswordContent/PasswordNotSeeBtn"), _password);
        _password.Submitted += _ => ClickLoginBtn().Forget();
        Bind("Frame/Title/Text", "cloudsave/account_login");
        Bind(_password, "cloudsave/enter_password");
        Bind(Node.Child<Button>($"{Content}/LoginBtn"), "cloudsave/login");
        Bind(Node.Child<Button>($"{Content}/SundryContent/GotoPhoneRegisteViewBtn"), "cloudsave/cell_number_fast_registe");
        Bind(_forgot, "cloudsave/forget_password");
        if (placeholder != null)
        {
            Bind(_account, placeholder);
        }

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
        _forgot.Node.Active = editable;
        _privacy.ShowIfAsked();
        if (Manager.OnlyLoginByOAuth() && !Manager.HasLoggedIn)
        {
            base.HideView();
            return;
        }

        if (_account.Text == "")
        {
            _dropdown.InvokeFirstValue();
        }

        _privacy.Reset();
        _account.Focus();
        var cache = Manager.Core.Cache;
        if (!Manager.HasLoggedIn && cache.LastLoginSuccessAccount != "" && cache.LastLoginSuccessPassword != "")
        {
            AccountSdkController.DefaultLogin().Forget();
        }
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        _password.Text = "";
        _mask();
    }

    public void SetAccount(string account) => Write(_account, account);

    public void AddUsedAccounts(string account) => _dropdown.AddAccounts(account);

    public void CleanUp() => _dropdown.CleanUp();

    private async Task ClickLoginBtn()
    {
        if (!_privacy.IsAgreed)
        {
            _privacy.Remind(this, Node.Child(Content));
            return;
        }

        var outcome = await AccountSdkController.EmailOrPhoneLogin(_account.Text, _password.Text);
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
        Broadcast(NewUIEventEnum.OpenChangeAccountPasswordView, _account.Text);
    }

    /// <summary>Tells the player so when the distribution has closed registration.</summary>
    internal static bool RegistrationClosed()
    {
        if (Distro?.GrantTypes?.GetPasswordAuth()?.AllowRegister is not { Disabled: true } register)
        {
            return false;
        }

        var warning = string.IsNullOrEmpty(register.DisabledWarning) ? "注册功能暂时关闭" : register.DisabledWarning;
        AccountLibs.Ui.ShowMsg(AccountSdkController.ShowLoadingTransformParent, warning, 2);
        return true;
    }
}
