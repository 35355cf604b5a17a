using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Daywage.Sdk.Common;

/// <summary>The SDK-neutral kind of a login or channel.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum UniversalSdkType
{
    Unknown = 0,
    AccountName = 1,
    Phone = 2,
    Email = 3,
    Carrier = 4,
    SMS = 5,

    [RequireAndroid(AndroidAgentType.GourdAccount)]
    HuLuXia = 6,

    [RequireAccount(KilnAccountAgent.GooglePlayAccountAgent), RequireAndroid(AndroidAgentType.None)]
    Google = 8,

    AppleGameCenter = 9,
    Steam = 10,
    Guest = 11,

    [RequireAccount(KilnAccountAgent.IOSAccountAgent), RequireAndroid(AndroidAgentType.None)]
    Apple = 12,

    BiliBili = 13,

    [RequireAd(KilnAdAgent.ShangYouAdAgent), RequireAccount(KilnAccountAgent.ShangYouAccountAgent)]
    ShangYou = 14,

    [RequireAd(KilnAdAgent.Game4399AdAgent)]
    Game4399 = 15,

    GooglePlay = 16,
    TapTap = 17,
    SamSung = 18,

    [RequireAndroid(AndroidAgentType.LianYun233Account, AndroidAgentType.LianYun233Special)]
    LianYun233 = 19,

    [RequireAndroid(AndroidAgentType.MoMoYuAccount, AndroidAgentType.MoMoYuSpecial)]
    MoMoYu = 20,

    [RequireAndroid(AndroidAgentType.KuaiShouAccount, AndroidAgentType.KuaiShouSpecial)]
    KuaiShou = 21,

    [RequireAndroid(AndroidAgentType.XiaoMiAccount, AndroidAgentType.XiaoMiSpecial, AndroidAgentType.XiaoMiAd)]
    XiaoMi = 22,

    [RequireAndroid(AndroidAgentType.UCAccount, AndroidAgentType.UCSpecial, AndroidAgentType.UCAd)]
    UC = 23,

    [RequireAndroid(AndroidAgentType.HeZi4399Account, AndroidAgentType.HeZi4399Special, AndroidAgentType.HeZi4399Ad)]
    HeZi4399 = 24,

    [RequireAndroid(AndroidAgentType.ByteDanceAccount)]
    ByteDance = 25,

    [RequireAndroid(AndroidAgentType.Game7723Account, AndroidAgentType.Game7723Special)]
    Game7723 = 26,

    [RequireAndroid(AndroidAgentType.BaiDuAccount, AndroidAgentType.BaiDuSpecial)]
    BaiDu = 27,

    GlobalAggregation = 28,
}

/// <summary>The vocabulary of a native grant's type text.</summary>
public enum LoginType
{
    Unknown = 0,
    AccountName = 1,
    Phone = 2,
    Email = 3,
    Carrier = 4,
    Sms = 5,
    HuLuXia = 6,
    Google = 8,
    AppleGameCenter = 9,
    Steam = 10,
    Guest = 11,
    Apple = 12,
    BiliBili = 13,
    ShangYou = 14,
    Game4399 = 15,
    GooglePlay = 16,
    TapTap = 17,
    SamSung = 18,
    LianYun233 = 19,
    MoMoYu = 20,
    KuaiShou = 21,
    XiaoMi = 22,
    UC = 23,
    HeZi4399 = 24,
    ByteDance = 25,
    Game7723 = 26,
    BaiDu = 27,
}
