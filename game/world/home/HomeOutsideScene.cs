using System.Globalization;

namespace Daywage.Game;

/// <summary>The farmyard behind the start panel.</summary>
public sealed class HomeOutsideScene : FixedScene
{
    private const string DateHeaderPattern = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    private static readonly Uri TimeSite = new("https://example.com/");
    private static readonly TimeSpan TimeSiteTimeout = TimeSpan.FromMilliseconds(2000);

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
            using var request = new HttpRequestMessage(HttpMethod.Get, TimeSite);
            using var response = client.Send(request);
            return response.Headers.TryGetValues("date", out var dates) && DateTime.TryParseExact(
                dates.FirstOrDefault(), DateHeaderPattern, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out dateTime);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or InvalidOperationException)
        {
            return false;
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        SoundManager.instance.Play(SoundId.OutsideHome);
        EventSystem.Broadcast(EventDefine.UI_SHOW_STARTPANEL);
        EventSystem.Broadcast(EventDefine.HOME_SHOW_DETAIL);
        GameManager.instance.flare.Active = GameManager.instance.isDay;
    }
}
