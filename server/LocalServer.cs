using System.Net;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Daywage.Server;

/// <summary>
/// The stand-in for the remote services: HTTPS for the game on a socket that only the player can open (<see cref="ServiceSocket"/>),
/// and plain HTTP for the browser's pages on loopback.
/// </summary>
public sealed class LocalServer : IDisposable
{
    /// <summary>The reserved domain whose hosts the stand-in answers for.</summary>
    public const string Domain = "daywage.test";

    /// <summary>The connections that each listener holds at once; a further one is closed unanswered until one of them ends.</summary>
    /// <remarks>
    /// A connection keeps what it has sent of a request's headers, up to 32 KB, for as long as 30 seconds, and anyone on this
    /// machine may open thousands: 4,000 such took a quarter of a gigabyte. The game itself needs a handful.
    /// </remarks>
    public const int ConnectionsPerPort = 256;

    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(2);

    private readonly WebApplication _app;
    private ListenOptions? _site;

    private LocalServer(Backend backend, ServiceSocket socket, Action<Exception> onError)
    {
        Backend = backend;
        Socket = socket;
        (RootCertificate, var certificate) = Certificates.Create(Domain);
        var tls = new SslServerAuthenticationOptions
        {
            ServerCertificateContext = SslStreamCertificateContext.Create(certificate, [RootCertificate], offline: true),
        };

        // The empty builder reads no configuration files or environment variables, and logs nothing.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.WebHost.UseKestrelCore();
        if (ServiceSocket.IsPipe)
        {
            builder.WebHost.UseNamedPipes(pipes => pipes.CurrentUserOnly = true);
        }

        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxConcurrentConnections = ConnectionsPerPort;
            kestrel.ConfigureEndpointDefaults(listener => listener.Protocols = HttpProtocols.Http1);
            // The browser's pages are the player's too: another user's connection is closed before it can take one of the
            // port's places, so that no stranger can keep the player's browser from a mailed link or the deletion page.
            kestrel.Listen(IPAddress.Loopback, 0, listener =>
            {
                _site = listener;
                listener.Use(next => connection =>
                {
                    if (LocalPeers.IsAnotherUsers(connection.RemoteEndPoint, connection.LocalEndPoint))
                    {
                        connection.Abort();
                        return Task.CompletedTask;
                    }

                    return next(connection);
                });
            });
            Action<ListenOptions> api = listener => listener.UseHttps(new TlsHandshakeCallbackOptions { OnConnection = _ => ValueTask.FromResult(tls) });
            if (ServiceSocket.IsPipe)
            {
                kestrel.ListenNamedPipe(socket.Address, api);
            }
            else
            {
                kestrel.ListenUnixSocket(socket.Address, api);
            }
        });

        var router = new Router(backend.Tokens, onError, backend.Limits);
        CoreEndpoints.Map(router, backend);
        SaveEndpoints.Map(router, backend);
        AccountEndpoints.Map(router, backend);
        AccountPages.Map(router, backend);
        MailEndpoints.Map(router);
        FramedEndpoints.Map(router, backend);
        backend.Mirror.Map(router);
        IdcheckEndpoints.Map(router, backend);
        RealNameEndpoints.Map(backend);

        _app = builder.Build();
        _app.Run(async context =>
        {
            if (backend.Live.Down)
            {
                context.Abort();
            }
            else if (!await backend.Live.Faults.TryMisbehave(context))
            {
                await router.HandleAsync(context);
            }
        });
    }

    public Backend Backend { get; }

    /// <summary>Signs this run's server certificate. Its key is already gone, so it can sign nothing else.</summary>
    public X509Certificate2 RootCertificate { get; }

    /// <summary>The highest account id that a database could have given out by now.</summary>
    public static long HighestIssuable(TimeProvider clock) => Database.HighestIssuable(clock);

    /// <summary>Where the game's clients connect: the only way in to everything but the browser's pages.</summary>
    public ServiceSocket Socket { get; }

    /// <param name="folder">Holds the database and the outbox.</param>
    /// <param name="clock">The services' time. Certificates always use the real one, as TLS does.</param>
    /// <param name="onError">Told of faults in the server itself.</param>
    /// <param name="highestKept">
    /// The highest account id that the device keeps a run or a login of, 0 for none; a database that has not given it out was lost.
    /// Ids above <see cref="HighestIssuable"/> are no database's, and are left out of it.
    /// </param>
    /// <param name="dataFolder">
    /// What names the data folder that the database belongs to, "" for any; a database that another folder named was lost to this one.
    /// </param>
    /// <param name="guest">
    /// The account that the device last logged in to as a guest, 0 for none, and the device's id that guest logins send.
    /// </param>
    public static LocalServer Start(string folder, TimeProvider clock, Action<Exception> onError, long highestKept = 0, string dataFolder = "",
        (long Account, string Device) guest = default)
    {
        var backend = new Backend(folder, clock, onError, highestKept, dataFolder, guest);
        var server = new LocalServer(backend, ServiceSocket.For(folder), onError);
        Task.Run(() => server._app.StartAsync()).GetAwaiter().GetResult();
        server.Socket.Close();
        server.Backend.SiteAddress = $"http://{server._site!.IPEndPoint}";
        return server;
    }

    public void Dispose()
    {
        Task.Run(async () =>
        {
            using var deadline = new CancellationTokenSource(StopTimeout);
            await _app.StopAsync(deadline.Token);
            await _app.DisposeAsync();
        }).GetAwaiter().GetResult();
        Socket.Dispose();
        Backend.Database.Dispose();
    }

    /// <summary>The process is the game's, and so are its signals.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
