using System.Collections.Concurrent;

namespace Daywage.Sdk.Common;

/// <summary>A typed event bus. Events are keyed by their number alone, so each family of events needs a bus of its own.</summary>
/// <param name="exactSignatures">A broadcast reaches only listeners of exactly its argument types, not those that would
/// merely accept them (a listener of objects for a broadcast of a text).</param>
public sealed class EventSystem(bool exactSignatures = false)
{
    private readonly ConcurrentDictionary<uint, Delegate> _listeners = new();

    /// <summary>The bus of the shared libraries.</summary>
    public static EventSystem Instance { get; } = new();

    /// <summary>Needed only for broadcasts that ask for the main thread.</summary>
    public IMainThreadRunner? runner { get; set; }

    public void AddListener(Enum eventType, Action handler) => Add(eventType, handler);

    public void AddListener<T>(Enum eventType, Action<T> handler) => Add(eventType, handler);

    public void AddListener<T, U>(Enum eventType, Action<T, U> handler) => Add(eventType, handler);

    public void AddListener<T, U, V>(Enum eventType, Action<T, U, V> handler) => Add(eventType, handler);

    public void AddListener<T, U, V, X>(Enum eventType, Action<T, U, V, X> handler) => Add(eventType, handler);

    public void AddListener<T, U, V, X, Y>(Enum eventType, Action<T, U, V, X, Y> handler) => Add(eventType, handler);

    public void AddListener<T, U, V, X, Y, Z>(Enum eventType, Action<T, U, V, X, Y, Z> handler) => Add(eventType, handler);

    public void RemoveListener(Enum eventType, Action handler) => Remove(eventType, handler);

    public void RemoveListener<T>(Enum eventType, Action<T> handler) => Remove(eventType, handler);

    public void RemoveListener<T, U>(Enum eventType, Action<T, U> handler) => Remove(eventType, handler);

    public void RemoveListener<T, U, V>(Enum eventType, Action<T, U, V> handler) => Remove(eventType, handler);

    public void RemoveListener<T, U, V, X>(Enum eventType, Action<T, U, V, X> handler) => Remove(eventType, handler);

    public void RemoveListener<T, U, V, X, Y>(Enum eventType, Action<T, U, V, X, Y> handler) => Remove(eventType, handler);

    public void RemoveListener<T, U, V, X, Y, Z>(Enum eventType, Action<T, U, V, X, Y, Z> handler) => Remove(eventType, handler);

    public void Broadcast(Enum eventType, bool onMainThread = false) =>
        Send<Action>(eventType, onMainThread, listeners => listeners());

    public void Broadcast<T>(Enum eventType, T t, bool onMainThread = false) =>
        Send<Action<T>>(eventType, onMainThread, listeners => listeners(t));

    public void Broadcast<T, U>(Enum eventType, T t, U u, bool onMainThread = false) =>
        Send<Action<T, U>>(eventType, onMainThread, listeners => listeners(t, u));

    public void Broadcast<T, U, V>(Enum eventType, T t, U u, V v, bool onMainThread = false) =>
        Send<Action<T, U, V>>(eventType, onMainThread, listeners => listeners(t, u, v));

    public void Broadcast<T, U, V, X>(Enum eventType, T t, U u, V v, X x, bool onMainThread = false) =>
        Send<Action<T, U, V, X>>(eventType, onMainThread, listeners => listeners(t, u, v, x));

    public void Broadcast<T, U, V, X, Y>(Enum eventType, T t, U u, V v, X x, Y y, bool onMainThread = false) =>
        Send<Action<T, U, V, X, Y>>(eventType, onMainThread, listeners => listeners(t, u, v, x, y));

    public void Broadcast<T, U, V, X, Y, Z>(Enum eventType, T t, U u, V v, X x, Y y, Z z, bool onMainThread = false) =>
        Send<Action<T, U, V, X, Y, Z>>(eventType, onMainThread, listeners => listeners(t, u, v, x, y, z));

    private static uint KeyOf(Enum eventType) => unchecked((uint)eventType.GetHashCode());

    private void Add(Enum eventType, Delegate handler)
    {
        var key = KeyOf(eventType);
        if (_listeners.TryGetValue(key, out var current) && current.GetType() != handler.GetType())
        {
            throw new ListenerException(
                $"Attempting to add listener with inconsistent signature for event type {key}. " +
                $"Current listeners have type {current.GetType().Name} and listener being added has type {handler.GetType().Name}");
        }

        _listeners[key] = Delegate.Combine(current, handler);
    }

    private void Remove(Enum eventType, Delegate handler)
    {
        var key = KeyOf(eventType);
        if (!_listeners.TryGetValue(key, out var current))
        {
            throw new ListenerException(
                $"Attempting to remove listener for type \"{key}\" but the event bus doesn't know about this event type.");
        }

        if (current.GetType() != handler.GetType())
        {
            throw new ListenerException(
                $"Attempting to remove listener with inconsistent signature for event type {key}. " +
                $"Current listeners have type {current.GetType().Name} and listener being removed has type {handler.GetType().Name}");
        }

        if (Delegate.Remove(current, handler) is { } rest)
        {
            _listeners[key] = rest;
        }
        else
        {
            _listeners.TryRemove(key, out _);
        }
    }

    private void Send<TListener>(Enum eventType, bool onMainThread, Action<TListener> call) where TListener : Delegate
    {
        var key = KeyOf(eventType);
        if (!_listeners.TryGetValue(key, out var current))
        {
            return;
        }

        var fits = exactSignatures ? current.GetType() == typeof(TListener) : current is TListener;
        var listeners = fits
            ? (TListener)current
            : throw new BroadcastException(
                $"Broadcasting message \"{key}\" but listeners have a different signature than the broadcaster.");
        if (onMainThread)
        {
            (runner ?? throw new RunnerException("Runner is null,please set runner .")).RunOnMainThread(() => call(listeners));
        }
        else
        {
            call(listeners);
        }
    }

    /// <summary>Adding or removing a listener was refused.</summary>
    public sealed class ListenerException(string message) : Exception(message);

    /// <summary>The broadcast's arguments do not fit the listeners.</summary>
    public sealed class BroadcastException(string message) : Exception(message);

    /// <summary>A broadcast asked for the main thread, and there is no runner.</summary>
    public sealed class RunnerException(string message) : Exception(message);
}
