using System.Reactive.Linq;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net;

/// <summary>What the service core needs of the agent hub.</summary>
public interface IChannelHub
{
    /// <summary>The login agents have finished their native set-up.</summary>
    bool Inited { get; }

    string? callGetChannelId();
}

/// <summary>Marks an answer of "not ready yet", the only failure that the adaptor retries.</summary>
public sealed class EnsureAgentHubInitializedRetryException() : Exception(nameof(EnsureAgentHubInitializedRetryException));

/// <summary>Turns the hub's ready flag into a bounded wait that always ends in yes or no.</summary>
public sealed class AgentAdaptor(IChannelHub hub)
{
    private const int MaxAttempts = 30;

    private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(500);

    public IChannelHub AgentHub { get; } = hub;

    public IObservable<bool> EnsureInitialized() => Observable.Defer(() => Attempt(1, SdkSchedulers.MainThread.Now)).Catch((Exception error) =>
    {
        Log.Error(error);
        return Observable.Return(false);
    });

    public void Login() => Log.Info("Login");

    // Each attempt is due a whole number of delays after the first, so that the frame that each one waits for on the main
    // thread does not add up over thirty of them.
    private IObservable<bool> Attempt(int number, DateTimeOffset first) => Observable.Defer(CheckHub).Catch(
        (EnsureAgentHubInitializedRetryException notReady) =>
        {
            Log.Info("retrying... " + notReady.Message);
            return number < MaxAttempts
                ? Observable.Timer(first + number * RetryDelay, SdkSchedulers.MainThread).SelectMany(_ => Attempt(number + 1, first))
                : Observable.Throw<bool>(notReady);
        });

    private IObservable<bool> CheckHub()
    {
        var ready = AgentHub.Inited;
        Log.Info($"Called and retrying... {ready}");
        if (ready)
        {
            return Observable.Return(true);
        }

        Log.Error($"agentHub not ready... {ready}");
        return Observable.Throw<bool>(new EnsureAgentHubInitializedRetryException());
    }
}
