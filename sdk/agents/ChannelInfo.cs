namespace Daywage.Sdk.Agents;

/// <summary>The aggregator's channels by number. The names, as spelled, end the names of ad placements.</summary>
public enum ChannelInfo
{
    ShangYou = 2,
    OPPO = 11,
    VIVO = 12,
    HuaWei = 13,
    uc_dj = 14,
    xiaomi = 16,
    _360 = 17,
    Baidu = 18,
    MeiZu = 19,
    Lenovo = 20,
    CoolPad = 21,
    JinLi = 22,
    yyb_dj = 23,
    Nubia = 29,
    biligame = 30,
    HuaWeiTv = 31,
    mumuSimulator = 32,
    wdj_dj = 33,
    douyu = 34,
    huawei_car = 36,
    huawei_bmw_car = 37,
}
