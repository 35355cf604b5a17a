using System.Globalization;
using System.IO.Compression;
using System.Net;
using System.Reflection;
using System.Runtime.Serialization;
using System.Text;
using Newtonsoft.Json;

namespace Daywage.Sdk.Net;

public abstract partial class RestClient
{
    /// <summary>Renders a path or query parameter.</summary>
    protected internal static string ConvertToString(object? value, CultureInfo culture) => value switch
    {
        null => "",
        Enum member when Enum.GetName(member.GetType(), member) is { } name =>
            member.GetType().GetField(name)!.GetCustomAttribute<EnumMemberAttribute>() is { } wire
                ? string.IsNullOrEmpty(wire.Value) ? name : wire.Value
                : member.ToString("D"),
        bool flag => flag ? "true" : "false",
        byte[] bytes => Convert.ToBase64String(bytes),
        Array items => string.Join(",", items.Cast<object?>().Select(item => ConvertToString(item, culture))),
        _ => Convert.ToString(value, culture) ?? "",
    };

    /// <summary>The message for a reply whose status is 400, 401, 500 or unexpected.</summary>
    protected virtual string StatusText(HttpStatusCode status) => status switch
    {
        HttpStatusCode.BadRequest => "Bad Request",
        HttpStatusCode.Unauthorized => "Unauthorized",
        HttpStatusCode.InternalServerError => "Server Error",
        _ => $"The HTTP status code of the response was not expected ({(int)status}).",
    };

    /// <summary>
    /// The message of a failure whose reply is read as the service's error body: 400 and 401 of every operation, and null for a
    /// status whose body is kept as text. A client whose service sends its error body with another status adds it here.
    /// </summary>
    protected virtual string? ErrorBodyText(HttpStatusCode status, string path) =>
        status is HttpStatusCode.BadRequest or HttpStatusCode.Unauthorized ? StatusText(status) : null;

    /// <summary>The exception for a failure that brought no error body.</summary>
    protected virtual ApiException Fail(
        string message, int status, string? text, IReadOnlyDictionary<string, IEnumerable<string>>? headers, Exception? cause = null) =>
        new ApiException<ErrorResponse>(message, status, text, headers, cause);

    /// <summary>Gives no object for an empty body or a JSON null. The body is read as a stream, so the text is always empty.</summary>
    /// <remarks>The token is accepted and not used: reading a body is not cancelled.</remarks>
    protected virtual async Task<ObjectResponseResult<T>> ReadObjectResponseAsync<T>(
        HttpResponseMessage response, IReadOnlyDictionary<string, IEnumerable<string>> headers, CancellationToken cancellationToken)
        where T : class
    {
        if (response?.Content == null)
        {
            return new(null, "");
        }

        using var body = await response.Content.ReadAsStreamAsync(CancellationToken.None).ConfigureAwait(false);
        using var unpacked = ContentIsGzipEncoded(headers) ? new GZipStream(body, CompressionMode.Decompress, leaveOpen: true) : null;
        using var text = new StreamReader(unpacked ?? body, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        using var reader = new JsonTextReader(text);
        try
        {
            return new(JsonSerializer.Create(JsonSerializerSettings).Deserialize<T>(reader), "");
        }
        catch (JsonException error)
        {
            var message = $"Could not deserialize the response body stream as {typeof(T).FullName}.";
            throw Fail(message, (int)response.StatusCode, "", headers, error);
        }
    }

    private async Task<T> ReadReplyAsync<T>(
        HttpResponseMessage response, IReadOnlyDictionary<string, IEnumerable<string>> headers, string path,
        CancellationToken cancellationToken) where T : class
    {
        var status = response.StatusCode;
        if (status == HttpStatusCode.OK)
        {
            return await ReadRequiredAsync<T>().ConfigureAwait(false);
        }

        if (ErrorBodyText(status, path) is { } message)
        {
            var refusal = await ReadRequiredAsync<ErrorResponse>().ConfigureAwait(false);
            throw new ApiException<ErrorResponse>(message, (int)status, "", headers, refusal, null);
        }

        // A server error's empty body is an empty text; any other status without a body has no text at all.
        var text = await response.Content.ReadAsStringAsync(CancellationToken.None).ConfigureAwait(false);
        string? responseText = text.Length == 0 && status != HttpStatusCode.InternalServerError ? null : text;
        throw Fail(StatusText(status), (int)status, responseText, headers);

        async Task<TBody> ReadRequiredAsync<TBody>() where TBody : class
        {
            var read = await ReadObjectResponseAsync<TBody>(response, headers, cancellationToken).ConfigureAwait(false);
            return read.Object ?? throw Fail("Response was null which was not expected.", (int)status, read.Text, headers);
        }
    }

    // Every header of the reply, a content header replacing a reply header of the same name.
    private static Dictionary<string, IEnumerable<string>> HeadersOf(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, IEnumerable<string>>();
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
        {
            headers[name] = values;
        }

        return headers;
    }

    /// <summary>What reading a body gave: the object, if any, and the text read, which streaming leaves empty.</summary>
    protected readonly record struct ObjectResponseResult<T>(T? Object, string Text) where T : class;

    private static bool ContentIsGzipEncoded(IReadOnlyDictionary<string, IEnumerable<string>> headers) =>
        (headers.GetValueOrDefault("Content-Encoding") ?? headers.GetValueOrDefault("content-encoding"))?.LastOrDefault() == GzipEncoding;
}
