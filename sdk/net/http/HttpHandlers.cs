using System.IO.Pipes;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;

namespace Daywage.Sdk.Net;

/// <summary>
/// Sends the hosts of a domain, whatever the port, to a server on this machine that has a private root and listens on
/// <paramref name="Socket"/>: a socket file's path, or on Windows a named pipe's name, that only the player can open.
/// </summary>
public sealed record LocalRoute(string Domain, string Socket, X509Certificate2 Root)
{
    /// <summary>Opens a connection to the server, as the player; the pipe must also be the player's own.</summary>
    public async ValueTask<Stream> ConnectAsync(CancellationToken cancellationToken)
    {
        if (OperatingSystem.IsWindows())
        {
            var pipe = new NamedPipeClientStream(".", Socket, PipeDirection.InOut, PipeOptions.Asynchronous | PipeOptions.CurrentUserOnly);
            try
            {
                await pipe.ConnectAsync(cancellationToken).ConfigureAwait(false);
                return pipe;
            }
            catch
            {
                await pipe.DisposeAsync().ConfigureAwait(false);
                throw;
            }
        }

        var socket = new System.Net.Sockets.Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            await socket.ConnectAsync(new UnixDomainSocketEndPoint(Socket), cancellationToken).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}

/// <summary>Makes the handler of every HTTP client: the platform has no process-wide certificate hook, so this is where it lives.</summary>
public static class HttpHandlers
{
    /// <summary>Replaces the platform's verdict on server certificates, also for clients that exist already.</summary>
    public static RemoteCertificateValidationCallback? CertificateValidation { get; set; }

    /// <summary>Set by the host while the local stand-in runs.</summary>
    public static LocalRoute? LocalRoute { get; set; }

    public static HttpMessageHandler Create(Action<SocketsHttpHandler>? configure = null) => new RoutingHandler(configure);

    internal static bool IsInDomain(string host, string domain) =>
        host.Equals(domain, StringComparison.OrdinalIgnoreCase) || host.EndsWith("." + domain, StringComparison.OrdinalIgnoreCase);

    private static bool Validate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) =>
        CertificateValidation?.Invoke(sender, certificate, chain, errors) ?? errors == SslPolicyErrors.None;

    /// <summary>A private root replaces the system's for a whole handler, so the local route gets a handler of its own.</summary>
    private sealed class RoutingHandler(Action<SocketsHttpHandler>? configure) : HttpMessageHandler
    {
        private readonly Lock _lock = new();
        private HttpMessageInvoker? _remote;
        private (LocalRoute Route, HttpMessageInvoker Invoker)? _local;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            InvokerFor(request.RequestUri!.IdnHost).SendAsync(request, cancellationToken);

        protected override void Dispose(bool disposing)
        {
            _remote?.Dispose();
            _local?.Invoker.Dispose();
            base.Dispose(disposing);
        }

        private HttpMessageInvoker InvokerFor(string host)
        {
            lock (_lock)
            {
                if (LocalRoute is not { } route || !IsInDomain(host, route.Domain))
                {
                    return _remote ??= new HttpMessageInvoker(NewHandler());
                }

                if (!ReferenceEquals(_local?.Route, route))
                {
                    _local?.Invoker.Dispose();
                    _local = (route, new HttpMessageInvoker(NewLocalHandler(route)));
                }

                return _local.Value.Invoker;
            }
        }

        private SocketsHttpHandler NewHandler()
        {
            var handler = new SocketsHttpHandler();
            configure?.Invoke(handler);
            handler.SslOptions.RemoteCertificateValidationCallback = Validate;
            return handler;
        }

        private SocketsHttpHandler NewLocalHandler(LocalRoute route)
        {
            var handler = NewHandler();
            handler.UseProxy = false;
            handler.SslOptions.CertificateChainPolicy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                CustomTrustStore = { route.Root },
                RevocationMode = X509RevocationMode.NoCheck,
                DisableCertificateDownloads = true,
            };
            handler.ConnectCallback = (_, cancellationToken) => route.ConnectAsync(cancellationToken);
            return handler;
        }
    }
}
