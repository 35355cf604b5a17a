using Daywage.Sdk.Common;
using Newtonsoft.Json;

namespace Daywage.Sdk.Accounts.Clients;

/// <summary>Asks for the profile behind the bearer token.</summary>
public sealed class GetUserProfileWhereInput : WireRecord
{
    public List<UniversalSdkType>? GrantTypes { get; set; }
}

/// <summary>A change to a password account, with its proof.</summary>
public sealed class EditUserProfileArgs : WireRecord
{
    public PasswordAuthUpdateInput? UpdateInput { get; set; }
    public DoubleCheckOption? DoubleCheck { get; set; }
}

/// <summary>The new values of a password account.</summary>
public sealed class PasswordAuthUpdateInput : WireRecord
{
    public string? Phone { get; set; }
    public string? Email { get; set; }
    public string? Password { get; set; }
}

/// <summary>The current password and a code sent to the new address.</summary>
public sealed class DoubleCheckOption : WireRecord
{
    public string? Password { get; set; }

    [JsonProperty(Required = Required.DisallowNull)]
    public LoginType VerificationBy { get; set; }

    public string? VerificationCode { get; set; }
}

/// <summary>Asks whether a platform account is already linked.</summary>
public sealed class InspectArgs : WireRecord
{
    [JsonProperty(Required = Required.DisallowNull)]
    public UniversalSdkType InspectType { get; set; }

    public string? Credential { get; set; }
}

/// <summary>Links a platform account to the logged-in one.</summary>
public sealed class BindArgs : WireRecord
{
    [JsonProperty(Required = Required.DisallowNull)]
    public UniversalSdkType BindType { get; set; }

    public string? Credential { get; set; }
}

/// <summary>What the Apple channel agent returns at its login.</summary>
public sealed class AppleLogin : WireRecord
{
    public string? IdentityToken { get; set; }
}
