namespace Daywage.Sdk.Common;

/// <summary>An attribute that can write its own declaration as source text.</summary>
public interface IGetDeclareCode
{
    string GetDeclareCode();
}

/// <summary>Declares named values that a kind of agent or wrapper needs.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class KeysAttribute(string[]? keys) : Attribute, IGetDeclareCode
{
    public string[] Keys { get; } = keys ?? [];

    public string GetDeclareCode() => $"[{GetType().Name}({string.Join(", ", Keys.Select(key => $"\"{key}\""))})]";
}

/// <summary>Application parameters that the kind needs.</summary>
public sealed class RequireAppParamAttribute(params string[]? keys) : KeysAttribute(keys);

/// <summary>Application parameters that the switch adds when turned on: names and default values, alternating.</summary>
public sealed class ToggleDefaultAppParamAttribute(params string[]? keys) : KeysAttribute(keys);

/// <summary>Parameters that the agent needs.</summary>
public sealed class RequireSdkParamAttribute(params string[]? keys) : KeysAttribute(keys);

/// <summary>Android manifest values that the agent needs.</summary>
public sealed class ManifestValueAttribute(params string[]? keys) : KeysAttribute(keys);

/// <summary>Android manifest placeholders that the agent needs.</summary>
public sealed class ManifestPlaceholdersAttribute(params string[]? keys) : KeysAttribute(keys);

/// <summary>Declares other kinds that a kind depends on.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class KindsAttribute<T>(T[] kinds) : Attribute where T : struct, Enum
{
    public IReadOnlyList<T> Kinds { get; } = [.. kinds];

    protected string Declaration => $"[{GetType().Name}({string.Join(", ", Kinds.Select(kind => $"{typeof(T).Name}.{kind}"))})]";
}

/// <summary>Native agents that the kind needs.</summary>
public sealed class RequireAndroidAttribute(params AndroidAgentType[] kinds) : KindsAttribute<AndroidAgentType>(kinds), IGetDeclareCode
{
    public string GetDeclareCode() => Declaration;
}

/// <summary>Engine-side wrappers that the kind needs.</summary>
public sealed class RequireKilnSdkAttribute(params KilnSdkType[] kinds) : KindsAttribute<KilnSdkType>(kinds), IGetDeclareCode
{
    public string GetDeclareCode() => Declaration;
}

/// <summary>Account agents that the kind needs.</summary>
public sealed class RequireAccountAttribute(params KilnAccountAgent[] kinds) : KindsAttribute<KilnAccountAgent>(kinds);

/// <summary>Ad agents that the kind needs.</summary>
public sealed class RequireAdAttribute(params KilnAdAgent[] kinds) : KindsAttribute<KilnAdAgent>(kinds);

/// <summary>Special-service agents that the kind needs.</summary>
public sealed class RequireSpecialAttribute(params KilnSpecialAgent[] kinds) : KindsAttribute<KilnSpecialAgent>(kinds);

/// <summary>Tags that every build for the channel has.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DefaultTagAttribute(params BaseChannelTag[] tags) : Attribute
{
    public BaseChannelTag[] Tags { get; } = tags;
}

/// <summary>The enumeration's member names are tag names.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class ChannelTagAttribute : Attribute;
