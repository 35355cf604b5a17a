using Daywage.Sdk.Common;
using Newtonsoft.Json;

namespace Daywage.Tests;

public sealed class SdkUtilityTests : EngineTest
{
    [Fact]
    public void CiphersAndHashesMatchKnownValues()
    {
        // From: printf 'hello 你好' | openssl enc -des-cbc -K 6b65790000000000 -iv 3132333435363738 -base64
        Assert.Equal("pakjNqAinwxSOvly5FonEg==", DESCrypt.Instance.Encrypt("hello 你好", "key", "123456789"));
        Assert.Equal("hello 你好", DESCrypt.Instance.Decrypt("pakjNqAinwxSOvly5FonEg==", "key", "12345678"));
        Assert.Equal("\0\u0001\u0004\u0009\u0010\0\u0006\u000e", XORCrypt.Instance.Encrypt("aaaaaaaa", "a"));
        Assert.Equal(("", "DaywageIv"), (XorCrypt.Encrypt("", ""), XorCrypt.Decrypt(XorCrypt.Encrypt("DaywageIv", "LANTERNS"), "LANTERNS")));
        Assert.Throws<IndexOutOfRangeException>(() => XorCrypt.Encrypt("a", ""));
        Assert.All(
            [
                () => EncryptHandler.Decrypt("bm90IGEgY2lwaGVy", "key"), () => EncryptHandler.Decrypt("pakjNqAinwxSOvly5FonEg==", null!),
                () => DESCrypt.Instance.Decrypt("pakjNqAinwxSOvly5FonEg==", null!),
            ],
            (Func<string> decrypt) => Assert.Equal("密钥错误,数据包解密失败.", Assert.Throws<System.Security.Cryptography.CryptographicException>(decrypt).Message));
        Assert.Equal((0xF5D3E796, 0xF5D3E796), (StringHash.Hash("abc"), StringHash.Hash("abc"u8.ToArray())));
        Assert.Equal("000000000000000000000000000102ab", MD5.GetHashFromBytes([1, 2, 171], 0));
        Assert.Equal("r12p9Fr3owDjre2XL4/2hw", MD5.GetBase64HashFromString("abc", 2));
    }

    /// <summary>RSA takes its keys as XML, round-trips UTF-8 text, and passes every failure on, a missing text included.</summary>
    [Fact]
    public void RsaRoundTripsTextAndPassesItsFailuresOn()
    {
        using var key = System.Security.Cryptography.RSA.Create(1024);
        var (publicKey, privateKey) = (key.ToXmlString(false), key.ToXmlString(true));
        Assert.Equal("hello 你好", RSACrypt.Instance.Decrypt(RSACrypt.Instance.Encrypt("hello 你好", publicKey), privateKey));
        Assert.Throws<ArgumentNullException>(() => RSACrypt.Instance.Encrypt(null, publicKey));
        Assert.Throws<ArgumentNullException>(() => RSACrypt.Instance.Decrypt(null, privateKey));
        Assert.Throws<FormatException>(() => RSACrypt.Instance.Decrypt("not base64!", privateKey));
    }

    [Fact]
    public void TheBusCallsInOrderAndRefusesOtherSignatures()
    {
        var bus = new EventSystem();
        var heard = "";
        void Listen(string text) => heard += text;
        bus.AddListener<string>(DayOfWeek.Monday, Listen);
        bus.AddListener<string>(DayOfWeek.Monday, _ => heard += "!");
        Assert.Throws<EventSystem.ListenerException>(() => bus.AddListener(DayOfWeek.Monday, () => { }));
        Assert.Throws<EventSystem.BroadcastException>(() => bus.Broadcast(DayOfWeek.Monday));
        Assert.Throws<EventSystem.RunnerException>(() => bus.Broadcast(DayOfWeek.Monday, "x", onMainThread: true));

        bus.Broadcast(LogType.Warning, "same number");
        bus.RemoveListener<string>(DayOfWeek.Monday, Listen);
        bus.Broadcast(DayOfWeek.Monday, "gone");
        Assert.Equal("same number!!", heard);
    }

    [Fact]
    public void TheAccountBusRefusesABroadcastThatItsListenersWouldOnlyAccept()
    {
        var heard = 0;
        var shared = new EventSystem();
        shared.AddListener<object>(DayOfWeek.Monday, _ => heard++);
        shared.Broadcast(DayOfWeek.Monday, "text");

        var key = (Enum)(Daywage.Sdk.Accounts.NewUIEventEnum)99;
        Daywage.Sdk.Accounts.AccountLibs.Events.AddListener<object>(key, Listen);
        try
        {
            var refused = Assert.Throws<EventSystem.BroadcastException>(() => Daywage.Sdk.Accounts.AccountLibs.Events.Broadcast(key, "text"));
            Assert.Contains("\"99\"", refused.Message);
            Daywage.Sdk.Accounts.AccountLibs.Events.Broadcast<object>(key, "text");
        }
        finally
        {
            Daywage.Sdk.Accounts.AccountLibs.Events.RemoveListener<object>(key, Listen);
        }

        Assert.Equal(2, heard);

        void Listen(object _) => heard++;
    }

    [Fact]
    public void TheLimiterLocksEverLongerAndRemembersClicksOverARestart()
    {
        Prefs.SetString("FrequentCheckCache_login", "{damaged");
        var limiter = NewLimiter();
        Assert.Equal([(false, 0), (false, 0), (true, 5), (true, 5.5f), (false, 0), (false, 0)], new[] { 0, 1, 1, 1, 17, 1 }.Select(Click));
        var log = new LogHelper();
        log.Init(new ConcreteLog(log, JsonHelper.Instance));
        limiter = NewLimiter(log);
        Assert.Equal((true, 5), Click(1));
        Assert.True(log.FindLog("login cache is [", out _));

        (bool, float) Click(int afterSeconds)
        {
            Clock.Advance(TimeSpan.FromSeconds(afterSeconds));
            return limiter.CheckFrequent("login");
        }

        static FrequentCheckUtil NewLimiter(LogHelper? log = null)
        {
            var limiter = new FrequentCheckUtil(new ConcreteDataFileAgent(new ConcreteJson(DataHelper.Instance)), log ?? new LogHelper());
            limiter.FreshFreezeTime("login", 5, 0.5f, 5000, 2, 6);
            return limiter;
        }
    }

    [Fact]
    public void AnObjectIsNotWrittenIntoTheShippedFiles()
    {
        var path = ShippedFiles.PathOf("written-" + Guid.NewGuid().ToString("N") + ".json");
        new ConcreteDataFileAgent(new ConcreteJson(DataHelper.Instance)).WriteObject<List<int>>(new List<int> { 1 }, path);

        Assert.False(File.Exists(path));
        Assert.Equal(["无法在非编辑器平台中向streamingAssetsPath写入数据"], TakeErrors());
    }

    [Fact]
    public void CopiesAndTailsAreTheirOwn()
    {
        Assert.Equal([4, 5], FrequentCheckUtil.TakeLast([1, 2, 3, 4, 5], 2));
        Assert.Equal([1, 2], FrequentCheckUtil.TakeLast([1, 2], 6));

        var wrapper = new KilnSdkInfo { sdkType = KilnSdkType.UMP, version = "2.1" };
        var copy = wrapper.Clone();
        Assert.Equal(wrapper, copy);
        copy.version = "3.0";
        Assert.Equal("2.1", wrapper.version);
    }

    [Fact]
    public void AThrottleLocksAndItsWindowRenews()
    {
        ThrottleUtils.AddThrottleMethod(new() { Tag = "test", DetectTimes = 1000, LimitCounts = 1, BaseLockTime = 100, DeltaTimes = 100 });
        Assert.Equal([true, false, false, true, true, false, false], new[] { 0.1f, 0.2f, 0.15f, 0.1f, 1.1f, 0.1f, 0.25f }.Select(wait =>
        {
            Seconds(wait);
            ThrottleUtils.Update();
            return ThrottleUtils.CanExecute("test");
        }));
        ThrottleUtils.RemoveThrottleMethod("test");
    }

    [Fact]
    public void ARecordReadBackKeepsItsTextAndLevelButNotItsTags()
    {
        var log = new LogHelper();
        log.Init(new ConcreteLog(log, new ConcreteJson(DataHelper.Instance)));
        var written = new LogData("abc", LogType.Warning, "net", 3);
        Assert.Equal("abc", written.ToString());

        log.ReadLog(JsonConvert.SerializeObject(new[] { written }));
        Assert.Equal(["abc"], log.GetAllLog()!);
        Assert.True(log.FindLog("ab", out _));
        Assert.False(log.FindTagLog("net", out var none));
        Assert.Null(none);
        Assert.False(log.FindTagLog(3, out _));
    }

    [Fact]
    public void TheRecentLogStartsOverAndAFailingHookIsContained()
    {
        var log = new LogHelper();
        log.Init(new ConcreteLog(log, JsonHelper.Instance));
        Enumerable.Range(1, 202).ToList().ForEach(number => log.Log(number, tag: 7));
        Assert.True(log.FindTagLog(7, out var kept));
        Assert.Equal(["202"], kept!);

        var hooks = new CommonUiUtil(log);
        hooks.FixMsgTextEvent += text => text + " fixed";
        hooks.ShowMsgAction += (_, text, _) => throw new InvalidOperationException(text);
        hooks.ShowMsg(null, "toast");
        Assert.Matches("^ShowMsg Get Err:.*toast fixed", log.GetAllLog()![^1]);
    }

    [Fact]
    public void FormatChecksCoverTheWholeText()
    {
        Assert.Equal(
            [true, false, false, false], new[] { "13912345678", "1,912345678", "13912345678\n", null }.Select(RegexUtil.IsPhoneNumber));
        Assert.Equal([true, false, false], new[] { "a.b-c@mail.co.uk", "a@b.cd\n", "a@b" }.Select(RegexUtil.IsEmail));
        Assert.Equal([true, false, false], new[] { "012345", "012345\n", "12345" }.Select(RegexUtil.IsSixNumber));
        Assert.Equal("https://outlook.live.com", EmailUtil.GetEmailMainUrl("a.b@outlook.com"));
        Assert.EndsWith("/s?wd=example.co", EmailUtil.GetEmailMainUrl("qq@example.co.uk"));
    }

    [Theory]
    [InlineData("abcd1234", "")]
    [InlineData("abcdef-", "")]
    [InlineData("abcdefgh", "密码请包含数字，字母，符号至少2种以上元素")]
    [InlineData("ab1", "密码长度过短，至少需要6位")]
    [InlineData("abcd\n1234", "密码不可包含空格")]
    public void PasswordsAreRefusedWithAReason(string password, string reason) =>
        Assert.Equal((reason == "", reason), (RegexUtil.ValidatePassword(password, out var message), message));

    [Theory]
    [InlineData(3940, "1小时6分钟", "1小时")]
    [InlineData(3571, "60分钟", "59分钟")]
    [InlineData(86700, "1天5分钟", "1日")]
    [InlineData(45, "45秒", "1分钟")]
    [InlineData(-3900, "-1小时-5分钟", "0分钟")]
    public void DurationsRead(int seconds, string whole, string largestUnit) => Assert.Equal(
        (whole, largestUnit), (TimeUtil.ToReadableString(TimeSpan.FromSeconds(seconds)),
            TimeUtil.GetTimeMaxUnitFromDay2MinuteStr(seconds)));

    [Fact]
    public void CsvRowsFillFieldsByColumn()
    {
        var rows = CsvRecordReader.Deserialize<CsvRow>("Key,Whole Number,Sizes\r\n\"a,\"\"b\"\"\\n\",2.5,\"1,2\"\n\nplain,,\n");
        Assert.Equal([("a,\"b\"\n", 2, 3), ("plain", -1, 0)], rows.Select(row => (row.Key, row.wholenumber, row.Sizes.Sum())));
    }

    [Fact]
    public void GeometryAndBitFields()
    {
        Assert.True(MathUtil.IsPointInTriangle(0, 0, 0, 0, 4, 0, 0, 4));
        Assert.False(MathUtil.IsPointInTriangle(5, -1, 0, 0, 4, 0, 0, 4));
        Assert.False(MathUtil.IsCircleIntersectLineSeg(0, 0, 1, 0, 0, 0, 0));
        Assert.Equal([true, false], new[] { 1.5f, 1.4f }.Select(r => MathUtil.IsCircleIntersectRectangle(3, 2, r, 0, 0, 2, 0, 0, 1)));
        Assert.Equal([true, false], new[] { 3f, -3f }.Select(x => MathUtil.IsCircleIntersectFan(x, 0, 0.5f, 0, 0, 5, 0, 1)));
        Assert.Equal((15u, 15u), (MathUtil.getIntegerSomeBit(0xF0000000, 0, 4), MathUtil.getIntegerSomeBit_FromLow(240, 4, 8)));
    }

    [Fact]
    public void PermissionsReachTheHostByTheirOwnNames()
    {
        var host = new AskedHost();
        var before = HostDevice.Current;
        HostDevice.Current = host;
        try
        {
            // The fine-location name asks for fine location, not for the check-in properties.
            Assert.True(PermissionUtil.CheckPermissions(PermissionUtil.AndroidPermissions.ACCESS_FINE_LOCATION));
            PermissionUtil.CheckPermissions(PermissionUtil.AndroidPermissions.CAMERA, PermissionUtil.AndroidPermissions.RECORD_AUDIO);
            Assert.Equal(["android.permission.ACCESS_FINE_LOCATION", "android.permission.CAMERA;android.permission.RECORD_AUDIO"], host.Asked);
            Assert.Throws<ArgumentOutOfRangeException>(() => PermissionUtil.CheckPermissions());
        }
        finally
        {
            HostDevice.Current = before;
        }
    }

    private sealed class AskedHost : HostDevice
    {
        public List<string> Asked { get; } = [];

        public override bool CheckPermissions(string permissions)
        {
            Asked.Add(permissions);
            return true;
        }
    }

    public sealed class CsvRow
    {
        public string Key = "";
        public int wholenumber = -1;
        public int[] Sizes = [];
    }
}
