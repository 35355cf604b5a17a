using System.Globalization;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>Answers whether a class of player may play now and may pay an amount.</summary>
public interface IPlayTimePurchaseStrategy
{
    PlayerType PlayerType { get; }

    /// <returns>A refusal names its reason, except a minor's whose age lies in no spending band.</returns>
    (bool Allowed, string? Message, float Remain) CanPurchase(float purchaseValue);

    /// <param name="now">The zero date-time means the real-name clock.</param>
    (bool Allowed, string Message, long Remain) CanPlay(DateTime now);
}

/// <summary>Verified adults: no limits.</summary>
public sealed class AdultStrategy : IPlayTimePurchaseStrategy
{
    public PlayerType PlayerType => PlayerType.Adult;

    public (bool Allowed, string? Message, float Remain) CanPurchase(float purchaseValue) =>
        (true, RealNameTexts.Get("realname/allow_purchase", "可支付"), float.MaxValue);

    public (bool Allowed, string Message, long Remain) CanPlay(DateTime now) =>
        (true, RealNameTexts.Get("realname/time_not_use_up_adult", "可继续游玩"), long.MaxValue);
}

/// <summary>Players who are not verified: no payments, and no play while the play-time rules are on.</summary>
public sealed class VisitorStrategy : IPlayTimePurchaseStrategy
{
    public PlayerType PlayerType => PlayerType.Visitor;

    public (bool Allowed, string? Message, float Remain) CanPurchase(float purchaseValue) =>
        (false, RealNameTexts.Get("realname/purchase_after_verify", "请先实名再进行充值"), 0);

    public (bool Allowed, string Message, long Remain) CanPlay(DateTime now) => RealNameConfig.Config.IsOpenPlayTimeAddition
        ? (false, RealNameTexts.Get("realname/play_after_verify", "请先实名再进行游戏"), 0)
        : (true, RealNameTexts.Get("realname/time_not_use_up", "可继续游玩"), long.MaxValue);
}

/// <summary>Looks up a real-name text, falling back on the Chinese default.</summary>
public static class RealNameTexts
{
    /// <summary>The player's language from the real-name table; else the CSV table a host imported, else the Chinese default.</summary>
    public static string Get(string key, string defaultText) =>
        Daywage.Sdk.Accounts.Terms.TranslateIn("RealName", key) ?? Localization.Instance.GetNetLocalization(key, defaultText);

    public static string Format(string key, string defaultText, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Get(key, defaultText), values);

    /// <summary>Seconds as a duration text in the player's language; "without limit" values are clamped to what a span holds.</summary>
    public static string Readable(long seconds) =>
        TimeUtil.ToReadableString(TimeSpan.FromSeconds(Math.Clamp(seconds, 0, (long)TimeSpan.MaxValue.TotalSeconds - 1)), DurationWords);

    private static DurationWords DurationWords => new(Get("realname/time_day", "{0}天"), Get("realname/time_hour", "{0}小时"),
        Get("realname/time_minute", "{0}分钟"), Get("realname/time_second", "{0}秒"));
}
