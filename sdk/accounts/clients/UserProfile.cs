using Newtonsoft.Json;

namespace Daywage.Sdk.Accounts.Clients;

/// <summary>An account as the service describes it.</summary>
public sealed class UserProfile : WireRecord
{
    // A profile without a Game Center player may carry null here; the member then keeps its empty value.
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public AppleGameCenterProfile AppleGameCenter;

    [JsonProperty(Required = Required.DisallowNull)]
    public long Id { get; set; }

    /// <summary>Unix seconds.</summary>
    [JsonProperty(Required = Required.DisallowNull)]
    public long CreatedAt { get; set; }

    public string? AccountName { get; set; }
    public string? Email { get; set; }
    public string? Phone { get; set; }

    [JsonProperty(Required = Required.DisallowNull)]
    public bool IsEmailValidated { get; set; }

    public GooglePlayProfile? GooglePlay { get; set; }
    public AppleProfile? Apple { get; set; }
    public BilibiliProfile? Bilibili { get; set; }
    public ShangYouProfile? ShangYou { get; set; }
}

/// <summary>A linked Game Center player; both members are absent when there is none.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore, ItemRequired = Required.DisallowNull)]
public struct AppleGameCenterProfile
{
    [JsonProperty("playerId")]
    public string? PlayerId { get; set; }

    [JsonProperty("teamPlayId")]
    public string? TeamPlayerId { get; set; }
}

/// <summary>A linked Google account.</summary>
public sealed class GooglePlayProfile : WireRecord
{
    public string? OpenId { get; set; }
}

/// <summary>A linked Apple account.</summary>
public sealed class AppleProfile : WireRecord
{
    public string? Sub { get; set; }
}

/// <summary>A linked Bilibili account.</summary>
public sealed class BilibiliProfile : WireRecord
{
    public string? OpenId { get; set; }
    public string? Username { get; set; }
}

/// <summary>A linked aggregator account.</summary>
public sealed class ShangYouProfile : WireRecord
{
    public string? ShangYouUid { get; set; }
}
