using Daywage.Sdk.Common;
using Newtonsoft.Json;

namespace Daywage.Sdk.Accounts.Clients;

/// <summary>The answer to a login, a phone registration or a profile query.</summary>
public sealed class LoginReply : WireRecord
{
    public SessionInfoLite? Session { get; set; }
    public UserProfile? User { get; set; }
    public NativeUserInfo? NativeUser { get; set; }
    public Player? Player { get; set; }

    [JsonProperty(Required = Required.DisallowNull)]
    public bool IsNewUser { get; set; }

    public LegacyGateway? LegacyGateway { get; set; }
}

/// <summary>A session at the account service.</summary>
public sealed class SessionInfoLite : WireRecord
{
    [JsonProperty(Required = Required.DisallowNull)]
    public long Uid { get; set; }

    public string? Token { get; set; }

    /// <summary>Unix seconds.</summary>
    [JsonProperty(Required = Required.DisallowNull)]
    public long Expire { get; set; }
}

/// <summary>The channel account behind a login.</summary>
public sealed class NativeUserInfo : WireRecord
{
    [JsonProperty(Required = Required.DisallowNull)]
    public UniversalSdkType Type { get; set; }

    public string? Id { get; set; }
    public string? Name { get; set; }
    public string? Extra { get; set; }
}

/// <summary>The account's player in this game.</summary>
public sealed class Player : WireRecord
{
    [JsonProperty(Required = Required.DisallowNull)]
    public long Id { get; set; }

    public string? Status { get; set; }

    [JsonProperty(Required = Required.DisallowNull)]
    public bool BetaAccess { get; set; }
}

/// <summary>The address and token of the older game gateway.</summary>
public sealed class LegacyGateway : WireRecord
{
    public string? Host { get; set; }
    public string? Token { get; set; }
}

/// <summary>Whether a platform account may be linked.</summary>
public sealed class InspectResult : WireRecord
{
    [JsonProperty(Required = Required.DisallowNull)]
    public bool Ok { get; set; }
}

/// <summary>The empty answer to a logout.</summary>
public sealed class LogoutReply : WireRecord;
