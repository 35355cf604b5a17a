/*
 * Looks over a type by reflection and caches the result for the life of the process, so that later
 * reads by name cost only a lookup. Of is the way in, as the constructor is private.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Daywage.Engine.Content;

/// <summary>The public fields and settable properties of a type, found by name in any case.</summary>
internal sealed class Members
{
    private static readonly ConcurrentDictionary<Type, Members> ByType = [];
    private readonly Dictionary<string, Member> _byName = new(StringComparer.OrdinalIgnoreCase);

    private Members(Type type)
    {
        foreach (var info in type.GetMembers(BindingFlags.Instance | BindingFlags.Public))
        {
            // Read-only fields and properties without a public setter come out as null and are
            // skipped; a property that cannot be read gets a getter that returns null.
            Member? member = info switch
            {
                FieldInfo { IsInitOnly: false } field => new(field.Name, field.FieldType, field.GetValue, field.SetValue),
                PropertyInfo { SetMethod.IsPublic: true } property => new(
                    property.Name, property.PropertyType, property.CanRead ? property.GetValue : _ => null, property.SetValue),
                _ => null,
            };
            // Of names that differ only in case the first one found is kept, and only a kept
            // member can become Primary.
            if (member != null && _byName.TryAdd(member.Name, member) && info.IsDefined(typeof(PrimaryAttribute)))
            {
                Primary ??= member;
            }
        }

        Factory = type.GetMethod("FromData", BindingFlags.Static | BindingFlags.Public, [typeof(Data)]);
    }

    public Member? Primary { get; }

    /// <summary>The type's own `public static T FromData(Data)`, if it has one.</summary>
    public MethodInfo? Factory { get; }

    public IEnumerable<string> Names => _byName.Keys;

    public Member? this[string name] => _byName.GetValueOrDefault(name);

    public static Members Of(Type type) => ByType.GetOrAdd(type, static type => new Members(type));

    public sealed record Member(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);
}
