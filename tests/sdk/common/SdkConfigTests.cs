/*
 * Covers the SDK's configuration records, their JSON and enciphered storage, and the static
 * holders that hand them out. Most tests write or parse a record, read it back and compare.
 * Failures are expected to end in a logged error and a fallback value more often than in an
 * exception, so many tests count what TakeErrors returns. The holders are static and outlive a
 * test, so the test that replaces their contents puts the earlier ones back.
 */
using Daywage.Sdk.Common;
using Daywage.Sdk.RealName;
using Newtonsoft.Json;

namespace Daywage.Tests;

public sealed class SdkConfigTests : EngineTest
{
    [Fact]
    public void TheBuildsEncipheredFilesReadBack()
    {
        // The plain game name must not be visible in the stored file, while the same configuration
        // is readable through SdkConfigManager below.
        Assert.DoesNotContain("daywage", File.ReadAllText(ShippedFiles.PathOf("distroConfig.bytes")));
        var config = SdkConfigManager.gameConfig!;
        Assert.Contains(UniversalSdkType.Guest, config.GetAllGrantTypeKey()!);
        Assert.Equal("getReward", config.Distro.BuildConfig.adAgentConfigs[0].ads[0].adName);
        Assert.Equal("Daywage", SdkConfigManager.projectConfig!.gameName);

        CommonAgent.Init("");
        Assert.Equal(("Daywage", App.Version), (CommonConfig.Config.GameName, CommonConfig.Config.GameVersion));
        // The empty svr parameter is dropped and the space becomes %20. Port 60000 comes out as
        // 4464, and a URL given no port gets 80.
        var url = Url.CreateUrl().SetHostname("10.0.0.1").SetPort(60000).SetPath("addr").SetParam("svr", "").SetParam("game", "a b");
        Assert.Equal("https://10.0.0.1:4464/addr?game=a%20b", url.ToString());
        Assert.Equal("https://account.daywage.test:80/", Url.CreateUrl().SetHostname("account.daywage.test").ToString());
    }

    /// <summary>
    /// For Password, allowLogin picks the kind: 2 gives Email and 1 gives Phone. Other names must
    /// match exactly, so a different case, added spaces or a list of names gives Unknown. Digits
    /// count only for some values: "17" is TapTap, but "7", "28" and "-2" are Unknown.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"Password","allowLogin":2}""", UniversalSdkType.Email)]
    [InlineData("""{"type":"Password","allowLogin":1}""", UniversalSdkType.Phone)]
    [InlineData("""{"type":"password"}""", UniversalSdkType.Unknown)]
    [InlineData("""{"type":"Sms"}""", UniversalSdkType.Unknown)]
    [InlineData("""{"type":"17"}""", UniversalSdkType.TapTap)]
    [InlineData("""{"type":"28"}""", UniversalSdkType.Unknown)]
    [InlineData("{}", UniversalSdkType.Unknown)]
    [InlineData("""{"type":"TapTap"}""", UniversalSdkType.TapTap)]
    [InlineData("""{"type":"tapTap"}""", UniversalSdkType.Unknown)]
    [InlineData("""{"type":" TapTap "}""", UniversalSdkType.Unknown)]
    [InlineData("""{"type":"Phone, Email"}""", UniversalSdkType.Unknown)]
    [InlineData("""{"type":"Phone,Email"}""", UniversalSdkType.Unknown)]
    [InlineData("""{"type":"7"}""", UniversalSdkType.Unknown)]
    [InlineData("""{"type":"-2"}""", UniversalSdkType.Unknown)]
    public void GrantsKeepTheirKindThroughWritingAndReading(string grant, UniversalSdkType kind)
    {
        var config = JsonUtil.ParseJson<GameConfig>("""{"distro":{"grantTypes":[""" + grant + "]}}")!;
        Assert.Equal(kind, config.GetDefaultGrantTypeKey());
        // Writing the record and parsing it again catches a kind that is read correctly but lost
        // or changed on output.
        Assert.Equal(kind, JsonUtil.ParseJson<GameConfig>(JsonUtil.ToJson(config))!.GetDefaultGrantTypeKey());
    }

    [Fact]
    public void ATypeNameMayPickOnlyAConfigurationRecord()
    {
        // A "$type" entry lets the JSON choose the class to create. The configuration subclass is
        // accepted, but a framework class throws even where the target is a plain object.
        Assert.IsType<SdkConfigBuild>(JsonUtil.ParseJson<SdkConfig>("""{"$type":"Daywage.Sdk.Common.SdkConfigBuild, Daywage.Sdk"}"""));
        Assert.Throws<JsonSerializationException>(() => JsonUtil.ParseJson<object[]>("""[{"$type":"System.Text.StringBuilder"}]"""));
        Assert.Throws<JsonSerializationException>(() => JsonUtil.ParseJson<GameConfig>("""{"distro":{"$type":"AdConfig"}}"""));
    }

    [Fact]
    public void EveryRoleHasAnEmptyAgentLinkedToNoNativeAgent()
    {
        (AgentConfig? Config, string Name)[] empties =
        [
            (AgentConfig.GetEmptyConfig<AccountAgentConfig>(), "EmptyAccountAgent"),
            (AgentConfig.GetEmptyConfig<AdAgentConfig>(), "EmptyAdAgent"),
            (AgentConfig.GetEmptyConfig<SpecialAgentConfig>(), "EmptySpecialAgent"),
        ];
        foreach (var (config, name) in empties)
        {
            Assert.NotNull(config);
            Assert.Equal(name, config.kilnAgentName);
            Assert.Equal(AndroidAgentType.None, config.androidAgentInfo?.androidAgent);
            Assert.Empty(config.sdkParams);
        }

        // The base type has no empty agent of its own. The next check wants a new object from each
        // call, so changing one leaves the other alone.
        Assert.Null(AgentConfig.GetEmptyConfig<AgentConfig>());
        Assert.NotSame(AgentConfig.GetEmptyConfig<AdAgentConfig>(), AgentConfig.GetEmptyConfig<AdAgentConfig>());
    }

    [Fact]
    public void AChannelImpliesItsTags()
    {
        var config = new SdkConfigBuild { channelType = ChannelType.GooglePlay, tags = ["Debug"] }.CreateSdkConfig();
        // GooglePlay adds International after the tag set by hand. Tag lookup ignores case, as the
        // lower-case name shows.
        Assert.Equal(["Debug", "International"], config.FinalTags);
        Assert.True(config.HasTag("international"));
        Assert.Equal(2, ChannelTagsGUIAttribute.GetTagIndex("international"));
    }

    [Fact]
    public void StatesPersistAndABrokenFileStartsAfresh()
    {
        var states = KilnStates.GetStates();
        states.HasAgreePrivatePolicy = true;
        states.SaveStates();
        // GetStates is called again instead of reusing the variable, so the value has to come
        // through the saved file.
        Assert.True(KilnStates.GetStates().HasAgreePrivatePolicy);
        Assert.Empty(TakeErrors());

        File.WriteAllText(Path.Combine(DataFolder, "kiln_state"), "rubbish");
        Assert.False(KilnStates.GetStates().HasAgreePrivatePolicy);
        Assert.Contains("密钥错误", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void ASlotThatFailsToLoadDoesNotInheritThePreviousOne()
    {
        SerializedData<AdConfig>.Load(1).adName = "first";
        // Save takes no slot number, so it writes to the slot loaded last, here 1. Slot 2 has no
        // file and must give an empty name, not the "first" still held from slot 1.
        SerializedData<AdConfig>.Save();
        Assert.Equal("", SerializedData<AdConfig>.Load(2).adName);
        Assert.Equal("first", SerializedData<AdConfig>.Load(1).adName);
        Assert.Equal(4, TakeErrors().Length);
    }

    [Fact]
    public void AnEncipheredRecordReadsBackAndAMissingOneSaysNothing()
    {
        var path = Path.Combine(DataFolder, "ad.bytes");
        JsonUtil.SaveJsonWithCrypt<AdConfig>(new AdConfig { adName = "poster" }, path, "secret1");
        Assert.DoesNotContain("poster", File.ReadAllText(path));
        Assert.Equal("poster", JsonUtil.LoadJsonWithCrypt<AdConfig>(path, "secret1")!.adName);

        // A missing file gives null without a log line, whereas an empty file gives null and one
        // error naming its path.
        Assert.Null(JsonUtil.LoadJsonWithCrypt<AdConfig>(Path.Combine(DataFolder, "none.bytes"), "secret1"));
        Assert.Empty(TakeErrors());
        File.WriteAllText(path, "");
        Assert.Null(JsonUtil.LoadJsonWithCrypt<AdConfig>(path, "secret1"));
        Assert.Equal([$"File content is empty:{path}"], TakeErrors());
    }

    [Fact]
    public void AFileOfAnotherKeyIsLoggedAsAnErrorWithoutFaultingTheGame()
    {
        var path = Path.Combine(DataFolder, "ad.bytes");
        JsonUtil.SaveJsonWithCrypt(new AdConfig { adName = "poster" }, path, "secret1");
        bool faulted = false;
        void Fault() => faulted = true;
        // The event is static, so the handler is removed in the finally block and cannot stay
        // attached for later tests.
        Log.Faulted += Fault;
        try
        {
            Assert.Null(JsonUtil.LoadJsonWithCrypt(path, typeof(AdConfig), "secret2"));
            // Unlike the generic overload, this one logs an error for a missing file too. With the
            // wrong key that makes two, the key error first.
            Assert.Null(JsonUtil.LoadJsonWithCrypt(Path.Combine(DataFolder, "none.bytes"), typeof(AdConfig), "secret1"));
        }
        finally
        {
            Log.Faulted -= Fault;
        }

        Assert.False(faulted);
        var errors = TakeErrors();
        Assert.Equal(2, errors.Length);
        Assert.Contains("密钥错误,数据包解密失败.", errors[0]);
        Assert.Throws<ArgumentNullException>(() => EncryptHandler.Encrypt(null, null!));
    }

    [Fact]
    public void ForbiddenWritesAreRefused()
    {
        // The first path lies in the shipped folder and the second climbs out of the data folder.
        // The third is a sibling whose name starts with the data folder's full path, so a bare
        // prefix comparison would let it through. Each refusal logs one error and throws nothing.
        string[] paths = [ShippedFiles.PathOf("new.txt"), Path.Combine(DataFolder, "..", Path.GetRandomFileName()), DataFolder + "-x"];
        FileUtil.WriteFile(paths[0], "x");
        FileUtil.WriteByte(paths[1], [1]);
        FileUtil.WriteByte(paths[2], [1]);
        Assert.DoesNotContain(paths, File.Exists);
        Assert.Equal(3, TakeErrors().Length);
    }

    [Theory]
    [InlineData(nameof(CommonConfig), LogLevel.Error, "访问CommonConfig的时候没有设置Config", "请勿重复设置CommonConfig")]
    [InlineData(nameof(CommonWrapper), LogLevel.Error, "访问CommonWrapper的时候没有设置Wrapper", "请勿重复设置CommonWrapper")]
    [InlineData(nameof(RealNameConfig), LogLevel.Error, "访问RealNameConfig的时候没有设置Config", "请勿重复设置RealNameConfig")]
    [InlineData(nameof(RealNameWrapper), LogLevel.Info, "访问RealNameWrapper的时候没有设置Wrapper", "当前已经存在RealNameWrapper代理")]
    public void AHolderReadEmptyLogsAndKeepsItsDefaultAndTakesASecondInstallationOnlyWhenForced(
        string holder, LogLevel readLevel, string readLine, string installedLine)
    {
        CommonAgent.Init("");
        var (read, install, make) = Holder(holder);

        // The current object is kept for the finally block, and is read before listening starts so
        // that this read adds no line to the count.
        var before = read();
        List<(LogLevel, string)> lines = [];
        void Keep(LogLevel level, string line) => lines.Add((level, line));
        var shown = LogHelper.Instance.IsShowLog;
        LogHelper.Instance.IsShowLog = true;
        Log.Written += Keep;
        try
        {
            // Forcing null empties the holder. The first read then logs one line and stores a
            // default; the second must return that same object and log nothing more.
            install(null, true);
            var fallback = read();
            Assert.Same(fallback, read());
            Assert.Equal(make().GetType(), fallback.GetType());
            // Only the start of the line is compared, so whatever follows the expected text does
            // not matter.
            Assert.Equal([(readLevel, readLine)], lines.Select(entry => (entry.Item1, entry.Item2[..readLine.Length])));

            var refused = make();
            // Without force, an occupied holder keeps its object and logs an error, even for the
            // holder whose empty read is only Info.
            install(refused, false);
            Assert.Same(fallback, read());
            Assert.StartsWith(installedLine, lines[^1].Item2, StringComparison.Ordinal);
            Assert.Equal(LogLevel.Error, lines[^1].Item1);

            install(refused, true);
            Assert.Same(refused, read());
            // The two lines are the empty read and the refusal, so a forced installation logs
            // nothing.
            Assert.Equal(2, lines.Count);
        }
        finally
        {
            Log.Written -= Keep;
            LogHelper.Instance.IsShowLog = shown;
            // The earlier object goes back by force, since the holder is occupied by now.
            // TakeErrors then clears the errors this test caused on purpose.
            install(before, true);
            TakeErrors();
        }
    }

    /// <summary>
    /// Gives the four holders one shape, so a single test body can read, install and make their
    /// objects. The last arm takes any name not listed, so a new theory row needs its own arm or it
    /// would test RealNameWrapper instead.
    /// </summary>
    private static (Func<object> Read, Action<object?, bool> Install, Func<object> Make) Holder(string holder) => holder switch
    {
        nameof(CommonConfig) => (() => CommonConfig.Config, (value, force) => CommonConfig.SetConfig((CommonConfig?)value, force),
            () => new CommonConfig()),
        nameof(CommonWrapper) => (() => CommonWrapper.Wrapper, (value, force) => CommonWrapper.SetWrapper((CommonWrapper?)value, force),
            () => new CommonWrapper()),
        nameof(RealNameConfig) => (() => RealNameConfig.Config, (value, force) => RealNameConfig.SetConfig((RealNameConfig)value!, force),
            () => new RealNameConfig()),
        _ => (() => RealNameWrapper.Wrapper, (value, force) => RealNameWrapper.SetWrapper((RealNameWrapper)value!, force),
            () => new RealNameWrapper()),
    };
}
