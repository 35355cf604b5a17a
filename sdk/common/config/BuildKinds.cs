/*
 * Names the wrappers, channels, tags and iOS regions that a build is configured from. Wrapper
 * names also feed KilnSdkInfo's package names, so KTPlay becomes com.wendrake.sdk.wrapper.ktplay.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Daywage.Sdk.Common;

/// <summary>The engine-side SDK wrappers that a build can carry.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum KilnSdkType
{
    None = 0,

    [RequireAppParam("bugly_appid")]
    Bugly = 1,

    TradPlusGooglePlay = 2,
    GooglePlayGames = 4,
    IOSAccount = 5,
    TradPlusAndroid = 6,
    TradPlusIOS = 7,
    ThinkingAnalytics = 8,

    [RequireAppParam("ktplay_appkey", "ktplay_appsecret")]
    KTPlay = 9,

    ToBidAndroidCN = 10,
    ToBidAndroidGlobal = 11,
    ToBidiOS = 12,
    TapTap = 13,
    SteamAccount = 14,

    [RequireAppParam("privacyUrl")]
    NewPrivacy = 16,

    [RequireAppParam("bytedance_appId", "bytedance_channel")]
    BytedanceAnalyse = 17,

    PDNS = 18,
    AndroidOAID = 19,
    RealName = 20,
    ToBidiOSGlobal = 21,
    UMP = 22,
}

/// <summary>The channel that a build targets.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum ChannelType
{
    None = 0,

    [DefaultTag(BaseChannelTag.International)]
    IOS = 100,

    [DefaultTag(BaseChannelTag.International)]
    GooglePlay = 200,

    KuaiShou = 700,
    BiliBili = 800,
    SamSung = 1000,
    Gourd = 1100,

    [DefaultTag(BaseChannelTag.Polymerize)]
    ShangYou = 1200,

    Game4399 = 1300,
    Steam = 1400,
    LianYun233 = 1500,
    MoMoYu = 1600,
    XiaoMi = 1700,
    /// <summary>
    /// Don't convert these numbers to AndroidAgentType by arithmetic: Uc is 1800 here while
    /// UCAccount is 1901, and HeZi4399 is 1900 against 1801.
    /// </summary>
    Uc = 1800,
    HeZi4399 = 1900,
}

/// <summary>The behaviour tags that every game knows.</summary>
[ChannelTag]
public enum BaseChannelTag
{
    /// <summary>
    /// This enum has no string converter of its own, so Json.NET by default writes its members as
    /// numbers; renumbering them would change what saved data means.
    /// </summary>
    ShowDebugLog = 0,
    Polymerize = 1,
    International = 2,
}

/// <summary>The region of an iOS build.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum EiOSArea
{
    /// <summary>
    /// The zero member, and so the region of a new iOSConfigData.
    /// </summary>
    iOS_CN = 0,
    iOS_Global = 1,
    iOS_TW = 2,
}
