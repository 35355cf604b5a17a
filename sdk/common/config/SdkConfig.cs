using System.Reflection;
using Daywage.Engine.Rendering;
using Newtonsoft.Json;

namespace Daywage.Sdk.Common;

/// <summary>The part of a build's configuration that the running program needs: its agents, wrappers, parameters and tags.</summary>
[Serializable]
public class SdkConfig
{
    [ConfigLabelText("渠道类型")]
    public ChannelType channelType;

    // The parameters' values are build settings and so are not declared here.
    [ConfigLabelText("防DNS劫持"), ToggleDefaultAppParam("accountID", "", "accessKeySecret", "", "accessKeyId", "")]
    public bool usePDns;

    [ConfigLabelText("应用包名")]
    public string? packageName;

    [ConfigLabelText("应用参数"), AppParam]
    public Dictionary<string, string> appParams = [];

    [ConfigLabelText("行为标签Tags"), ChannelTagsGUI]
    public List<string> tags = [];

    [ConfigLabelText("账号")]
    public List<AccountAgentConfig> accountAgentConfigs = [];

    [ConfigLabelText("广告")]
    public List<AdAgentConfig> adAgentConfigs = [];

    [ConfigLabelText("特殊")]
    public List<SpecialAgentConfig> specialAgentConfigs = [];

    [ConfigLabelText("KilnSdk配置"), KilnSdkInfosGUI]
    public List<KilnSdkInfo> kilnSdks = [];

    /// <summary>The build's tags and those that its channel implies, as they were at the first use.</summary>
    [JsonIgnore]
    public HashSet<string> FinalTags => field ??= [.. tags, .. DefaultTags().Select(tag => tag.ToString())];

    public bool HasTag(string tag) => FinalTags.Contains(tag, StringComparer.OrdinalIgnoreCase);

    public bool HasTag(Enum tagEnum) => HasTag(tagEnum.ToString());

    public void Trim()
    {
        foreach (var text in GetType().GetFields().Where(member => member.FieldType == typeof(string)))
        {
            text.SetValue(this, ((string?)text.GetValue(this))?.Trim());
        }

        appParams = TrimDic(appParams);
    }

    private static Dictionary<string, string> TrimDic(Dictionary<string, string> map) =>
        map.ToDictionary(entry => entry.Key.Trim(), entry => entry.Value.Trim());

    private BaseChannelTag[] DefaultTags() =>
        typeof(ChannelType).GetField(channelType.ToString())?.GetCustomAttribute<DefaultTagAttribute>()?.Tags ?? [];
}

/// <summary>An <see cref="SdkConfig"/> with the values for packaging the application.</summary>
[Serializable]
public class SdkConfigBuild : SdkConfig
{
    [ResourceField(typeof(Picture))]
    public string? legacyIcon, roundIcon, adptiveForeground, adptiveBackground, cornerSign;

    public int targetSdkVersion = 29;
    public int minSdkVersion = 21;
    public bool isArm64 = true;
    public bool isArm32;
    public bool initApplication = true;

    [Activate]
    public bool activated;

    /// <summary>Lists and maps are shared with the copy.</summary>
    public SdkConfig CreateSdkConfig()
    {
        var copy = new SdkConfig();
        foreach (var member in typeof(SdkConfig).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            member.SetValue(copy, member.GetValue(this));
        }

        return copy;
    }

    public List<string> GetSdkWrapperBundles() =>
    [
        .. accountAgentConfigs.Concat<AgentConfig>(adAgentConfigs).Concat(specialAgentConfigs)
            .Select(agent => agent.androidAgentInfo?.packageNameWithVersion ?? "")
            .Where(bundle => bundle != ""),
    ];

    public List<string> GetSdkWrapperNames() => GetSdkWrapperBundles().ConvertAll(bundle => bundle.Split(':')[0]);
}

/// <summary>A channel name, compared without regard to case.</summary>
public sealed class SdkChannel(string name) : IEquatable<SdkChannel>
{
    private readonly string _lowerName = name.ToLowerInvariant();

    public string Name { get; } = name;

    public bool Equals(SdkChannel? other) => _lowerName == other?._lowerName;

    public override bool Equals(object? obj) => Equals(obj as SdkChannel);

    public override int GetHashCode() => _lowerName.GetHashCode();
}
