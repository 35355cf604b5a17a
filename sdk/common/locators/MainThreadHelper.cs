namespace Daywage.Sdk.Common;

/// <summary>Runs callbacks on the main thread or on a worker.</summary>
public interface IMainThreadRunner
{
    /// <param name="action">What to run.</param>
    /// <param name="delayTime">Seconds to wait first.</param>
    void RunOnMainThread(Action action, float delayTime = 0);

    void RunAsyncThread(Action action);
}

/// <summary>Forwards to the injected runner, and drops callbacks while there is none.</summary>
public sealed class MainThreadHelper : IMainThreadRunner, IInject<IMainThreadRunner>
{
    private IMainThreadRunner? _iRunner;

    public void Inject(IMainThreadRunner? t) => _iRunner = t;

    public void RunOnMainThread(Action action, float delayTime = 0) => _iRunner?.RunOnMainThread(action, delayTime);

    public void RunAsyncThread(Action action) => _iRunner?.RunAsyncThread(action);
}
