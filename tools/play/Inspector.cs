/*
 * Resolves the names in script expressions by reflection. Root looks up an expression's first
 * name, and Get, Set, Index and Call then work on the value it gave. Get, Set and Call go through
 * Find, which pairs each member of that name with the object to use it on, most derived class
 * first. Coerce fits script values to .NET types, and a name that cannot be resolved ends in a
 * PlayFailure.
 */
using System.Globalization;
using System.Reflection;

namespace Daywage.Tools;

/// <summary>
/// Gives script expressions their names: variables, the members of <see cref="ScriptFunctions"/>, and every class of the program.
/// A singleton's class name also stands for its instance, and private members can be read.
/// </summary>
internal sealed class Inspector(ScriptFunctions functions)
{
    /// <summary>
    /// DeclaredOnly keeps each lookup to one class, since Declared climbs the base classes itself;
    /// that climb is what reaches a base class's private members, which reflection leaves out of a
    /// derived type.
    /// </summary>
    private const BindingFlags AnyDeclared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Lazy<ILookup<string, Type>> Types = new(() => new[] { "Daywage.Game", "Daywage.Engine", "Daywage.Sdk", "Daywage" }
        .SelectMany(name => Assembly.Load(name).GetTypes()).Append(typeof(Math)).ToLookup(type => type.Name));

    public ScriptFunctions Functions => functions;

    public Dictionary<string, object?> Variables { get; init; } = [];

    public static object? Get(object? owner, string name) => Find(owner, name).First() switch
    {
        (var target, FieldInfo field) => field.GetValue(target),
        (var target, PropertyInfo property) => property.GetValue(target),
        (_, var nestedType) => nestedType,
    };

    public static object? Set(object? owner, string name, object? value)
    {
        var (target, member) = Find(owner, name).First();
        (member as FieldInfo)?.SetValue(target, Coerce(value, ((FieldInfo)member).FieldType));
        (member as PropertyInfo)?.SetValue(target, Coerce(value, ((PropertyInfo)member).PropertyType));
        return value;
    }

    public static object? Index(object? owner, object? index) =>
        owner is Array array ? array.GetValue((int)Coerce(index, typeof(int))!) : Call(owner, "get_Item", [index]);

    public static object? Call(object? owner, string name, object?[] arguments)
    {
        foreach (var (target, member) in Find(owner, name))
        {
            // The first overload that accepts the arguments wins, even if a later one fits more
            // closely. An empty array from Match is a fit without parameters; only null means no
            // fit.
            if (member is MethodInfo { IsGenericMethod: false } method && Match(method.GetParameters(), arguments) is { } values)
            {
                using var context = MainThread.Enter();
                // Without DoNotWrapExceptions a PlayFailure thrown by the method would arrive
                // inside a TargetInvocationException, and RunCommand's catch would miss it.
                return method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, values, null);
            }
        }

        throw new PlayFailure($"{name} does not take ({string.Join(", ", arguments.Select(Expression.Show))})");
    }

    /// <summary>Turns a script's number or text into a parameter's type; throws when it does not fit.</summary>
    public static object? Coerce(object? value, Type type) => (Nullable.GetUnderlyingType(type) ?? type, value) switch
    {
        (var wanted, _) when value == null || wanted.IsInstanceOfType(value) => value,
        ({ IsEnum: true } wanted, _) => Enum.Parse(wanted, Expression.Show(value), ignoreCase: true),
        var (wanted, _) => Convert.ChangeType(value, wanted, CultureInfo.InvariantCulture),
    };

    public object? Root(string name) => Variables.TryGetValue(name, out var value) ? value
        : Declared(typeof(ScriptFunctions), name).Any() ? Get(functions, name)
        : Types.Value[name].FirstOrDefault() ?? throw new PlayFailure($"unknown name '{name}'");

    private static object?[]? Match(ParameterInfo[] parameters, object?[] arguments)
    {
        try
        {
            // Arguments ("5") against (int, optional bool) give [5, Type.Missing], and Invoke puts
            // the default in for Type.Missing. The spread converts them here, inside the try, so a
            // failed conversion rules out just this overload.
            return arguments.Length > parameters.Length || parameters.Skip(arguments.Length).Any(parameter => !parameter.IsOptional)
                ? null
                : [.. parameters.Select((parameter, i) => i < arguments.Length ? Coerce(arguments[i], parameter.ParameterType) : Type.Missing)];
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or ArgumentException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>
    /// Script functions answer to any casing with a lower-case first letter: `copies` finds Copies,
    /// while `Copies` is left to mean a class.
    /// </summary>
    private static IEnumerable<MemberInfo> Declared(Type? type, string name) => type == null
        ? []
        : type.GetMember(name, AnyDeclared | (type == typeof(ScriptFunctions) ? BindingFlags.IgnoreCase : 0))
            .Where(member => type != typeof(ScriptFunctions) || char.IsLower(name[0]))
            .Concat(Declared(type.BaseType, name));

    private static List<(object? Target, MemberInfo Member)> Find(object? owner, string name)
    {
        var type = owner as Type ?? owner?.GetType() ?? throw new PlayFailure($"'{name}' was asked of null");
        var members = Declared(type, name == "Count" && owner is Array ? "Length" : name).ToList();
        if (members.Count == 0)
        {
            throw new PlayFailure($"{type.Name} has no member '{name}'");
        }

        bool IsStatic(MemberInfo member) =>
            member is Type or FieldInfo { IsStatic: true } or MethodInfo { IsStatic: true } or PropertyInfo { GetMethod.IsStatic: true };
        // A member of a one-instance class asked of the class is asked of its instance, whichever base gave it one.
        string SingletonName(Type of) =>
            of.GetProperty("instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy) != null ? "instance" : "Instance";
        // An instance member asked of a class makes Get fetch the singleton through Find again; a
        // static singleton member has a null target, which ends the recursion. A class without one
        // ends in a PlayFailure naming `Instance`.
        return members.ConvertAll(member => (IsStatic(member) ? null : owner is Type of ? Get(owner, SingletonName(of)) : owner, member));
    }
}
