using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Daywage.Server;

/// <summary>How a path of the services misbehaves.</summary>
public enum ServerFault
{
    /// <summary>The connection is closed with no answer.</summary>
    Drop,

    /// <summary>No answer comes until the client gives up.</summary>
    Stall,

    /// <summary>An internal error, as from a service that has broken.</summary>
    Fail,
}

/// <summary>Faults that an operator puts on paths of the services, each for a number of requests, to see how the game copes.</summary>
public sealed class ServerFaults
{
    /// <summary>Longer than any client waits.</summary>
    public static readonly TimeSpan StallTime = TimeSpan.FromSeconds(30);

    private readonly ConcurrentDictionary<string, (ServerFault Kind, int Left)> _faults = new();

    /// <param name="path">A path, or the beginning of paths such as "/KVSave/".</param>
    public void Set(string path, ServerFault kind, int times = int.MaxValue) => _faults[path] = (kind, times);

    public void Clear() => _faults.Clear();

    /// <summary>Answers the request as its fault says; false, with nothing done, when no fault is due.</summary>
    internal async Task<bool> TryMisbehave(HttpContext context)
    {
        if (Take(context.Request.Path.Value ?? "") is not { } fault)
        {
            return false;
        }

        switch (fault)
        {
            case ServerFault.Drop:
                context.Abort();
                break;
            case ServerFault.Stall:
                try
                {
                    await Task.Delay(StallTime, context.RequestAborted);
                }
                catch (OperationCanceledException)
                {
                    // The client gave up, which is what a stall is for.
                }

                context.Abort();
                break;
            default:
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
                context.Response.ContentType = "application/json";
                await context.Response.Body.WriteAsync(JsonSerializer.SerializeToUtf8Bytes(new { error = Refusal.InternalError, msg = "Internal error." }));
                break;
        }

        return true;
    }

    private ServerFault? Take(string path)
    {
        foreach (var (prefix, (kind, left)) in _faults)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal) && left > 0 && _faults.TryUpdate(prefix, (kind, left - 1), (kind, left)))
            {
                return kind;
            }
        }

        return null;
    }
}
