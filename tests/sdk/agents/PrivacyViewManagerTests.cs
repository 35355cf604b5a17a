/*
 * Drives PrivacyViewManager from its start through the consent decision to the files it keeps. The
 * test class is itself the native host: NativeBridge.Host points at it, and it hands out an
 * Activity whose Document is what a read returns and whose counters show what was asked of it.
 * ShippedFiles.Distro is set before the start because it picks the path taken there. Distro and
 * the host are static, so Dispose puts the one back and clears the other.
 */
using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;
using Newtonsoft.Json.Linq;

namespace Daywage.Tests;

/// <summary>The privacy module's start, its consent decision for a read document, and the files that keep consent.</summary>
public sealed class PrivacyViewManagerTests : UiTest, INativeHost
{
    private readonly string _distro = ShippedFiles.Distro;
    private readonly Activity _host = new();

    public PrivacyViewManagerTests()
    {
        CommonAgent.Init("");
        NativeBridge.Host = this;
    }

    object INativeHost.CurrentActivity => _host;

    private static PrivacyViewManager Manager => PrivacyViewManager.Instance;

    private string GrantFile => Path.Combine(DataFolder, "Privacy", "grant_state.txt");

    /// <summary>
    /// With no class to find, GetIpByPdns logs the missing class once and returns null, which
    /// leaves the lookup to the system.
    /// </summary>
    Type? INativeHost.FindClass(string name) => null;

    public override void Dispose()
    {
        NativeBridge.Host = null;
        ShippedFiles.Distro = _distro;
        base.Dispose();
    }

    [Fact]
    public void WithTheSwitchOffConsentIsInPlaceAndNothingIsReady()
    {
        ShippedFiles.Distro = "desktop";

        // Consent counts as given here although no document was read, so the calls below find no
        // data, log that and never reach the host's window.
        Assert.Equal(new PrivacyResult(true, "隐私V2 无法在Eidtor下的Android 平台测试，请知悉！默认通过！"), Start());
        Assert.False(Manager.HasReady);
        Manager.ShowPopWindow();
        Assert.Null(Manager.GetAssetJsonObject());
        Assert.Equal(0, _host.Shown);
        Assert.All(TakeErrors(), error => Assert.Contains("还未获取到隐私数据", error));
    }

    [Fact]
    public void WithTheSwitchOnTheStartReportsConsentWhateverTheHostAnswers()
    {
        ShippedFiles.Distro = "taptap";

        Assert.Equal(new PrivacyResult(true, "安卓原生"), Start());
        Assert.True(Manager.HasReady);
        // The host's Document is still empty at this point: HasReady says that the start went
        // through, not that a document was read. Only the second start, with a document in place,
        // yields JSON.
        Assert.Null(Manager.GetAssetJsonObject());

        _host.Document = Document("v1", modalVisible: true);
        Start();
        Assert.Equal("v1", Manager.GetAssetJsonObject()?["id"]?.ToString());
        Manager.ShowPopWindow();
        Assert.Equal(1, _host.Shown);
    }

    [Fact]
    public async Task WithoutAProtectedLookupInTheBuildTheSystemResolvesAndTheMissingClassIsLogged()
    {
        ShippedFiles.Distro = "taptap";
        Start();

        Assert.Null(await Manager.GetIpByPdns());
        Assert.Equal(["The class doesn't exist"], TakeErrors());
    }

    // A file that is there but does not decipher is as broken as none: it must not read as a switched-off flow.
    [Theory]
    [InlineData(null)]
    [InlineData("bm90IGEgY2lwaGVy")]
    public void ADistributionFileThatCannotBeReadFailsTheStartWithADialogThatQuits(string? scrambled)
    {
        // The fresh GUID names a distribution that has no files. With null nothing is written, so
        // the file is missing; otherwise it exists with text that does not decipher. Both must end
        // in the same failure.
        ShippedFiles.Distro = "unreadable-" + Guid.NewGuid().ToString("N");
        if (scrambled != null)
        {
            Directory.CreateDirectory(ShippedFiles.Root);
            File.WriteAllText(ShippedFiles.PathOf("distroConfig.bytes"), scrambled);
        }

        try
        {
            Assert.Equal(new PrivacyResult(false, "游戏配置解析错误"), Start());
            Assert.False(Manager.HasReady);
            var dialog = Assert.Single(Stage.FindAll<CommonPopWindowView>());
            Frames(1);
            // The cancel button has to be hidden, which leaves confirming, and with it quitting,
            // as the dialog's one offer.
            Assert.Equal((PrivacyViewManager.Text(5), PrivacyViewManager.Text(8), PrivacyViewManager.Text(4), false), (dialog.m_titletext.Text, dialog.m_content.Text, dialog.m_confirmText.Text, dialog.m_cancelBtn.Node.Active));
            Click(dialog.m_confirmBtn.Node);
            Assert.True(App.QuitRequested);
            Assert.Contains("隐私V2 游戏配置解析错误", TakeErrors());
        }
        finally
        {
            // This runs while Distro still holds the made-up name; Dispose puts the real one back
            // only afterwards.
            if (Directory.Exists(ShippedFiles.Root))
            {
                Directory.Delete(ShippedFiles.Root, recursive: true);
            }
        }
    }

    // Version against the cache, "modalVisible" and stored consent decide between completing and showing the window.
    [Theory]
    [InlineData("v1", "v1", true, true, false, true)]
    [InlineData("v1", "v1", false, false, true, false)]
    [InlineData("v1", "v2", true, true, true, false)]
    [InlineData(null, "v2", true, true, true, false)]
    [InlineData("v1", "v2", false, true, false, true)]
    [InlineData("v1", "v2", false, false, true, false)]
    public async Task AReadDocumentDecidesConsentAgainstTheCache(
        string? cachedId, string id, bool modalVisible, bool granted, bool windowShown, bool grantedAfter)
    {
        // The window is due when no consent is stored, or when the id differs from the cached one
        // and modalVisible is true. So v1 to v2 with modalVisible true shows it and drops the
        // stored consent, while the same change with modalVisible false keeps consent and shows
        // nothing.
        ShippedFiles.Distro = "taptap";
        _host.Document = cachedId == null ? "" : Document(cachedId, modalVisible);
        var start = Manager.InitWithCommonHttpClient();
        // The start has read the old document, and this makes it the cached version. The grant is
        // stored next, so HandleHasNetWork below meets both when it reads the new id.
        Manager.SetCachePrivacy();
        PrivacyViewManager.SaveLocalGrantState(granted);
        await start;

        _host.Document = Document(id, modalVisible);
        await Manager.HandleHasNetWork();

        Assert.Equal(windowShown ? 1 : 0, _host.Shown);
        Assert.Equal(grantedAfter || (granted && !windowShown), Manager.GetLocalGrantState());
        // The new document replaces the cached one in each row, also where the window opens and
        // consent is still due.
        Assert.Contains($"\"{id}\"", Manager.GetCachePrivacy());
    }

    [Fact]
    public async Task FailedReadsAreRetriedThenAskToRetryOrQuit()
    {
        ShippedFiles.Distro = "taptap";
        Start();
        var called = false;
        Manager.SetRetryTimes(3, () => called = true);
        // The start reads from the host too, so the count is cleared after it; the 3 below then
        // belongs to HandleHasNetWork alone. Document is empty, which makes each of those reads a
        // failure.
        _host.Reads = 0;

        await Manager.HandleHasNetWork();

        Assert.Equal(3, _host.Reads);
        Assert.False(called);
        var dialog = Assert.Single(Stage.FindAll<CommonPopWindowView>());
        Assert.Contains("7", dialog.m_content.Text);
        TakeErrors();
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData(" true\n", true)]
    [InlineData("FALSE", false)]
    [InlineData("1", false)]
    [InlineData("", false)]
    public void TheStoredConsentIsReadAsABool(string stored, bool granted)
    {
        ShippedFiles.Distro = "desktop";
        Start();
        Directory.CreateDirectory(Path.GetDirectoryName(GrantFile)!);
        // The accepted forms match bool.TryParse: case and surrounding white space do not matter,
        // while "1" and empty text are no consent.
        File.WriteAllText(GrantFile, stored);

        Assert.Equal(granted, Manager.GetLocalGrantState());
    }

    [Fact]
    public void AgreeingStoresConsentInItsFile()
    {
        ShippedFiles.Distro = "desktop";
        // Asked before the start and before anything is stored, the answer is no consent rather
        // than an error.
        Assert.False(Manager.GetLocalGrantState());
        Start();

        Manager.OnAgreeBtnClick();

        Assert.Equal("True", File.ReadAllText(GrantFile));
    }

    [Fact]
    public void TheNetworkCheckFollowsTheHostsReachability()
    {
        Assert.True(PrivacyViewManager.CheckNetWork());
        App.IsReachable = false;
        Assert.False(PrivacyViewManager.CheckNetWork());
        Assert.Contains("NotReachable", Assert.Single(TakeErrors()));
    }

    // A file where the folder should be makes every write and every read of it fail.
    [Fact]
    public async Task AnUnwritableFolderLogsAndTheWindowsChoicesStillTakeEffect()
    {
        ShippedFiles.Distro = "taptap";
        _host.Document = Document("v1", modalVisible: true);
        Start();
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, "Privacy"), "");

        await Manager.HandleHasNetWork();
        Assert.Equal(1, _host.Shown);
        Manager.OnAgreeBtnClick();

        // Consent is read back from its file, so with nothing written it reads as false even after
        // agreeing, and the cache reads as null.
        Assert.False(Manager.GetLocalGrantState());
        Assert.Null(Manager.GetCachePrivacy());
        Assert.All(TakeErrors(), error => Assert.StartsWith("Could not write", error));
    }

    [Fact]
    public void AScrambledCacheAfterAFailedReadCountsAsNoCache()
    {
        ShippedFiles.Distro = "taptap";
        Start();
        // The text breaks off inside a property name, so it can be stored but not parsed.
        // FetchFailUseCache must then fall to the dialog instead of asking the host for its
        // window.
        Manager.m_privacyJson = "{\"id\": \"v1\", \"agree";
        Manager.SetCachePrivacy();

        Manager.FetchFailUseCache();

        Assert.Equal(0, _host.Shown);
        Assert.Single(Stage.FindAll<CommonPopWindowView>());
    }

    private static PrivacyResult Start()
    {
        var task = Manager.InitWithCommonHttpClient();
        // No frames run during this wait, so the start must finish without the stage moving on. A
        // start that hangs fails here after five seconds instead of blocking on Result.
        Assert.True(task.Wait(TimeSpan.FromSeconds(5)));
        return task.Result;
    }

    /// <summary>
    /// Only id and modalVisible vary, as these are what the consent decision reads from a document;
    /// the single agreement is there to make it complete.
    /// </summary>
    private static string Document(string id, bool modalVisible) => new JObject
    {
        ["id"] = id,
        ["agreements"] = new JArray(new JObject { ["name"] = "《A》", ["url"] = "https://a.test", ["isAuthorized"] = true }),
        ["modalConfig"] = new JObject { ["title"] = "T", ["text"] = "《A》", ["modalVisible"] = modalVisible },
    }.ToString();

    /// <summary>The host's side: the agreements document, and its own consent window.</summary>
    public sealed class Activity
    {
        /// <summary>
        /// Empty text stands for a read that brought no document.
        /// </summary>
        public string Document { get; set; } = "";

        public int Reads { get; set; }

        public int Shown { get; private set; }

        /// <summary>
        /// The bridge sees this object only as a plain object, so the SDK has to find its methods
        /// by name at run time. Renaming one compiles but cuts the connection.
        /// </summary>
        public string callGetProtocolsJson()
        {
            Reads++;
            return Document;
        }

        public void callShowPrivacy() => Shown++;
    }
}
