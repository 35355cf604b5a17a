using Newtonsoft.Json;

namespace Daywage.Sdk.Common;

/// <summary>One publishing channel and how the SDK behaves there.</summary>
[Serializable]
public class DistroInfo
{
    [JsonProperty("id"), ConfigLabelText("发行通道 ID")]
    public string? Id { get; set; }

    [JsonProperty("name"), ConfigLabelText("发行通道名"), ChannelNameGUI]
    public string? Name { get; set; }

    /// <summary>The first is the default login.</summary>
    [JsonProperty("grantTypes"), ConfigLabelText("登录方式")]
    public List<IGrantType>? GrantTypes { get; set; }

    [JsonProperty("profiles"), ConfigLabelText("用户资料页")]
    public Profiles? Profiles { get; set; }

    [JsonProperty("realNameConfig"), ConfigLabelText("实名配置")]
    public RealNameChannelConfig? RealNameChannelConfig { get; set; }

    /// <summary>Keyed by the channel id that the channel SDK reports.</summary>
    [JsonProperty("subDistroIds"), ConfigLabelText("聚合渠道下的子发行通道")]
    public Dictionary<string, SubDistroInfo>? SubDistroInfos { get; set; }

    [JsonProperty("showPrivacyPolicy"), ConfigLabelText("隐私协议配置")]
    public PrivacyPolicyKind ShowPrivacyPolicy { get; set; } = PrivacyPolicyKind.None;

    [JsonProperty("additionalRules"), ConfigLabelText("额外配置")]
    public AdditionalRules? AdditionalRules { get; set; }

    [JsonProperty("buildConfig"), ConfigLabelText("打包配置")]
    public SdkConfigBuild BuildConfig { get; set; } = new();

    public bool IsBlendDistro() => SubDistroInfos is { Count: > 0 };

    public SdkConfigBuild getSdkConfigBuild() => BuildConfig;

    public void setSdkConfigBuild(SdkConfigBuild value) => BuildConfig = value;
}

/// <summary>The distribution that replaces a blend distribution on one of its channels.</summary>
[Serializable]
public class SubDistroInfo
{
    [JsonProperty("id"), ConfigLabelText("子发行通道Id")]
    public string? Id { get; set; }

    [JsonProperty("name"), ConfigLabelText("子发行通道名字")]
    public string? Name { get; set; }
}

/// <summary>Any kind but <see cref="None"/> puts an agreement toggle on the login view.</summary>
public enum PrivacyPolicyKind { ChinaMainland, None }

/// <summary>A channel's real-name switches.</summary>
[Serializable]
public class RealNameChannelConfig
{
    [ConfigLabelText("该渠道是否启用实名功能")]
    public bool isEnabled;

    [ConfigLabelText("是否启用适龄限制")]
    public bool isEnableCADPA;

    [ConfigLabelText("是否允许修改实名")]
    public bool isAllowChangeRealName;

    [ConfigLabelText("是否启用网络实名配置")]
    public bool isEnableNetConfig;
}

/// <summary>A distribution's further switches.</summary>
[Serializable]
[JsonObject(NamingStrategyType = typeof(Newtonsoft.Json.Serialization.CamelCaseNamingStrategy))]
public class AdditionalRules
{
    public bool ShowCloudInfoButton { get; set; }
    public bool ShouldRealNameAuth { get; set; }
    public bool ShouldAntiAddictionAuth { get; set; }
    public bool ShouldLinkPhoneNumber { get; set; }
    public bool ShouldLimitRegiste { get; set; }
    public string? LimitRegisteMsg { get; set; }
    public Dictionary<string, bool>? AllowUserProfileModified { get; set; }
    public bool ShowPrivacyPolicy { get; set; }
    public bool UseComplexPasswordCheck { get; set; }
}
