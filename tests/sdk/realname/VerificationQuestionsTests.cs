/*
 * Runs verifications through EasyRealNameAgent and checks which questions come first and what each
 * answer leads to. The constructor pins the clock, selects the client-side check and hooks Answer
 * to the dialog event. Answer records a question in _asked and presses the button chosen by the
 * next entry of _pressAgree, so a test queues its answers, in order, before it calls Verify.
 * Verify runs frames until the task completes and returns its result.
 */
using Daywage.Sdk.Common;
using Daywage.Sdk.Net.Framed;
using Daywage.Sdk.RealName;

namespace Daywage.Tests.Sdk.RealName;

/// <summary>What is asked before a verification goes ahead: the checks, the warning for a minor and the question of a pending record.</summary>
public sealed class VerificationQuestionsTests : OfflineRealNameTest
{
    /// <summary>
    /// The seventh to fourteenth digits are the birth date. On the pinned day this one, 2012-05-01,
    /// is 13 years old, and the one below, 1949-12-31, is 76.
    /// </summary>
    private const string Minor = "110105201205010020";
    private const string Adult = "11010519491231002X";

    private readonly List<(string Content, string Agree, string Disagree)> _asked = [];
    /// <summary>
    /// True presses the agree button and false the other. Dequeue throws on an empty queue, so a
    /// dialog that a test did not expect does not pass unnoticed.
    /// </summary>
    private readonly Queue<bool> _pressAgree = [];

    public VerificationQuestionsTests()
        : base(config => config.RealNameVerifyType = RealNameVerifyType.ClientCheck)
    {
        RealNameSundry.Now = new DateTime(2026, 3, 6, 20, 30, 0);
        CommonUiUtil.Instance.ShowNewDialogAction += Answer;
    }

    public override void Dispose()
    {
        // A test may have installed the Offline wrapper in the shared slot, so a plain one is put
        // back.
        CommonWrapper.SetWrapper(new CommonWrapper(), force: true);
        CommonUiUtil.Instance.ShowNewDialogAction -= Answer;
        base.Dispose();
    }

    /// <summary>
    /// A birthday counts by calendar years: 2008/12/31 gives 2026 - 2008 = 18 and is no child,
    /// although the eighteenth birthday is months away. Data that cannot be read, such as 30
    /// February, month 13, a future date or a name with a space, Latin letters or an underscore,
    /// yields false and not an error.
    /// </summary>
    [Theory]
    [InlineData("李四", Minor, IdentifyType.IdCard, true)]
    [InlineData("张三", Adult, IdentifyType.IdCard, false)]
    [InlineData("李 四", Minor, IdentifyType.IdCard, false)]
    [InlineData("Li四", Minor, IdentifyType.IdCard, false)]
    [InlineData("李_四", Minor, IdentifyType.IdCard, false)]
    [InlineData("李四", "11010520120230002X", IdentifyType.IdCard, false)]
    [InlineData("李四", "2016/12/31", IdentifyType.BirthDay, true)]
    [InlineData("李四", "2008/12/31", IdentifyType.BirthDay, false)]
    [InlineData("李四", "2016/13/1", IdentifyType.BirthDay, false)]
    [InlineData("李四", "2016/5/40", IdentifyType.BirthDay, false)]
    [InlineData("李四", "2016/5", IdentifyType.BirthDay, false)]
    [InlineData("李四", "2030/1/1", IdentifyType.BirthDay, false)]
    [InlineData(" ", "2016/5/1", IdentifyType.BirthDay, false)]
    [InlineData("李四", Minor, IdentifyType.Passport, false)]
    public void OnlyReadableDataOfAMinorCountsAsAChild(string name, string id, IdentifyType type, bool child)
    {
        Assert.Equal(child, EasyRealNameAgent.IsChild(name, id, type));

        // The age rating asks the same with its own limit, and either question can be switched off.
        Assert.False(EasyRealNameAgent.IsCADPAAllowed(name, id, type));
        // With the question switched off, even the rows that expect a child give false.
        EasyRealNameAgent.NeedWarChild = false;
        Assert.False(EasyRealNameAgent.IsChild(name, id, type));
    }

    [Fact]
    public void TheRatingCountsCalendarYearsOfABirthday()
    {
        // Born on the last day of 2019 the child is 6, but the years give 7, which is still
        // allowed; 2018 gives 8, which is not.
        Assert.True(EasyRealNameAgent.IsCADPAAllowed("李四", "2019/12/31", IdentifyType.BirthDay));
        Assert.False(EasyRealNameAgent.IsCADPAAllowed("李四", "2018/1/1", IdentifyType.BirthDay));
    }

    /// <summary>
    /// A field holding nothing but line breaks is refused like an empty one, and the name and the
    /// number have messages of their own.
    /// </summary>
    [Theory]
    [InlineData("", Minor, "设置实名失败：请填写有效的姓名。")]
    [InlineData("李四", "\r\n", "设置实名失败：请填写有效的证件信息。")]
    public void EmptyFieldsAreRefusedBeforeAnyQuestion(string name, string id, string message)
    {
        Assert.Equal((false, message), Verify(name, id));
        Assert.Empty(_asked);
        Assert.False(PlayerBirthNameData.IsVerified);
    }

    [Fact]
    public void WithoutANetworkAServerCheckIsRefusedAtOnce()
    {
        // The constructor chose the client check, so the server check has to be set here for the
        // missing network to matter.
        RealNameConfig.Config.RealNameVerifyType = RealNameVerifyType.ServerCheck;
        CommonWrapper.SetWrapper(new Offline(), force: true);
        Assert.Equal((false, "请先连接互联网再进行操作"), Verify("张三", Adult));
    }

    [Fact]
    public void AMinorIsWarnedAndChoosesToEnterAgainOrToSubmit()
    {
        // Agree is the button for entering the data again, so true ends in a refusal. The line
        // break inside the name does not keep the warning from appearing.
        _pressAgree.Enqueue(true);
        Assert.Equal((false, "请重新输入实名信息"), Verify("李\r\n四", Minor));
        var (content, agree, disagree) = Assert.Single(_asked);
        Assert.Contains("未满8周岁的用户不可进行游戏充值", content);
        Assert.Equal(("重新填写", "确定"), (agree, disagree));
        Assert.False(PlayerBirthNameData.IsVerified);

        // The button that reads "OK" is the one that submits.
        _pressAgree.Enqueue(false);
        Assert.True(Verify("李四", Minor).Ok);
        Assert.Equal(PlayerType.Children, PlayerBirthNameData.PlayerType);

        // With payment off for all minors, the warning states the ban without an age.
        RealNameConfig.Config.CanChildrenPay = false;
        _pressAgree.Enqueue(true);
        Verify("李四", Minor);
        Assert.Contains("不可进行游戏充值</color>", _asked[^1].Content);
    }

    [Fact]
    public void AnAdultIsNotAskedAnything()
    {
        Assert.True(Verify("张三", Adult).Ok);
        Assert.Empty(_asked);
    }

    [Fact]
    public void VerifyingAgainTellsTheResultFirstAndTheChangeOfAgeAfter()
    {
        var heard = new List<string>();
        Action<bool, string, string, string, IdentifyType> result = (ok, _, _, _, _) => heard.Add($"result {ok}");
        Action<int, int> changed = (before, now) => heard.Add($"changed {before} {now}");
        EasyRealNameAgent.VerifyRealNameResultEvent += result;
        EasyRealNameAgent.ChangeRealNameEvent += changed;
        try
        {
            Assert.True(Verify("张三", Adult).Ok);
            Assert.True(Verify("张三", Adult).Ok);
        }
        finally
        {
            EasyRealNameAgent.VerifyRealNameResultEvent -= result;
            EasyRealNameAgent.ChangeRealNameEvent -= changed;
        }

        // The first verification raises no change. The second does, after its result, even though
        // the age is 76 both times.
        Assert.Equal(["result True", "result True", "changed 76 76"], heard);
    }

    [Fact]
    public void APendingRecordAsksFirstAndVerifyingAgainGoesOnAsAnyAttempt()
    {
        var now = TimeUtil.Unix(RealNameSundry.Now);
        PlayerBirthNameData.Data.PendingData = (true, now, now);

        // Two dialogs follow one another: the first false chooses to verify again over waiting,
        // the second submits despite the warning for a minor.
        _pressAgree.Enqueue(false);
        _pressAgree.Enqueue(false);
        Assert.True(Verify("李四", Minor).Ok);
        Assert.Equal(("等待结果", "重新实名"), (_asked[0].Agree, _asked[0].Disagree));
        Assert.Contains("实名信息一经填写不能修改", _asked[1].Content);
    }

    [Fact]
    public void ASubmissionDoesNotWaitForTheRestOfTheStartUp()
    {
        // Leaves the start-up waiting for a reply that does not come, so the verification has to
        // finish beside it, within ten frames.
        HttpRpcClientFactory.Instance.Inject(typeof(Unanswered));
        var start = EasyRealNameAgent.Init();

        Assert.True(Verify("张三", Adult, frames: 10).Ok);
        Assert.False(start.IsCompleted);
    }

    private static (bool Ok, string Message) Verify(string name, string id, int frames = 10_000)
    {
        // Held until the method returns, so that the task's continuations run on this thread
        // between the frames pumped below.
        using var context = MainThread.Enter();
        var task = EasyRealNameAgent.VerifyRealNameInfo(name, id, IdentifyType.IdCard);
        for (var i = 0; i < frames && !task.IsCompleted; i++)
        {
            Frames();
        }

        // Checked before Result is read: on an unfinished task Result would block the very thread
        // that runs the frames.
        Assert.True(task.IsCompleted, "the verification still waits");
        return task.Result;
    }

    private void Answer(object? parent, string title, string content, (string Label, Action? Pressed) agree,
        (string Label, Action? Pressed) disagree, CommonUiUtil.DialogOption option)
    {
        _asked.Add((content, agree.Label, disagree.Label));
        (_pressAgree.Dequeue() ? agree : disagree).Pressed?.Invoke();
    }

    /// <summary>A framed agent whose requests are never answered, so that the start-up stays at its server lookup.</summary>
    private sealed class Unanswered(string ip, ushort port) : IAsyncRpcHttpAgent
    {
        public Unanswered() : this("", 0)
        {
        }

        public string IP => ip;

        public ushort Port => port;

        public Task<byte[]?> PostAsync(string urlkey, byte[] data, string extra) => Never<byte[]>();

        public Task<byte[]?> GetAsync(string urlkey, string extra) => Never<byte[]>();

        public Task<INetPack?> RpcPostAsync(string urlkey, byte[] data) => Never<INetPack>();

        public Task<INetPack?> RpcGetAsync(string urlkey) => Never<INetPack>();

        public Task<INetPack?> CallRpc(ushort rpcId, Action<INetPack>? writeNetPackAction) => Never<INetPack>();

        /// <summary>
        /// Nothing completes the source, so a caller that awaits it stays suspended without
        /// occupying a thread.
        /// </summary>
        private static Task<T?> Never<T>() => new TaskCompletionSource<T?>().Task;
    }

    /// <summary>
    /// Reports a missing network whatever the machine's real connection is.
    /// </summary>
    private sealed class Offline : CommonWrapper
    {
        public override bool IsNetworkReachability => false;
    }
}
