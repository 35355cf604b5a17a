/*
 * Pins the framework's building blocks: object pool, state machines, event bus, timers, action
 * chains and the queue of calls run by Core. Most tests write a line to a list from each callback
 * and compare the whole list, so order and number of calls are both checked. Timers and Core's
 * queue move only as the test lets frames or seconds pass. The nested states report their enter,
 * update, exit and destroy calls in the same way.
 */
using Daywage.Game;
using Daywage.Game.Framework;
using Timer = Daywage.Game.Framework.Timer;

namespace Daywage.Tests;

public sealed class FrameworkTests : EngineTest
{
    private readonly List<string> _calls = [];

    /// <summary>
    /// The second return of the same item and the return of an unknown 99 leave no trace. Clear
    /// without destroying takes back what is still out, so the spares are 2 then 1 and are handed
    /// out in that order before 3 is made.
    /// </summary>
    [Fact]
    public void PoolReusesOldestReturnAndIgnoresStrangers()
    {
        var made = 0;
        ObjectPool<int> pool = new(() => ++made, item => _calls.Add($"destroy {item}"), null, item => _calls.Add($"off {item}"));
        var (first, second) = (pool.Get(), pool.Get());
        pool.Remove(second);
        pool.Remove(second);
        pool.Remove(99);
        pool.Clear(destroy: false);

        Assert.Equal([second, first, 3], new[] { pool.Get(), pool.Get(), pool.Get() });
        pool.Remove(second);
        pool.Clear();
        // The final Clear destroys the items still handed out, 1 and 3, without switching them
        // off, and then the spare 2.
        Assert.Equal(["off 2", "off 1", "off 2", "destroy 1", "destroy 3", "destroy 2"], _calls);
    }

    /// <summary>
    /// Reserve makes 1 and 2 without switching them off. Of the four returns the first two fill the
    /// spares; 3 and 4 are switched off and then destroyed, so the third Get afterwards has to make
    /// 5.
    /// </summary>
    [Fact]
    public void PoolDestroysReturnsBeyondItsSpares()
    {
        var made = 0;
        ObjectPool<int> pool = new(() => ++made, item => _calls.Add($"destroy {item}"), null, item => _calls.Add($"off {item}"), mostSpare: 2);
        pool.Reserve(2);
        int[] handedOut = [pool.Get(), pool.Get(), pool.Get(), pool.Get()];
        Array.ForEach(handedOut, pool.Remove);

        Assert.Equal(2, pool.Spare);
        Assert.Equal(["off 1", "off 2", "off 3", "destroy 3", "off 4", "destroy 4"], _calls);
        Assert.Equal([1, 2, 5], new[] { pool.Get(), pool.Get(), pool.Get() });
    }

    /// <summary>
    /// Clear destroys the states but keeps the current one, so entering b still exits a. An unknown
    /// name or a null state is refused before the current state is left, which is why neither adds
    /// a call. Entering the current state again exits and enters it.
    /// </summary>
    [Fact]
    public void ClearedMachineStillLeavesItsCurrentState()
    {
        Fsm machine = new();
        machine.Add("a", new Traced(_calls));
        machine.Enter("a");
        Assert.False(machine.Enter("unknown"));
        machine.Enter("a");
        machine.Clear();
        machine.Add("b", new Traced(_calls));
        machine.Add("none", null);
        machine.Enter("b");

        Assert.False(machine.Enter("none"));
        Assert.Equal(["enter a", "exit a", "enter a", "destroy a", "exit a", "enter b"], _calls);
        machine.Clear();
    }

    /// <summary>
    /// The first state disables the machine during the pass, yet b is still updated; the second
    /// OnUpdate then does nothing. Adding a known name returns the existing state, and a type that
    /// is not a State gives null.
    /// </summary>
    [Fact]
    public void SideBySideMachineRunsAWholePassThenHonoursItsSwitch()
    {
        Ism machine = new();
        // The list is static and would otherwise keep calls from an earlier run.
        Switching.Calls.Clear();
        var first = machine.Add("off", typeof(Switching));
        machine.Add("b", typeof(Switching));
        Assert.Same(first, machine.Add("off", typeof(Switching)));
        Assert.Null(machine.Add("no state", typeof(object)));

        machine.OnUpdate();
        machine.OnUpdate();

        Assert.Equal(["enter off", "enter b", "update off", "update b"], Switching.Calls);
        Assert.False(machine.enabled);
    }

    /// <summary>
    /// Registering a again moves it behind b without doubling it. Registering with isCover drops
    /// the other handlers and leaves only b. While caching is on broadcasts are held, and turning
    /// it off delivers them in their order.
    /// </summary>
    [Fact]
    public void BusOrdersCoversAndCaches()
    {
        Action<object?> a = msg => _calls.Add($"a{msg}");
        Action<object?> b = msg => _calls.Add($"b{msg}");
        EventSystem.Register(1, a);
        EventSystem.Register(1, b);
        EventSystem.Register(1, a);
        EventSystem.Broadcast(1, 0);
        EventSystem.Register(1, b, isCover: true);
        EventSystem.SetCache(1, true);
        EventSystem.Broadcast(1, 1);
        EventSystem.Broadcast(1, 2);
        Assert.Equal(["b0", "a0"], _calls);

        EventSystem.SetCache(1, false);
        Assert.Equal(["b0", "a0", "b1", "b2"], _calls);
    }

    /// <summary>
    /// The first call comes after time, further ones at each interval. With 1 and 0.5 an endless
    /// timer fires at 1, 1.5 and so on up to 4, which is 7 calls in 4.2 seconds. A count of 0 means
    /// one call and a negative count no end.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0.5f, 0, 1)]
    [InlineData(0.5f, 3, 3)]
    [InlineData(0.5f, -1, 7)]
    public void TimerMakesItsCountOfCallsEvenWhenAllTweensAreKilled(float interval, int count, int expected)
    {
        var timer = TimerSystem.Start(_ => _calls.Add("tick"), pause: false, time: 1, interval, count);
        Tween.KillAll();
        Seconds(4.2f);

        Assert.Equal(expected, _calls.Count);
        Assert.Equal(count < 0, timer.isPlaying);
    }

    /// <summary>
    /// The throwing first tick is one of the three counted calls. The one shot timer ends and
    /// returns to the pool despite its exception, which the last Start proves by getting the same
    /// object back.
    /// </summary>
    [Fact]
    public void ATimerCallThatThrowsStillCountsAndTheScheduleGoesOn()
    {
        var oneShot = TimerSystem.Start(_ => throw new InvalidOperationException("one shot"), pause: false, time: 1);
        var throws = true;
        var repeating = TimerSystem.Start(
            _ =>
            {
                _calls.Add("tick");
                if (throws)
                {
                    throws = false;
                    throw new InvalidOperationException("first tick");
                }
            },
            pause: false,
            time: 1,
            interval: 0.5f,
            count: 3);
        Seconds(4);

        Assert.Equal(["tick", "tick", "tick"], _calls);
        Assert.False(oneShot.isPlaying);
        Assert.False(repeating.isPlaying);
        Assert.Same(oneShot, TimerSystem.Start(_ => { }, pause: true, time: 1));
        Assert.Contains(TakeErrors(), error => error.Contains("one shot", StringComparison.Ordinal));
    }

    /// <summary>
    /// Neither two seconds paused nor two seconds at scale 0 count towards the delay; after that
    /// the full second still has to pass.
    /// </summary>
    [Fact]
    public void TimerWaitsWhilePausedOrFrozen()
    {
        var timer = TimerSystem.Start(_ => _calls.Add("tick"), pause: true, time: 1);
        Seconds(2);
        timer.Restart();
        Time.Scale = 0;
        Seconds(2);
        Assert.Empty(_calls);

        Time.Scale = 1;
        Seconds(1.1f);
        Assert.Single(_calls);
    }

    [Fact]
    public void TimerHandedOnInsideItsOwnCallbackServesItsNextUser()
    {
        // Assigned first because the callback captures the variable and stops the timer through
        // it.
        TimerObject timer = null!;
        timer = TimerSystem.Start(
            _ =>
            {
                // Stop returns the timer to the pool while its callback is still running, and
                // Start hands out the same object at once. What follows the callback must not end
                // this new use, so "next" is due one second later.
                timer.Stop();
                Assert.Same(timer, TimerSystem.Start(_ => _calls.Add("next"), pause: false, time: 1));
            },
            pause: false,
            time: 1);
        Seconds(2.2f);

        Assert.Equal(["next"], _calls);
    }

    /// <summary>
    /// The chain's two steps are over after one second, so the later Stop comes when its timers may
    /// already serve others. The new loop and timer must go on: 0.5 for the timer, then 1 and 2
    /// seconds for the loop. A looping step keeps the chain from reaching the step behind it.
    /// </summary>
    [Fact]
    public void StoppingAFinishedChainHarmsNobodyElse()
    {
        var finished = DelayActionTool.Instance.OnCreate().Add(() => _calls.Add("a"), 0.5f).Add(() => _calls.Add("b"), 0.5f);
        finished.Begin();
        Seconds(1.2f);
        DelayActionTool.Instance.OnCreate().Add(() => _calls.Add("loop"), 1, isLoop: true).Add(() => _calls.Add("never"), 0).Begin();
        TimerSystem.Start(_ => _calls.Add("timer"), pause: false, time: 0.5f);
        finished.Stop();
        Seconds(2.2f);

        Assert.Equal(["a", "b", "timer", "loop", "loop"], _calls);
    }

    /// <summary>
    /// Before Core exists Invoke returns false and drops the call. Reading the instance creates
    /// Core, with the timer system's node below its own.
    /// </summary>
    [Fact]
    public void ThreadTimerCallsBackThroughCoreOnly()
    {
        Assert.False(Core.Invoke(_ => _calls.Add("no core")));
        Assert.Same(Core.instance.Node, TimerSystem.instance.Node.Parent);

        _ = new Timer(_ => _calls.Add("tick"), interval: 0.2f, count: 3);
        Seconds(2);
        Assert.Equal(["tick", "tick", "tick"], _calls);
    }

    [Fact]
    public void ACallThatThrowsEndsTheFramesCallsAndTheRestRunInTheNext()
    {
        // Creates Core first, since Invoke refuses calls without it.
        _ = Core.instance;
        Core.Invoke(arg => _calls.Add($"{arg}"), "first");
        Core.Invoke(_ => throw new InvalidOperationException("broken"));
        Core.Invoke(arg => _calls.Add($"{arg}"), "after");
        Frames();
        // The exception stops this frame's calls after the first. The broken call is not tried
        // again, so the next frame runs only the one behind it.
        Assert.Equal(["first"], _calls);
        Frames();
        Assert.Equal(["first", "after"], _calls);
        Assert.Contains(TakeErrors(), error => error.Contains("broken", StringComparison.Ordinal));
    }

    // The first of them switches its machine off in the middle of a pass.
    private sealed class Switching : State
    {
        /// <summary>
        /// Static because the machine creates the states from their type, so a test has no way to
        /// hand them a list.
        /// </summary>
        public static readonly List<string> Calls = [];

        public override void OnEnter() => Calls.Add($"enter {name}");

        public override void OnUpdate()
        {
            Calls.Add($"update {name}");
            if (name == "off")
            {
                stateMachine!.enabled = false;
            }
        }
    }

    /// <summary>
    /// Takes its list through the constructor, as Fsm is given finished state objects.
    /// </summary>
    private sealed class Traced(List<string> calls) : State
    {
        public override void OnEnter() => calls.Add($"enter {name}");

        public override void OnExit() => calls.Add($"exit {name}");

        public override void OnDestroy() => calls.Add($"destroy {name}");
    }
}
