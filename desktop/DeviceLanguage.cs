using System.Globalization;

namespace Daywage.Desktop;

/// <summary>Tells the player's language from the culture of the operating system.</summary>
internal static class DeviceLanguage
{
    public static SystemLanguage Of(CultureInfo culture) => culture.Name.Split('-') switch
    {
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => SystemLanguage.ChineseTraditional,
        ["zh", ..] => SystemLanguage.ChineseSimplified,
        _ => Enum.TryParse(culture.EnglishName.Split(' ')[0], out SystemLanguage language) ? language : SystemLanguage.English,
    };
}
