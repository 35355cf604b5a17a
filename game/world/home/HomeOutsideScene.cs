namespace Daywage.Game;

/// <summary>The farmyard behind the start panel.</summary>
public sealed class HomeOutsideScene : FixedScene
{
    private static readonly Uri TimeSite = new("https://example.com/");
    private static readonly TimeSpan TimeSiteTimeout = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Reads the time from a public site's "date" header. Blocks for up to two seconds. Nothing in the game asks for it; it goes
    /// out through the same handlers as every other request, so a certificate check that the host sets applies here too.
    /// </summary>
    public static bool GetInternetDate1(out DateTime dateTime)
    {
        dateTime = default;
        try
        {
            using var client = new HttpClient(Sdk.Net.HttpHandlers.Create()) { Timeout = TimeSiteTimeout };
            using var request = new HttpRequestMessage(HttpMethod.Head, TimeSite);
            using var response = client.Send(request);
            dateTime = response.Headers.Date?.UtcDateTime ?? default;
            return response.Headers.Date != null;
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            return false;
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        SoundManager.Instance.Play(SoundId.OutsideHome);
        EventSystem.Broadcast(EventDefine.UI_SHOW_STARTPANEL);
        EventSystem.Broadcast(EventDefine.HOME_SHOW_DETAIL);
        GameManager.Instance.flare.Active = GameManager.Instance.isDay;
    }
}
