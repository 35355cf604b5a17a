using Daywage.Engine.Ui;
using Daywage.Game;
using Daywage.Sdk.Accounts;
using Daywage.Sdk.Accounts.Clients;
using Daywage.Sdk.Common;

namespace Daywage.Tests;

public sealed class AccountWindowTests : AccountTest
{
    public AccountWindowTests()
    {
        Start();
        AccountSdkController.ShowLoadingTransformParent = AccountSdkController.ShowLoadingCloudSaveParent = Accounts.Root;
    }

    private static Node Window => AccountSdkUIFacade.GetAccountSdkUIFacade().Node;

    [Fact]
    public void LocalChecksRefuseBeforeAnythingIsSentAndAreAnnounced()
    {
        Assert.Equal((false, "The password needs at least 6 characters"), Await(() => AccountSdkController.EmailOrPhoneLogin("nobody", "12345")));
        Assert.Equal((false, "Please enter an e-mail address"), Await(() => AccountSdkController.EmailRegiste(Phone, "", "walnut42", "walnut42")));
        Assert.Equal(["login 0"], Events);
        Assert.Empty(File.Exists(Backend.Outbox.Path) ? File.ReadAllLines(Backend.Outbox.Path) : []);
    }

    [Fact]
    public async Task ARegistrationGoesByTheAccountsKindAndAChannelIdCannotRegister()
    {
        Assert.Equal(
            Await(() => AccountSdkController.PhoneRegiste(Phone, "000000", "walnut", "walnut")).msg,
            Await(() => AccountSdkController.CommonRegiste(Phone, "000000", "walnut", "walnut")).msg);
        await Assert.ThrowsAsync<NotSupportedException>(() => AccountSdkController.CommonRegiste("taptap-77", "", "walnut42", "walnut42"));
        Assert.Equal((false, ""), await AccountSdkController.UnbindMac());
        TakeErrors();
    }

    [Fact]
    public async Task HidingTheWindowMakesItFirstAndOnlyPlatformAccountsCanBeLinkedOrAskedAbout()
    {
        Assert.Null(AccountWindow.Existing);
        Accounts.HideUiView();
        Assert.NotNull(AccountWindow.Existing);
        Assert.False(AccountSdkUIFacade.GetAccountSdkUIFacade().GetLoginView().Node.IsShown);

        await Assert.ThrowsAsync<NotSupportedException>(() => Accounts.Bind(UniversalSdkType.Guest));
        await Assert.ThrowsAsync<NotSupportedException>(() => Accounts.Bind(UniversalSdkType.Email));
        var refused = await Assert.ThrowsAsync<NotSupportedException>(() => Accounts.Inspect(UniversalSdkType.TapTap));
        Assert.Equal("inspect type not supported", refused.Message);
    }

    [Fact]
    public void AQuietLogoutForgetsTheSessionWithoutTellingTheHost()
    {
        RegisterPhone();
        Assert.True(Await(() => Passwords.BaseLogin(Phone, Password)).result);
        Events.Clear();

        AccountSdkController.ExternalLogout();

        Assert.Equal(LoginStatus.UnLogin, State.Status);
        Assert.False(Accounts.HasSession());
        Assert.Empty(Events);
        Assert.Contains(AccountText.LogoutSuccess, Toasts);
    }

    [Fact]
    public void TheAccountPackageOpensAMailboxOnlyThroughTheHost()
    {
        var previous = App.Browser;
        List<Uri> opened = [];
        App.Browser = opened.Add;
        try
        {
            // Another test may have bound the host already, so this binds it twice more: a package that opened the page
            // itself as well as through the host, or a host bound more than once, would open it twice.
            HostUiHooks.Bind();
            HostUiHooks.Bind();
            AccountLibs.Ui.OpenUlr("https://mail.example.com/");
            Assert.Equal([new Uri("https://mail.example.com/")], opened);
        }
        finally
        {
            App.Browser = previous;
        }
    }

    [Fact]
    public void ABurstOfLoginsIsHeldOffWithItsText()
    {
        RegisterPhone();
        string[] outcomes = [.. Enumerable.Range(0, 3).Select(_ => Await(() => AccountSdkController.BaseLogin(Phone, "wrong-one-1")).msg)];
        Assert.Equal("Too many tries. Please wait a moment", outcomes[^1]);
        Assert.Contains(outcomes[^1], Toasts);
        TakeErrors();
    }

    /// <summary>The controller's flag reaches the service: a login that is not the player's own is not announced.</summary>
    [Fact]
    public void ALoginThatIsNotAnActiveCallLogsInWithoutTellingTheHost()
    {
        RegisterPhone();
        Events.Clear();
        Assert.True(Await(() => AccountSdkController.BaseLogin(Phone, Password, needSetChangeSvrMaxCount: false)).result);
        Assert.DoesNotContain(Events, seen => seen.StartsWith("login", StringComparison.Ordinal));
        Assert.True(Accounts.StateManager.HasLoggedIn);
    }

    /// <summary>The page is made with the window, so what it says first comes from the distribution alone.</summary>
    [Fact]
    public void AChannelEditionExplainsItsChannelFromTheFirstOpening()
    {
        Config.Distro.GrantTypes = [new NativeAuthGrantType { Type = "TapTap" }];
        var window = AccountSdkUIFacade.GetAccountSdkUIFacade();
        window.ShowView();
        window.ClickInfoBtn();

        var text = Window.Child<Label>("CloudSaveInfoView/Content/Scroll View/Viewport/Content/Text").Text;
        Assert.Equal(Terms.Translate("cloudsave/wendrake_channel_account_info"), text);
    }

    [Theory]
    [InlineData(false, "Japanese", "cloudsave/wendrake_account_info")]
    [InlineData(true, "Japanese", "cloudsave/wendrake_channel_account_info")]
    [InlineData(true, "Korean", "cloudsave/wendrake_channel_account_info")]
    public void TheCloudSaveInfoPageOpensAtTheTopAndAChannelEditionExplainsItsChannelInEveryLanguage(
        bool channelOnly, string language, string detail)
    {
        var window = AccountSdkUIFacade.GetAccountSdkUIFacade();
        window.ShowView();
        window.ClickInfoBtn();
        if (channelOnly)
        {
            Config.Distro.GrantTypes = [new NativeAuthGrantType { Type = "TapTap" }];
        }

        Terms.CurrentLanguage = language;
        var page = Window.Child("CloudSaveInfoView");
        Assert.Equal(Terms.Translate(detail), page.Child<Label>("Content/Scroll View/Viewport/Content/Text").Text);

        var scroll = page.Child<ScrollView>("Content/Scroll View");
        page.Child<Label>("Content/Scroll View/Viewport/Content/Text").Text = string.Join('\n', Enumerable.Repeat(detail, 60));
        Frames(2);
        scroll.ScrollToEnd();
        Frames();
        Assert.NotEqual(0, scroll.Position);
        Press(page.Child<Button>("Title/ExitBtn"));
        window.ClickInfoBtn();
        Assert.Equal(0, scroll.Position);
        Terms.CurrentLanguage = "English";
    }

    /// <summary>The verification pane's placeholder and its refusal of the number already logged in come from the tables.</summary>
    [Fact]
    public void ThePhoneVerificationPaneSpeaksThePlayersLanguage()
    {
        Terms.CurrentLanguage = "Japanese";
        var pane = Window.Child("CommonPhoneVerifyView");
        pane.Require<CommonPhoneVerifyView>().ShowView();
        Assert.Equal(
            Terms.Translate("cloudsave/enter_verification_code"),
            pane.Child<TextField>("Frame/Content/SmsContent/SmsInputField").Placeholder!.Text);

        State.View.LastLoginAccount = Phone;
        pane.Child<TextField>("Frame/Content/PhoneNumberInputField").Text = Phone;
        Press(pane.Child<Button>("Frame/Content/SmsContent/SendSmsBtn"));
        Assert.Contains(Terms.Translate("cloudsave/change_phonenumber_different")!, Toasts);
        Terms.CurrentLanguage = "English";
    }

    /// <summary>Leaving a reset while logged out must bring a login pane back, whatever a registration left in the status.</summary>
    [Theory]
    [InlineData(LoginStatus.UnLogin)]
    [InlineData(LoginStatus.RegisteSuccess)]
    [InlineData(LoginStatus.Registing)]
    public void LeavingAResetWhileLoggedOutReturnsToTheLoginPane(LoginStatus status)
    {
        State.Status = status;
        var window = AccountSdkUIFacade.GetAccountSdkUIFacade();
        window.ShowView();
        window.ShowPasswordLoginUI();
        Press(Window.Child<Button>("AccountLoginView/Frame/AccountLoginContent/SundryContent/GotoChangePasswordViewBtn"));
        Press(Window.Child<Button>("AccountChangePasswordView/Frame/Title/ExitBtn"));
        Assert.True(Window.Child("AccountLoginView").Active);
        Assert.False(Window.Child("AccountInformationView").Active);
    }

    /// <summary>Leaving a reset empties its fields and leaves the passwords as readable as the player made them.</summary>
    [Fact]
    public void LeavingAResetEmptiesItsFieldsAndKeepsThePasswordsLook()
    {
        State.Status = LoginStatus.UnLogin;
        var window = AccountSdkUIFacade.GetAccountSdkUIFacade();
        window.ShowView();
        window.ShowPasswordLoginUI();
        var toReset = Window.Child<Button>("AccountLoginView/Frame/AccountLoginContent/SundryContent/GotoChangePasswordViewBtn");
        Press(toReset);
        var password = Window.Child<TextField>("AccountChangePasswordView/Frame/Content/PasswordContent/PasswordInputField");
        password.Text = "secret1";
        Press(Window.Child<Button>("AccountChangePasswordView/Frame/Content/PasswordContent/NotSee"));
        Press(Window.Child<Button>("AccountChangePasswordView/Frame/Title/ExitBtn"));
        Press(toReset);

        Assert.Equal(("", false), (password.Text, password.Masked));
        Assert.True(Window.Child("AccountChangePasswordView/Frame/Content/PasswordContent/See").Active);
    }

    /// <summary>The current address hides for a user without one and comes back for the next user who has one.</summary>
    [Fact]
    public void TheChangeEmailPageShowsTheCurrentAddressWheneverThereIsOne()
    {
        var window = AccountSdkUIFacade.GetAccountSdkUIFacade();
        var current = Window.Child("ChangeEmailView/Frame/EmailLoginRegisteContent/Content/EmailInputField");
        string?[] users = [null, Email, ""];
        Assert.Equal([(false, ""), (true, Email), (false, "")], users.Select(email =>
        {
            State.User = new User { Email = email };
            window.OpenChangeEmailView();
            return (current.Active, current.Require<TextField>().Text);
        }));
    }

    /// <summary>A texted code is six characters, so the reset page cuts a longer entry; a mailed code is taken as typed.</summary>
    [Fact]
    public void OnlyTheTextedCodeIsCutToSixCharacters()
    {
        var window = AccountSdkUIFacade.GetAccountSdkUIFacade();
        window.OpenChangeEmailView();
        var mailed = Window.Child<TextField>("ChangeEmailView/Frame/EmailLoginRegisteContent/Content/VerificationCodeContent/VerificationCodeInputField");
        var texted = Window.Child<TextField>("AccountChangePasswordView/Frame/Content/SendSmsContent/SmsInputField");
        (mailed.Text, texted.Text) = ("1234567", "1234567");
        Assert.Equal(("1234567", "123456"), (mailed.Text, texted.Text));
    }

    // An id that is not 0 has its row, even one that cannot be read out; no id has none.
    [Theory]
    [InlineData(-5, true, "")]
    [InlineData(0, false, "")]
    [InlineData(42, true, "42")]
    public void TheAccountIdRowShowsForAnyIdButZero(long id, bool shown, string text)
    {
        State.User = new User { Id = id };
        AccountSdkUIFacade.GetAccountSdkUIFacade().ClickDataBtn();
        var field = Window.Child<TextField>("AccountInformationView/Frame/EmailLoginRegisteContent/ChannelName_ChannelUidContent/ChannelName_ChannelUidInputField");

        Assert.Equal((shown, text), (field.Node.Parent!.Active, field.Text));
    }

    [Fact]
    public void AnEmailChangeIsOfferedOnlyWhereEmailRegistrationIs()
    {
        var grant = Config.Distro.GrantTypes!.GetPasswordAuth()!;
        Config.Distro.Profiles = new Profiles { Email = new() { Editable = EditableKind.Always } };
        (State.Status, State.User, State.Session) = (LoginStatus.LoggedIn, new User { Email = Email }, new Session { LoginBy = UniversalSdkType.Email });
        var window = AccountSdkUIFacade.GetAccountSdkUIFacade();
        var change = Window.Child("AccountInformationView/Frame/BtnContent/ChangeEmailBtn");

        PasswordAuthAccountType[] registrations = [PasswordAuthAccountType.Email, PasswordAuthAccountType.Phone, PasswordAuthAccountType.PhoneAndEmail];
        Assert.Equal([true, false, true], registrations.Select(registration =>
        {
            grant.AllowRegister = new AllowRegister { AccountType = registration };
            window.ClickDataBtn();
            return change.Active;
        }));
    }

    [Fact]
    public void TheResetPageOfAnEmailOnlyAccountNamesItsAddress()
    {
        Await(() => Passwords.RegisterByEmail(Email, Password));
        Press(AccountSdkUIFacade.GetCloudSaveCanvas().Child<Button>("window_dialog/DialogContent/Btns/AgreeBtn"));
        FollowLink();
        Assert.True(Await(() => AccountSdkController.BaseLogin(Email, Password)).result);
        AccountSdkUIFacade.GetAccountSdkUIFacade().ClickDataBtn();
        Press(Window.Child<Button>("AccountInformationView/Frame/BtnContent/ChangePasswordBtn"));
        var account = Window.Child<TextField>("AccountChangePasswordView/Frame/Content/AccountInputField");
        Assert.Equal((Email, true), (account.Text, account.ReadOnly));
    }

    /// <summary>An address that a login found unregistered is offered to the form once; the hint shows only while held.</summary>
    [Fact]
    public void TheEmailFormTakesTheUnregisteredAddressOnceAndExplainsItselfWhileHeld()
    {
        const string Pane = "EmailLoginRegisteView/Frame/EmailLoginRegisteContent";
        State.View.LoginPlaneType = LoginPlaneType.EmailOnly;
        var window = AccountSdkUIFacade.GetAccountSdkUIFacade();
        window.ShowView();
        window.ShowPasswordLoginUI();
        CloudSaveUiUtil.OnSetRegisteViewAccountAction(Email);
        var registe = Window.Child<Button>($"{Pane}/LoginView/Links/RegisteViewBtn");
        var email = Window.Child<TextField>($"{Pane}/RegisteView/RegisteEmailContent/RegisteEmailInputField");
        Press(registe);
        Assert.Equal(Email, email.Text);
        email.Text = "bo@example.com";
        Press(Window.Child<Button>("EmailLoginRegisteView/Frame/Title/ExitBtn"));
        Press(registe);
        Assert.Equal("bo@example.com", email.Text);

        var info = Window.Child($"{Pane}/RegisteView/RegisteEmailContent/infoBtn").Rect.ScreenCenter;
        var explain = Window.Child($"{Pane}/RegisteView/RegisteEmailContent/Explain");
        Send(new InputEvent(InputKind.PointerDown, info));
        Seconds(0.5f);
        Assert.Equal((true, "E-mail addresses only: use a real one you can read"), (explain.Active, explain.Child<Label>("text").Text));
        Send(new InputEvent(InputKind.PointerUp, info));
        Assert.False(explain.Active);
    }

    /// <summary>The phone form takes only a number from a failed login, and only once.</summary>
    [Fact]
    public void ThePhoneFormTakesOnlyAnUnregisteredNumberOnce()
    {
        var window = AccountSdkUIFacade.GetAccountSdkUIFacade();
        var pane = Window.Child("PhoneRegisteView").Require<PhoneRegisteView>();
        var phone = Window.Child<TextField>("PhoneRegisteView/Frame/TwoStepRegiste/Step1/PhoneNumberInputField");
        string[] offered = [Email, Phone, ""];
        Assert.Equal(["", Phone, ""], offered.Select(account =>
        {
            if (account != "")
            {
                CloudSaveUiUtil.OnSetRegisteViewAccountAction(account);
            }

            window.OpenPhoneRegisteView();
            var shown = phone.Text;
            pane.HideView();
            return shown;
        }));
    }

    [Fact]
    public void AnEmptyMailboxRefusesEveryEntryAndStrangers()
    {
        RegisterPhone();
        Await(() => Passwords.BaseLogin(Phone, Password));
        var mail = new Mail(Service.Core.Client.Client.AsHttpClient());
        Assert.Empty(Await(() => mail.GetMailsAsync()).Mails!);
        var id = Guid.NewGuid();
        var deleted = Await(() => mail.DeleteMailsAsync([id]));
        Assert.Equal((MailErrCode.Failed, id), (deleted.ErrCode, Assert.Single(deleted.FailedMailBoxIds!)));

        Accounts.StateManager.Logout();
        Assert.Equal(401, Assert.IsAssignableFrom<global::Daywage.Sdk.Net.ApiException>(Record.Exception(() => Await(() => mail.GetMailsAsync()))).StatusCode);
    }
}
