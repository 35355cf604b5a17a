namespace Daywage.Sdk.Net;

/// <summary>The HTTP client that the whole service layer shares, with a hook for headers that change while it lives.</summary>
public sealed class ServiceHttpClient : HttpClient
{
    private readonly HeaderHandler _headers;

    public ServiceHttpClient(Uri endpoint, HttpMessageHandler handler) : this(new HeaderHandler(handler)) => BaseAddress = endpoint;

    private ServiceHttpClient(HeaderHandler headers) : base(headers) => _headers = headers;

    /// <summary>Runs for each request on the sender's thread, once the address is absolute.</summary>
    public Action<HttpRequestMessage>? AddHeaders
    {
        get => _headers.AddHeaders;
        set => _headers.AddHeaders = value;
    }

    public bool IsEndpoint(Uri? address) => address?.Scheme == BaseAddress?.Scheme && address?.IdnHost == BaseAddress?.IdnHost;

    private sealed class HeaderHandler(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        public Action<HttpRequestMessage>? AddHeaders { get; set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            AddHeaders?.Invoke(request);
            return base.SendAsync(request, cancellationToken);
        }
    }
}
