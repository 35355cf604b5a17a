using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;

namespace Daywage.Tests;

/// <summary>A plain HTTP server on a loopback port that answers each request through a function and keeps what it was sent.</summary>
internal sealed class FileServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<Request, Reply> _answer;

    public FileServer(Func<Request, Reply> answer)
    {
        _answer = answer;
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(Url);
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Url { get; }

    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>Serves files by path, answering 304 when If-None-Match names the file's MD5 in capitals.</summary>
    public static Func<Request, Reply> Folder(IDictionary<string, string> files) => request =>
    {
        if (!files.TryGetValue(request.Path, out var text))
        {
            return new Reply(404, "");
        }

        var tag = Convert.ToHexString(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(text)));
        return request.Headers["If-None-Match"] == tag ? new Reply(304, "") : new Reply(200, text);
    };

    public void Dispose() => _listener.Close();

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            var request = new Request(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, context.Request.Headers, body.ToArray());
            Requests.Enqueue(request);
            var reply = _answer(request);
            context.Response.StatusCode = reply.Status;
            if (reply.Cookie != null)
            {
                context.Response.AppendHeader("Set-Cookie", reply.Cookie);
            }

            var bytes = System.Text.Encoding.UTF8.GetBytes(reply.Body);
            if (reply.Status != 304)
            {
                // Left to itself the listener may frame an empty body as chunks and send their end after the answer seemed
                // whole, where a client that reuses the connection reads it as the next answer's status line.
                context.Response.ContentLength64 = bytes.Length;
                await context.Response.OutputStream.WriteAsync(bytes);
            }

            context.Response.Close();
        }
    }

    public sealed record Request(string Method, string Path, NameValueCollection Headers, byte[] Body);

    public sealed record Reply(int Status, string Body, string? Cookie = null);
}
