namespace Daywage.Game;

/// <summary>Makes chains of actions that run one after another, each after its own delay.</summary>
public sealed class DelayActionTool : Singleton<DelayActionTool>
{
    // Chains are never shared: an owner may keep a finished one and stop it later without harming anyone else's.
    public DelayActionObject OnCreate() => new();

    /// <summary>One chain. It can be filled and begun again once it has finished or been stopped.</summary>
    public sealed class DelayActionObject
    {
        private readonly Queue<QueueObject> _queueObjects = [];
        private TimerObject? _timerObject;

        /// <summary>A looping step repeats until the chain is stopped, so no step after it ever runs.</summary>
        public DelayActionObject Add(Action action, float delay, bool isLoop = false)
        {
            _queueObjects.Enqueue(new QueueObject(action, delay, isLoop));
            return this;
        }

        public void Begin()
        {
            if (_queueObjects.TryDequeue(out var step))
            {
                _timerObject = step.isLoop
                    ? TimerSystem.Start(_ => step.action(), pause: false, step.delay, step.delay, count: -1)
                    : TimerSystem.Start(_ => Finish(step), pause: false, step.delay);
            }
        }

        public void Stop()
        {
            _timerObject?.Stop();
            _timerObject = null;
            _queueObjects.Clear();
        }

        private void Finish(QueueObject step)
        {
            _timerObject = null;
            step.action();
            if (_timerObject == null)
            {
                Begin();
            }
        }

        private readonly record struct QueueObject(Action action, float delay, bool isLoop);
    }
}
