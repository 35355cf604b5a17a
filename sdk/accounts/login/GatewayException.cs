using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Daywage.Sdk.Accounts;

/// <summary>The error numbers of the older game gateway.</summary>
public enum GatewayErrorCode
{
    InvalidArgument = 10000,
    Unauthenticated,
    FunctionNotFound,
    UnExpectError,
    PlayerHasBeenBanned,
    NetworkUnavailable,
    Timeout,
    AlreadyExists,
    PlayerBetaAccessNotAvailable = 10010,
    PlayerBetaAccessExpired,
    PlayerBetaAccessNotStarted,
}

/// <summary>The error body of the older game gateway.</summary>
public sealed class GatewayException
{
    [JsonProperty("ok")]
    public bool Ok { get; set; }

    [JsonProperty("errorCode")]
    public GatewayErrorCode ErrorCode { get; set; }

    [JsonProperty("message")]
    public string? Message { get; set; }

    public static GatewayException? FromJson(string json) => JsonConvert.DeserializeObject<GatewayException>(json);

    public static bool TryParse(string json, [NotNullWhen(true)] out GatewayException? error)
    {
        try
        {
            error = FromJson(json);
        }
        catch (JsonException)
        {
            error = null;
        }

        return error != null;
    }
}
