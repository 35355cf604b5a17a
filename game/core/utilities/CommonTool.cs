using System.Globalization;

namespace Daywage.Game.Framework;

/// <summary>How ranks and large numbers are written.</summary>
public static class CommonTool
{
    private const double Thousand = 1e3;
    private const double TenThousand = 1e4;
    private const double Million = 1e6;
    private const double HundredMillion = 1e8;

    public static int Max(int a, int b) => Math.Max(a, b);

    /// <summary>The rank that a medal count earns; empty below the first.</summary>
    public static string GetHonorDesc(int honor) => honor switch
    {
        >= 70 => Texts.Ui(UiText.Rank70),
        >= 60 => Texts.Ui(UiText.Rank60),
        >= 50 => Texts.Ui(UiText.Rank50),
        >= 40 => Texts.Ui(UiText.Rank40),
        >= 30 => Texts.Ui(UiText.Rank30),
        >= 20 => Texts.Ui(UiText.Rank20),
        _ => "",
    };

    /// <summary>
    /// A large sum in the units of the player's language: Chinese, Japanese and Korean count in ten thousands and hundred
    /// millions, English in thousands and millions, whose signs its texts give under the same ids.
    /// </summary>
    public static string FormatNumber(double number) => LocalizationManager.Instance._targetLanguage == SystemLanguage.English
        ? number switch
        {
            >= Million => FormatDecimal(number / Million) + Texts.Ui(UiText.HundredMillion),
            >= TenThousand => FormatDecimal(number / Thousand) + Texts.Ui(UiText.TenThousand),
            _ => FormatDecimal(number),
        }
        : number switch
        {
            >= HundredMillion => FormatDecimal(number / HundredMillion) + Texts.Ui(UiText.HundredMillion),
            >= TenThousand => FormatDecimal(number / TenThousand) + Texts.Ui(UiText.TenThousand),
            _ => FormatDecimal(number),
        };

    /// <summary>Game minutes as hours with one decimal, such as "1.5 hours".</summary>
    public static string FormatHours(float minutes) =>
        Texts.Ui(UiText.Hours, (minutes / GameClock.MinutesPerHour).ToString("0.0", CultureInfo.InvariantCulture));

    public static string FormatDecimal(double number) =>
        number.ToString(double.IsInteger(number) ? "0" : "0.0", CultureInfo.InvariantCulture);
}
