namespace Daywage.Sdk.Common;

/// <summary>Ways to consume a task: forget it but catch its failure, or resume on the main thread after it.</summary>
public static class AsyncUtil
{
    private static SynchronizationContext? _mainContext;

    public static void SetMainContent(SynchronizationContext? context) => _mainContext = context;

    /// <summary>Without a handler, a failure is raised in the context that was current at the call.</summary>
    public static async void RunDetached(this Task task, bool continueOnCapturedContext = true, Action<Exception>? onException = null)
    {
        try
        {
            await task.ConfigureAwait(continueOnCapturedContext);
        }
        catch (Exception error) when (onException != null)
        {
            onException(error);
        }
    }

    /// <summary>A failure that a handler took gives the default value.</summary>
    public static async Task<T?> RunAndReturnMainThread<T>(this Task<T> task, Action<Exception>? onException = null)
    {
        SynchronizationContext.SetSynchronizationContext(_mainContext);
        try
        {
            return await task;
        }
        catch (Exception error) when (onException != null)
        {
            onException(error);
            return default;
        }
    }
}
