/*
 * Tests the agent hub with this class as the native host and FakeHost as the activity behind it.
 * Calls from the agents to the native side end in FakeHost.Calls, and answers go back through
 * NativeBridge.SendMessage, addressed by node path. Agents have to be added to _build before the
 * hub is first used, since it makes them from that configuration. Callbacks run in a later frame,
 * so tests step Frames before they check.
 */
using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;

namespace Daywage.Tests;

public sealed class AgentHubTests : EngineTest, INativeHost
{
    private readonly SdkConfigBuild _build = new();
    private readonly FakeHost _host = new();

    public AgentHubTests() => (NativeBridge.Host, SdkConfigManager.gameConfig!.Distro.BuildConfig) = (this, _build);

    object INativeHost.CurrentActivity => _host;

    private static AgentHub Hub => AgentHub.Instance;

    Type? INativeHost.FindClass(string name) => null;

    public override void Dispose()
    {
        // The host is static and would otherwise stay in place for the tests that follow.
        NativeBridge.Host = null;
        base.Dispose();
    }

    [Fact]
    public void AccountAgentsAreLinkedByPathAndTheHubIsReadyWhenAllHaveAnswered()
    {
        AddAccountAgent(KilnAccountAgent.AndroidAccountAgent);
        AddAccountAgent(KilnAccountAgent.AndroidAccountAgent);
        Link();

        // Agents of the same kind are told apart by a number in their path, and the one init comes
        // after both links.
        Assert.Equal(["link AgentHub/AndroidAccountAgent_0", "link AgentHub/AndroidAccountAgent_1", "init"], _host.Calls);
        Send("AndroidAccountAgent_0", "recvSdkInitSuccess");
        Assert.False(Hub.Inited);
        Send("AndroidAccountAgent_1", "recvSdkInitSuccess");
        Assert.True(Hub.Inited);

        // A message that no method of the agent takes is logged as an error and does not throw.
        Send("AndroidAccountAgent_0", "callLogin");
        Assert.Contains("has no receiver", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void AKindWhoseAgentsCannotBeMadeGetsItsEmptyAgent()
    {
        AddAccountAgent(KilnAccountAgent.SteamAccountAgent);
        // No type exists for this kind, so the hub puts in an empty agent, which also counts as
        // ready; otherwise the hub could never become so.
        Assert.IsType<EmptyAccountAgent>(Hub.Account);
        Assert.True(Hub.Inited);
        Assert.False(Hub.Ad.callIsAdReady("getReward"));
        Assert.Equal(["Cannot Find Type Daywage.Sdk.Agents.SteamAccountAgent", "Class Not Fount: Daywage.Sdk.Agents.SteamAccountAgent"], TakeErrors());
    }

    /// <summary>
    /// Link is left out on purpose. The login then fails through the usual callback, so a caller is
    /// not left waiting.
    /// </summary>
    [Fact]
    public void AnUnlinkedAgentStillAnswersALogin()
    {
        AddAccountAgent(KilnAccountAgent.AndroidAccountAgent);
        string? code = null;
        Hub.Callback.onLoginFail += (error, _) => code = error.errorCode;
        Hub.Account.callLogin();
        Assert.Equal("DefaultError", code);
        Assert.Contains("not linked", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void TheAggregatorsLoginDetailReachesTheHostButNotTheLog()
    {
        AddAccountAgent(KilnAccountAgent.ShangYouAccountAgent);
        List<string> lines = [];
        Action<LogLevel, string> record = (_, line) => lines.Add(line);
        Log.Written += record;
        Hub.Account.recvLogin("""{"UserId":"1","ChannelUid":"2","ChannelId":23,"SdkLoginDetail":{"token":"hush"}}""");
        Log.Written -= record;

        Assert.Contains("hush", Hub.userInfo.ToString());
        // The user id comes from ChannelUid, "2", and not from UserId, "1".
        Assert.Equal("2", Hub.userInfo.GetUserId());
        Assert.DoesNotContain(lines, line => line.Contains("hush"));
    }

    /// <summary>
    /// A failure after completion is dropped, but a completion after a failure still runs, and
    /// repeated answers count once.
    /// </summary>
    [Theory]
    [InlineData("Show Complete Close", "complete close")]
    [InlineData("Close Complete Complete", "close complete")]
    [InlineData("Complete Fail", "complete")]
    [InlineData("Fail Complete", "fail complete")]
    public void EachAdCallbackRunsAtMostOnceInTheOrderOfTheAnswers(string answers, string expected)
    {
        // The ad is configured as "get Reward" and shown as "getreward", so case and spaces do not
        // matter in the match.
        AddAdAgent(KilnAdAgent.AndroidAdAgent, "get Reward");
        List<string> ran = [];
        Hub.Ad.callShowAd("getreward", () => ran.Add("complete"), () => ran.Add("fail"), () => ran.Add("close"));
        // Queued ahead of the callbacks to show that an action that throws is logged, the one
        // error below, and does not stop those behind it.
        WendrakeMainThreadDispatcher.ExecuteUpdate(() => throw new InvalidOperationException());
        Array.ForEach(answers.Split(' '), answer => NativeBridge.SendMessage(Hub.Ad.GetPath(), "recvAd" + answer, "unit"));
        Assert.Empty(ran);
        Frames(3);

        Assert.Equal(expected, string.Join(' ', ran));
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void LoadsAreThrottled()
    {
        AddAdAgent(KilnAdAgent.AndroidAdAgent, "getReward");
        Hub.Ad.callLoadAd("getReward");
        Hub.Ad.callLoadAd("getReward");
        Seconds(0.15f);
        Hub.Ad.callLoadAd("getReward");
        // The second call follows at once and is dropped; the third comes 0.15 s later and gets
        // through.
        Assert.Equal(2, _host.Calls.Count(call => call == "load unit RewardVideo"));
    }

    /// <summary>Linking and each of two loads look the channel up: once for each channel tried, until a found name is kept.</summary>
    [Theory]
    [InlineData("17", "getReward__360", 7)]
    [InlineData("15", "getReward_", 3 * 21)]
    [InlineData("not a number", "getReward_", 3 * 21)]
    public void TheAggregatorsPlacementsEndInTheChannelsName(string channelId, string placement, int asked)
    {
        _host.ChannelId = channelId;
        AddAdAgent(KilnAdAgent.ShangYouAdAgent, placement);
        Hub.Ad.callLoadAd("getReward");
        Hub.Ad.callLoadAd("getReward");
        Assert.Equal("load unit RewardVideo", _host.Calls[^1]);
        // With 17 the total stays at 7, so a kept name costs no more lookups. The other two ids
        // match nothing and cost 21 in each of three passes, 63 in all.
        Assert.Equal(asked, _host.ChannelIdAsked);
    }

    /// <summary>
    /// What the first caller heard stands before the bar, the second caller's answers after it.
    /// Without UMP in the build both hear true once. With it only the first is answered, twice if
    /// ads may be requested and once if not.
    /// </summary>
    [Theory]
    [InlineData(false, false, "true | true")]
    [InlineData(true, true, "true true | ")]
    [InlineData(true, false, "false | ")]
    public void ConsentIsReportedToTheFirstCallerOnlyWhereItIsUsed(bool isUsed, bool isGiven, string expected)
    {
        _build.kilnSdks = isUsed ? [new() { sdkType = KilnSdkType.UMP }] : [];
        UMPWrapper.Install(new AnsweringConsent(isGiven));
        List<string> first = [], second = [];
        UMPWrapper.Init(first.Add);
        UMPWrapper.InitAsync(second.Add);

        Assert.Equal(expected, $"{string.Join(' ', first)} | {string.Join(' ', second)}");
        Assert.Equal(isUsed, UMPWrapper.IsUmpFormOptionRequired());
    }

    /// <summary>
    /// Plays the native side's notice that its agents exist, then gives the hub a frame to link
    /// them.
    /// </summary>
    private static void Link()
    {
        AgentHub.CreateHubOnStart();
        NativeBridge.SendMessage(AgentHub.NodeName, "recvAndroidAgentCreated");
        Frames();
    }

    private static void Send(string agent, string message)
    {
        NativeBridge.SendMessage($"{AgentHub.NodeName}/{agent}", message);
        Frames();
    }

    private void AddAccountAgent(KilnAccountAgent kind) =>
        _build.accountAgentConfigs.Add(new() { kilnAgent = kind, androidAgentInfo = new() { androidAgent = AndroidAgentType.UCAccount } });

    /// <summary>
    /// Links as well, unlike AddAccountAgent, so any other configuration has to be in place before
    /// this call.
    /// </summary>
    private void AddAdAgent(KilnAdAgent kind, string placement)
    {
        _build.adAgentConfigs.Add(new()
        {
            kilnAgent = kind,
            androidAgentInfo = new() { androidAgent = AndroidAgentType.UCAd },
            ads = [new() { adName = placement, adId = "unit" }],
        });
        Link();
    }

    /// <summary>Plays the activity and every one of its agents.</summary>
    private sealed class FakeHost
    {
        public List<string> Calls { get; } = [];

        public string ChannelId { get; set; } = "";

        /// <summary>
        /// Returning itself for any name puts the calls of the activity and its agents into one
        /// list, in order. The bridge sees only a plain object, so these methods are found by name
        /// and must keep their spelling and parameters.
        /// </summary>
        public FakeHost getUnlinkAgent(string name) => this;

        public void callLinkAgent(string path, string parameters) => Calls.Add("link " + path);

        public void callInitSdk() => Calls.Add("init");

        public void callSyncAdConfigs(string json) { }

        public void callShowAd(string id, string type) { }

        public void callLoadAd(string id, string type) => Calls.Add($"load {id} {type}");

        public int ChannelIdAsked { get; set; }

        public string callGetChannelId()
        {
            ChannelIdAsked++;
            return ChannelId;
        }
    }

    [Fact]
    public void AnSdkSingletonIsTheOneOnTheStageOrOneOfItsOwnUntilTheApplicationQuits()
    {
        var placed = new Node("placed").Add<NativeUtil>();
        Assert.Same(placed, NativeUtil.Inst);
        placed.Node.Destroy();
        // Destruction takes effect with the frame, and only then is a new instance asked for.
        Frames();

        var made = NativeUtil.Inst;
        Assert.Equal(("(singleton) Daywage.Sdk.Common.NativeUtil", null), (made.Node.Name, made.Node.Parent));
        Assert.Same(made, NativeUtil.Inst);
        App.RaiseQuitting();
        Frames();
        Assert.True(made.IsDestroyed);
        Assert.NotSame(made, NativeUtil.Inst);
    }
}
