namespace Daywage.Sdk.Net;

/// <summary>Refreshes and fetches the calling user's access token for the questionnaire service.</summary>
public class AccessTokenClient(string? baseUrl, HttpClient httpClient) : RestClient(baseUrl, httpClient)
{
    public virtual Task RefreshAsync(CancellationToken cancellationToken = default) =>
        SendAsync(HttpMethod.Put, "/AccessToken/Refresh", EmptyBody(), cancellationToken);

    public virtual Task<string> GetAsync(CancellationToken cancellationToken = default) =>
        SendAsync<string>(HttpMethod.Get, "/AccessToken/Get", null, cancellationToken);
}
