using Newtonsoft.Json;

namespace Daywage.Sdk.Net;

/// <summary>Asks for the server's current time.</summary>
public class TimeClient(string? baseUrl, HttpClient httpClient) : RestClient(baseUrl, httpClient)
{
    public virtual Task<UtcNowResponse> UtcNowAsync(CancellationToken cancellationToken = default) =>
        SendAsync<UtcNowResponse>(HttpMethod.Get, "/Time/UtcNow", null, cancellationToken);
}

/// <summary>The server's time, as the decimal text of Unix milliseconds.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public class UtcNowResponse
{
    [JsonProperty("time")]
    public string? Time { get; set; }
}
