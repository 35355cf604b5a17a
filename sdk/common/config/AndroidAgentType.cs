/*
 * Identifies native agents in two ways: the member's name, which goes into JSON and, lower-cased,
 * into the Android package name, and a number that groups a channel's agents. Game4399Account is
 * 13 × 100 + 1 = 1301. The attributes list the parameters that an agent needs.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Daywage.Sdk.Common;

/// <summary>The native agent of a channel and role: the channel's code times 100, plus the role.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum AndroidAgentType
{
    /// <summary>
    /// Must stay zero: a new AndroidAgentInfo starts here and so yields an empty package name.
    /// </summary>
    None = 0,
    IOS = 100,
    GoogleAccount = 201,
    GooglePlaySpecial = 203,
    TapTapAccount = 301,
    TapTapSpecial = 303,

    [RequireSdkParam("scheme", "appId", "appName"), ManifestValue("scheme")]
    KuaiShouAccount = 701,

    KuaiShouSpecial = 703,

    [RequireSdkParam("appId", "appKey", "serverId", "serverName", "merchantId", "scheme", "orderUrl"), ManifestValue("scheme")]
    BiliBiliAccount = 801,

    BiliBiliSpecial = 803,
    GamePop = 900,

    [RequireSdkParam("szApplyNo", "szPublishKey", "szMerchNo")]
    SamSungAccount = 1001,

    /// <summary>
    /// The last digit does not settle the role. Here and for HuaweiOvs, 3 is the ad agent and 4 the
    /// special one; ShangYou and XiaoMi have them the other way round.
    /// </summary>
    SamSungAd = 1003,
    SamSungSpecial = 1004,

    /// <summary>
    /// Keys are case-sensitive in sdkParams, so isLandScape here and isLandscape on other channels
    /// are different keys.
    /// </summary>
    [RequireSdkParam("appId", "notifyUrl", "isLandScape")]
    GourdAccount = 1101,

    GourdSpecial = 1103,
    ShangYouAccount = 1201,
    ShangYouSpecial = 1203,
    ShangYouAd = 1204,
    Game4399Account = 1301,
    Game4399Special = 1303,
    Game4399Ad = 1304,
    HuaweiOvsAccount = 1401,
    HuaweiOvsAd = 1403,
    HuaweiOvsSpecial = 1404,

    [RequireSdkParam("appKey")]
    LianYun233Account = 1501,

    LianYun233Special = 1503,

    [RequireSdkParam("appId", "gameName", "loginMode", "privacyTime", "applogScheme", "payKey", "apmAid")]
    MoMoYuAccount = 1601,

    MoMoYuSpecial = 1603,

    [RequireSdkParam("miGameAppId", "miGameAppKey"), ManifestValue("miGameAppId", "miGameAppKey")]
    XiaoMiAccount = 1701,

    XiaoMiSpecial = 1703,
    XiaoMiAd = 1704,

    [RequireSdkParam("gameKey", "isLandscape")]
    HeZi4399Account = 1801,

    HeZi4399Special = 1803,
    HeZi4399Ad = 1804,

    [RequireSdkParam("gameId", "isLandscape", "scheme"), ManifestValue("scheme")]
    UCAccount = 1901,

    UCSpecial = 1903,
    UCAd = 1904,

    [RequireSdkParam("app_id", "screen_orientation", "union_mode", "debug_mode", "osdk_type")]
    ByteDanceAccount = 2001,

    [RequireSdkParam("appId", "appKey")]
    Game7723Account = 2101,

    Game7723Special = 2103,

    [RequireSdkParam("appId", "appKey", "isLandscape")]
    BaiDuAccount = 2201,

    BaiDuSpecial = 2203,
    DesktopAd = 9004,
}
