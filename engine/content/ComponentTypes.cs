using System.Reflection;

namespace Daywage.Engine.Content;

/// <summary>The component classes that content can name: those of every assembly of the program.</summary>
internal static class ComponentTypes
{
    private static readonly ILookup<string, Type> ByName = ProgramAssemblies()
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type is { IsAbstract: false, IsGenericType: false } && type.IsSubclassOf(typeof(Component)))
        .ToLookup(type => type.Name);

    private static readonly Dictionary<string, PropertyInfo> ByNodeKey = ByName.SelectMany(types => types)
        .SelectMany(type => type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
        .Where(property => property.IsDefined(typeof(NodeKeyAttribute)))
        .ToDictionary(property => property.GetCustomAttribute<NodeKeyAttribute>()!.Key);

    /// <summary>A key such as "BoxCollider.2" names a second component of that class; "Accounts:View" picks by namespace.</summary>
    public static Type Named(string key, Source source)
    {
        var (space, name) = key.Split('.')[0].Split(':') is [var first, var second] ? (first, second) : ("", key.Split('.')[0]);
        return ByName[name].Where(type => type.Namespace?.EndsWith(space, StringComparison.Ordinal) ?? true).ToArray() switch
        {
            [var only] => only,
            [] => throw source.Error($"unknown component '{name}'"),
            var many => throw source.Error($"'{name}' could be {string.Join(" or ", many.AsEnumerable())}: write Namespace:{name}"),
        };
    }

    public static PropertyInfo? MemberOfNodeKey(string key) => ByNodeKey.GetValueOrDefault(key);

    private static HashSet<Assembly> ProgramAssemblies()
    {
        var prefix = typeof(Node).Assembly.GetName().Name!.Split('.')[0];
        bool IsOurs(AssemblyName name) => name.Name!.StartsWith(prefix, StringComparison.Ordinal);
        HashSet<Assembly> found = [];
        Stack<Assembly> open = new(AppDomain.CurrentDomain.GetAssemblies().Where(assembly => IsOurs(assembly.GetName())));
        while (open.TryPop(out var assembly))
        {
            foreach (var name in found.Add(assembly) ? assembly.GetReferencedAssemblies().Where(IsOurs) : [])
            {
                open.Push(Assembly.Load(name));
            }
        }

        // An assembly that does not use the engine has no components, and listing its types would load its libraries.
        var engine = typeof(Node).Assembly;
        found.RemoveWhere(assembly => assembly != engine && !assembly.GetReferencedAssemblies().Any(name => name.Name == engine.GetName().Name));
        return found;
    }
}
