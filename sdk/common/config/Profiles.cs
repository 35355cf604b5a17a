using Newtonsoft.Json;

namespace Daywage.Sdk.Common;

/// <summary>The profile entries that concern a password account.</summary>
[Serializable]
public abstract class IPasswordAuthSdkConfigProfiles
{
    [JsonProperty("phone"), ConfigLabelText("绑定/修改手机号")]
    public ProfileField? Phone { get; set; }

    [JsonProperty("email"), ConfigLabelText("绑定/修改邮箱")]
    public ProfileField? Email { get; set; }

    [JsonProperty("password"), ConfigLabelText("修改密码")]
    public ProfileField? Password { get; set; }
}

/// <summary>Which entries the account views offer.</summary>
[Serializable]
public class Profiles : IPasswordAuthSdkConfigProfiles
{
    [JsonProperty("google"), ConfigLabelText("绑定 Google 账号")]
    public ProfileField? Google { get; set; }

    [JsonProperty("apple"), ConfigLabelText("绑定 AppleID 账号")]
    public ProfileField? Apple { get; set; }

    [JsonProperty("logout"), ConfigLabelText("支持登出")]
    public ProfileField? LogOut { get; set; } = new() { Editable = EditableKind.Always, ChannelAllowed = true };
}

/// <summary>The rules for one profile entry.</summary>
[Serializable]
public class ProfileField
{
    [JsonProperty("editable"), ConfigLabelText("是否可编辑")]
    public EditableKind Editable { get; set; }

    [JsonProperty("required"), ConfigLabelText("是否必填")]
    public bool Required { get; set; }

    /// <summary>Also shown to a player who logged in through a channel.</summary>
    [JsonProperty("channelAllowed"), ConfigLabelText("是否渠道登录时显示")]
    public bool ChannelAllowed { get; set; }
}

/// <summary>How often a profile entry may be changed.</summary>
public enum EditableKind { Never, Always, Once }
