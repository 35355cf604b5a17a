namespace Daywage.Game;

/// <summary>The names that ads and milestones are reported under. An unknown number has the empty name.</summary>
public static class AnalyticsNames
{
    /// <summary>Plus the number of a day of the account's first run.</summary>
    public const int FirstRunDay = 1000;

    /// <summary>Plus a <see cref="PlayerTitle"/>.</summary>
    public const int TitleReached = 2000;

    private const int LastStepDone = 65;

    private static readonly string[] Ads = ["加钱", "加荣誉", "每日加钱广告", "自动工作广告", "双倍收益广告", "刷新车辆广告", "日常宝箱广告"];

    private static readonly string[] TutorialSteps =
    [
        "出门", "与火车站前台交互", "展开地图窗口_人力市场", "选择跳跃位置_人力市场", "确认跳跃_人力市场",
        "与人力中介交互", "与告示板交互", "接受日结工作", "展开地图窗口_网吧", "选择跳跃位置_网吧",
        "确认跳跃_网吧", "与网管交互", "与电竞椅交互", "选择打游戏", "开始上网",
        "与面馆老板娘交互", "与面馆凳子交互", "选择环保油炒面", "确认点菜", "与包租婆交互",
        "与日租床铺交互", "躺下睡觉", "领取红包", "展开人生目标", "升级到下一人生阶段",
        "打开礼物窗口", "日常宝箱抽卡", "收下服装道具", "切换装备页签", "选择服装类别",
        "点击服装", "装备服装", "关闭商店窗口",
    ];

    private static readonly string[] FirstRunDays =
    [
        "首局第二天", "首局第三天", "首局第四天", "首局第五天", "首局第六天", "首局第七天", "首局第八天", "首局第九天", "首局第十天",
        "首局第十一天", "首局第十二天", "首局第十三天", "首局第十四天", "首局第十五天", "首局第十六天", "首局第十七天", "首局第十八天",
        "首局第十九天", "首局第二十天",
    ];

    private static readonly string[] Stages = ["阶段_苟且生存", "阶段_一技之长", "阶段_游刃有余", "阶段_投资理财", "阶段_财富自由", "阶段_人生理想"];

    public static string OfAd(int type) => Ads.ElementAtOrDefault(type) ?? "";

    /// <summary>Twice a tutorial step is that step being shown, and one more is its being done.</summary>
    public static string OfGuide(int index) => index switch
    {
        LastStepDone => "完成引导_关闭商店窗口_完成引导逻辑",
        >= 0 and < LastStepDone => (index % 2 == 0 ? "显示引导_" : "完成引导_") + TutorialSteps[index / 2],
        >= FirstRunDay + 2 and <= FirstRunDay + 20 => FirstRunDays[index - FirstRunDay - 2],
        >= TitleReached + 1 and <= TitleReached + 6 => Stages[index - TitleReached - 1],
        _ => "",
    };
}
