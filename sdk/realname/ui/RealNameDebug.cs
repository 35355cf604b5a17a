using System.Globalization;
using Daywage.Engine.Content;
using Daywage.Engine.Ui;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net.Framed;

namespace Daywage.Sdk.RealName;

/// <summary>A tester's panel over the real-name rules: state, forced ages and play time, the rules' clock and the servers.</summary>
public sealed partial class RealNameDebug : Component
{
    public const string TemplatePath = "RealName/RealNameDebug";
    private const string Rows = "area/rows/";

    /// <summary>The square buttons' look: teal once the agent is initialised, pure red before.</summary>
    private static readonly string t1 = "button#4e8d7c";
    private static readonly string t2 = "button#ff0000";

    private bool isShowDebug;
    private float _refresh;
    private float _clockTick;
    private bool normalRunTime = true;
    private bool continueCustomTime;
    private int setTimeSpeed = 1;
    private DateTime lastFreezeDateTime;

    /// <summary>The age and today's play time are forced while these are on.</summary>
    private bool IsSetRealNameAgeToggle => Node.Child<Toggle>(Rows + "row1/setAge").IsOn;

    private bool IsSetRealNamePlayTimeToggle => Node.Child<Toggle>(Rows + "row2/setPlay").IsOn;

    private string payAmountStr => Field("row1/amount").Text;

    private string SetRealNameAgeStr
    {
        get => Field("row1/age").Text;
        set => Field("row1/age").Text = value;
    }

    private string SetRealNamePlayTimeStr
    {
        get => Field("row2/played").Text;
        set => Field("row2/played").Text = value;
    }

    /// <summary>The login server that the tester types, as address and port.</summary>
    private string SetSdkStr => Field("row4/login").Text;

    /// <summary>Made once under the real-name canvas; null when the template is missing.</summary>
    public static RealNameDebug? Create()
    {
        var canvas = KilnRealNameUiUtil.GetRealNameCanvas();
        if (canvas.Find(nameof(RealNameDebug))?.Get<RealNameDebug>() is { } existing)
        {
            return existing;
        }

        if (!Templates.Exists(TemplatePath))
        {
            return null;
        }

        var node = Templates.Instantiate(TemplatePath, canvas);
        node.Name = nameof(RealNameDebug);
        return node.Get<RealNameDebug>();
    }

    protected override void OnCreated()
    {
        Node.Child("area").Active = false;
        Label("debug/text").Text = "实名\nDebug";
        Label("status/text").Text = "实名\n状态";
        Node.Child<Button>("debug").Clicked += () =>
        {
            isShowDebug = !isShowDebug;
            Node.Child("area").Active = isShowDebug;

            // The switch starts from the record; from then on, each pass writes it into the record.
            Node.Child<Toggle>(Rows + "row1/pending").SetSilently(PlayerBirthNameData.IsPending);
        };
        Node.Child<Button>("status").Clicked += () =>
        {
            if (AdditionInfoView.IsShowing)
            {
                AdditionInfoView.HideInfo();
            }
            else
            {
                AdditionInfoView.ShowInfo("Debug");
            }
        };

        Press("row1/spend", "尝试消费（默认消费成功）", () => TrySpend(Parse(payAmountStr)));
        Switch("row1/setAge", "设置年龄", on => Apply());
        Field("row1/age").EditEnded += _ => Apply();
        Switch("row1/pending", "是否实名中", _ => Apply());
        Press("row1b/clearRecords", "清空实名缓存", PlayerBirthNameData.Clear);
        Press("row1b/clearCount", "清空本地检测计次缓存", () => RealNameSundry.LocalCheckChangedCount = 0);
        Switch("row2/setPlay", "设置游戏时间", _ => Apply());
        Field("row2/played").EditEnded += _ => Apply();
        Press("row2/clearPlay", "清空时间和支付缓存", PlayTimePurchaseData.Clear);
        Press("row2/clearMaxAge", "清空本地缓存最大年龄", () => PlayerBirthNameData.MaxCacheAge = 0);
        foreach (var part in new[] { "year", "month", "day", "hour", "minute", "second" })
        {
            Field("row3/" + part).EditEnded += _ => SetClockFromFields();
        }

        Switch("row3b/realClock", "暂停时间", on =>
        {
            normalRunTime = on;
            if (on)
            {
                continueCustomTime = false;
                Node.Child<Toggle>(Rows + "row3b/runClock").SetSilently(false);
                RealNameSundry.Now = DateTime.MaxValue;
            }
            else
            {
                RealNameSundry.Now = RealNameSundry.Now;
            }
        });
        Node.Child<Toggle>(Rows + "row3b/realClock").SetSilently(true);
        Switch("row3b/runClock", "继续暂停时间", on =>
        {
            continueCustomTime = on;
            if (on)
            {
                lastFreezeDateTime = DateTime.Now;
                normalRunTime = false;
                RealNameSundry.Now = RealNameSundry.Now;
                Node.Child<Toggle>(Rows + "row3b/realClock").SetSilently(false);
            }
        });
        Label(Rows + "row3b/speedLabel").Text = "流速：";
        Field("row3b/speed").Text = "1";
        Field("row3b/speed").EditEnded += text => setTimeSpeed = Math.Max(1, (int)Number(Rows + "row3b/speed"));
        Press("row3c/clearRollback", "清除检测时间回退缓存", () => EasyRealNameAgent.LastLocalTime = RealNameSundry.Now);
        Press("row3c/closeForm", "关闭实名界面", RealNameUiUtil.HideRealNameWindow);
        Press("row3c/pause", "暂停实名逻辑", () =>
        {
            if (EasyRealNameAgent.IsPauseLogic)
            {
                EasyRealNameAgent.ResumeLogic();
            }
            else
            {
                EasyRealNameAgent.PauseLogic();
            }
        });
        Press("row4/setLogin", "设置登陆服并重新拉取sdk服", () => _ = SetLoginServer(SetSdkStr));
        Refresh();
    }

    protected override void Step()
    {
        RefreshRemaining();
        if (continueCustomTime)
        {
            _clockTick += Time.UnscaledDelta;
            if (_clockTick >= 1)
            {
                _clockTick = 0;
                var now = DateTime.Now;
                RealNameSundry.Now = RealNameSundry.Now.AddSeconds(ClockStep(now - lastFreezeDateTime, setTimeSpeed));
                lastFreezeDateTime = now;
            }
        }

        _refresh += Time.UnscaledDelta;
        if (_refresh >= 0.25f)
        {
            _refresh = 0;
            Refresh();
        }
    }

    private static async Task SetLoginServer(string text)
    {
        var address = IPUtil.ParseToIP_Port(text);
        if (string.IsNullOrEmpty(address.Ip))
        {
            return;
        }

        var api = BaseApi.Instance;
        api.SetSvrData(BaseApi.ServerType.login, address);
        var sdk = await api.GetSvrIpFromLogin(BaseApi.ServerType.sdk);
        if (IPUtil.IsUsable(sdk))
        {
            api.SetSvrData(BaseApi.ServerType.sdk, sdk);
        }
    }

    /// <summary>The forced age and play time and the pending switch, applied again at every pass, so that what the rules
    /// change meanwhile does not outlast the next pass.</summary>
    private void Apply()
    {
        if (IsSetRealNameAgeToggle)
        {
            SetAge((int)Parse(SetRealNameAgeStr));
        }

        var record = PlayerBirthNameData.Data;
        record.PendingData = (Node.Child<Toggle>(Rows + "row1/pending").IsOn, record.PendingData.pendingUnix, record.PendingData.lastRequestUnix);
        PlayerBirthNameData.Save();
        if (IsSetRealNamePlayTimeToggle)
        {
            PlayTimePurchaseData.SetPlayTime((int)Parse(SetRealNamePlayTimeStr));
        }
    }

    private void SetClockFromFields()
    {
        // While the clock follows the real one, what is typed gives way to it at the next pass.
        if (normalRunTime)
        {
            return;
        }

        int Part(string name) => (int)Number(Rows + "row3/" + name);
        RealNameSundry.Now = ClockFrom(Part("year"), Part("month"), Part("day"), Part("hour"), Part("minute"), Part("second"));
    }

    private float Number(string path) => Parse(Node.Child<TextField>(path).Text);

    private static float Parse(string text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private TextField Field(string row) => Node.Child<TextField>(Rows + row);

    private Label Label(string path) => Node.Child<Label>(path);

    private void Press(string row, string text, Action pressed) =>
        KilnRealNameUiUtil.Labelled(Node, Rows + row, text).Clicked += pressed;

    private void Switch(string row, string text, Action<bool> changed)
    {
        Node.Child(Rows + row).InChildren<Label>(includeInactive: true)!.Text = text;
        Node.Child<Toggle>(Rows + row).Changed += changed;
    }
}
