namespace Daywage.Engine;

/// <summary>The places in a frame where the engine's other systems run, in order.</summary>
public enum Phase { Input, Fixed, Movement, Figures, Cameras, Layout, Audio }

/// <summary>Starts the engine on the calling thread and runs its frames.</summary>
public static class Runtime
{
    /// <summary>A longer frame is played as this long, so a stall does not throw things through walls.</summary>
    private const float LongestFrame = 0.1f;

    private static readonly List<Action>[] Systems = [.. Enum.GetValues<Phase>().Select(_ => new List<Action>())];
    private static float _unspentFixedTime;

    /// <summary>Raised after the tree is destroyed, for systems to drop what they still hold.</summary>
    public static event Action? Stopped;

    public static bool IsRunning { get; private set; }

    /// <summary>Adds a system for the life of the process; call it from a static constructor.</summary>
    public static void On(Phase phase, Action system) => Systems[(int)phase].Add(system);

    public static void Start(string dataFolder, TimeProvider clock, int seed)
    {
        Stop();
        PrivateFolder.Create(dataFolder);
        (App.DataFolder, App.Clock, IsRunning, _unspentFixedTime) = (dataFolder, clock, true, 0);
        App.Reset();
        Time.Reset();
        Rand.Reseed(seed);
        MainThread.Attach();
        AtomicFile.RemoveLeftovers(dataFolder);
        Prefs.Open(Path.Combine(dataFolder, Prefs.FileName));
    }

    /// <summary>Runs one frame that took <paramref name="seconds"/> of real time.</summary>
    public static void Frame(float seconds)
    {
        using var context = MainThread.Enter();
        (App.Clock as VirtualClock)?.Advance(TimeSpan.FromSeconds(seconds));
        Time.Advance(seconds, LongestFrame);
        Input.BeginFrame();
        Run(Phase.Input);
        MainThread.Pump();
        RunFixedSteps();
        Steps.Run(StepKind.Step);
        Routine.ResumeAll(endOfFrame: false);
        Run(Phase.Movement);
        Tween.StepAll();
        Run(Phase.Figures);
        Steps.Run(StepKind.LateStep);
        Run(Phase.Cameras);
        Run(Phase.Layout);
        Routine.ResumeAll(endOfFrame: true);
        Run(Phase.Audio);
        Prefs.FlushIfDue();
    }

    public static void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            App.RaiseQuitting();
        }

        Stage.Clear();
        Steps.Clear();
        Tween.KillAll();
        Routine.StopAll();
        Input.Reset();
        MainThread.Detach();
        Stopped?.Invoke();
        Prefs.Close();
    }

    private static void RunFixedSteps()
    {
        _unspentFixedTime += Time.Delta;
        while (_unspentFixedTime >= Time.FixedDelta)
        {
            _unspentFixedTime -= Time.FixedDelta;
            Steps.Run(StepKind.FixedStep);
            Run(Phase.Fixed);
        }
    }

    private static void Run(Phase phase)
    {
        var systems = Systems[(int)phase];
        for (var i = 0; i < systems.Count; i++)
        {
            Log.Guard(systems[i]);
        }
    }
}
