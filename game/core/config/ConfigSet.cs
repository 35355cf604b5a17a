namespace Daywage.Game;

/// <summary>
/// Names where a set is read from: `content/config/NAME.yaml` and every file under `content/config/NAME/`.
/// A file that is only a list fills the member <paramref name="mainList"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ConfigFileAttribute(string name, string? mainList = null) : Attribute
{
    public string Name { get; } = name;

    public string? MainList { get; } = mainList;
}

/// <summary>A group of configuration records that <see cref="GameController"/> holds in one field.</summary>
public abstract class ConfigSet : Authored
{
    /// <summary>Fills in what follows from the authored values; run once, when every set is loaded.</summary>
    public virtual void OnUpdate() { }
}

/// <summary>A set that can also be reached by its type.</summary>
public abstract class ConfigSet<T> : ConfigSet where T : ConfigSet<T>
{
    public static T Instance => GameController.Instance.Sets.OfType<T>().First();
}
