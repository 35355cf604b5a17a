using Newtonsoft.Json;

namespace Daywage.Sdk.Net;

/// <summary>The save service's reasons for refusing a key.</summary>
/// <remarks>
/// <see cref="KEY_NOT_ALLOWED"/> also answers a new key past the number an account may keep; <see cref="SAVE_FULL"/>, a
/// value that would take the account's saves past the size it may keep; <see cref="SERVICES_FULL"/>, one that the service
/// has no room left for, whoever's it is.
/// </remarks>
public enum KvSaveErrorCodes { KEY_NOT_ALLOWED = 30000, KEY_NOT_EXIST = 30001, SAVE_FULL = 30002, SERVICES_FULL = 30003 }

/// <summary>A key and the text to store under it.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public class SetStringArgs
{
    [JsonProperty("key")]
    public string? Key { get; set; }

    [JsonProperty("value")]
    public string? Value { get; set; }
}

/// <summary>The key to look up.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public class QueryStringArgs
{
    [JsonProperty("key")]
    public string? Key { get; set; }
}

/// <summary>A stored text and when it was written.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public class StringSaveValue
{
    [JsonProperty("value")]
    public string? Value { get; set; }

    [JsonProperty("updateTime", Required = Required.DisallowNull)]
    public DateTimeOffset UpdateTime { get; set; }
}

/// <summary>Whether a key is stored, and when it was written.</summary>
public class BooleanSaveValue
{
    [JsonProperty("value", Required = Required.DisallowNull)]
    public bool Value { get; set; }

    [JsonProperty("updateTime", Required = Required.DisallowNull)]
    public DateTimeOffset UpdateTime { get; set; }
}
