using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Daywage.Sdk.Common;

/// <summary>One way of logging in that a distribution offers.</summary>
public interface IGrantType
{
    [JsonProperty("type")]
    string? Type { get; set; }
}

/// <summary>A login that the channel's native SDK or the device performs; the type names a <see cref="LoginType"/>.</summary>
[Serializable]
public class NativeAuthGrantType : IGrantType
{
    public string? Type { get; set; }
}

/// <summary>The maker's own accounts, with a phone number or an e-mail address and a password.</summary>
[Serializable]
public class PasswordAuthGrantType : IGrantType
{
    public const string TypeName = "Password";

    public string? Type { get; set; }

    [JsonProperty("allowLogin")]
    public PasswordAuthAccountType AllowLogin { get; set; }

    /// <summary>The login view cannot be closed without logging in.</summary>
    [JsonProperty("forceLogin")]
    public bool ForceLogin { get; set; }

    [JsonProperty("allowRegister")]
    public AllowRegister? AllowRegister { get; set; }
}

/// <summary>Which kind of account registration creates, or why it is refused.</summary>
[Serializable]
public class AllowRegister
{
    [JsonProperty("accountType")]
    public PasswordAuthAccountType AccountType { get; set; }

    [JsonProperty("disabled")]
    public bool Disabled { get; set; }

    [JsonProperty("disabledWarning")]
    public string? DisabledWarning { get; set; }
}

/// <summary>What may serve as the name of a password account.</summary>
public enum PasswordAuthAccountType { Email, Phone, PhoneAndEmail }

/// <summary>Finds the password grant among a distribution's grants.</summary>
public static class GrantTypesExtension
{
    public static bool IsPasswordAuth(this IGrantType grantType) => grantType.Type == PasswordAuthGrantType.TypeName;

    public static PasswordAuthGrantType? GetPasswordAuth(this IEnumerable<IGrantType> grantTypes) =>
        grantTypes.FirstOrDefault(IsPasswordAuth) as PasswordAuthGrantType;
}

/// <summary>Picks a grant's class from its "type" member.</summary>
public sealed class GrantTypeConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(IGrantType);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var entry = JObject.Load(reader);
        var isPassword = entry["type"]?.ToString() == PasswordAuthGrantType.TypeName;
        IGrantType grant = isPassword ? new PasswordAuthGrantType() : new NativeAuthGrantType();
        serializer.Populate(entry.CreateReader(), grant);
        return grant;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => serializer.Serialize(writer, value);
}
