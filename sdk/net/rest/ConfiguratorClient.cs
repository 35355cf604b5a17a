using Newtonsoft.Json;

namespace Daywage.Sdk.Net;

/// <summary>Fetches the game's remote configuration.</summary>
public class ConfiguratorClient(string? baseUrl, HttpClient httpClient) : RestClient(baseUrl, httpClient)
{
    public virtual Task<ConfigurationInfo> ConfigurationsAsync(CancellationToken cancellationToken = default) =>
        SendAsync<ConfigurationInfo>(HttpMethod.Post, "/Configurator/Configurations", EmptyBody(), cancellationToken);
}

/// <summary>The remote configuration: a whole JSON document carried as one string.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public class ConfigurationInfo
{
    [JsonProperty("gameVersion")]
    public string? GameVersion { get; set; }

    [JsonProperty("configurations")]
    public string? Configurations { get; set; }
}
