/*
 * Builds an RPCClient from an endpoint's scheme and host, and turns JSON calls into HttpResult
 * values. CallFunction prefixes the path and hands over to Post, which checks reachability, sends
 * through RPCClient.CallRpc and maps refusals and exceptions to codes of the caller's type E.
 * Server codes and local codes share the ErrorCode field.
 */
using System.Net;
using Newtonsoft.Json;

namespace Daywage.Sdk.Net;

/// <summary>The outcome of a JSON call: its data, or a local or server error code.</summary>
public readonly record struct HttpResult<T, E>(bool Ok, E ErrorCode, T? Data) where E : struct;

/// <summary>The error body of a JSON call.</summary>
public readonly record struct HttpError<T>(T errorCode, string? message, bool ok) where T : struct;

/// <summary>The door to the service endpoint, with JSON calls that never throw. Error codes are integers or enumerations.</summary>
public class WendrakeSdkHttpClient
{
    /// <summary>
    /// E must be able to hold these local codes: a byte would overflow in Code.
    /// </summary>
    private const int Unexpected = 10003;
    private const int Unreachable = 10005;
    private const int Cancelled = 10006;
    private const int Unavailable = 10007;

    private static readonly TimeSpan DefaultTtl = TimeSpan.FromSeconds(15);

    /// <summary>The endpoint's port and path are not used.</summary>
    public WendrakeSdkHttpClient(string endpoint, bool enableCustomDNSResolver)
    {
        var uri = new Uri(endpoint, UriKind.Absolute);
        var builder = new RPCClient.Builder().WithServerOverride(uri.Host);
        if (uri.Scheme == Uri.UriSchemeHttps)
        {
            // The builder changes itself, so the returned reference can be dropped.
            builder.WithHttpsTransport();
        }

        if (enableCustomDNSResolver)
        {
            builder.WithSafeDNSResolver(true);
        }

        Client = builder.Build();
    }

    public RPCClient Client { get; }

    public static HttpError<E> HandleWebException<E>(RPCHttpRequestException e) where E : struct
    {
        try
        {
            return JsonConvert.DeserializeObject<HttpError<E>>(e.Data);
        }
        catch (JsonException error)
        {
            Log.Error(error);
            return new HttpError<E>(Code<E>(Unexpected), "unexpected error", false);
        }
    }

    public Task<HttpResult<T, E>> CallFunction<T, E>(string name, object? args) where E : struct => Post<T, E>("/functions/" + name, args);

    public async Task<HttpResult<T, E>> Post<T, E>(string path, object? args, TimeSpan? ttl = null) where E : struct
    {
        if (!App.IsReachable)
        {
            return Failed(Code<E>(Unreachable));
        }

        try
        {
            // The first character is cut off unchecked, so the path must start with a slash:
            // "/functions/a" goes out as "functions/a". A ttl of zero becomes -1 ms in CallRpc,
            // which the transport takes as no limit.
            return new HttpResult<T, E>(true, default, await Client.CallRpc<object?, T>(path[1..], args, ttl ?? DefaultTtl));
        }
        catch (RPCHttpRequestException refusal)
        {
            // A 503 yields 10007 whatever its body says; for other statuses the body's errorCode
            // is passed on.
            var unavailable = refusal.StatusCode == HttpStatusCode.ServiceUnavailable;
            return Failed(unavailable ? Code<E>(Unavailable) : HandleWebException<E>(refusal).errorCode);
        }
        catch (OperationCanceledException)
        {
            // An expired ttl can end here too, because the transport's deadline cancels the send.
            return Failed(Code<E>(Cancelled));
        }
        catch (Exception error)
        {
            Log.Error("SdkClient.Post(): " + error);
            return Failed(Code<E>(Unexpected));
        }

        static HttpResult<T, E> Failed(E code) => new(false, code, default);
    }

    /// <summary>
    /// Unboxing to E needs the exact type, so enumerations go through Enum.ToObject, which also
    /// accepts undefined numbers.
    /// </summary>
    private static E Code<E>(int code) => (E)(typeof(E).IsEnum ? Enum.ToObject(typeof(E), code) : Convert.ChangeType(code, typeof(E)));
}
