/*
 * Fills the consent window and the summary page from the document that the nested Host returns,
 * then works them through clicks. A test starts PrivacyViewManager, which reads that document,
 * opens a window with Show or ShowPrivacyPage, and runs two frames before looking at its nodes.
 * The links are followed as far as PrivacyBrowser.Show or App.Browser, static hooks that the tests
 * replace with recorders and put back in a finally block.
 */
using Daywage.Engine.Ui;
using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;
using Newtonsoft.Json.Linq;

namespace Daywage.Tests;

/// <summary>The consent window and the summary page, filled from the document and worked by clicks.</summary>
public sealed class PrivacyWindowsTests : UiTest, INativeHost
{
    private readonly string _distro = ShippedFiles.Distro;
    private readonly Host _host = new();

    public PrivacyWindowsTests()
    {
        CommonAgent.Init("");
        (ShippedFiles.Distro, NativeBridge.Host) = ("taptap", this);
    }

    object INativeHost.CurrentActivity => _host;

    Type? INativeHost.FindClass(string name) => null;

    public override void Dispose()
    {
        (ShippedFiles.Distro, NativeBridge.Host) = (_distro, null);
        base.Dispose();
    }

    [Fact]
    public void TheConsentWindowLinksEveryNamedAgreementAndAgreeingStoresConsent()
    {
        var start = PrivacyViewManager.Instance.InitWithCommonHttpClient();
        var window = Show();
        var text = window.Node.Child("view/Scroll View/Viewport/Content").Require<WendrakeHyperlinkText>();

        // The text names 《A》 twice and 《B》 once, so there are three links, one for each mention;
        // 《C》 is not mentioned and gets none. The quotation marks are part of linkUrl, so whatever
        // opens a link has to strip them.
        Assert.Equal(["\"https://a.test/a\"", "\"https://a.test/a\"", "\"https://a.test/b\""], text.hrefInfos.Select(link => link.linkUrl));
        Assert.Equal([true, true, false, false], Buttons(window));

        Click(window.Node.Child("view/btn_agree"));

        Assert.True(PrivacyViewManager.Instance.GetLocalGrantState());
        Assert.Null(Stage.Find<PrivacyPopWindow>());
        Assert.True(start.IsCompletedSuccessfully);
    }

    [Fact]
    public void WithConsentStoredTheWindowOffersCloseAndWithdraw()
    {
        PrivacyViewManager.Instance.InitWithCommonHttpClient();
        // Consent is stored without a window ever being open, so the buttons below depend on the
        // stored state alone.
        PrivacyViewManager.Instance.OnAgreeBtnClick();

        Assert.Equal([false, false, true, true], Buttons(Show()));
    }

    [Fact]
    public void TheSummaryJoinsTheConsentedAgreementsAndListsTheOthers()
    {
        // Two names are joined by 和. With three, the earlier ones run together and 以及 stands
        // before the last, giving AB以及C.
        Assert.Equal(["", "A", "A和B", "AB以及C"], new[] { 0, 1, 2, 3 }.Select(n => PrivacySumWindow.JoinAuthorised([.. "ABC"[..n].Select(c => c.ToString())])));

        PrivacyViewManager.Instance.InitWithCommonHttpClient();
        PrivacyViewManager.Instance.ShowPrivacyPage(9000, null);
        Frames(2);

        // Only labels called Text directly under an item node are rows, which keeps the page's
        // other labels out. A and B are authorised and share the first row; C is not and gets its
        // own.
        var rows = Stage.FindAll<Label>().Where(label => label.Node.Name == "Text" && label.Node.Parent?.Name == "item").Select(label => label.Text);
        Assert.Equal(["《A》和《B》", "《C》"], rows);
    }

    [Fact]
    public void TheSummaryShowsUnderTheManagersObjectAndItsCrossCloses()
    {
        PrivacyViewManager.Instance.InitWithCommonHttpClient();
        var closed = 0;
        // A counter rather than a flag, so that a callback run twice by one click would fail the
        // test.
        PrivacyViewManager.Instance.ShowPrivacyPage(9000, () => closed++);
        Frames(2);
        var window = Stage.Find<PrivacySumWindow>()!;

        Assert.Same(PrivacyViewManager.Instance.Node, window.Node.Parent);
        Click(window.Node.Child("bg/close"));
        Frames(1);

        Assert.Equal(1, closed);
        Assert.Null(Stage.Find<PrivacySumWindow>());
    }

    [Fact]
    public void ASummaryRowOpensItsAddressWithoutFetchingThePage()
    {
        // Nothing accepts on this listener, so any attempt to fetch the page stays visible as a
        // pending connection.
        using var site = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        site.Start();
        // Set before the start, because the address goes into the document when the host is asked
        // for it.
        _host.PageOfC = $"http://127.0.0.1:{((System.Net.IPEndPoint)site.LocalEndpoint).Port}/c";
        var shown = new List<(string Address, string? Page, string Title, string Back)>();
        var showBefore = PrivacyBrowser.Show;
        PrivacyBrowser.Show = (address, page, title, back) => shown.Add((address, page, title, back));
        try
        {
            PrivacyViewManager.Instance.InitWithCommonHttpClient();
            using var http = new HttpClient();
            // GetHTMLString gives null without a client, so one is supplied here; otherwise the
            // missing connection would prove nothing about the row.
            PrivacyViewManager.Instance.SetCommonHttpClient(new Daywage.Sdk.Net.AgreementClient("http://127.0.0.1:1", http));
            PrivacyViewManager.Instance.ShowPrivacyPage(9000, null);
            Frames(2);
            Stage.FindAll<Label>().Single(label => label.Text == "《C》").Node.Parent!.Require<Button>().OnClick(default);

            Assert.Equal([(_host.PageOfC, null, "《C》", PrivacyViewManager.Text(2))], shown);
            // A fetch running in the background could connect after the click has returned, so it
            // gets 300 ms to show up before the check.
            Thread.Sleep(300);
            Assert.False(site.Pending());
        }
        finally
        {
            PrivacyBrowser.Show = showBefore;
        }
    }

    // The document is outside input, and the desktop's opener would also start programs.
    [Theory]
    [InlineData("\"https://a.test/terms\"", "https://a.test/terms")]
    [InlineData("file:///bin/sh", null)]
    [InlineData("calc.exe", null)]
    public async Task OnlyWebPagesAreOpened(string url, string? opened)
    {
        // With the hook replaced no real browser starts, and seen stays null when an address is
        // refused. The first row comes in quotation marks, as the window's links do, and must
        // arrive without them; file: is no web scheme and calc.exe is no absolute address.
        var browserBefore = App.Browser;
        Uri? seen = null;
        App.Browser = uri => seen = uri;
        try
        {
            await PrivacyViewManager.Instance.InitWithCommonHttpClient();
            await PrivacyBrowser.Open(url, "Terms");
        }
        finally
        {
            App.Browser = browserBefore;
        }

        Assert.Equal(opened, seen?.ToString());
    }

    private static PrivacyPopWindow Show()
    {
        var window = PrivacyPopWindow.Instance!;
        window.Show(null, 9000, null);
        Frames(2);
        return window;
    }

    /// <summary>
    /// The order is fixed as agree, refuse, cancel, reset, and the expected arrays rely on it:
    /// true, true, false, false is the window before consent, and the reverse is the one after it.
    /// </summary>
    private static bool[] Buttons(PrivacyPopWindow window) =>
        [.. new[] { "agree", "refuse", "cancel", "reset" }.Select(name => window.Node.Child("view/btn_" + name).Active)];

    /// <summary>The host's side: a document whose text names the first agreement twice.</summary>
    public sealed class Host
    {
        public string PageOfC { get; set; } = "https://a.test/c";

        /// <summary>
        /// modalConfig is passed here as a string that itself holds JSON, while
        /// PrivacyViewManagerTests nests it as an object, so the reader has to take both forms.
        /// </summary>
        public string callGetProtocolsJson() => new JObject
        {
            ["id"] = "1",
            ["agreements"] = new JArray(
                new JObject { ["name"] = "《A》", ["url"] = "https://a.test/a", ["isAuthorized"] = true },
                new JObject { ["name"] = "《B》", ["url"] = "https://a.test/b", ["isAuthorized"] = true },
                new JObject { ["name"] = "《C》", ["url"] = PageOfC, ["isAuthorized"] = false }),
            ["modalConfig"] = new JObject { ["title"] = "T", ["text"] = "《A》 《A》 《B》", ["agreeButton"] = "Agree" }.ToString(),
        }.ToString();

        public void callShowPrivacy() { }
    }
}
