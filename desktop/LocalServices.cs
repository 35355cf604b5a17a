using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using Daywage.Server;

namespace Daywage.Desktop;

/// <summary>Runs the stand-in server and points the SDK's connections, pins and account pages at it.</summary>
public sealed class LocalServices : IDisposable
{
    private LocalServices(LocalServer server)
    {
        Server = server;
        SdkSettings.Current.TrustedRootCertHashes.Add(server.RootCertificate.Thumbprint);
        SdkSettings.Current.AccountSite = server.Backend.SiteAddress;
        SdkSettings.Current.AppFilingSite = server.Backend.SiteAddress + "/app-filing";
        HttpHandlers.LocalRoute = new LocalRoute(LocalServer.Domain, server.Socket.Address, server.RootCertificate);
        OutboxNotices.Attach(server.Backend.Outbox);
    }

    public LocalServer Server { get; }

    /// <summary>Null, with nothing started, when the endpoint setting names a host elsewhere.</summary>
    /// <remarks>The database knows its data folder by the digest of the device's id, which is made once for each folder.</remarks>
    public static LocalServices? Start(string dataFolder, TimeProvider clock) =>
        new Uri(SdkSettings.Current.ServiceEndpoint).Host.EndsWith("." + LocalServer.Domain, StringComparison.Ordinal)
            ? new LocalServices(LocalServer.Start(
                Path.Combine(dataFolder, "services"),
                clock,
                OnError,
                Game.GuestCarryOver.HighestAccountKept(LocalServer.HighestIssuable(clock)),
                Game.DeviceDigest.Of(NativeAdapter.GetUniqueId()),
                (Game.GuestCarryOver.GuestAccountKept(), NativeAdapter.GetUniqueId())))
            : null;

    private static void OnError(Exception error)
    {
        Log.Error(error);
        if (error is DamagedFileException damaged)
        {
            var text = Game.GuestCarryOver.AccountsLost() ? Game.UiText.ServicesDamagedGuestGoesOn : Game.UiText.ServicesDamaged;
            Game.StorageNotices.Tell(() => Game.Texts.Ui(text, damaged.Aside));
        }
        else if (error is LostFileException)
        {
            var text = Game.GuestCarryOver.AccountsLost() ? Game.UiText.ServicesLostGuestGoesOn : Game.UiText.ServicesLost;
            Game.StorageNotices.Tell(() => Game.Texts.Ui(text));
        }
    }

    /// <summary>The route stays, so that a late request fails at once and never leaves this machine.</summary>
    public void Dispose()
    {
        Server.Dispose();
        SdkSettings.Current.TrustedRootCertHashes.Remove(Server.RootCertificate.Thumbprint);
    }
}
