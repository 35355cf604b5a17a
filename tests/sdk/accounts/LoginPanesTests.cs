using Daywage.Engine.Ui;
using Daywage.Sdk.Accounts;
using Daywage.Sdk.Accounts.Clients;
using Daywage.Sdk.Common;

namespace Daywage.Tests;

/// <summary>The two login panes' list of used accounts, and how the e-mail pane opens and closes.</summary>
public sealed class LoginPanesTests : AccountTest
{
    private const string EmailPane = "EmailLoginRegisteView/Frame/EmailLoginRegisteContent";

    public LoginPanesTests()
    {
        Start();
        AccountSdkController.ShowLoadingTransformParent = AccountSdkController.ShowLoadingCloudSaveParent = Accounts.Root;
    }

    private static AccountSdkUIFacade Window => (AccountSdkUIFacade)AccountWindow.Get();

    private static Node WindowNode => Window.Node;

    private static TextField LoginEmail => WindowNode.Child<TextField>($"{EmailPane}/LoginView/LoginEmailInputField");

    private static EmailLoginRegisteView EmailView => WindowNode.Child("EmailLoginRegisteView").Require<EmailLoginRegisteView>();

    [Fact]
    public void TheListIsFiftyARowUpToThreeRowsAndItsCrossesHide()
    {
        Window.ShowView();
        Window.ShowPasswordLoginUI();
        var dropdown = WindowNode.Child<Dropdown>("AccountLoginView/Frame/AccountLoginContent/AccountContent/AccountDropdown");
        var list = dropdown.Node.Child("list");
        List<float> heights = [];
        foreach (var account in new[] { "a@example.com", "b@example.com", "c@example.com", "d@example.com", "e@example.com" })
        {
            Window.AddUsedAccount(account);
            heights.Add(list.Rect.Height!.Value);
        }

        Assert.Equal([50f, 100, 150, 150, 150], heights);

        dropdown.Open();
        Frames();
        var crosses = list.AllInChildren<DropDownItemRemove>(includeInactive: true).ToList();
        Assert.Equal(5, crosses.Count);
        Assert.All(crosses, cross => Assert.False(cross.Node.Active));

        // What the cross would do is logged before and after, and touches only the list on show.
        crosses[1].RemoveDropDownItem();
        Assert.Equal(["before remove:e@example.com,d@example.com,c@example.com,b@example.com,a@example.com",
            "e@example.com,c@example.com,b@example.com,a@example.com"], TakeErrors());
        Assert.Equal(5, Accounts.StateManager.Core.Cache.UsedAccounts.Count);
    }

    [Fact]
    public void TheEmailPaneOpensOnTheNewestUsedAddressEmptyAndClosesAsTheCloudSaveView()
    {
        State.View.LoginPlaneType = LoginPlaneType.EmailOnly;
        Window.ShowView();
        Window.AddUsedAccount("old@example.com");
        Window.AddUsedAccount(Email);
        Window.ShowPasswordLoginUI();
        Assert.Equal(Email, LoginEmail.Text);

        LoginEmail.Text = "typed@example.com";
        WindowNode.Child<TextField>($"{EmailPane}/RegisteView/RegistePasswordContent/RegistePasswordInputField").Text = "walnut42";
        EmailView.HideView();
        EmailView.ShowView();
        Assert.Equal(Email, LoginEmail.Text);

        List<string> told = [];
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
    public void WithOnlyOAuthTheEmailPaneHidesAtOnceButIsStillMadeReady()
    {
        State.View.LoginPlaneType = LoginPlaneType.EmailOnly;
        Window.ShowView();
        Window.AddUsedAccount(Email);
        var registering = WindowNode.Child<TextField>($"{EmailPane}/RegisteView/RegisteEmailContent/RegisteEmailInputField");
        registering.Text = "half@example.com";
        LoginEmail.Text = "typed@example.com";
        Config.Distro.GrantTypes = [new NativeAuthGrantType { Type = "TapTap" }];

        EmailView.ShowView();
        Assert.False(EmailView.Active);
        Assert.Equal((Email, ""), (LoginEmail.Text, registering.Text));
    }
}
