using Newtonsoft.Json;

namespace Daywage.Sdk.Common;

/// <summary>The root of a build's distribution configuration.</summary>
[Serializable]
public class GameConfig
{
    [JsonProperty("id"), ConfigLabelText("游戏ID")]
    public string? Id { get; set; }

    [JsonProperty("name"), ConfigLabelText("游戏名称")]
    public string? Name { get; set; }

    /// <summary>Empty stands for the application's own version.</summary>
    [JsonProperty("version"), ConfigLabelText("游戏版本"), LimitChangeText]
    public string? Version { get; set; } = "";

    [JsonProperty("distro"), ConfigLabelText("发行通道")]
    public DistroInfo Distro { get; set; } = new();

    public static UniversalSdkType GetSdkTypeFromGrantType(IGrantType? grantType)
    {
        if (grantType?.IsPasswordAuth() == true)
        {
            return (grantType as PasswordAuthGrantType)?.AllowLogin switch
            {
                PasswordAuthAccountType.Email or PasswordAuthAccountType.PhoneAndEmail => UniversalSdkType.Email,
                PasswordAuthAccountType.Phone => UniversalSdkType.Phone,
                _ => UniversalSdkType.Unknown,
            };
        }

        var known = TryReadLoginType(grantType?.Type, out var login) && Enum.IsDefined(login);
        return known && login is not (LoginType.Sms or LoginType.AppleGameCenter) ? (UniversalSdkType)login : UniversalSdkType.Unknown;
    }

    // One member name, exactly as written, or a decimal number: the framework's parser would also take
    // "Phone, Email" as a flag combination and " TapTap " with its spaces.
    private static bool TryReadLoginType(string? text, out LoginType login)
    {
        login = default;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        if (text.All(char.IsAsciiDigit))
        {
            var known = int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var value);
            login = (LoginType)value;
            return known;
        }

        return Array.IndexOf(Enum.GetNames<LoginType>(), text) >= 0 && Enum.TryParse(text, ignoreCase: false, out login);
    }

    public UniversalSdkType GetDefaultGrantTypeKey() => GetSdkTypeFromGrantType(Distro.GrantTypes?.FirstOrDefault());

    public List<UniversalSdkType>? GetAllGrantTypeKey() => Distro.GrantTypes?.ConvertAll(GetSdkTypeFromGrantType);

    public void Trim() => (Id, Name, Version) = (Id?.Trim(), Name?.Trim(), Version?.Trim());
}

/// <summary>One game's configuration with all of its distributions.</summary>
[Serializable]
public class GameConfigsFromRemote
{
    [JsonProperty("id")]
    public string? Id { get; set; }

    [JsonProperty("name")]
    public string? Name { get; set; }

    [JsonProperty("version")]
    public string? Version { get; set; }

    [JsonProperty("distros")]
    public List<DistroInfo>? Distros { get; set; }
}
