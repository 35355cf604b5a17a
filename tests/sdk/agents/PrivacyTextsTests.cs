/*
 * Sets the UI culture to a device language and the formatting culture to the invariant one, so
 * that a lookup in LocalizeManager or PrivacyViewManager that followed the wrong one would show.
 * The cultures in force before the test are put back in Dispose.
 */
using System.Globalization;
using Daywage.Sdk.Agents;

namespace Daywage.Tests;

/// <summary>The privacy module's own texts, in the device's language or, for a language it lacks, in English with a note.</summary>
public sealed class PrivacyTextsTests : EngineTest
{
    /// <summary>
    /// Field initialisers run before any constructor, the base class's included, so this holds the
    /// cultures as they were before the test touched anything.
    /// </summary>
    private readonly (CultureInfo Ui, CultureInfo Formats) _before = (CultureInfo.CurrentUICulture, CultureInfo.CurrentCulture);
    public override void Dispose()
    {
        (CultureInfo.CurrentUICulture, CultureInfo.CurrentCulture) = _before;
        base.Dispose();
    }

    [Theory]
    [InlineData("zh-CN", 1, "网络错误！", false)]
    [InlineData("zh-TW", 6, "重试", false)]
    [InlineData("en-GB", 15, "Certificate verification failed, please check if the device's system time is accurate.Error Code:", false)]
    [InlineData("fr-FR", 4, "Exit", true)]
    [InlineData("ko-KR", 7, "The privacy configuration resolution failed,Error Code:", true)]
    public void TheDeviceCultureChoosesTheLanguage(string culture, int id, string text, bool noted)
    {
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);

        // The game formats in the invariant culture; that is not the device's language.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Assert.Equal(text, LocalizeManager.Instance.GetLocalTextById(id));
        var language = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        // For fr-FR and id 4 one line is due, naming ID 4 and language fr; zh-TW shortens to zh,
        // which has texts, so none is.
        Assert.Equal(noted ? [$"字体 ID:{id}language:{language}版本不存在！已使用默认语言en"] : [],
            Logged.Where(line => line.StartsWith("字体", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("zh-CN", "CN", "zh_CN")]
    [InlineData("en-GB", "GB", "en_GB")]
    public void TheRegionAndTheGameLanguageAreTheDevicesAlsoWhenFormattingIsInvariant(string culture, string region, string language)
    {
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // The invariant culture carries no region, so CN or GB can only come from the UI culture.
        Assert.Equal(region, LocalizeManager.Instance.GetLocalArea());
        Assert.Equal((region, language), (PrivacyViewManager.Instance.GetLocalArea(), PrivacyViewManager.Instance.GetGameLanguage()));
    }
}
