/*
 * Gets the announcement list with one GET and maps each entry to a model. AnnouncementClient
 * applies no filter of its own, so callers must compare the time window and minimum version
 * themselves.
 */
using Newtonsoft.Json;

namespace Daywage.Sdk.Net;

/// <summary>Lists the notices that the game may show.</summary>
public class AnnouncementClient(string? baseUrl, HttpClient httpClient) : RestClient(baseUrl, httpClient)
{
    public virtual Task<ICollection<AnnouncementOpenAPIModel>> AnnouncementsAsync(CancellationToken cancellationToken = default) =>
        SendAsync<ICollection<AnnouncementOpenAPIModel>>(HttpMethod.Get, "/Announcement/Announcements", null, cancellationToken);
}

/// <summary>What the payload of an announcement holds.</summary>
public enum AnnouncementMultiLangKind { Text, Link, Html }

/// <summary>One notice and the time in which it applies.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public class AnnouncementOpenAPIModel
{
    /// <summary>
    /// DisallowNull rejects an explicit null but lets the property be absent, in which case the id
    /// stays Guid.Empty.
    /// </summary>
    [JsonProperty("id", Required = Required.DisallowNull)]
    public Guid Id { get; set; }

    [JsonProperty("announcementKind", Required = Required.DisallowNull)]
    public int AnnouncementKind { get; set; }

    [JsonProperty("availableSince", Required = Required.DisallowNull)]
    public DateTimeOffset AvailableSince { get; set; }

    /// <summary>
    /// Null when the reply omits it or sends null.
    /// </summary>
    [JsonProperty("availableUntil")]
    public DateTimeOffset? AvailableUntil { get; set; }

    [JsonProperty("minimumGameVersion")]
    public string? MinimumGameVersion { get; set; }

    /// <summary>
    /// Numbers follow the declaration order, 0 for Text to 2 for Html, so reordering the
    /// enumeration changes their meaning. An absent value reads as Text.
    /// </summary>
    [JsonProperty("announcementMultiLangKind", Required = Required.DisallowNull)]
    public AnnouncementMultiLangKind AnnouncementMultiLangKind { get; set; }

    [JsonProperty("title")]
    public string? Title { get; set; }

    [JsonProperty("payload")]
    public string? Payload { get; set; }
}
