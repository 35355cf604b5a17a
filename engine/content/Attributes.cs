namespace Daywage.Engine.Content;

/// <summary>The member that a bare value sets, so that `Sprite: props/tree` is short for `Sprite: { picture: props/tree }`.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class PrimaryAttribute : Attribute;

/// <summary>Lets the members of a component be written directly on a node, which adds the component.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class NodeKeysAttribute : Attribute;

/// <summary>A configuration record that other content refers to by its key.</summary>
public interface IRecord
{
    string Key { get; }
}

/// <summary>Told when its members are set and its references resolved.</summary>
public interface IBound
{
    void OnBound(Source source);
}
