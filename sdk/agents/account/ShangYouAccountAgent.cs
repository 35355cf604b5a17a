using Newtonsoft.Json.Linq;

namespace Daywage.Sdk.Agents;

/// <summary>The aggregator's login, which also tells through which of its channels the player came.</summary>
public sealed class ShangYouAccountAgent : AndroidAccountAgent
{
    public string? loginExtra { get; private set; } = "";
    public string? channelId { get; private set; } = "";
    public string? userId { get; private set; } = "";
    public string? channelUserId { get; private set; } = "";

    public override void recvLogin(string arg)
    {
        base.recvLogin(arg);
        var login = JObject.Parse(arg);
        userId = login["UserId"]?.ToString();
        channelUserId = login["ChannelUid"]?.ToString();
        loginExtra = login["SdkLoginDetail"]?.ToString();
        channelId = login["ChannelId"]?.ToString();
        if (channelId == ChannelInfo.yyb_dj.ToString("D"))
        {
            Hub.userInfo.SetExtra(loginExtra);
            Log.Info("UserInfo.Extra was set from the login detail");
        }

        Hub.userInfo.SetUserId(channelUserId);
        Hub.userInfo.SetThirdPartyUserId(userId);
        Log.Info("UserInfo = " + Hub.userInfo.ToLogString());
    }
}
