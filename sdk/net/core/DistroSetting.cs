/*
 * Carries the server's login and new-player switches with their refusal messages; a switch missing
 * from the JSON stays true, and a null message is left out when written.
 */
using Newtonsoft.Json;

namespace Daywage.Sdk.Net;

/// <summary>Whom the server lets in on this distribution.</summary>
[JsonObject(ItemRequired = Required.DisallowNull, ItemNullValueHandling = NullValueHandling.Ignore)]
public class DistroSetting
{
    [JsonProperty("allowLogin")]
    public bool AllowLogin { get; set; } = true;

    [JsonProperty("loginDenyMessage")]
    public string? LoginDenyMessage { get; set; }

    [JsonProperty("allowNewPlayer")]
    public bool AllowNewPlayer { get; set; } = true;

    [JsonProperty("newPlayerDenyMessage")]
    public string? NewPlayerDenyMessage { get; set; }
}
