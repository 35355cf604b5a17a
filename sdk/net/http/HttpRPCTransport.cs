using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Daywage.Sdk.Net;

/// <summary>Carries a call to a server and brings back the body of its reply.</summary>
public abstract class RPCTransport
{
    public virtual IReadOnlyDictionary<string, string> CustomHeaders { get; set; } = new Dictionary<string, string>();

    /// <summary>A time-out of zero or less means none.</summary>
    public abstract Task<Stream> Call(string path, string payload, int timeoutMS);
}

/// <summary>Posts each call to a path under the server's root.</summary>
public sealed class HttpRPCTransport : RPCTransport
{
    private const int BufferSize = 64 * 1024;

    public HttpRPCTransport(string url, IWebProxy? proxy = null)
    {
        serverURL = url;
        proxy ??= RPCClient.GlobalProxy;
        InternalClient = new ServiceHttpClient(new Uri(url), HttpHandlers.Create(handler => handler.Proxy = proxy));
    }

    /// <summary>The scheme, the address and a final slash.</summary>
    public string serverURL { get; }

    public ServiceHttpClient InternalClient { get; }
    public string? OverrideHost { get; init; }

    public override IReadOnlyDictionary<string, string> CustomHeaders
    {
        set
        {
            base.CustomHeaders = value;
            InternalClient.DefaultRequestHeaders.Clear();
            foreach (var (name, text) in value)
            {
                InternalClient.DefaultRequestHeaders.Add(name, text);
            }
        }
    }

    public override Task<Stream> Call(string path, string payload, int timeoutMS) =>
        Call(path, "application/json", new MemoryStream(Encoding.UTF8.GetBytes(payload)), timeoutMS);

    /// <summary>Closes the payload.</summary>
    public async Task<Stream> Call(string path, string contentType, Stream payload, int timeout)
    {
        using var _ = PendingWork.Begin();
        if (timeout <= 0)
        {
            return (await realCall(path, contentType, payload, CancellationToken.None).ConfigureAwait(false))!;
        }

        using var deadline = new CancellationTokenSource(timeout);
        return await realCall(path, contentType, payload, deadline.Token).ConfigureAwait(false) ?? throw new TimeoutException("RPC timeout");
    }

    /// <returns>The reply's body; null when the request failed because its time ran out.</returns>
    private async Task<Stream?> realCall(string path, string contentType, Stream payload, CancellationToken token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(path, UriKind.Relative));
        request.Content = new StreamContent(payload, BufferSize) { Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) } };
        if (!string.IsNullOrWhiteSpace(OverrideHost))
        {
            request.Headers.Host = OverrideHost;
        }

        try
        {
            using var response = await InternalClient.SendAsync(request, token).ConfigureAwait(false);
            return response.IsSuccessStatusCode
                ? new MemoryStream(await response.Content.ReadAsByteArrayAsync(CancellationToken.None).ConfigureAwait(false))
                : throw new RPCHttpRequestException(response.StatusCode, await response.Content.ReadAsStringAsync(CancellationToken.None).ConfigureAwait(false));
        }
        catch (HttpRequestException) when (token.IsCancellationRequested)
        {
            return null;
        }
    }
}

/// <summary>The server answered a call with a status other than success.</summary>
public sealed class RPCHttpRequestException(HttpStatusCode statusCode, string data) : Exception(statusCode.ToString())
{
    public HttpStatusCode StatusCode { get; } = statusCode;

    /// <summary>The body of the reply.</summary>
    public new string Data { get; } = data;
}
