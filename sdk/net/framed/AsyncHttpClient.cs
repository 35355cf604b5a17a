using System.Globalization;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net.Framed;

/// <summary>Settings shared by every agent of the framed channel.</summary>
public static class AsyncHttpAgentConfig
{
    public static int TimeOutMilliseconds { get; set; } = 10000;

    /// <summary>The most 308 answers followed in one chain of redirects.</summary>
    public static byte _308RedirctiveCount { get; set; } = 20;

    public static (string? Host, ushort Port) ProxySetting { get; set; }
}

/// <summary>A small HTTP client bound to one server address.</summary>
public interface IAsyncHttpAgent
{
    string IP { get; }

    ushort Port { get; }

    Task<byte[]?> PostAsync(string urlkey, byte[] data, string extra);

    Task<byte[]?> GetAsync(string urlkey, string extra);
}

/// <summary>An HTTP agent that also exchanges framed packs.</summary>
public interface IAsyncRpcHttpAgent : IAsyncHttpAgent
{
    Task<INetPack?> RpcPostAsync(string urlkey, byte[] data);

    Task<INetPack?> RpcGetAsync(string urlkey);

    Task<INetPack?> CallRpc(ushort rpcId, Action<INetPack>? writeNetPackAction);
}

/// <summary>Follows 308 answers itself, at most a fixed number per chain, and never logs a request body.</summary>
public class AsyncHttpClient : IAsyncHttpAgent
{
    private const string GetTimedOut = "GetAsync到{0} 超时{1}ms报错:";
    private const string PostTimedOut = "PostAsync到{0} 超时{1}ms报错:";

    protected string _IP;
    protected ushort _Port;
    private readonly ConcurrentDictionary<string, byte> record308Dic = new();

    public AsyncHttpClient() : this("", 8362)
    {
    }

    public AsyncHttpClient(string ip, ushort port)
    {
        (_IP, _Port) = (ip ?? "", port);
        var proxy = AsyncHttpAgentConfig.ProxySetting;
        var handler = HttpHandlers.Create(sockets =>
        {
            sockets.AutomaticDecompression = DecompressionMethods.GZip;

            // 308 answers are counted here, so the platform must hand redirects over; the others are followed as it would.
            sockets.AllowAutoRedirect = false;
            if (proxy.Host != null || proxy.Port != 0)
            {
                sockets.Proxy = new WebProxy(string.Format("http://{0}:{1}", proxy.Host, proxy.Port)) { BypassProxyOnLocal = false };
                sockets.UseProxy = true;
                sockets.DefaultProxyCredentials = null;
            }
        });
        client = new HttpClient(new RedirectsExcept308(handler)) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.AcceptEncoding.Add(new StringWithQualityHeaderValue("gzip"));
    }

    public HttpClient client { get; }

    /// <summary>
    /// The session token that proves who asks, sent as the bearer credential beside the pack; only over HTTPS and only to the
    /// agent's own host, so that neither the wire nor a server that a redirect names ever sees it. Read as each request starts.
    /// </summary>
    public Func<string?>? BearerToken { get; set; }

    public virtual string IP => _IP;

    public virtual ushort Port => _Port;

    public virtual Task<byte[]?> PostAsync(string urlkey, byte[] data, string extra)
    {
        LogHelper.Instance.Log("PostAsync: " + urlkey);
        var key = extra == "" ? $"{urlkey} {Convert.ToBase64String(data)}" : extra;
        return SendAsync("PostAsync", urlkey, key, () => Stamped(new HttpRequestMessage(HttpMethod.Post, urlkey)
        {
            Content = new ByteArrayContent(data) { Headers = { ContentType = new MediaTypeHeaderValue("application/octet-stream") } },
        }), location => PostAsync(location, data, key));
    }

    public virtual Task<byte[]?> GetAsync(string urlkey, string extra)
    {
        LogHelper.Instance.Log(urlkey);
        var key = extra == "" ? urlkey : extra;
        return SendAsync("GetAsync", urlkey, key, () => Stamped(new HttpRequestMessage(HttpMethod.Get, urlkey)), location => GetAsync(location, key));
    }

    private HttpRequestMessage Stamped(HttpRequestMessage request)
    {
        var address = request.RequestUri;
        if (BearerToken?.Invoke() is { Length: > 0 } token && address is { IsAbsoluteUri: true, Scheme: "https" }
            && string.Equals(address.IdnHost, IP, StringComparison.OrdinalIgnoreCase))
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        return request;
    }

    private async Task<byte[]?> SendAsync(string verb, string url, string key, Func<HttpRequestMessage> request, Func<string, Task<byte[]?>> follow)
    {
        var location = await ExchangeAsync(verb, url, key, request).ConfigureAwait(false);
        return location.Redirect is { } next ? await follow(next).ConfigureAwait(false) : location.Body;
    }

    private async Task<(byte[]? Body, string? Redirect)> ExchangeAsync(string verb, string url, string key, Func<HttpRequestMessage> request)
    {
        using var work = PendingWork.Begin();
        using var deadline = new CancellationTokenSource(AsyncHttpAgentConfig.TimeOutMilliseconds);
        try
        {
            using var message = request();
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (status is >= 200 and <= 299)
            {
                // Each chain of redirects has its own count, for reads as for posts.
                record308Dic.TryRemove(key, out var _);
                return (await response.Content.ReadAsByteArrayAsync(deadline.Token).ConfigureAwait(false), null);
            }

            if (status == 308)
            {
                var count = record308Dic.GetOrAdd(key, 0);
                if (count >= AsyncHttpAgentConfig._308RedirctiveCount)
                {
                    // A post's own key carries its body, which may hold a credential; the log names only its first address.
                    LogHelper.Instance.LogError($"{verb}: origin:{key.Split(' ')[0]} ,now:{url} ,308 redirctive max count {count}");
                }
                else
                {
                    record308Dic[key] = (byte)(count + 1);
                    var location = response.Headers.Location
                        ?? throw new HttpRequestException($"{url} answered 308 without a Location header.");
                    if (location.OriginalString != "")
                    {
                        // A server may name the new place relative to the old one.
                        return (null, location.IsAbsoluteUri ? location.OriginalString : new Uri(new Uri(url), location).ToString());
                    }
                }
            }

            LogHelper.Instance.LogError($"{verb}: {url},response :{status} {response.StatusCode},\nHeaders:\n{response.Headers}");
            return (null, null);
        }
        catch (OperationCanceledException error) when (deadline.IsCancellationRequested)
        {
            var words = verb == "GetAsync" ? GetTimedOut : PostTimedOut;
            throw new TimeoutException(string.Format(CultureInfo.InvariantCulture, words, url, AsyncHttpAgentConfig.TimeOutMilliseconds), error);
        }
        catch (Exception error)
        {
            // A refused connection, an unknown name, a body cut short or one that does not unpack: each is the agent's own error.
            throw new HttpRequestException(verb == "GetAsync" ? $"GetAsync到{url} 报错:" : $"PostAsync到{url}报错:", error);
        }
    }
}
