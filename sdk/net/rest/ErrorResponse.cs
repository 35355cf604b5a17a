using Newtonsoft.Json;

namespace Daywage.Sdk.Net;

/// <summary>Error numbers that all services share; 30 to 33 and 100 are also made locally.</summary>
public enum CommonErrorCodes
{
    SUCCESS = 0,
    INVALID_INPUT = 1,
    NOT_FOUND = 2,
    ALREADY_EXISTS = 3,
    TEMPORARY_UNAVAILABLE = 4,
    CLOSED = 5,
    NETWORK_UNREACHABLE = 30,
    NETWORK_TIMEOUT = 31,
    NETWORK_UNTRUSTED = 32,
    RATE_LIMITED = 33,
    OVERLOAD = 34,
    INTERNAL_ERROR = 100,
}

/// <summary>The error body that a service sends, or one built locally when none arrived.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public class ErrorResponse
{
    [JsonProperty("error", Required = Required.DisallowNull)]
    public int Error { get; set; }

    [JsonProperty("msg")]
    public string? Msg { get; set; }

    [JsonProperty("errordetails")]
    public IDictionary<string, string?>? Errordetails { get; set; }

    [JsonIgnore]
    public Exception? Exception { get; set; }
}
