/*
 * Reaches members of the host application by reflection, so that agents need no compile-time
 * reference to its types. NativeBridge hands out the first handle, and calls and field accesses on
 * it go through Invoke, which looks the name up on RawClass. Typed results then pass through
 * Convert, which can wrap an answer in a further handle, so calls can be chained.
 */
using System.Reflection;

namespace Daywage.Sdk.Agents;

/// <summary>A handle to an object or class of the host application, whose members are reached by name.</summary>
public sealed class NativeObject
{
    /// <summary>
    /// DoNotWrapExceptions lets an exception thrown by a host member reach the caller as itself,
    /// not inside a TargetInvocationException.
    /// </summary>
    private const BindingFlags Instance = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions;
    private const BindingFlags Static =
        BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy | BindingFlags.DoNotWrapExceptions;

    public NativeObject(object target)
    {
        RawObject = target;
        RawClass = target.GetType();
    }

    /// <summary>A class handle: only its static members can be reached.</summary>
    public NativeObject(Type type) => RawClass = type;

    /// <summary>
    /// Null on a class handle, where Invoke therefore has no instance to work on.
    /// </summary>
    public object? RawObject { get; }

    public Type RawClass { get; }

    public void Call(string method, params object?[] args) => Invoke(method, Instance | BindingFlags.InvokeMethod, args);

    public T? Call<T>(string method, params object?[] args) => Convert<T>(Invoke(method, Instance | BindingFlags.InvokeMethod, args));

    public void CallStatic(string method, params object?[] args) => Invoke(method, Static | BindingFlags.InvokeMethod, args);

    public T? CallStatic<T>(string method, params object?[] args) => Convert<T>(Invoke(method, Static | BindingFlags.InvokeMethod, args));

    public T? Get<T>(string field) => Convert<T>(Invoke(field, Instance | BindingFlags.GetField, []));

    public void Set<T>(string field, T value) => Invoke(field, Instance | BindingFlags.SetField, [value]);

    public T? GetStatic<T>(string field) => Convert<T>(Invoke(field, Static | BindingFlags.GetField, []));

    public void SetStatic<T>(string field, T value) => Invoke(field, Static | BindingFlags.SetField, [value]);

    /// <summary>
    /// No number is converted: an int 5 asked for as long throws, while a null asked for as int
    /// gives 0.
    /// </summary>
    private static T? Convert<T>(object? value) => value switch
    {
        null => default,
        T typed => typed,
        _ when typeof(T) == typeof(NativeObject) => (T)(object)new NativeObject(value),
        _ => throw new InvalidCastException($"The host answered with a {value.GetType().Name}, not a {typeof(T).Name}."),
    };

    private object? Invoke(string member, BindingFlags flags, object?[] args)
    {
        // Handles are unwrapped so that the host receives its own objects; a class handle goes
        // over as null.
        var raw = Array.ConvertAll(args, arg => arg is NativeObject handle ? handle.RawObject : arg);
        return RawClass.InvokeMember(member, flags, null, RawObject, raw, System.Globalization.CultureInfo.InvariantCulture);
    }
}
