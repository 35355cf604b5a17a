using Daywage.Sdk.Common;
using Newtonsoft.Json;

namespace Daywage.Sdk.Accounts.Clients;

/// <summary>A login, either by account and password or by a guest's or channel's credential.</summary>
public sealed class LoginArgs : WireRecord
{
    [JsonProperty(Required = Required.DisallowNull)]
    public UniversalSdkType LoginType { get; set; }

    public string? Account { get; set; }
    public string? Password { get; set; }
    public string? Credential { get; set; }
}

/// <summary>A login at the password-only endpoint.</summary>
public sealed class PasswordLogin : WireRecord
{
    [JsonProperty(Required = Required.DisallowNull)]
    public LoginType LoginType { get; set; }

    public string? Account { get; set; }
    public string? Password { get; set; }
}

/// <summary>Opens an account for a phone number that has received a code.</summary>
public sealed class RegisterByPhoneArgs : WireRecord
{
    public string? Phone { get; set; }
    public string? Password { get; set; }

    [JsonProperty("verification_code")]
    public string? Verification_code { get; set; }
}

/// <summary>Asks for an account that opens once a mailed link is followed.</summary>
public sealed class RegisterByEmailArgs : WireRecord
{
    public string? Email { get; set; }
    public string? Password { get; set; }
}

/// <summary>Asks for a code to be sent to a phone number or an e-mail address.</summary>
public sealed class SendVerificationCodeArgs : WireRecord
{
    [JsonProperty(Required = Required.DisallowNull)]
    public VerificationKind Type { get; set; }

    public string? Account { get; set; }
}

/// <summary>Checks a code without using it up.</summary>
public sealed class VerifyCodeArgs : WireRecord
{
    public string? Account { get; set; }
    public string? Code { get; set; }
}

/// <summary>A new password that takes effect once a mailed link is followed.</summary>
public sealed class ResetPasswordByEmailArgs : WireRecord
{
    public string? Email { get; set; }
    public string? Password { get; set; }
}

/// <summary>A new password, proved by an SMS code.</summary>
public sealed class ResetPasswordByPhoneArgs : WireRecord
{
    public string? Phone { get; set; }
    public string? Password { get; set; }
    public string? Code { get; set; }
}

/// <summary>What the Google channel agent returns at its login.</summary>
public sealed class GooglePlayLoginArgs : WireRecord
{
    public string? Token { get; set; }
    public string? Uid { get; set; }
    public string? Email { get; set; }
}
