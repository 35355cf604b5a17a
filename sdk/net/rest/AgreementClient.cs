using Newtonsoft.Json;

namespace Daywage.Sdk.Net;

/// <summary>Fetches the user agreements and the configuration of their dialog.</summary>
public partial class AgreementClient : RestClient
{
    private const string Path = "/Agreement/Agreements";

    public AgreementClient(string? baseUrl, HttpClient httpClient) : base(baseUrl, httpClient) => HttpClient = httpClient;

    /// <summary>The privacy module sends its own requests through this.</summary>
    public HttpClient HttpClient { get; }

    public virtual Task<AgreementInfo> AgreementsGetAsync(CancellationToken cancellationToken = default) =>
        SendAsync<AgreementInfo>(HttpMethod.Get, Path, null, cancellationToken);

    public virtual Task<AgreementInfo> AgreementsPostAsync(CancellationToken cancellationToken = default) =>
        SendAsync<AgreementInfo>(HttpMethod.Post, Path, EmptyBody(), cancellationToken);
}

/// <summary>One version of the agreements.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public class AgreementInfo
{
    [JsonProperty("id")]
    public string? Id { get; set; }

    [JsonProperty("gameVersion")]
    public string? GameVersion { get; set; }

    [JsonProperty("agreements")]
    public ICollection<Agreement>? Agreements { get; set; }

    [JsonProperty("modalConfig")]
    public object? ModalConfig { get; set; }
}

/// <summary>One agreement, and whether it takes part in the authorisation prompt.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public class Agreement
{
    [JsonProperty("name")]
    public string? Name { get; set; }

    [JsonProperty("url")]
    public string? Url { get; set; }

    [JsonProperty("isAuthorized", Required = Required.DisallowNull)]
    public bool IsAuthorized { get; set; }
}
