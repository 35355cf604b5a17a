using System.Reflection;

namespace Daywage.Sdk.Agents;

/// <summary>What the host application offers to the agents.</summary>
public interface INativeHost
{
    /// <summary>The object that answers the hub's calls by name.</summary>
    object CurrentActivity { get; }

    /// <summary>The host class of that full name, if it has one.</summary>
    Type? FindClass(string name);
}

/// <summary>Carries calls out to the host application and its messages back to the agents.</summary>
public static class NativeBridge
{
    public static INativeHost? Host { get; set; }

    public static NativeObject CurrentActivity =>
        new(Host?.CurrentActivity ?? throw new InvalidOperationException("No host application is attached."));

    public static NativeObject GetClass(string name) =>
        new(Host?.FindClass(name) ?? throw new TypeLoadException($"The host application has no class {name}."));

    /// <summary>Queues a host message for the node at a path. It never runs inside the call that caused it. Any thread may send.</summary>
    public static void SendMessage(string path, string method, string argument = "") =>
        MainThread.Post(() => Deliver(path, method, argument));

    private static void Deliver(string path, string method, string argument)
    {
        var isMessage = method.StartsWith("recv", StringComparison.Ordinal) || method == nameof(BaseNativeAgent.onStartGame);
        foreach (var component in isMessage ? Stage.At(path)?.Components ?? [] : [])
        {
            if (component.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance) is { } receiver)
            {
                object?[] args = receiver.GetParameters().Length == 0 ? [] : [argument];
                receiver.Invoke(component, BindingFlags.DoNotWrapExceptions, null, args, null);
                return;
            }
        }

        Log.Error($"The host message {method} has no receiver at {path}.");
    }
}
