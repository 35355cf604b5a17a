namespace Daywage.Game;

/// <summary>Something read from a configuration file, which remembers where, so that the content check can point at it.</summary>
public abstract class Authored : IBound
{
    public Source Source { get; private set; }

    public void OnBound(Source source) => Source = source;

    /// <summary>For a designer's shortcut that tries the record out in the current run.</summary>
    protected static void WhileRunning(Action shortcut)
    {
        if (SaveManager.Instance.HasRun)
        {
            shortcut();
        }
        else
        {
            Log.Info("程序未运行");
        }
    }
}
