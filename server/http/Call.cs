using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Daywage.Server;

/// <summary>One request, with its body already read and unpacked.</summary>
public sealed class Call(HttpRequest request, byte[] bytes, TokenStore tokens, long? account = null, LargeWork? large = null)
{
    private const string BearerPrefix = "Bearer ";

    public HttpRequest Request { get; } = request;
    public byte[] Bytes { get; } = bytes;

    public string? Token => TokenOf(Request);

    public string Header(string name) => Request.Headers[name].ToString();

    public string Query(string name) => Request.Query[name].ToString();

    /// <summary>
    /// Holds the bytes of a large reply among those of all callers until it has gone out; refuses as busy when too many are under
    /// way. Replies no larger than a body that any endpoint takes hold nothing.
    /// </summary>
    /// <returns>Whether the reply is large.</returns>
    public bool HoldLarge(long bytes)
    {
        if (large == null || bytes <= large.Free)
        {
            return false;
        }

        Request.HttpContext.Response.RegisterForDispose(large.Hold(bytes));
        return true;
    }

    /// <summary>The id of the account whose token came with the request; refuses when there is none.</summary>
    public long RequireAccount() => account ??= Resolve(Request, tokens);

    /// <summary>As <see cref="RequireAccount"/>, for a request whose body is not read yet.</summary>
    internal static long Resolve(HttpRequest request, TokenStore tokens) => tokens.Resolve(TokenOf(request)) ?? throw Refusal.Unauthorized();

    private static string? TokenOf(HttpRequest request) =>
        request.Headers.Authorization.ToString() is var text && text.StartsWith(BearerPrefix, StringComparison.Ordinal)
            ? text[BearerPrefix.Length..]
            : null;

    /// <summary>Refuses a body that is not JSON of this shape.</summary>
    public T Body<T>() where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Bytes, Router.Json) ?? throw Refusal.Invalid("The body is null.");
        }
        catch (JsonException)
        {
            throw Refusal.Invalid("The body is not JSON of the expected shape.");
        }
    }
}
