using System.Text;
using Daywage.Desktop;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using Daywage.Server;
using Newtonsoft.Json.Linq;

namespace Daywage.Tests;

/// <summary>Base of tests that talk to the local server over real HTTPS, through a service core wired as the game wires it.</summary>
public abstract class ServiceTest : EngineTest
{
    private LocalServices _services;

    protected ServiceTest()
    {
        _services = LocalServices.Start(DataFolder, Clock)!;
        Config = SdkConfigManager.LoadGameConfig()!;
        Core = new WendrakeServiceCore(SdkSettings.Current.ServiceEndpoint, "Chinese", Config, () => Hub);
        Http = Core.Context.PrepareHttpClient(Core.Client.Client.AsHttpClient());
        RPCClient.InstallGlobalStrictWendrakeCertificateValidation();
    }

    protected FakeHub Hub { get; } = new();
    protected GameConfig Config { get; }
    protected WendrakeServiceCore Core { get; }
    protected ServiceHttpClient Http { get; }
    protected Backend Backend => _services.Server.Backend;

    public override void Dispose()
    {
        Http.Dispose();
        _services.Dispose();
        base.Dispose();
    }

    protected void RestartServer(Action? whileStopped = null)
    {
        _services.Dispose();
        whileStopped?.Invoke();
        _services = LocalServices.Start(DataFolder, Clock)!;
    }

    /// <summary>Makes a new account and sends its token from now on.</summary>
    protected string LogIn() => Core.Context.Token = Backend.Tokens.Issue(Backend.Accounts.Create().Id).Token;

    protected static (int Status, int Code) Code((int Status, JObject Body) answer) => (answer.Status, (int)answer.Body["error"]!);

    /// <summary>Posts JSON as a stranger would, past the clients, and returns the status and the body.</summary>
    protected async Task<(int Status, JObject Body)> Post(string path, object body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new StringContent(Newtonsoft.Json.JsonConvert.SerializeObject(body), Encoding.UTF8, "application/json"),
        };
        using var response = await Http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        return ((int)response.StatusCode, text.StartsWith('{') ? JObject.Parse(text) : []);
    }

    protected static async Task<(int Status, int Code)> Refused(Task call)
    {
        var refusal = await Assert.ThrowsAsync<ApiException<ErrorResponse>>(() => call);
        return (refusal.StatusCode, refusal.Result.Error);
    }

    /// <summary>Starts work on the main thread and runs frames until it ends; game time stands still while a request is out.</summary>
    protected static void RunOnMainThread(Func<Task> start)
    {
        using var context = MainThread.Enter();
        var task = start();
        while (!task.IsCompleted)
        {
            Assert.True(Time.RealNow < 3600, "The work never ended.");
            Assert.True(SpinWait.SpinUntil(() => !PendingWork.Any, TimeSpan.FromSeconds(30)), "A request never ended.");
            Frames();
        }

        task.GetAwaiter().GetResult();
    }

    /// <summary>Runs work on the main thread as <see cref="RunOnMainThread"/> does, and gives its result.</summary>
    protected static T Run<T>(Func<Task<T>> start)
    {
        T result = default!;
        RunOnMainThread(async () => result = await start());
        return result;
    }

    protected static void Run(Func<Task> start) => RunOnMainThread(start);

    protected sealed class FakeHub : IChannelHub
    {
        public Func<bool> IsReady { get; set; } = () => true;
        public Func<string?> ChannelId { get; set; } = () => throw new InvalidOperationException("The hub is not linked.");
        public bool Inited => IsReady();

        public string? callGetChannelId() => ChannelId();
    }
}
