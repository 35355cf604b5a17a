/*
 * Turns parsed content into objects in two passes. Read decides for each value: null, a reference
 * to look up later, or something that Create makes now, which leads back into Read for items and
 * members. Lookups wait in _references as closures; Finish registers the records, runs the
 * closures, then calls OnBound. Until then a member that refers to something keeps its old value.
 */
using System.Collections;
using System.Reflection;

namespace Daywage.Engine.Content;

/// <summary>
/// Fills objects from content by member name. References (a record by its key, a node or component by its path) may point
/// forwards or in circles: they are resolved by <see cref="Finish"/>, so use one binder for files that refer to one another.
/// A type with a `public static T FromData(Data)` reads itself.
/// </summary>
public sealed class Binder
{
    private readonly List<Action> _references = [];
    private readonly List<(IRecord Record, Source Source)> _records = [];
    private readonly List<(IBound Target, Source Source)> _listeners = [];

    /// <summary>The node that paths are relative to.</summary>
    internal Node? Context { get; set; }

    /// <summary>Reads one self-contained file, such as "config/sounds.yaml".</summary>
    public static T Load<T>(string file) => Convert<T>(Data.Load(file));

    /// <summary>Reads one self-contained value.</summary>
    public static T Convert<T>(Data data)
    {
        Binder binder = new();
        object? result = null;
        // The result arrives through a callback because a T that is itself a reference is assigned
        // only by Finish.
        binder.Read(data, typeof(T), value => result = value);
        binder.Finish();
        return (T)result!;
    }

    /// <summary>Reads an object or a collection; its references are empty until <see cref="Finish"/>.</summary>
    public T Read<T>(Data data) => (T)Create(data, typeof(T), null)!;

    /// <summary>Sets members of an existing object from a map, or its primary member from anything else.</summary>
    public void Fill(object target, Data data)
    {
        var members = Members.Of(target.GetType());
        foreach (var (name, value) in AsMembers(data, target.GetType()).Entries)
        {
            var member = members[name] ?? throw value.Source.Error(
                $"unknown field '{name}' in {target.GetType().Name}, which has {string.Join(", ", members.Names)}");
            // A map for a class member that already holds an object fills that object in place, so
            // members the map leaves out keep their values. Collections and types with a factory
            // are still made anew by Create.
            var existing = value is DataMap && member.Type.IsClass ? member.Get(target) : null;
            Read(value, member.Type, result => At(value.Source, () => member.Set(target, result)), existing);
        }

        if (target is IRecord record)
        {
            _records.Add((record, data.Source));
        }

        if (target is IBound listener)
        {
            _listeners.Add((listener, data.Source));
        }
    }

    /// <summary>Registers the records that were read and resolves every reference.</summary>
    public void Finish()
    {
        Dictionary<(Type, string), Source> seen = [];
        // One object may be filled several times, hence DistinctBy. Records without a key are not
        // registered and so cannot clash with one another.
        foreach (var (record, source) in _records.DistinctBy(entry => entry.Record).Where(entry => !string.IsNullOrEmpty(entry.Record.Key)))
        {
            var key = (record.GetType(), record.Key);
            if (!seen.TryAdd(key, source))
            {
                throw source.Error($"{record.GetType().Name} '{record.Key}' is already defined at {seen[key]}");
            }

            Records.Add(record);
        }

        // Records are registered before this, so that a reference may point forwards; listeners
        // come after, so that OnBound finds the references resolved.
        _references.ForEach(resolve => resolve());
        _listeners.ForEach(entry => At(entry.Source, () => entry.Target.OnBound(entry.Source)));
        _references.Clear();
        _records.Clear();
        _listeners.Clear();
    }

    /// <summary>
    /// Null gives no fields, so a component written without a value keeps its defaults. Another
    /// scalar or a list becomes a map of one entry for the primary member, and is an error where
    /// the type has none.
    /// </summary>
    internal static DataMap AsMembers(Data data, Type type) => data switch
    {
        DataMap map => map,
        DataScalar { IsNull: true } => new DataMap([], data.Source),
        _ when Members.Of(type).Primary is { } primary => new DataMap(new() { [primary.Name] = data }, data.Source),
        _ => throw data.Source.Error($"expected the fields of {type.Name}"),
    };

    // Setters and factories throw without knowing which line they serve.
    private static void At(Source source, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (error is TargetInvocationException or ContentException)
        {
            // Reflection wraps what a setter throws, so the inner error is the real one. An error
            // that already carries a line is kept, as it points closer to the cause; others get
            // this source.
            var cause = (error as TargetInvocationException)?.InnerException ?? error;
            throw cause is ContentException { HasLine: true } located ? located : source.Error(cause.Message);
        }
    }

    private static object FindInTree(Node? context, Data path, Type type)
    {
        var node = context?.Find(path.Text) ?? throw path.Source.Error($"no node at '{path.Text}' from {context?.Path}");
        return type == typeof(Node)
            ? node
            : node.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw path.Source.Error($"{node.Path} has no {type.Name}");
    }

    private void Read(Data data, Type type, Action<object?> assign, object? existing = null)
    {
        // Captured now, because Blueprint moves Context from node to node before Finish runs the
        // closures, and each path must start from its own node.
        var context = Context;
        if (data is DataScalar { IsNull: true } && !type.IsAssignableTo(typeof(Data)))
        {
            assign(null);
        }
        else if (type == typeof(Node) || type.IsAssignableTo(typeof(Component)))
        {
            _references.Add(() => assign(FindInTree(context, data, type)));
        }
        else if (data is DataScalar key && type.IsAssignableTo(typeof(IRecord)))
        {
            _references.Add(() => assign(Records.Find(type, key.Value) ?? throw key.Source.Error($"no {type.Name} has the id '{key.Value}'")));
        }
        else
        {
            assign(Create(data, Nullable.GetUnderlyingType(type) ?? type, existing));
        }
    }

    private object? Create(Data data, Type type, object? existing)
    {
        if (type.IsAssignableTo(typeof(Data)))
        {
            return type == typeof(DataMap) ? data.AsMap : type == typeof(DataList) ? data.AsList : data;
        }

        if (Values.Read(data, type) is { } plain)
        {
            return plain;
        }

        if (Members.Of(type).Factory is { } factory)
        {
            object? made = null;
            At(data.Source, () => made = factory.Invoke(null, [data]));
            // Fill does not run on a factory's result, so its record is registered here.
            if (made is IRecord record)
            {
                _records.Add((record, data.Source));
            }

            return made;
        }

        if (type.IsArray || (type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable))))
        {
            return type.GenericTypeArguments.Length == 2 ? CreateDictionary(data.AsMap, type) : CreateList(data, type);
        }

        var target = existing ?? Activator.CreateInstance(type, nonPublic: true)!;
        Fill(target, data);
        return target;
    }

    private IList CreateList(Data data, Type type)
    {
        // A single value stands for a list of one.
        var items = (data as DataList)?.Items ?? [data];
        var element = type.GetElementType() ?? type.GenericTypeArguments[0];
        // Made at full size from the start, so that a reference resolved later can still be put at
        // its own index.
        var array = Array.CreateInstance(element, items.Count);
        var list = type.IsArray ? array : (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element), [array])!;
        foreach (var (index, item) in items.Index())
        {
            Read(item, element, value => list[index] = value);
        }

        return list;
    }

    private IDictionary CreateDictionary(DataMap map, Type type)
    {
        var types = type.GenericTypeArguments;
        var dictionary = (IDictionary)Activator.CreateInstance(type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(types) : type)!;
        foreach (var (name, entry) in map.Entries)
        {
            // A key is converted to the dictionary's key type like any other value.
            var key = Create(new DataScalar(name, true, entry.Source), types[0], null)!;
            // An entry that is a reference is absent from the dictionary until Finish.
            Read(entry, types[1], value => dictionary[key] = value);
        }

        return dictionary;
    }
}
