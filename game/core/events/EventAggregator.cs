/*
 * Carries events from publishers to subscribers by class or by number. GetEvent makes the stream
 * of a class on first request and, if the class has a positive id, files the same manager under
 * that number. Both ways of publishing only look managers up, so an event whose class nobody has
 * requested goes nowhere, and a Subject does not replay earlier events to later subscribers.
 */
using System.Reactive.Subjects;
using System.Reflection;

namespace Daywage.Game;

/// <summary>Lets an event class also be published by number.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class EventIdAttribute(int identifier) : Attribute
{
    public int Identifier { get; } = identifier;
}

/// <summary>The typed bus: one stream per event class.</summary>
public interface IEventAggregator
{
    IObservable<T> GetEvent<T>();

    void Publish<T>(T evt);
}

/// <summary>The stream of one event class.</summary>
public interface IEventManager
{
    int EventId { get; set; }

    Type For { get; }

    void Publish(object? evt);
}

/// <summary>Keeps one stream for each event class that somebody has asked for.</summary>
public class EventAggregator : IEventAggregator
{
    private Dictionary<Type, IEventManager>? mManagers;
    private Dictionary<int, IEventManager>? mManagersById;

    public virtual IObservable<T> GetEvent<T>()
    {
        mManagers ??= [];
        if (!mManagers.TryGetValue(typeof(T), out var manager))
        {
            manager = mManagers[typeof(T)] = new EventManager<T>();
            // A class without the attribute has id 0 and can be reached by type only; if two
            // classes share an id, the one registered last takes it.
            if (manager.EventId > 0)
            {
                (mManagersById ??= [])[manager.EventId] = manager;
            }
        }

        return ((EventManager<T>)manager).EventSubject;
    }

    /// <summary>
    /// The stream is chosen by the static type T, so an event passed as its base type goes to the
    /// base type's stream.
    /// </summary>
    public virtual void Publish<T>(T evt) => mManagers?.GetValueOrDefault(typeof(T))?.Publish(evt);

    public IEventManager? GetEventManager(int eventId) => mManagersById?.GetValueOrDefault(eventId);

    /// <summary>
    /// The data must be castable to the class behind the number, or the cast in the manager's
    /// Publish throws.
    /// </summary>
    public void PublishById(int eventId, object? data) => GetEventManager(eventId)?.Publish(data);

    private sealed class EventManager<T> : IEventManager
    {
        private Subject<T>? mEventType;
        private int mEventId;

        public Subject<T> EventSubject => mEventType ??= new();

        public int EventId
        {
            get
            {
                if (mEventId <= 0)
                {
                    mEventId = typeof(T).GetCustomAttribute<EventIdAttribute>()?.Identifier ?? 0;
                }

                return mEventId;
            }
            set => mEventId = value;
        }

        public Type For => typeof(T);

        /// <summary>Dropped while nobody has read the stream.</summary>
        public void Publish(object? evt) => mEventType?.OnNext((T)evt!);
    }
}
