/*
 * Exercises the service core against the local server: start-up, title-screen queries, the sorting
 * of errors into kinds, the token clients and the cache of credentials. A test first shapes
 * Backend, Hub, Config or App, then calls Core and looks at the result and at what changed in
 * Config, Core.Context or the preferences. Start-up goes through RunOnMainThread, which runs
 * frames until the task ends, so the waits between hub polls can pass.
 */
using System.Reactive.Linq;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using Newtonsoft.Json.Linq;

namespace Daywage.Tests;

public sealed class ServiceCoreTests : ServiceTest
{
    [Fact]
    public void StartUpClosesRegistrationAndPicksTheChannelsDistribution()
    {
        var password = new PasswordAuthGrantType { Type = "Password" };
        Config.Distro.GrantTypes = [password];
        Config.Distro.SubDistroInfos = new() { ["7"] = new SubDistroInfo { Id = "seven" } };
        Backend.Live.NewPlayerDenyMessage = "Full up";

        // Channel 8 has no entry in SubDistroInfos, so the distribution stays "desktop", while the
        // server's deny message still reaches the password grant.
        Hub.ChannelId = () => "8";
        RunOnMainThread(Core.EnsureInitialized);
        Assert.Equal((true, "Full up"), (password.AllowRegister!.Disabled, password.AllowRegister.DisabledWarning));
        Assert.Equal(("desktop", "desktop"), (Config.Distro.Id, Core.Context.DistroId));

        // A channel that cannot be asked, or names none, fails the start-up for the owner to offer a retry.
        Hub.ChannelId = () => throw new InvalidOperationException("unlinked");
        Assert.Throws<InvalidOperationException>(() => RunOnMainThread(Core.EnsureInitialized));
        Hub.ChannelId = () => null;
        Assert.Throws<ArgumentNullException>(() => RunOnMainThread(Core.EnsureInitialized));
        Assert.Equal("desktop", Core.Context.DistroId);

        // The working channel comes last, on the same core, to show that a retry succeeds after
        // failed start-ups and that those had left the distribution alone.
        Hub.ChannelId = () => "7";
        RunOnMainThread(Core.EnsureInitialized);
        Assert.Equal(("seven", "seven"), (Config.Distro.Id, Core.Context.DistroId));
    }

    [Fact]
    public void StartUpOutlastsADeadServerAndAHubThatNeverAnswers()
    {
        // Starting a server and disposing it at once leaves the requests with a dead one, so
        // start-up has to finish without any answer.
        new RawServer("").Dispose();
        List<double> attempts = [];
        Hub.IsReady = () =>
        {
            attempts.Add(Time.RealNow);
            return false;
        };

        RunOnMainThread(Core.EnsureInitialized);
        Assert.Equal(30, attempts.Count);
        // Thirty polls have 29 gaps of half a second, 14.5 seconds in all; the range leaves room
        // for frame timing.
        Assert.InRange(attempts[^1] - attempts[0], 14.4, 15.6);
        Assert.Equal(31, TakeErrors().Length);
    }

    [Fact]
    public void TheHubIsAskedEveryHalfSecondOnTime()
    {
        new RawServer("").Dispose();
        List<double> attempts = [];
        Hub.IsReady = () =>
        {
            attempts.Add(Time.RealNow);
            // The hub turns ready at the first poll 14.4 seconds or more after the first one. On
            // time that is poll 30, at 29 * 0.5 = 14.5. If each wait took 0.52 seconds, poll 29
            // would already stand at 28 * 0.52 = 14.56 and the count would be 29, so the test
            // catches delays that add up.
            return attempts[^1] - attempts[0] >= 14.4;
        };

        RunOnMainThread(Core.EnsureInitialized);
        Assert.Equal(30, attempts.Count);
        Assert.InRange(attempts[^1] - attempts[0], 14.5, 14.6);
        TakeErrors();
    }

    [Fact]
    public async Task TitleScreenQueriesWorkWithAStaleTokenAndADeadProxy()
    {
        var systemProxy = HttpClient.DefaultProxy;
        HttpClient.DefaultProxy = new System.Net.WebProxy("http://127.0.0.1:9");
        // The default proxy is static and shared by the whole process, so it is put back on
        // leaving the test even when an assertion fails.
        using var restore = System.Reactive.Disposables.Disposable.Create(() => HttpClient.DefaultProxy = systemProxy);
        Core.Context.Token = "stale";
        var now = await Core.GetUtcDateTimeFromRemoteServer();
        Assert.Equal(Clock.GetUtcNow(), now);

        // Both ends of the window count as inside: a notice that starts or ends exactly at now is
        // kept, and one that is a second off is dropped.
        Backend.Live.Announcements =
        [
            new("starts now", "") { AvailableSince = now },
            new("over", "") { AvailableUntil = now.AddSeconds(-1) },
            new("not yet", "") { AvailableSince = now.AddSeconds(1) },
            new("ends now", "") { AvailableUntil = now },
        ];
        Assert.Equal(["starts now", "ends now"], (await Core.FetchAnnouncements(now)).Unwrap().Select(notice => notice.Title));
        Assert.True((bool)(await Core.FetchServerDynamicConfig<JObject>()).Unwrap()["Dynamic"]!["guestLogin"]!);
        // The server's answer is a JSON object, which cannot become an int array, so the request
        // succeeds and only the decoding fails.
        Assert.Equal(FetchConfigurationsErrorKind.JsonSerializationError, (await Core.FetchServerDynamicConfig<int[]>()).Error.Error);

        // The same lost connection is classed differently by the two queries: InternalError for
        // announcements, UnknownError for the configuration.
        App.IsReachable = false;
        Assert.Equal(FetchAnnouncementsErrorKind.InternalError, (await Core.FetchAnnouncements(now)).Error.Error);
        Assert.Equal(FetchConfigurationsErrorKind.UnknownError, (await Core.FetchServerDynamicConfig<JObject>()).Error.Error);
    }

    [Fact]
    public void AnAnnouncementRequestCalledOffFailsForNoKnownReason()
    {
        // A cancelled request gives UnknownError and drops the exception, while a refused one
        // gives InternalError. Together they leave a single logged error.
        var timedOut = WendrakeServiceCore.AnnouncementsFailure(new TaskCanceledException());
        var refused = WendrakeServiceCore.AnnouncementsFailure(new HttpRequestException("refused"));
        Assert.Equal((FetchAnnouncementsErrorKind.UnknownError, null), (timedOut.Error, timedOut.Exception));
        Assert.Equal(FetchAnnouncementsErrorKind.InternalError, refused.Error);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public async Task AConfigurationRequestRefusedBeforeItIsSentIsTheServicesFaultAndOneThatFailsLaterIsNot()
    {
        var refusal = new ApiException<ErrorResponse>("refused", 403, null, null, new ErrorResponse(), null);
        // Neither local function is async, so each throws when it is called, before a task exists.
        // Making Refuse async would move its exception into the task and change the expected kind
        // from InternalError to UnknownError.
        Task<ConfigurationInfo> Refuse() => throw refusal;
        Task<ConfigurationInfo> Break() => throw new InvalidOperationException("no client");

        var refused = (await WendrakeServiceCore.DecodeConfigurations<JObject>(Refuse)).Error;
        var broken = (await WendrakeServiceCore.DecodeConfigurations<JObject>(Break)).Error;
        // This is the same exception as in Refuse, but inside a task that was handed back, so only
        // the moment of failure accounts for the different kind.
        var failedLater = (await WendrakeServiceCore.DecodeConfigurations<JObject>(() => Task.FromException<ConfigurationInfo>(refusal))).Error;

        Assert.Equal((FetchConfigurationsErrorKind.InternalError, refusal), (refused.Error, refused.Exception));
        Assert.Equal(FetchConfigurationsErrorKind.UnknownError, broken.Error);
        Assert.Equal((FetchConfigurationsErrorKind.UnknownError, refusal), (failedLater.Error, failedLater.Exception));
    }

    [Fact]
    public async Task TheRemainingClientsMeetTheirEndpoints()
    {
        // Logging in comes first because it sets the token that the later requests send.
        var token = LogIn();
        var access = new AccessTokenClient("", Http);
        await access.RefreshAsync();
        var ticket = await access.GetAsync();
        // The ticket is a string of its own, yet it must resolve to the same owner as the token it
        // was obtained with.
        Assert.NotEqual(token, ticket);
        Assert.Equal(Backend.Tokens.Resolve(token), Backend.Tokens.ResolveTicket(ticket));
        Assert.Equal(App.Version, (await new AgreementClient("", Http).AgreementsPostAsync()).GameVersion);
        Assert.Equal("https://q/1", await Core.GetQuestionnaire("https://q/1"));
        RunOnMainThread(async () => Assert.False(await Core.IsAnswered("https://q/1")));
        Assert.Equal("", Core.Cache.GetString("questionnaire_https://q/1"));
    }

    [Fact]
    public void CredentialsLeaveThePlainPreferencesAndDamagedValuesStartAfresh()
    {
        // The first read takes the password from the plain preferences and removes it there. A new
        // cache with the same name still finds it, so it was stored elsewhere, and a cache named
        // "other" does not see it.
        Prefs.SetString("LastLoginSuccessPassword#daywage", "hunter2");
        Assert.Equal("hunter2", Core.Cache.LastLoginSuccessPassword);
        Assert.False(Prefs.Has("LastLoginSuccessPassword#daywage"));
        Assert.Equal("hunter2", new SdkCache("daywage").LastLoginSuccessPassword);
        Assert.Equal("", new SdkCache("other").LastLoginSuccessPassword);

        foreach (var file in Directory.GetFiles(Path.Combine(DataFolder, "protected")))
        {
            Assert.DoesNotContain("hunter2", File.ReadAllText(file));
            File.AppendAllText(file, "damage");
        }

        // The same cache object now gives an empty string, so it reads the damaged file again and
        // does not answer from memory.
        Assert.Equal("", Core.Cache.LastLoginSuccessPassword);
        // JSON cut off in the middle reads as an empty list, and the stored text is replaced with
        // a valid "[]".
        Prefs.SetString("UsedAccounts#daywage", "[\"cut");
        Assert.Empty(Core.Cache.UsedAccounts);
        Assert.Equal("[]", Prefs.GetString("UsedAccounts#daywage"));
    }
}
