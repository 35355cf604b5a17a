using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Daywage.Engine;

namespace Daywage.Sdk.Common.Logs;

public sealed partial class LogCollector
{
    /// <summary>Up to three attempts; a transient network fault waits a little longer each time, other faults drop the batch.</summary>
    public async Task postLogTextToServer(List<string> lines)
    {
        var text = await Task.Run(() => string.Join("\n", lines)).ConfigureAwait(false);
        var (encoding, body) = Compress(Encoding.UTF8.GetBytes(text));
        var batch = Interlocked.Increment(ref logId).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var (session, address) = (sessionID, serverURL);
        for (var left = Attempts; left > 0; left--)
        {
            try
            {
                if (await PostOnce(address, batch, session, encoding, body).ConfigureAwait(false) is { } answer)
                {
                    if (answer.err != 0)
                    {
                        Daywage.Engine.Log.Info($"failed post to log server, err {answer.err}: {answer.msg}");
                    }

                    return;
                }

                continue;
            }
            catch (HttpRequestException error) when (IsTransient(error))
            {
            }
            catch (Exception error) when (error is SocketException or IOException)
            {
                // A connection that broke while it was being made can surface unwrapped: worth another try too.
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
            {
                return;
            }
            catch (Exception error)
            {
                Daywage.Engine.Log.Error(error);
            }

            var attemptsLeft = left - 1;
            await Task.Delay(TimeSpan.FromMilliseconds(WaitStepMs * (5 - attemptsLeft)), App.Clock).ConfigureAwait(false);
        }

        Daywage.Engine.Log.Info("Failed to upload log " + batch + " to " + address + "/" + session + ", log Lost");
    }

    /// <summary>The server's record, or null for an empty answer or JSON null.</summary>
    private static async Task<LogPostResult?> PostOnce(string address, string batch, string session, string? encoding, byte[] body)
    {
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new MediaTypeHeaderValue("text/plain");
        if (encoding != null)
        {
            content.Headers.ContentEncoding.Add(encoding);
        }

        using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = content };
        request.Headers.ConnectionClose = false;
        request.Headers.Add("LOG-ID", batch);
        request.Headers.Add("SESSION-ID", session);
        using var reply = await Http.SendAsync(request).ConfigureAwait(false);
        reply.EnsureSuccessStatusCode();
        var answer = await reply.Content.ReadAsStringAsync().ConfigureAwait(false);
        return answer.Length == 0 ? null : JsonSerializer.Deserialize<LogPostResult>(answer);
    }

    /// <summary>A name that did not resolve, a refused or broken connection: worth another try.</summary>
    private static bool IsTransient(HttpRequestException error) => error.StatusCode == null && error.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError or HttpRequestError.ConnectionError or HttpRequestError.ResponseEnded => true,
        HttpRequestError.Unknown => error.InnerException is IOException or SocketException,
        _ => false,
    };
}
