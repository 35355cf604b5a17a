using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Daywage.Sdk.Common;
using Newtonsoft.Json;

namespace Daywage.Sdk.Net;

/// <summary>What every REST client shares: building a request, sending it, and turning the reply into a record or an exception.</summary>
/// <remarks>Operations complete on a worker thread and never retry. The HTTP client is borrowed.</remarks>
public abstract partial class RestClient
{
    private const string JsonMediaType = "application/json";
    private const string GzipEncoding = "gzip";
    private const int CompressFromLength = 800;

    private string? _baseUrl = "";
    private readonly HttpClient _httpClient;
    private readonly Lazy<JsonSerializerSettings> _settings;

    protected RestClient(string? baseUrl, HttpClient httpClient)
    {
        _baseUrl = baseUrl;
        _httpClient = httpClient;
        _settings = new Lazy<JsonSerializerSettings>(CreateSerializerSettings);
    }

    public string? BaseUrl
    {
        get => _baseUrl;
        set => _baseUrl = value;
    }

    public bool EnableRequestCompression { get; set; }

    public JsonSerializerSettings JsonSerializerSettings => _settings.Value;

    /// <summary>Whether a missing network and failures of the HTTP stack become an <see cref="ApiException"/>.</summary>
    protected virtual bool WrapsTransportFailures => true;

    protected virtual void UpdateJsonSerializerSettings(JsonSerializerSettings settings)
    {
    }

    /// <summary>Runs on the caller's thread before the network check, and may throw to refuse the call.</summary>
    protected virtual void PrepareRequest(HttpClient client, HttpRequestMessage request, string url)
    {
    }

    /// <summary>Runs once per reply, before its status is examined.</summary>
    protected virtual void ProcessResponse(HttpClient client, HttpResponseMessage response)
    {
    }

    protected async Task<T> PostAsync<T>(string path, object? body, CancellationToken cancellationToken) where T : class =>
        (await ExchangeAsync<T>(HttpMethod.Post, path, () => JsonBody(body), true, cancellationToken).ConfigureAwait(false))!;

    protected Task PostAsync(string path, object? body, CancellationToken cancellationToken) =>
        ExchangeAsync<object>(HttpMethod.Post, path, () => JsonBody(body), false, cancellationToken);

    protected async Task<T> SendAsync<T>(HttpMethod method, string path, HttpContent? content, CancellationToken cancellationToken)
        where T : class => (await ExchangeAsync<T>(method, path, () => content, true, cancellationToken).ConfigureAwait(false))!;

    /// <summary>For an operation without a reply record: the body of a success is not read.</summary>
    protected Task SendAsync(HttpMethod method, string path, HttpContent? content, CancellationToken cancellationToken) =>
        ExchangeAsync<object>(method, path, () => content, false, cancellationToken);

    /// <summary>The body of a POST or PUT without a request record.</summary>
    protected static HttpContent EmptyBody() => new StringContent("", Encoding.UTF8, JsonMediaType);

    /// <summary>The whole gzip stream of the text's UTF-8 bytes, trailer included.</summary>
    protected static byte[] Compress(string uncompressedString) => new Gzip().Compress(Encoding.UTF8.GetBytes(uncompressedString));

    private ByteArrayContent JsonBody(object? body)
    {
        var json = JsonConvert.SerializeObject(body, JsonSerializerSettings);
        var compress = EnableRequestCompression && json.Length >= CompressFromLength;
        var content = new ByteArrayContent(compress ? Compress(json) : Encoding.UTF8.GetBytes(json));
        content.Headers.ContentType = new MediaTypeHeaderValue(JsonMediaType);
        if (compress)
        {
            content.Headers.ContentEncoding.Add(GzipEncoding);
        }

        return content;
    }

    // Everything up to the send runs on the caller's thread; a failure on the way fails the returned task.
    private async Task<T?> ExchangeAsync<T>(
        HttpMethod method, string path, Func<HttpContent?> content, bool hasReply, CancellationToken cancellationToken) where T : class
    {
        var url = BaseUrl?.TrimEnd('/') + path;
        using var request = new HttpRequestMessage();
        request.Content = content();
        request.Method = method;
        if (hasReply)
        {
            request.Headers.Accept.ParseAdd(JsonMediaType);
        }

        request.Headers.AcceptEncoding.ParseAdd(GzipEncoding);
        request.RequestUri = new Uri(url, UriKind.RelativeOrAbsolute);
        PrepareRequest(_httpClient, request, url);
        if (WrapsTransportFailures && !App.IsReachable)
        {
            throw Fail("Network Unreachable", ApiException.Offline, null, null);
        }

        using var _ = PendingWork.Begin();

        // The HTTP client's own time limit stops counting at the headers; this one also bounds the reading of the body,
        // which the caller's token no longer interrupts once the headers are in.
        using var deadline = new CancellationTokenSource(_httpClient.Timeout);
        using var sending = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, deadline.Token);
        try
        {
            using var response = await _httpClient.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, sending.Token)
                .ConfigureAwait(false);
            var headers = HeadersOf(response);
            ProcessResponse(_httpClient, response);
            if (response.StatusCode == HttpStatusCode.OK && !hasReply)
            {
                return null;
            }

            // The JSON reader blocks and cannot be stopped, so it reads only bytes that have already arrived.
            await response.Content.LoadIntoBufferAsync(_httpClient.MaxResponseContentBufferSize, deadline.Token).ConfigureAwait(false);
            return await ReadReplyAsync<T>(response, headers, path, cancellationToken).ConfigureAwait(false);
        }
        catch (Exception error) when (WrapsTransportFailures && error is HttpRequestException or WebException or OperationCanceledException)
        {
            throw Fail("Error making api request", ApiException.TransportFailed, null, null, error);
        }
    }

    private JsonSerializerSettings CreateSerializerSettings()
    {
        var settings = new JsonSerializerSettings();
        UpdateJsonSerializerSettings(settings);
        return settings;
    }
}
