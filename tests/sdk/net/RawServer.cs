using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Daywage.Sdk.Net;

namespace Daywage.Tests;

/// <summary>Takes the local server's place and answers every request with bytes of the test's choosing, however wrong. Then it stalls.</summary>
internal sealed class RawServer : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("raw-server-").FullName;
    private readonly Socket _listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly ConcurrentBag<Socket> _clients = [];
    private readonly X509Certificate2? _certificate;
    private readonly Func<string, string> _answer;

    /// <summary>Without a certificate it speaks plain HTTP.</summary>
    public RawServer(string answer, X509Certificate2? certificate = null, X509Certificate2? root = null)
        : this(_ => answer, certificate, root)
    {
    }

    /// <summary>Answers each request with what <paramref name="answer"/> makes of its request line and headers.</summary>
    public RawServer(Func<string, string> answer, X509Certificate2? certificate = null, X509Certificate2? root = null)
    {
        (_answer, _certificate) = (answer, certificate);
        var path = Path.Combine(_folder, "api.sock");
        _listener.Bind(new UnixDomainSocketEndPoint(path));
        _listener.Listen();
        HttpHandlers.LocalRoute = new LocalRoute("daywage.test", path, root ?? AnyRoot);
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>The request line and headers that came last.</summary>
    public string LastHead { get; private set; } = "";

    private static X509Certificate2 AnyRoot { get; } = Server.Certificates.Create("daywage.test").Root;

    public static string Answer(int status, string body, string headers = "") =>
        $"HTTP/1.1 {status} X\r\nConnection: close\r\nContent-Length: {body.Length}\r\n{headers}\r\n{body}";

    public static ServiceHttpClient Client(string scheme = "http", double timeoutSeconds = 10) =>
        new(new Uri($"{scheme}://api.daywage.test/"), HttpHandlers.Create()) { Timeout = TimeSpan.FromSeconds(timeoutSeconds) };

    public void Dispose()
    {
        _listener.Dispose();
        foreach (var client in _clients)
        {
            client.Dispose();
        }

        Directory.Delete(_folder, recursive: true);
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            var client = await _listener.AcceptAsync();
            _clients.Add(client);
            _ = AnswerAsync(new NetworkStream(client));
        }
    }

    private async Task AnswerAsync(Stream stream)
    {
        if (_certificate != null)
        {
            var tls = new SslStream(stream);
            await tls.AuthenticateAsServerAsync(_certificate);
            stream = tls;
        }

        var reader = new StreamReader(stream, Encoding.Latin1);
        var head = "";
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
        {
            head += line + "\n";
        }

        LastHead = head;
        await stream.WriteAsync(Encoding.Latin1.GetBytes(_answer(head)));
    }
}
