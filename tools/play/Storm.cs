using System.Net;
using System.Text;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;

namespace Daywage.Tools;

internal sealed partial class ScriptVerbs
{
    /// <summary>
    /// Has strangers post password resets for made-up addresses to the services, sixteen at a time, for as many real seconds,
    /// while the script goes on. Each reset asks for a password hash, the services' costliest step.
    /// </summary>
    public void Storm(float seconds) => Strangers.Start(TimeSpan.FromSeconds(seconds));

    /// <summary>Waits, with the game held, until every stranger has stopped, so that none reaches the services of a later game.</summary>
    public void Calm() => Strangers.WaitOver();
}

internal sealed partial class ScriptFunctions
{
    /// <summary>The strangers' requests that the services answered, and those that they turned away.</summary>
    public int StormAnswered => Strangers.Answered;

    public int StormRefused => Strangers.Refused;
}

/// <summary>The requests of the <c>storm</c> verb.</summary>
internal static class Strangers
{
    private const int AtOnce = 16;
    private static readonly TimeSpan LongestCalm = TimeSpan.FromSeconds(60);
    private static readonly List<Task> Running = [];
    private static int _answered;
    private static int _refused;
    private static int _sent;

    public static int Answered => Volatile.Read(ref _answered);

    public static int Refused => Volatile.Read(ref _refused);

    public static void Start(TimeSpan length)
    {
        var endpoint = new Uri(SdkSettings.Current.ServiceEndpoint.TrimEnd('/') + "/");
        var until = DateTime.UtcNow + length;
        lock (Running)
        {
            Running.AddRange(Enumerable.Range(0, AtOnce).Select(_ => Task.Run(() => Stranger(endpoint, until))));
        }
    }

    public static void WaitOver()
    {
        Task[] running;
        lock (Running)
        {
            running = [.. Running];
            Running.Clear();
        }

        if (!Task.WaitAll(running, LongestCalm))
        {
            throw new PlayFailure("the strangers never stopped");
        }
    }

    private static async Task Stranger(Uri endpoint, DateTime until)
    {
        using var http = new HttpClient(HttpHandlers.Create()) { BaseAddress = endpoint };
        try
        {
            while (DateTime.UtcNow < until)
            {
                var body = $$"""{"email":"stranger{{Interlocked.Increment(ref _sent)}}@example.com","password":"made-up-password"}""";
                using var content = new StringContent(body, Encoding.UTF8, "application/json");
                using var answer = await http.PostAsync("UserAuth/ResetPasswordByEmail", content);
                Interlocked.Increment(ref answer.StatusCode == HttpStatusCode.OK ? ref _answered : ref _refused);
            }
        }
        catch (HttpRequestException)
        {
            // The game quit while the storm went on.
        }
    }
}
