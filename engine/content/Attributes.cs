namespace Daywage.Engine.Content;

/// <summary>The member that a bare value sets, so that `Sprite: props/tree` is short for `Sprite: { picture: props/tree }`.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class PrimaryAttribute : Attribute;

/// <summary>Lets a member of a component be written directly on a node under this key, which adds the component.</summary>
[AttributeUsage(AttributeTargets.Property, Inherited = false)]
public sealed class NodeKeyAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}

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
