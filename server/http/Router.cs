using System.Globalization;
using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Daywage.Server;

/// <summary>Hands each request to its endpoint and writes the answer: a <see cref="Reply"/> as it is, anything else as JSON.</summary>
/// <param name="limits">Bound the bodies of all but the endpoints that take large ones.</param>
public sealed class Router(TokenStore tokens, Action<Exception> onError, ServiceLimits? limits = null)
{
    /// <summary>Applies to the body of an endpoint that takes large ones, after unpacking.</summary>
    public const int MaxBodyBytes = 4 * 1024 * 1024;

    /// <summary>The reply of an endpoint that has nothing to say.</summary>
    public static readonly object Done = new { };

    internal static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    private readonly Dictionary<(string Method, string? Path, bool IsHttps), Func<Call, object>> _endpoints = [];
    private readonly List<(string Prefix, Func<Call, object> Endpoint)> _folders = [];
    private readonly HashSet<string> _forAccounts = [];
    private readonly HashSet<string> _largeBodies = [];
    private readonly LargeWork _large = new(limits ?? new ServiceLimits());

    public void Get(string path, Func<Call, object> endpoint) => _endpoints.Add((HttpMethods.Get, path, true), endpoint);

    /// <summary>Answers GET for every path below <paramref name="prefix"/>, which ends with "/".</summary>
    public void GetUnder(string prefix, Func<Call, object> endpoint) => _folders.Add((prefix, endpoint));

    public void Post(string path, Func<Call, object> endpoint) => _endpoints.Add((HttpMethods.Post, path, true), endpoint);

    /// <summary>An endpoint that serves an account alone: a request without a live token is refused before its body is read.</summary>
    /// <param name="largeBody">Takes bodies up to <see cref="MaxBodyBytes"/>, where others take those of <see cref="ServiceLimits.BodyBytes"/>.</param>
    public void PostForAccount(string path, Func<Call, object> endpoint, bool largeBody = false)
    {
        Post(path, endpoint);
        _forAccounts.Add(path);
        if (largeBody)
        {
            _largeBodies.Add(path);
        }
    }

    public void Put(string path, Func<Call, object> endpoint) => _endpoints.Add((HttpMethods.Put, path, true), endpoint);

    /// <summary>A page under <see cref="Backend.SiteAddress"/>. Nothing else is served without TLS.</summary>
    public void Page(string path, Func<Call, Reply> show, Func<Call, Reply>? submit = null)
    {
        _endpoints.Add((HttpMethods.Get, path, false), show);
        _endpoints.Add((HttpMethods.Post, path, false), submit ?? show);
    }

    internal async Task HandleAsync(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        object answer;
        try
        {
            var endpoint = _endpoints.GetValueOrDefault((request.Method, request.Path.Value, request.IsHttps))
                ?? FolderEndpoint(request)
                ?? throw new Refusal(Refusal.NotFound, "There is no such endpoint.", StatusCodes.Status404NotFound);
            var path = request.Path.Value ?? "";
            var account = _forAccounts.Contains(path) ? Call.Resolve(request, tokens) : (long?)null;
            var large = _largeBodies.Contains(path);
            var most = large ? MaxBodyBytes : Math.Min(MaxBodyBytes, limits?.BodyBytes ?? MaxBodyBytes);
            answer = endpoint(new Call(request, await ReadBodyAsync(context, most, large ? _large : null), tokens, account, _large));
        }
        catch (Refusal refusal)
        {
            response.StatusCode = refusal.Status;
            if (refusal.RetryAfter is { } wait)
            {
                response.Headers.RetryAfter = Math.Max(1, (long)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
            }

            answer = new { error = refusal.Code, msg = refusal.Message, errordetails = refusal.Details };
        }
        catch (Exception error)
        {
            onError(error);
            response.StatusCode = StatusCodes.Status500InternalServerError;
            answer = new { error = Refusal.InternalError, msg = "Internal error." };
        }

        var reply = answer as Reply ?? new Reply("application/json", JsonSerializer.SerializeToUtf8Bytes(answer, Json));
        if (reply.Status != StatusCodes.Status200OK)
        {
            response.StatusCode = reply.Status;
        }

        response.ContentType = reply.ContentType;
        response.ContentLength = reply.Bytes.Length;
        await response.Body.WriteAsync(reply.Bytes);
    }

    private Func<Call, object>? FolderEndpoint(HttpRequest request) =>
        request.Method == HttpMethods.Get && request.IsHttps
            ? _folders.FirstOrDefault(folder => request.Path.Value?.StartsWith(folder.Prefix, StringComparison.Ordinal) == true).Endpoint
            : null;

    /// <param name="large">Holds what the body has past the bytes that any endpoint takes, a step at a time, while it is read.</param>
    private static async Task<byte[]> ReadBodyAsync(HttpContext context, int most, LargeWork? large)
    {
        const int HoldStep = 1024 * 1024;
        var request = context.Request;
        var held = 0L;
        var packed = request.Headers.ContentEncoding == "gzip";
        await using var gzip = packed ? new GZipStream(request.Body, CompressionMode.Decompress, leaveOpen: true) : null;
        using var body = new MemoryStream();
        var buffer = new byte[16 * 1024];
        try
        {
            while (await (gzip ?? request.Body).ReadAsync(buffer) is var count and > 0)
            {
                body.Write(buffer, 0, count);
                if (body.Length > most)
                {
                    throw Refusal.Invalid("The body is too large.");
                }

                while (large != null && body.Length > large.Free + held)
                {
                    context.Response.RegisterForDispose(large.Hold(HoldStep));
                    held += HoldStep;
                }
            }
        }
        catch (Exception error) when (error is InvalidDataException or IOException or OperationCanceledException)
        {
            throw Refusal.Invalid("The body is damaged.");
        }

        return body.ToArray();
    }
}
