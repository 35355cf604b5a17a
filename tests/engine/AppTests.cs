/*
 * Checks that only absolute http and https addresses are passed to the system's browser, by
 * swapping App.Browser for a list.
 */
namespace Daywage.Tests;

public sealed class AppTests : EngineTest
{
    [Theory]
    [InlineData("https://daywage.test/update", true)]
    [InlineData("http://daywage.test/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("update.sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://daywage.test/game", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyWebPagesReachTheSystemOpener(string? address, bool opens)
    {
        // Browser is static, so the finally block puts it back even when an assertion fails.
        var previous = App.Browser;
        List<Uri> opened = [];
        App.Browser = opened.Add;
        try
        {
            Assert.Equal(opens, App.OpenUrl(address));
            // The returned value has to agree with what was really opened.
            Assert.Equal(opens ? 1 : 0, opened.Count);
        }
        finally
        {
            App.Browser = previous;
        }
    }
}
