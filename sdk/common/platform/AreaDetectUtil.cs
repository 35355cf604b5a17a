namespace Daywage.Sdk.Common;

/// <summary>Whether the device is set up for China, and for its mainland.</summary>
public static class AreaDetectUtil
{
    /// <summary>Which of the device's settings decides.</summary>
    public enum CountryDetectionStrategy { SystemLanguage, CultureInfo, Native }

    public static bool IsChina(CountryDetectionStrategy strategy) => strategy switch
    {
        CountryDetectionStrategy.SystemLanguage => IsChinaBySystemLanguage(),
        CountryDetectionStrategy.CultureInfo => IsChinaByCultureInfo(),
        CountryDetectionStrategy.Native => IsChinaByNative(),
        _ => false,
    };

    public static bool IsChinaMainLand(CountryDetectionStrategy strategy) => IsChina(strategy) && strategy switch
    {
        CountryDetectionStrategy.SystemLanguage => IsNotTaiwanBySystemLanguage(),
        CountryDetectionStrategy.CultureInfo => IsNotTaiwanByCultureInfo(),
        _ => IsNotTaiwanByNative(),
    };

    public static bool IsChinaBySystemLanguage() => App.SystemLanguage is "Chinese" or "ChineseSimplified";

    public static bool IsNotTaiwanBySystemLanguage() => App.SystemLanguage != "ChineseTraditional";

    public static bool IsChinaByCultureInfo() => HostDevice.Current.Culture.Name.StartsWith("zh-", StringComparison.Ordinal);

    public static bool IsNotTaiwanByCultureInfo() => !HostDevice.Current.Culture.Name.Equals("zh-TW", StringComparison.OrdinalIgnoreCase);

    public static bool IsChinaByNative() => IsChinaByNativeAndroid();

    public static bool IsNotTaiwanByNative() => IsNotTaiwanByNativeAndroid();

    public static bool IsChinaByNativeAndroid() => NativeUtil.GetCountryCode() == "CN";

    public static bool IsNotTaiwanByNativeAndroid() => NativeUtil.GetCountryCode() != "TW";

    public static bool IsChinaByNativeIOS() => NativeUtil.Inst.IsChinaByNativeIOS();

    public static bool IsNotTaiwanByNativeIOS() => NativeUtil.Inst.IsNotTaiwanByNativeIOS();
}
