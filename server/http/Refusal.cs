using Microsoft.AspNetCore.Http;

namespace Daywage.Server;

/// <summary>Thrown by an endpoint to answer with a coded error. Clients keep the code only under status 400 or 401.</summary>
public sealed class Refusal(int code, string message, int status = StatusCodes.Status400BadRequest) : Exception(message)
{
    public const int InvalidInput = 1;
    public const int NotFound = 2;
    public const int InternalError = 100;
    public const int BadCredentials = 10001;
    public const int Throttled = 10009;

    public int Code { get; } = code;
    public int Status { get; } = status;
    public IReadOnlyDictionary<string, string>? Details { get; init; }

    /// <summary>Sent as the "Retry-After" header.</summary>
    public TimeSpan? RetryAfter { get; init; }

    /// <summary>Too many attempts of one kind; clients read the status alone and wait as the header says.</summary>
    public static Refusal TooMany(TimeSpan wait) =>
        new(Throttled, "Too many attempts; try again later.", StatusCodes.Status429TooManyRequests) { RetryAfter = wait };

    /// <summary>The services have as much of some costly work under way as they take; clients wait as the header says.</summary>
    public static Refusal Busy() => new(Throttled, "The services are busy; try again in a moment.") { RetryAfter = TimeSpan.FromSeconds(1) };

    public static Refusal Invalid(string message) => new(InvalidInput, message);

    /// <summary>A refusal for which clients have no text of their own.</summary>
    public static Refusal Worded(int code, string text) =>
        new(code, text) { Details = new Dictionary<string, string> { ["localizedDetail"] = text } };

    public static Refusal Unauthorized() =>
        new(BadCredentials, "The token is missing, unknown or stale.", StatusCodes.Status401Unauthorized);
}
