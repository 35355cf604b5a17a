namespace Daywage.Tools;

internal sealed partial class ScriptVerbs
{
    /// <summary>Presses the button of the page that the game last opened in the browser, as the player would there.</summary>
    public void ConfirmPage()
    {
        var page = driver.OpenedPage ?? throw new PlayFailure("the game has opened no page");
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var reply = browser.PostAsync(page, null).GetAwaiter().GetResult();
        if (!reply.IsSuccessStatusCode)
        {
            throw new PlayFailure($"the page answered {(int)reply.StatusCode}");
        }
    }
}
