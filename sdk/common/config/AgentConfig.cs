/*
 * Describes the agents and SDK wrappers of a build as plain data that Json.NET can read and write.
 * AgentConfig holds what the three agent roles share, and each role's subclass adds an enum naming
 * the component class, which the base reads back through kilnAgentEnum. Package names are built
 * from enum member names, so renaming a member changes its package name too.
 */
using Newtonsoft.Json;

namespace Daywage.Sdk.Common;

/// <summary>One agent that the hub creates, and the native agent that it is linked to.</summary>
[Serializable]
public class AgentConfig
{
    [ConfigLabelText("通用SDK类型"), ConfigPropertyOrder(10)]
    public UniversalSdkType universalType;

    [ConfigLabelText("Android Agent"), ConfigPropertyOrder(8)]
    public AndroidAgentInfo? androidAgentInfo;

    [ConfigLabelText("Sdk参数"), SdkParam]
    public Dictionary<string, string> sdkParams = [];

    [JsonIgnore]
    public virtual Enum? kilnAgentEnum => null;

    /// <summary>The name of the agent's component class.</summary>
    [JsonIgnore]
    public string kilnAgentName => kilnAgentEnum?.ToString() ?? "";

    /// <summary>
    /// Builds all three blank configs and returns the one whose runtime type is exactly T.
    /// Inheritance doesn't count in the match, so AgentConfig itself, or a further subclass, gives
    /// null.
    /// </summary>
    public static T? GetEmptyConfig<T>() where T : AgentConfig =>
        new AgentConfig[] { AccountAgentConfig.Empty, AdAgentConfig.Empty, SpecialAgentConfig.Empty }
            .FirstOrDefault(empty => empty.GetType() == typeof(T)) as T;
}

/// <summary>An account agent of a build.</summary>
[Serializable]
public class AccountAgentConfig : AgentConfig
{
    /// <summary>
    /// Left unset, this is AndroidAccountAgent, the zero member, and not the empty agent.
    /// </summary>
    [ConfigLabelText("Kiln Agent"), ConfigPropertyOrder(9)]
    public KilnAccountAgent kilnAgent;

    /// <summary>
    /// A new object on each read, so a caller can fill in its parameters without changing
    /// another's. The fresh AndroidAgentInfo defaults to None and therefore has no package name.
    /// </summary>
    public static AccountAgentConfig Empty => new() { kilnAgent = KilnAccountAgent.EmptyAccountAgent, androidAgentInfo = new() };

    public override Enum kilnAgentEnum => kilnAgent;
}

/// <summary>An ad agent of a build, with its placements.</summary>
[Serializable]
public class AdAgentConfig : AgentConfig
{
    [ConfigLabelText("Kiln Agent"), ConfigPropertyOrder(9)]
    public KilnAdAgent kilnAgent;

    [ConfigLabelText("广告位配置"), ConfigPropertyOrder(-1)]
    public List<AdConfig> ads = [];

    public static AdAgentConfig Empty => new() { kilnAgent = KilnAdAgent.EmptyAdAgent, androidAgentInfo = new() };

    public override Enum kilnAgentEnum => kilnAgent;
}

/// <summary>A special-service agent of a build.</summary>
[Serializable]
public class SpecialAgentConfig : AgentConfig
{
    [ConfigLabelText("Kiln Agent"), ConfigPropertyOrder(9)]
    public KilnSpecialAgent kilnAgent;

    public static SpecialAgentConfig Empty => new() { kilnAgent = KilnSpecialAgent.EmptySpecialAgent, androidAgentInfo = new() };

    public override Enum kilnAgentEnum => kilnAgent;
}

/// <summary>The native agent to link, and its version.</summary>
[Serializable]
public class AndroidAgentInfo
{
    public AndroidAgentType androidAgent;
    public string? version;

    /// <summary>
    /// None is tested here too, or the result would be a colon and a version with no name in front.
    /// </summary>
    [JsonIgnore]
    public string packageNameWithVersion => androidAgent == AndroidAgentType.None ? "" : $"{GetAndroidPackageName()}:{version}";

    /// <summary>
    /// TapTapAccount gives com.wendrake.sdk.agent:taptapaccount; invariant lower-casing keeps that
    /// the same under every system language.
    /// </summary>
    public string GetAndroidPackageName() =>
        androidAgent == AndroidAgentType.None ? "" : "com.wendrake.sdk.agent:" + androidAgent.ToString().ToLowerInvariant();
}

/// <summary>One ad placement.</summary>
[Serializable]
public class AdConfig
{
    [ConfigLabelText("广告类型")]
    public AdType adType;

    [ConfigLabelText("广告位名称")]
    public string adName = "";

    [ConfigLabelText("广告/广告位ID")]
    public string adId = "";

    [ConfigLabelText("广告场景ID")]
    public string sceneId = "";
}

/// <summary>An engine-side SDK wrapper that a build carries.</summary>
[Serializable]
public sealed class KilnSdkInfo : IEquatable<KilnSdkInfo>
{
    public KilnSdkType sdkType;
    public string? version;

    public string KilnPackageName => GetKilnPackageName(sdkType);

    /// <summary>
    /// A blank version drops the @ as well, leaving the plain name.
    /// </summary>
    public string KilnPackageNameWithVersion => string.IsNullOrWhiteSpace(version) ? KilnPackageName : $"{KilnPackageName}@{version}";

    public static string GetKilnPackageName(KilnSdkType kind) => "com.wendrake.sdk.wrapper." + kind.ToString().ToLowerInvariant();

    public List<string> GetAndroidDependencies() => [];

    /// <summary>
    /// A field added to this class must also go into Clone, Equals and GetHashCode, or copies and
    /// comparisons will miss it.
    /// </summary>
    public KilnSdkInfo Clone() => new() { sdkType = sdkType, version = version };

    public bool Equals(KilnSdkInfo? other) => other is not null && other.sdkType == sdkType && other.version == version;

    public override bool Equals(object? obj) => Equals(obj as KilnSdkInfo);

    /// <summary>
    /// Hashes the two fields that Equals compares. Both can be reassigned, so an instance must not
    /// change while it is a key in a hashed collection.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(sdkType, version);
}

/// <summary>A regional variant of an iOS build.</summary>
[Serializable]
public class iOSConfigData
{
    public EiOSArea Local;
    public string? ConfigName;
    public string? TitleName;
    public int index;
}
