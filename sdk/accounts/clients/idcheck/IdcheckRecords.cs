using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Daywage.Sdk.Accounts.Clients;

/// <summary>The outcome of an identity check.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum ValidateStatus
{
    UNKNOWN = 0,
    PASS = 1,
    REJECT = 2,
    PENDING = 3,
    PERMISSIVE = 4,
}

/// <summary>The begin or the end of a player's session.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum EventType
{
    UNKNOWN = 0,
    SessionBegin = 1,
    SessionEnd = 2,
}

/// <summary>A name to check against an identity number. Neither belongs in any log.</summary>
public class ValidateRequest
{
    [JsonProperty("idcard", Required = Required.DisallowNull, NullValueHandling = NullValueHandling.Ignore)]
    public string? Idcard { get; set; }

    [JsonProperty("name", Required = Required.DisallowNull, NullValueHandling = NullValueHandling.Ignore)]
    public string? Name { get; set; }

    [JsonProperty("waitms", Required = Required.DisallowNull, NullValueHandling = NullValueHandling.Ignore)]
    public int Waitms { get; set; }

    /// <summary>Keeps the identity out of anything that prints the request.</summary>
    public override string ToString() => $"ValidateRequest {{ Waitms = {Waitms} }}";
}

/// <summary>The outcome of a check and the identity it concerned.</summary>
public class ValidateResponse
{
    [JsonProperty("status", Required = Required.DisallowNull, NullValueHandling = NullValueHandling.Ignore)]
    public ValidateStatus Status { get; set; }

    [JsonProperty("user", NullValueHandling = NullValueHandling.Ignore)]
    public UserIdentity? User { get; set; }
}

/// <summary>The identity on record.</summary>
public class GetIdentityResponse
{
    [JsonProperty("user", NullValueHandling = NullValueHandling.Ignore)]
    public UserIdentity? User { get; set; }
}

/// <summary>A checked identity; keys it does not know are kept.</summary>
public class UserIdentity
{
    [JsonProperty("name", Required = Required.Always)]
    public string Name { get; set; } = "";

    [JsonProperty("gender", Required = Required.Always)]
    public string Gender { get; set; } = "";

    [JsonProperty("birthday", Required = Required.Always)]
    public Timestamp Birthday { get; set; } = new();

    [JsonProperty("province", Required = Required.Always)]
    public string Province { get; set; } = "";

    [JsonProperty("city", Required = Required.Always)]
    public string City { get; set; } = "";

    [JsonProperty("status", Required = Required.Always)]
    public ValidateStatus Status { get; set; }

    [JsonProperty("changes", Required = Required.Always)]
    public int Changes { get; set; }

    [JsonExtensionData]
    public IDictionary<string, JToken> AdditionalProperties { get => field ??= new Dictionary<string, JToken>(); set; }

    /// <summary>Keeps the person's name out of anything that prints the record.</summary>
    public override string ToString() => $"UserIdentity {{ Status = {Status} }}";
}

/// <summary>A time point as seconds and a second part, as the service writes it.</summary>
public class Timestamp
{
    [JsonProperty("seconds", Required = Required.DisallowNull, NullValueHandling = NullValueHandling.Ignore)]
    public long Seconds { get; set; }

    [JsonProperty("nacos", Required = Required.DisallowNull, NullValueHandling = NullValueHandling.Ignore)]
    public long Nacos { get; set; }

    [JsonExtensionData]
    public IDictionary<string, JToken> AdditionalProperties { get => field ??= new Dictionary<string, JToken>(); set; }
}

/// <summary>Reports the begin or the end of a session.</summary>
public class NotifyUserSessionRequest
{
    [JsonProperty("sessionid", Required = Required.DisallowNull, NullValueHandling = NullValueHandling.Ignore)]
    public string? Sessionid { get; set; }

    [JsonProperty("type", Required = Required.DisallowNull, NullValueHandling = NullValueHandling.Ignore)]
    public EventType Type { get; set; }

    [JsonProperty("deviceid", Required = Required.DisallowNull, NullValueHandling = NullValueHandling.Ignore)]
    public string? Deviceid { get; set; }
}

/// <summary>Tells the service that a session goes on.</summary>
public class SessionHeartBeatRequest
{
    [JsonProperty("sessionid", Required = Required.DisallowNull, NullValueHandling = NullValueHandling.Ignore)]
    public string? Sessionid { get; set; }

    [JsonProperty("deviceid", Required = Required.DisallowNull, NullValueHandling = NullValueHandling.Ignore)]
    public string? Deviceid { get; set; }
}

/// <summary>The amount spent; the service names this reply as it stands.</summary>
public class GetPurchasedAmountRequest
{
    [JsonProperty("amount", Required = Required.DisallowNull, NullValueHandling = NullValueHandling.Ignore)]
    public float Amount { get; set; }
}
