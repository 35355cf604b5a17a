using Daywage.Sdk.Accounts.Clients;
using Daywage.Sdk.Common;
using Newtonsoft.Json;

namespace Daywage.Sdk.Accounts;

/// <summary>A session at the account service. Only the service decides when it has expired.</summary>
public sealed class Session
{
    public string? Token;
    public DateTime Expire;

    [JsonIgnore]
    public UniversalSdkType LoginBy;

    // Stored as a number, although the type travels by name everywhere else.
    [JsonProperty(nameof(LoginBy))]
    private object? StoredLoginBy
    {
        get => (int)LoginBy;
        set => LoginBy = Enum.TryParse(value?.ToString(), out UniversalSdkType type) ? type : UniversalSdkType.Unknown;
    }

    public static Session From(SessionInfoLite session) =>
        new() { Token = session.Token, Expire = DateTimeOffset.FromUnixTimeSeconds(session.Expire).UtcDateTime };

    /// <summary>Whether the token can stand in for a login of that type. E-mail and phone sessions renew each other.</summary>
    public bool CanRenew(UniversalSdkType loginType) =>
        !string.IsNullOrEmpty(Token) && (LoginBy == loginType || (IsPasswordType(LoginBy) && IsPasswordType(loginType)));

    private static bool IsPasswordType(UniversalSdkType type) => type is UniversalSdkType.Email or UniversalSdkType.Phone;
}
