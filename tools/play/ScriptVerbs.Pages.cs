using System.Net;
using System.Text.RegularExpressions;

namespace Daywage.Tools;

internal sealed partial class ScriptVerbs
{
    /// <summary>
    /// Presses the button of the page that the game last opened in the browser, as the player would there, after typing the
    /// password into its field when it has one.
    /// </summary>
    public void ConfirmPage(string? password = null)
    {
        var page = driver.OpenedPage ?? throw new PlayFailure("the game has opened no page");
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var shown = browser.GetStringAsync(page).GetAwaiter().GetResult();
        var field = PasswordField().Match(shown);
        if (field.Success != (password != null))
        {
            throw new PlayFailure(field.Success ? "the page asks for a password" : "the page has no password field");
        }

        using var form = field.Success ? new FormUrlEncodedContent([new(WebUtility.HtmlDecode(field.Groups[1].Value), password!)]) : null;
        var reply = browser.PostAsync(page, form).GetAwaiter().GetResult();
        if (!reply.IsSuccessStatusCode)
        {
            throw new PlayFailure($"the page answered {(int)reply.StatusCode}");
        }

        driver.ConfirmedPage = WebUtility.HtmlDecode(Tag().Replace(reply.Content.ReadAsStringAsync().GetAwaiter().GetResult(), " "));
    }

    [GeneratedRegex("""<input type="password" name="([^"]*)"[^>]*>""")]
    private static partial Regex PasswordField();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();
}
