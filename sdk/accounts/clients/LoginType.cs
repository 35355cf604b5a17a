namespace Daywage.Sdk.Accounts.Clients;

/// <summary>The account service's own numbering of login kinds; from 18 on it differs from the channel configuration's.</summary>
public enum LoginType
{
    Unknown,
    AccountName,
    Phone,
    Email,
    Carrier,
    Sms,
    HuLuXia,
    Google = 8,
    AppleGameCenter,
    Steam,
    Guest,
    Apple,
    Bilibili,
    ShangYou,
    FourThreeNineNine,
    GooglePlay,
    TapTap,
    LianYun233,
    XiaoMi,
    HeZi4399,
    Uc,
    Game7723,
    ByteDance,
    KuaiShou,
    BaiDu,
}

/// <summary>Where a verification code is sent.</summary>
public enum VerificationKind
{
    Email = 1,
    Phone = 2,
}
