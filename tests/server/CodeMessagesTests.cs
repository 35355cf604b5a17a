/*
 * Checks that a request's language header is matched to one of five wordings, with English when
 * nothing matches or no header came, and that the wording chosen still shows the numeric code.
 */
using Daywage.Server;

namespace Daywage.Tests;

public sealed class CodeMessagesTests
{
    [Theory]
    [InlineData("ja, ja-JP", "ja")]
    [InlineData("zh-CN,zh;q=0.9", "zh-Hans")]
    [InlineData("zh-Hant-TW", "zh-Hant")]
    [InlineData("zh_TW", "zh-Hant")]
    [InlineData("ko-KR", "ko")]
    [InlineData("ru, ko;q=0.5", "ko")] // the first one there is a wording for
    [InlineData("fr-FR", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void TheMessageIsInTheRequestsLanguage(string? acceptLanguage, string language) =>
        Assert.Equal(language, CodeMessages.LanguageOf(acceptLanguage));

    [Fact]
    public void EveryWordingCarriesTheCode()
    {
        // Each language name serves as the header itself, so the loop reaches the five results
        // expected above.
        foreach (var header in new[] { "en", "zh-Hans", "zh-Hant", "ja", "ko" })
        {
            Assert.Contains("204817", CodeMessages.For("204817", header), StringComparison.Ordinal);
        }
    }
}
