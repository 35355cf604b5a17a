using System.Globalization;
using System.Net;
using System.Security.Authentication;

namespace Daywage.Sdk.Net;

/// <summary>A failed REST call, with as much of the reply as was read.</summary>
public class ApiException(
    string message, int statusCode, string? response, IReadOnlyDictionary<string, IEnumerable<string>>? headers, Exception? innerException)
    : Exception($"{message}\n\nStatus: {statusCode}\nResponse: \n{Excerpt(response)}", innerException)
{
    /// <summary>The status when the device had no network and nothing was sent.</summary>
    public const int Offline = -100;

    /// <summary>The status when the exchange failed with a local exception.</summary>
    public const int TransportFailed = -1;

    private const int ExcerptLength = 512;

    public int StatusCode { get; } = statusCode;
    public string? Response { get; } = response;
    public IReadOnlyDictionary<string, IEnumerable<string>>? Headers { get; } = headers;

    public override string ToString() => $"HTTP Response: \n\n{Response}\n\n{base.ToString()}";

    private static string Excerpt(string? text) => text == null ? "(null)" : text[..Math.Min(text.Length, ExcerptLength)];
}

/// <summary>A failed REST call with an error body, on whose code callers branch.</summary>
public class ApiException<TResult> : ApiException where TResult : ErrorResponse, new()
{
    private const string RetryAfter = "Retry-After";
    private const int DefaultRetrySeconds = 10;

    /// <summary>For an error body that the service sent.</summary>
    public ApiException(
        string message,
        int statusCode,
        string? response,
        IReadOnlyDictionary<string, IEnumerable<string>>? headers,
        TResult result,
        Exception? innerException)
        : base(message, statusCode, response, headers, innerException) => Result = result;

    /// <summary>For every other failure: the error body is made from the status and the cause.</summary>
    public ApiException(
        string message,
        int statusCode,
        string? response,
        IReadOnlyDictionary<string, IEnumerable<string>>? headers,
        Exception? innerException)
        : base(message, statusCode, response, headers, innerException)
    {
        var code = statusCode switch
        {
            (int)HttpStatusCode.TooManyRequests => CommonErrorCodes.RATE_LIMITED,
            Offline => CommonErrorCodes.NETWORK_UNREACHABLE,
            TransportFailed => Classify(innerException),
            _ => CommonErrorCodes.INTERNAL_ERROR,
        };
        var details = new Dictionary<string, string?> { ["Response"] = response };
        if (code == CommonErrorCodes.RATE_LIMITED)
        {
            var given = headers?.GetValueOrDefault(RetryAfter)?.LastOrDefault();
            var seconds = int.TryParse(given, CultureInfo.InvariantCulture, out var parsed) ? parsed : DefaultRetrySeconds;
            details[RetryAfter] = seconds.ToString(CultureInfo.InvariantCulture);
        }

        Result = new TResult
        {
            Error = (int)code,
            Msg = $"Internal server error, status code: {statusCode}",
            Errordetails = details,
            Exception = innerException,
        };
    }

    public TResult Result { get; }

    private static CommonErrorCodes Classify(Exception? cause) => cause switch
    {
        WebException { Status: WebExceptionStatus.TrustFailure } => CommonErrorCodes.NETWORK_UNTRUSTED,
        WebException { Status: WebExceptionStatus.Timeout } or OperationCanceledException => CommonErrorCodes.NETWORK_TIMEOUT,
        HttpRequestException { InnerException: WebException exchange } => Classify(exchange),
        HttpRequestException { InnerException: AuthenticationException } => CommonErrorCodes.NETWORK_UNTRUSTED,
        WebException or HttpRequestException => CommonErrorCodes.NETWORK_UNREACHABLE,
        _ => CommonErrorCodes.INTERNAL_ERROR,
    };
}
