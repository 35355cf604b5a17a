using Daywage.Sdk.Net;

namespace Daywage.Sdk.Agents;

/// <summary>Fetches the full text of an agreement for the in-app browser.</summary>
/// <remarks>
/// The document may name any address, so pages go out on a client of their own: the service client's default headers
/// carry the player's token and device id, which no other site may see.
/// </remarks>
public static class PrivacyPages
{
    private static readonly Lazy<HttpClient> _pages = new(() => new HttpClient(HttpHandlers.Create()) { Timeout = TimeSpan.FromSeconds(15) });

    /// <summary>The page's text on status 200; none on any other status, any failure, or before the module has a service client.</summary>
    public static async Task<string?> GetHTMLString(AgreementClient? client, string url)
    {
        if (client == null || !Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            return null;
        }

        try
        {
            using var response = await _pages.Value.GetAsync(address).ConfigureAwait(false);
            return response.StatusCode == System.Net.HttpStatusCode.OK ? await response.Content.ReadAsStringAsync().ConfigureAwait(false) : null;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }
}
