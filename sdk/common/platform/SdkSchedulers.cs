using System.Reactive.Concurrency;
using System.Reactive.Disposables;

namespace Daywage.Sdk.Common;

/// <summary>Schedulers for reactive sequences. Both wait on the application's clock, which the game's time scale does not touch.</summary>
public static class SdkSchedulers
{
    /// <summary>Runs work at once, or after a delay on whichever thread the clock's timers use.</summary>
    public static IScheduler Clock { get; } = new ClockScheduler(work => work());

    /// <summary>Runs work on the main thread, at the start of a frame.</summary>
    public static IScheduler MainThread { get; } = new ClockScheduler(Engine.MainThread.Post);

    private sealed class ClockScheduler(Action<Action> dispatch) : IScheduler
    {
        public DateTimeOffset Now => App.Clock.GetUtcNow();

        public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action)
        {
            var work = new SingleAssignmentDisposable();
            dispatch(() =>
            {
                if (!work.IsDisposed)
                {
                    work.Disposable = action(this, state);
                }
            });
            return work;
        }

        public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action)
        {
            if (dueTime <= TimeSpan.Zero)
            {
                return Schedule(state, action);
            }

            // The callback holds on to the group, which keeps the timer from being collected while it waits.
            var group = new CompositeDisposable();
            var work = new BooleanDisposable();
            group.Add(work);
            group.Add(App.Clock.CreateTimer(Fire, null, dueTime, Timeout.InfiniteTimeSpan));
            return group;

            void Fire(object? _)
            {
                if (!work.IsDisposed)
                {
                    group.Add(Schedule(state, action));
                }
            }
        }

        public IDisposable Schedule<TState>(TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action) =>
            Schedule(state, dueTime - Now, action);
    }
}
