/*
 * Drives the account window's password pane and e-mail pane through their nodes, found by path,
 * and checks what a player would see in them. Seeded used accounts, State.View.LoginPlaneType and
 * Config.Distro decide which pane ShowPasswordLoginUI opens and what it holds. After that the
 * tests press buttons or call the views, let time pass with Frames or Seconds where something
 * moves or reopens, and read the nodes, events or logged lines. The window comes from a static
 * getter, so the tests reach it through the properties below instead of keeping their own.
 */
using Daywage.Engine.Ui;
using Daywage.Sdk.Accounts;
using Daywage.Sdk.Accounts.Clients;
using Daywage.Sdk.Common;

namespace Daywage.Tests;

/// <summary>The two login panes' list of used accounts, and how the e-mail pane opens and closes.</summary>
public sealed class LoginPanesTests : AccountTest
{
    /// <summary>
    /// Relative to the window's node. The login and registration forms hang below it as LoginView
    /// and RegisteView, while the pane's own component sits two levels higher, which is why
    /// EmailView uses a shorter path.
    /// </summary>
    private const string EmailPane = "EmailLoginRegisteView/Frame/EmailLoginRegisteContent";

    public LoginPanesTests()
    {
        // xUnit builds a new instance of the class for each test, so this runs before every one
        // and points both loading parents at the running test's root.
        Start();
        AccountSdkController.ShowLoadingTransformParent = AccountSdkController.ShowLoadingCloudSaveParent = Accounts.Root;
    }

    private static AccountSdkUIFacade Window => AccountSdkUIFacade.GetAccountSdkUIFacade();

    private static Node WindowNode => Window.Node;

    private static TextField LoginEmail => WindowNode.Child<TextField>($"{EmailPane}/LoginView/LoginEmailInputField");

    private static EmailLoginRegisteView EmailView => WindowNode.Child("EmailLoginRegisteView").Require<EmailLoginRegisteView>();

    /// <summary>
    /// The height is 50 times the number of accounts, with the number capped at three: two accounts
    /// give 100, three give 150, and the fourth and fifth leave it at 150.
    /// </summary>
    [Fact]
    public void TheListIsFiftyARowUpToThreeRowsAndItsCrossesHide()
    {
        Window.ShowView();
        Window.ShowPasswordLoginUI();
        var dropdown = WindowNode.Child<Dropdown>("AccountLoginView/Frame/AccountLoginContent/AccountContent/AccountDropdown");
        var list = dropdown.Node.Child("list");

        // With no account used yet the list is empty, and the dropdown stays where it is.
        Assert.Empty(dropdown.Options);
        Assert.True(dropdown.Node.Active);
        List<float> heights = [];
        foreach (var account in new[] { "a@example.com", "b@example.com", "c@example.com", "d@example.com", "e@example.com" })
        {
            Window.AddUsedAccount(account);
            // Read straight after the account is added, with no frame between, so the list has to
            // be resized within AddUsedAccount itself.
            heights.Add(list.Rect.Height!.Value);
        }

        Assert.Equal([50f, 100, 150, 150, 150], heights);

        dropdown.Open();
        Frames();
        // The crosses are inactive, so a search without includeInactive would miss them.
        var crosses = list.AllInChildren<DropDownItemRemove>(includeInactive: true).ToList();
        Assert.Equal(5, crosses.Count);
        Assert.All(crosses, cross => Assert.False(cross.Node.Active));

        // What the cross would do is logged before and after, and touches only the list on show.
        crosses[1].RemoveDropDownItem();
        Assert.Equal(["before remove:e@example.com,d@example.com,c@example.com,b@example.com,a@example.com",
            "e@example.com,c@example.com,b@example.com,a@example.com"], TakeErrors());
        Assert.Equal(5, Accounts.StateManager.Core.Cache.UsedAccounts.Count);

        // The list closes and opens again a moment later without the row.
        Assert.False(dropdown.IsOpen);
        // The pause between closing and reopening must stay shorter than this wait.
        Seconds(0.3f);
        Assert.True(dropdown.IsOpen);
        Assert.Equal(4, list.Child("Content").AllInChildren<DropDownItemRemove>(includeInactive: true).Count());
    }

    [Fact]
    public void TheEmailPaneOpensOnTheNewestUsedAddressEmptyAndClosesAsTheCloudSaveView()
    {
        State.View.LoginPlaneType = LoginPlaneType.EmailOnly;
        Window.ShowView();
        Window.AddUsedAccount("old@example.com");
        // Added last, which makes it the newest and so the address the pane fills in.
        Window.AddUsedAccount(Email);
        Window.ShowPasswordLoginUI();
        Assert.Equal(Email, LoginEmail.Text);

        LoginEmail.Text = "typed@example.com";
        WindowNode.Child<TextField>($"{EmailPane}/RegisteView/RegistePasswordContent/RegistePasswordInputField").Text = "walnut42";
        // Hiding and showing again must put the newest used address back over the typed one.
        EmailView.HideView();
        EmailView.ShowView();
        Assert.Equal(Email, LoginEmail.Text);

        List<string> told = [];
        // Both listeners write to one list, so the check below proves that the cloud-save event
        // was raised once and the login event not at all. The delegates are kept in variables
        // because removal needs the same ones.
        Action cloudSave = () => told.Add("cloud save"), login = () => told.Add("login");
        AccountLibs.Events.AddListener(NewUIEventEnum.CloseCloudSaveView, cloudSave);
        AccountLibs.Events.AddListener(NewUIEventEnum.CloseLoginView, login);
        try
        {
            Press(WindowNode.Child<Button>("EmailLoginRegisteView/Frame/Title/ExitBtn"));
            Assert.Equal(["cloud save"], told);
            Assert.False(EmailView.Active);
        }
        finally
        {
            // Done in finally because the event hub is reached statically: a listener left behind
            // by a failed check could still be called during later tests.
            AccountLibs.Events.RemoveListener(NewUIEventEnum.CloseCloudSaveView, cloudSave);
            AccountLibs.Events.RemoveListener(NewUIEventEnum.CloseLoginView, login);
        }

        // Back hides the pane from the registration form too.
        EmailView.ShowView();
        Press(WindowNode.Child<Button>($"{EmailPane}/LoginView/Links/RegisteViewBtn"));
        Assert.True(EmailView.OnEvent(NavigationEvent.Back));
        Assert.False(EmailView.Active);
    }

    [Fact]
    public void FillingInTheNewestAccountGoesThroughThePickAndIsLoggedAsBoth()
    {
        Window.ShowView();
        Window.AddUsedAccount("old@example.com");
        Window.AddUsedAccount(Email);
        // Drops what adding the accounts logged, so that only the lines written while the pane
        // opens are compared.
        ClearLogged();
        Window.ShowPasswordLoginUI();
        // The order counts: the dropdown's change handler logs first, then the fill-in that set it
        // off. Had the older account been picked, the filter would leave nothing and the check
        // would fail.
        Assert.Equal([$"OnDropdownValueChanged:{Email}", $"InvokeFirstValue:{Email}"],
            Logged.Where(line => line.Contains(Email, StringComparison.Ordinal)));
    }

    [Fact]
    public void TheLoginPanesAgreementToggleFollowsTheDistributionAtEveryShow()
    {
        Config.Distro.ShowPrivacyPolicy = PrivacyPolicyKind.ChinaMainland;
        Window.ShowView();
        Window.ShowPasswordLoginUI();
        var toggle = WindowNode.Child("AccountLoginView/Frame/AccountLoginContent/PrivacyTog");
        Assert.True(toggle.Active);

        // The pane has to be shown a second time for the new policy to reach the toggle. The same
        // node is read again, so a toggle set up only once would still be active here.
        Window.GetLoginView().HideView();
        Config.Distro.ShowPrivacyPolicy = PrivacyPolicyKind.None;
        Window.ShowPasswordLoginUI();
        Assert.False(toggle.Active);
    }

    [Fact]
    public void TheEmailPaneShakesBothFormsTogetherOneReminderAtATime()
    {
        OpenEmailPane(PrivacyPolicyKind.ChinaMainland);
        var content = WindowNode.Child($"{EmailPane}");
        // The resting places, taken before any press, to compare with once the shaking is over.
        var (start, formStart) = (content.Rect.Offset, WindowNode.Child($"{EmailPane}/LoginView").Rect.Offset);

        // The agreement is not ticked, so this press starts the reminder.
        Press(WindowNode.Child<Button>($"{EmailPane}/LoginView/LoginBtn"));
        Frames(2);
        var moved = content.Rect.Offset != start;

        // The registration form's press while the login form's reminder runs is lost, instead of shaking from where that one
        // left the forms.
        Press(WindowNode.Child<Button>($"{EmailPane}/LoginView/Links/RegisteViewBtn"));
        Press(WindowNode.Child<Button>($"{EmailPane}/RegisteView/RegisteBtn"));
        // Long enough for the reminder to run out, after which both offsets must be back exactly
        // where they began.
        Seconds(2);
        Assert.True(moved);
        Assert.Equal((start, formStart), (content.Rect.Offset, WindowNode.Child($"{EmailPane}/LoginView").Rect.Offset));
        // Only the login form's toggle is marked red, which shows that the second press started no
        // reminder of its own.
        Assert.Equal((true, false), (WindowNode.Child($"{EmailPane}/LoginView/PrivacyTog/Background_Red").Active,
            WindowNode.Child($"{EmailPane}/RegisteView/PrivacyTog/Background_Red").Active));
    }

    [Fact]
    public void ARegistrationGoesBackToLoggingInAndLeavesItsPasswordsUntilThePaneCloses()
    {
        OpenEmailPane(PrivacyPolicyKind.None);
        Press(WindowNode.Child<Button>($"{EmailPane}/LoginView/Links/RegisteViewBtn"));
        var password = WindowNode.Child<TextField>($"{EmailPane}/RegisteView/RegistePasswordContent/RegistePasswordInputField");
        var confirm = WindowNode.Child<TextField>($"{EmailPane}/RegisteView/RegisteConfirmPasswordInputField");
        WindowNode.Child<TextField>($"{EmailPane}/RegisteView/RegisteEmailContent/RegisteEmailInputField").Text = Email;
        (password.Text, confirm.Text) = (Password, Password);
        Press(WindowNode.Child<Button>($"{EmailPane}/RegisteView/RegisteBtn"));
        var login = WindowNode.Child($"{EmailPane}/LoginView");
        // The registration is answered asynchronously, and the login form turning active is the
        // sign that it succeeded. The loop sets no limit of its own.
        Await(async () =>
        {
            while (!login.Active)
            {
                await Task.Yield();
            }

            return true;
        });

        Assert.Equal((Email, Password, Password), (LoginEmail.Text, password.Text, confirm.Text));
        EmailView.HideView();
        Assert.Equal(("", ""), (password.Text, confirm.Text));
    }

    [Fact]
    public void WithOnlyOAuthTheEmailPaneHidesAtOnceButIsStillMadeReady()
    {
        State.View.LoginPlaneType = LoginPlaneType.EmailOnly;
        Window.ShowView();
        Window.AddUsedAccount(Email);
        var registering = WindowNode.Child<TextField>($"{EmailPane}/RegisteView/RegisteEmailContent/RegisteEmailInputField");
        registering.Text = "half@example.com";
        LoginEmail.Text = "typed@example.com";
        // Set only after both fields hold typed text. The checks below then prove that ShowView
        // refilled the login address and emptied the registration one, although it left the pane
        // hidden.
        Config.Distro.GrantTypes = [new NativeAuthGrantType { Type = "TapTap" }];

        EmailView.ShowView();
        Assert.False(EmailView.Active);
        Assert.Equal((Email, ""), (LoginEmail.Text, registering.Text));
    }

    /// <summary>
    /// Both settings are written before the window is shown, so that the pane opens under them.
    /// EmailOnly makes ShowPasswordLoginUI open the e-mail pane instead of the account pane.
    /// </summary>
    private void OpenEmailPane(PrivacyPolicyKind privacy)
    {
        State.View.LoginPlaneType = LoginPlaneType.EmailOnly;
        Config.Distro.ShowPrivacyPolicy = privacy;
        Window.ShowView();
        Window.ShowPasswordLoginUI();
    }
}
