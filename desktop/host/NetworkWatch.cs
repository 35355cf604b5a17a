using System.Net.NetworkInformation;

namespace Daywage.Desktop;

/// <summary>
/// Keeps <see cref="App.IsReachable"/> on the system's own report of a usable network interface (one that is up and is neither
/// the loopback nor a tunnel), and follows the system's changes to it. The services are remote to the game even when their
/// stand-in runs on this computer, so with no network the game behaves as it would with them out of reach.
/// </summary>
/// <remarks>Only the player's window follows the system; scripted runs keep the reachability that their script sets.</remarks>
internal sealed class NetworkWatch : IDisposable
{
    private readonly Func<bool> _isAvailable;

    private NetworkWatch(Func<bool> isAvailable)
    {
        _isAvailable = isAvailable;
        NetworkChange.NetworkAvailabilityChanged += OnSystemChange;
        Apply(_isAvailable());
    }

    public static NetworkWatch Start() => new(NetworkInterface.GetIsNetworkAvailable);

    /// <summary>For tests: a watch on a stand-in for the system's report.</summary>
    internal static NetworkWatch Start(Func<bool> isAvailable) => new(isAvailable);

    public void Dispose() => NetworkChange.NetworkAvailabilityChanged -= OnSystemChange;

    /// <summary>The system tells of a change on a thread of its own, where it is asked again for its report; the game sees the
    /// answer between two frames.</summary>
    internal void OnSystemChange(object? sender, EventArgs change)
    {
        var available = _isAvailable();
        MainThread.Post(() => Apply(available));
    }

    private static void Apply(bool available)
    {
        if (available != App.IsReachable)
        {
            Log.Info(available ? "A network is available again" : "No network is available");
        }

        App.IsReachable = available;
    }
}
