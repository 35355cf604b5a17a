/*
 * Opens the privacy policy view on the real-name canvas and clicks through it as a player would,
 * checking the permission list, the stored choices, the dialogs and the page images. A test swaps
 * the resource loader for one that serves its own permission JSON, shows the window, then looks up
 * buttons by their path in the template. The view's static events are recorded in _raised, while
 * consent and choices are read from HasAgreePrivacyPolicy and DataHelper. Loader, channel name and
 * event handlers are shared state, which Dispose puts back.
 */
using Daywage.Engine.Ui;
using Daywage.Sdk.Accounts;
using Daywage.Sdk.Common;
using Daywage.Sdk.RealName;
using CommonDialog = Daywage.Sdk.Common.Views.UIWindowDialog;
using CommonToast = Daywage.Sdk.Common.Views.UITempMsg;

namespace Daywage.Tests.Sdk.RealName;

/// <summary>The privacy policy view: the permissions of the build, agreeing, refusing, withdrawing and the pages' layout.</summary>
public sealed class PrivacyPolicyViewTests : UiTest
{
    private const string Buttons = "content/BtnContent/";

    private readonly ChineseTexts _chinese = new();
    /// <summary>
    /// Names of the events in the order raised, so a test can also tell that no second event came.
    /// </summary>
    private readonly List<string> _raised = [];

    public PrivacyPolicyViewTests()
    {
        CommonAgent.Init("");
        PrivacyPolicyView.AgreePrivacyPolicy += Agreed;
        PrivacyPolicyView.DisAgreePrivacyPolicy += Refused;
        PrivacyPolicyView.ReCallAgreePrivacyPolicy += Withdrawn;
    }

    public override void Dispose()
    {
        // The events are static: a handler left attached would keep this instance alive and go on
        // hearing the views of later tests.
        PrivacyPolicyView.AgreePrivacyPolicy -= Agreed;
        PrivacyPolicyView.DisAgreePrivacyPolicy -= Refused;
        PrivacyPolicyView.ReCallAgreePrivacyPolicy -= Withdrawn;
        // Tests inject their own loader and one changes the channel; later tests would otherwise
        // see that permission list and channel.
        ResourcesHelper.Instance.Inject(new ConcreteResources());
        CommonConfig.Config.SetChannelName("Desktop");
        _chinese.Dispose();
        base.Dispose();
    }

    private static Node Canvas => KilnRealNameUiUtil.GetRealNameCanvas();

    [Fact]
    public void TheListKeepsThisBuildAndChannelWithTheRequiredFirst()
    {
        // Base entries count for each channel, whatever their case. B falls out by channel, D by
        // platform, E by channel; F stays since Android is among its platforms. Required entries
        // go first and file order holds within each group, so A, first in the file, ends behind C
        // and F.
        Permissions("""
            [
              { "Channel": "Base", "Key": "A", "Platform": "Android", "Title": "a", "isForce": false },
              { "Channel": "TapTap", "Key": "B", "Platform": "Android", "Title": "b", "isForce": false },
              { "Channel": "base", "Key": "C", "Platform": 3, "Title": "c", "isForce": true },
              { "Channel": "Base", "Key": "D", "Platform": "IOS", "Title": "d", "isForce": true },
              { "Channel": "Other", "Key": "E", "Platform": "Android", "Title": "e", "isForce": true },
              { "Channel": "BASE", "Key": "F", "Platform": "Android, Switch", "Title": "f", "isForce": true }
            ]
            """);
        Assert.Equal(["C", "F", "A"], PermissionItem.GetPermissionItems().Select(item => item.Key));

        CommonConfig.Config.SetChannelName("taptap");
        // The channel is matched without regard to case, so B joins; being optional, it goes after
        // A.
        Assert.Equal(["C", "F", "A", "B"], PermissionItem.GetPermissionItems().Select(item => item.Key));

        // A list that cannot be parsed gives no permissions and a log line, not an exception that
        // would keep the window from opening.
        Permissions("[ { not json");
        Assert.Empty(PermissionItem.GetPermissionItems());
        Assert.True(LogHelper.Instance.FindLog("cannot be read", out _));
    }

    [Fact]
    public void AFirstOpeningAgreesOnlyOnceItIsReadAndEveryRequiredPermissionIsOn()
    {
        var view = TwoRequiredAndOneOptional();
        var rows = view.PermissionToggles;
        // The rows stand as Storage, Network, DeviceId, with the optional one moved last although
        // the file has it second. Required ones start on, the optional one off.
        Assert.Equal([true, true, false], rows.Values.Select(toggle => toggle.IsOn));
        // The starting choices are stored at opening, before the player has clicked anything.
        Assert.Equal([1, 1, 0], new[] { "Storage", "Network", "DeviceId" }.Select(key => DataHelper.Instance.GetInt(key)));
        Assert.False(LooksReady(view));
        Assert.Equal("拒绝", Label(view, Buttons + "DisagreeButton"));
        Assert.False(view.Node.Child(Buttons + "CloseBtn").Active);

        // Not read yet: the privacy policy opens to be read.
        Click(view.Node.Child(Buttons + "AgreeButton"));
        Assert.Equal("请先阅读隐私协议，并勾选已同意按钮", Toast());
        Assert.True(view.Node.Child("content/Content/PrivacyNoticeSR").Active && view.Node.Child("content/Permissions").Active);

        // Ticking that the policy was read is the last thing missing, as the required permissions
        // are already on.
        Click(view.Node.Child("content/TogglePar/Toggle"));
        Assert.True(LooksReady(view));
        // The first row is Storage. Switching it off is stored at once, not on agreeing, and takes
        // the ready look from the button again.
        Click(rows.First().Value.Node);
        Assert.Equal(0, DataHelper.Instance.GetInt("Storage"));
        Assert.False(LooksReady(view));
        Click(view.Node.Child(Buttons + "AgreeButton"));
        // The toast names the missing permission by its title, and the click leaves the consent
        // unset.
        Assert.Equal("存储为必须权限，请先勾选才能正常提供游戏服务", Toast());
        Assert.False(PrivacyPolicyView.HasAgreePrivacyPolicy);

        Click(rows.First().Value.Node);
        Click(view.Node.Child(Buttons + "AgreeButton"));
        Assert.True(PrivacyPolicyView.HasAgreePrivacyPolicy);
        Assert.Equal(["agreed"], _raised);
        Assert.True(view.Node.IsDestroyed);
    }

    [Fact]
    public void AfterAgreeingTheChoicesAreFixedUntilWithdrawnWhichResetsThemAndKeepsTheViewOpen()
    {
        // Consent is set before the window is shown, since the view chooses between a first
        // opening and a later one from it.
        PrivacyPolicyView.HasAgreePrivacyPolicy = true;
        DataHelper.Instance.SetInt("Storage", 1);
        DataHelper.Instance.SetInt("DeviceId", 1);
        var view = TwoRequiredAndOneOptional();
        // Network was never stored and shows as off although it is required: after consent the
        // view shows the stored choices, not the starting ones.
        Assert.Equal([true, false, true], view.PermissionToggles.Values.Select(toggle => toggle.IsOn));
        Assert.All(view.PermissionToggles.Values, toggle => Assert.False(toggle.Interactable));
        Assert.False(view.Node.Child("content/TogglePar").Active || view.Node.Child(Buttons + "AgreeButton").Active);
        Assert.True(view.Node.Child(Buttons + "CloseBtn").Active);
        Assert.Equal("撤回同意", Label(view, Buttons + "DisagreeButton"));

        // Cancelling the question changes nothing.
        Click(view.Node.Child(Buttons + "DisagreeButton"));
        Assert.Equal("确定要撤回同意用户协议、隐私条款、儿童隐私保护说明吗?", Dialog.contentText.Text);
        // Declining the dialog keeps the consent; only its agree button withdraws it.
        Click(Dialog.DisAgreeBtn.Node);
        Assert.True(PrivacyPolicyView.HasAgreePrivacyPolicy);

        Click(view.Node.Child(Buttons + "DisagreeButton"));
        Click(Dialog.AgreeBtn.Node);
        Assert.False(PrivacyPolicyView.HasAgreePrivacyPolicy);
        Assert.Equal(["withdrawn"], _raised);
        Assert.False(view.Node.IsDestroyed);
        // Withdrawing puts the starting choices back: Network goes from off to on and DeviceId
        // from on to off, both on screen and in the store.
        Assert.Equal([true, true, false], view.PermissionToggles.Values.Select(toggle => toggle.IsOn));
        Assert.Equal([1, 1, 0], new[] { "Storage", "Network", "DeviceId" }.Select(key => DataHelper.Instance.GetInt(key)));
        Assert.All(view.PermissionToggles.Values, toggle => Assert.True(toggle.Interactable));
        Assert.True(view.Node.Child("content/TogglePar").Active && view.Node.Child(Buttons + "AgreeButton").Active);
        Assert.False(view.Node.Child(Buttons + "CloseBtn").Active);
        Assert.Equal("拒绝", Label(view, Buttons + "DisagreeButton"));
    }

    [Fact]
    public void RefusingQuitsAfterTellingTheHost()
    {
        var view = TwoRequiredAndOneOptional();
        Click(view.Node.Child(Buttons + "DisagreeButton"));
        Assert.Equal("确定要拒绝用户协议、隐私条款、儿童隐私保护说明吗?", Dialog.contentText.Text);
        Click(Dialog.AgreeBtn.Node);
        // The host hears of the refusal through the event, and the quit is requested as well; no
        // consent is left behind.
        Assert.Equal(["refused"], _raised);
        Assert.True(App.QuitRequested);
        Assert.False(PrivacyPolicyView.HasAgreePrivacyPolicy);
    }

    [Fact]
    public void ThePagesKeepTheirProportionsAndAreLaidOutAgainWhenTheScreenTurns()
    {
        var view = PrivacyPolicyView.ShowWindow(Canvas, forceShowPrivacy: true)!;
        // Gives the view several frames to load and lay out its pages before their sizes are read.
        Frames(6);
        var pages = view.PrivacyImages;
        Assert.Equal(3, pages.Count);
        var width = pages[0].Node.Rect.Size.X;
        // Height follows from width and picture: a 400 by 600 picture shown 800 wide must be 1200
        // high.
        Assert.All(pages, page => Assert.Equal(width / page.Picture!.Size.X * page.Picture.Size.Y, page.Node.Rect.Size.Y, 0.01));

        // Spoils one height on purpose, so that the last check passes only if the turn of the
        // screen really lays the page out again.
        pages[1].Node.Rect.Height = 5;
        // Swapping width and height is what the view sees as a turned screen; it then takes the
        // new size into ScreenResolution.
        App.ScreenSize = new(App.ScreenSize.Y, App.ScreenSize.X);
        Frames(5);
        Assert.Equal(App.ScreenSize, view.ScreenResolution);
        Assert.Equal(pages[1].Node.Rect.Size.X / pages[1].Picture!.Size.X * pages[1].Picture!.Size.Y, pages[1].Node.Rect.Size.Y, 0.01);
    }

    /// <summary>
    /// Takes the last dialog found, as an answered one may still be on the canvas when the next
    /// question opens.
    /// </summary>
    private static CommonDialog Dialog => Canvas.AllInChildren<CommonDialog>().Last();

    private static void Permissions(string json) => ResourcesHelper.Instance.Inject(new Fixed(json));

    private static PrivacyPolicyView TwoRequiredAndOneOptional()
    {
        // The optional entry stands between the required ones, so the order of the rows shows
        // whether they were sorted.
        Permissions("""
            [
              { "Channel": "Base", "Key": "Storage", "Platform": "Android", "Title": "存储", "Content": "进度", "isForce": true },
              { "Channel": "Base", "Key": "DeviceId", "Platform": "Android", "Title": "设备", "Content": "存档", "isForce": false },
              { "Channel": "Base", "Key": "Network", "Platform": "Android", "Title": "网络", "Content": "登录", "isForce": true }
            ]
            """);
        var view = PrivacyPolicyView.ShowWindow(Canvas, forceShowPrivacy: true)!;
        // The test list is needed only while the window is built; the usual loader returns before
        // any frame runs.
        ResourcesHelper.Instance.Inject(new ConcreteResources());
        Frames();
        return view;
    }

    /// <summary>Whether the agree button has its own look, or the one that the template keeps for a button that lacks a tick.</summary>
    private static bool LooksReady(PrivacyPolicyView view) =>
        view.Node.Child<Image>(Buttons + "AgreeButton").Box != view.Node.Child<Image>("content/hideImage").Box;

    private static string Label(PrivacyPolicyView view, string path) => view.Node.Child(path).InChildren<Label>()!.Text;

    private static string Toast() => Canvas.AllInChildren<CommonToast>().Last().text.Text;

    private void Agreed() => _raised.Add("agreed");

    private void Refused() => _raised.Add("refused");

    private void Withdrawn() => _raised.Add("withdrawn");

    /// <summary>The permission list of a test; templates come from the content folder as usual.</summary>
    private sealed class Fixed(string permissions) : IResources
    {
        private readonly ConcreteResources _content = new();

        /// <summary>
        /// Only the permission path is replaced. A request for it as anything but a string gives
        /// null, because the cast fails quietly.
        /// </summary>
        public T? Load<T>(string resPath) where T : class =>
            resPath == PermissionItem.ResourcePath ? permissions as T : _content.Load<T>(resPath);
    }
}
