/*
 * Finds types by full name or by attribute across the assemblies loaded in the current domain,
 * asking the domain afresh on each call.
 */
using System.Reflection;

namespace Daywage.Sdk.Common;

/// <summary>Searches the types of every loaded assembly.</summary>
public static class ReflectionUtil
{
    public static Type? GetTypeInAllAssembly(string typeFQN)
    {
        // Given a bare name, Type.GetType looks only in this assembly and the core library, so the
        // loaded assemblies are then asked in turn.
        var type = Type.GetType(typeFQN)
            ?? AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(typeFQN)).FirstOrDefault(found => found != null);
        if (type == null)
        {
            Log.Error("Cannot Find Type " + typeFQN);
        }

        return type;
    }

    /// <summary>An inherited attribute always counts, whatever <paramref name="inherit"/> says.</summary>
    public static List<Type> GetAllTypesWithAttribute<T>(bool inherit = true) where T : Attribute =>
        [.. AppDomain.CurrentDomain.GetAssemblies().SelectMany(LoadableTypes).Where(type => type.IsDefined(typeof(T), true))];

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            // Types holds null for each type that failed to load; OfType drops those.
            return partial.Types.OfType<Type>();
        }
    }
}
