using Daywage.Engine.Ui;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net.Framed;

namespace Daywage.Sdk.RealName;

// A pass of the panel, a few times a second: what it forces is applied, and what it shows brought up to date.
public sealed partial class RealNameDebug
{
    private const int AskEveryFrames = 100;

    private (bool Allowed, string Message, long Remain)? canPlay;

    private void Refresh()
    {
        var box = Theme.Box(EasyRealNameAgent.IsInit ? t1 : t2);
        Node.Child<Image>("debug").Box = box;
        Node.Child<Image>("status").Box = box;
        Node.Child("dot").Active = !PlayerBirthNameData.IsVerified;
        if (!isShowDebug)
        {
            return;
        }

        Apply();

        if (!IsSetRealNameAgeToggle && TextField.Focused != Field("row1/age"))
        {
            SetRealNameAgeStr = PlayerBirthNameData.RealAge.ToString(TimeUtil.EnCultureInfo);
        }

        if (!IsSetRealNamePlayTimeToggle && TextField.Focused != Field("row2/played"))
        {
            SetRealNamePlayTimeStr = PlayTimePurchaseData.GetDailyPlayTime().ToString(TimeUtil.EnCultureInfo);
        }

        var now = RealNameSundry.Now;
        Label(Rows + "row3/clockLabel").Text = continueCustomTime ? "设定流动时间：" : normalRunTime ? "当前时间：" : "暂停时间：";
        var parts = new[] { ("year", now.Year), ("month", now.Month), ("day", now.Day), ("hour", now.Hour), ("minute", now.Minute), ("second", now.Second) };
        foreach (var (name, value) in parts)
        {
            if (TextField.Focused != Field("row3/" + name))
            {
                Field("row3/" + name).Text = value.ToString(TimeUtil.EnCultureInfo);
            }
        }

        Node.Child(Rows + "row3b/speedLabel").Active = continueCustomTime;
        Node.Child(Rows + "row3b/speed").Active = continueCustomTime;
        Node.Child(Rows + "row3b/realClock").InChildren<Label>(includeInactive: true)!.Text = normalRunTime ? "暂停时间" : "正常流动时间";
        Node.Child(Rows + "row3c/pause").InChildren<Label>(includeInactive: true)!.Text =
            EasyRealNameAgent.IsPauseLogic ? "继续实名逻辑" : "暂停实名逻辑";
        Label(Rows + "servers/Text").Text = NowLoginStr;
        Label("area/records/Text").Text = birthDataStr;
        Label("area/records/Play").Text = playTimePurchaseDataStr;
    }

    /// <summary>Every frame; the rules are asked for the time left only every hundredth.</summary>
    private void RefreshRemaining()
    {
        var config = RealNameConfig.Config;
        var shown = config is { IsOpenRealNameTotalFunction: true, IsOpenPlayTimeAddition: true, IsShowCountDown: true }
            && !PlayerBirthNameData.IsAdult;
        Node.Child("remain").Active = shown;
        if (!shown)
        {
            return;
        }

        if (canPlay == null || Time.FrameCount % AskEveryFrames == 0)
        {
            canPlay = EasyRealNameAgent.CanPlay();
        }

        Label("remain/Text").Text = "剩余时间：" + RealNameTexts.Readable(canPlay.Value.Remain);
    }

    /// <summary>The login and sdk servers now in use, and whose real-name data this is.</summary>
    private static string NowLoginStr
    {
        get
        {
            var api = BaseApi.Instance;
            var login = api.LoginSvr is { } server ? string.Format(TimeUtil.EnCultureInfo, "当前连接登陆服：{0}:{1}\n", server.IP, server.Port) : "";
            var sdk = api.SdkSvr is { } agent ? agent.IP + ":" + agent.Port : "";
            return login + string.Format(TimeUtil.EnCultureInfo, "sdk服：{0}\n账户类型{1}", sdk, RealNameSundry.AccountId);
        }
    }

    /// <summary>The real-name store's file, and what identifies the device and the game.</summary>
    private static string birthDataStr
    {
        get
        {
            var common = CommonConfig.Config;
            return "实名数据：\n" + Read(PlayerBirthNameData.AllDataPath) + "\n设备码：" + CommonWrapper.Wrapper.ChannelName_DeviceId
                + "\n渠道名：" + common.ChannelName + "\n游戏名：" + common.GameName + "\n版本号：" + common.GameVersion;
        }
    }

    private static string playTimePurchaseDataStr => "游戏时间和购买数据：\n" + Read(PlayTimePurchaseData.AllDataPath);

    private static string Read(string path) => DataHelper.Instance.Exists(path) ? DataHelper.Instance.ReadFile(path) : "";
}
