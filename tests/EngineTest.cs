namespace Daywage.Tests;

/// <summary>Base of tests that need a running engine: an empty stage, a virtual clock and a data folder of their own.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameTime = 1 / 60f;

    private readonly List<string> _errors = [];
    private readonly List<string> _lines = [];

    protected EngineTest()
    {
        Log.Written += Collect;
        Runtime.Start(DataFolder, Clock, seed: 1);
    }

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("daywage-test-").FullName;

    protected VirtualClock Clock { get; } = new(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero));

    /// <summary>Fails the test if it logged an error that it did not take.</summary>
    public virtual void Dispose()
    {
        Runtime.Stop();
        Log.Written -= Collect;
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(_errors.Count == 0, string.Join('\n', _errors));
    }

    protected static void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Frame(FrameTime);
        }
    }

    protected static void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Every line logged since the test began, in order.</summary>
    protected string[] Logged
    {
        get
        {
            lock (_errors)
            {
                return [.. _lines];
            }
        }
    }

    /// <summary>Forgets the lines logged so far; an error among them still fails the test.</summary>
    protected void ClearLogged()
    {
        lock (_errors)
        {
            _lines.Clear();
        }
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected string[] TakeErrors()
    {
        lock (_errors)
        {
            string[] taken = [.. _errors];
            _errors.Clear();
            return taken;
        }
    }

    private void Collect(LogLevel level, string message)
    {
        lock (_errors)
        {
            _lines.Add(message);
            if (level == LogLevel.Error)
            {
                _errors.Add(message);
            }
        }
    }
}
