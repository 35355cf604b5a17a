namespace Daywage.Sdk.Common;

/// <summary>Tells a configuration editor how to present a member.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public abstract class EditorHintAttribute : Attribute;

/// <summary>Edited with the tag picker.</summary>
public sealed class ChannelTagsGUIAttribute : EditorHintAttribute
{
    public static string[] Tags => field ??= [.. ReflectionUtil.GetAllTypesWithAttribute<ChannelTagAttribute>().SelectMany(Enum.GetNames)];

    public static int GetTagIndex(string tag) => Array.FindIndex(Tags, name => name.Equals(tag, StringComparison.OrdinalIgnoreCase));
}

/// <summary>Edited with the channel-name picker.</summary>
public sealed class ChannelNameGUIAttribute : EditorHintAttribute;

/// <summary>The switch that activates a distribution.</summary>
public sealed class ActivateAttribute : EditorHintAttribute;

/// <summary>Edited as an agent's parameters.</summary>
public sealed class SdkParamAttribute : EditorHintAttribute;

/// <summary>Edited as the application's parameters.</summary>
public sealed class AppParamAttribute : EditorHintAttribute;

/// <summary>Edited as a list of wrappers.</summary>
public sealed class KilnSdkInfosGUIAttribute : EditorHintAttribute;

/// <summary>A text whose changes are limited.</summary>
public sealed class LimitChangeTextAttribute : EditorHintAttribute;

/// <summary>A text that names a resource of the given type.</summary>
public sealed class ResourceFieldAttribute(Type resType) : EditorHintAttribute
{
    public Type resType { get; } = resType;
}

/// <summary>The member's label.</summary>
public sealed class ConfigLabelTextAttribute(string text) : EditorHintAttribute
{
    public string text { get; } = text;
}

/// <summary>The member's place among its neighbours.</summary>
public sealed class ConfigPropertyOrderAttribute(int order) : EditorHintAttribute
{
    public int order { get; } = order;
}
