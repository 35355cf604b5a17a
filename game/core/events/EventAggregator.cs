using System.Reactive.Subjects;
using System.Reflection;

namespace Daywage.Game;

/// <summary>Lets an event class also be published by number.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class EventIdAttribute(int identifier) : Attribute
{
    public int Identifier { get; } = identifier;
}

/// <summary>The stream of one event class.</summary>
public interface IEventManager
{
    int EventId { get; }

    Type For { get; }

    void Publish(object? evt);
}

/// <summary>Keeps one stream for each event class that somebody has asked for.</summary>
public sealed class EventAggregator
{
    private readonly Dictionary<Type, IEventManager> mManagers = [];
    private readonly Dictionary<int, IEventManager> mManagersById = [];

    public IObservable<T> GetEvent<T>()
    {
        if (!mManagers.TryGetValue(typeof(T), out var manager))
        {
            manager = mManagers[typeof(T)] = new EventManager<T>();
            if (manager.EventId > 0)
            {
                mManagersById[manager.EventId] = manager;
            }
        }

        return ((EventManager<T>)manager).EventSubject;
    }

    public void Publish<T>(T evt) => mManagers.GetValueOrDefault(typeof(T))?.Publish(evt);

    public IEventManager? GetEventManager(int eventId) => mManagersById.GetValueOrDefault(eventId);

    public void PublishById(int eventId, object? data) => GetEventManager(eventId)?.Publish(data);

    private sealed class EventManager<T> : IEventManager
    {
        public Subject<T> EventSubject { get; } = new();

        public int EventId { get; } = typeof(T).GetCustomAttribute<EventIdAttribute>()?.Identifier ?? 0;

        public Type For => typeof(T);

        public void Publish(object? evt) => EventSubject.OnNext((T)evt!);
    }
}
