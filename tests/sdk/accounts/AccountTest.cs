using System.Diagnostics;
using System.Text.RegularExpressions;
using Daywage.Desktop;
using Daywage.Engine.Ui;
using Daywage.Game;
using Daywage.Sdk.Accounts;
using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;

namespace Daywage.Tests;

/// <summary>Base of tests that need the services as the game has them: the SDK, the host, and the local server behind real TLS.</summary>
public abstract class AccountTest : UiTest, IRewardedAdScreen
{
    protected const string Phone = "13800001111";
    protected const string Email = "ada@example.com";
    protected const string Password = "kettle-on-42";

    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);

    private GameServices? _services;

    protected AccountTest()
    {
        SdkEvents.LoginResultAction += OnLogin;
        SdkEvents.RenewResultAction += OnRenew;
        SdkEvents.LogoutAction += OnLogout;
        Config = SdkConfigManager.LoadGameConfig()!;
        Config.Distro.GrantTypes =
        [
            new NativeAuthGrantType { Type = "Guest" },
            new PasswordAuthGrantType { Type = PasswordAuthGrantType.TypeName, AllowLogin = PasswordAuthAccountType.PhoneAndEmail },
        ];
    }

    protected GameConfig Config { get; }

    protected WendrakeService Service { get; private set; } = null!;

    protected AccountSdk Accounts => Service.Accounts;

    protected SdkState State => Accounts.StateManager.State;

    protected PasswordAuthService Passwords { get; } = new();

    protected Server.Backend Backend => _services!.Local!.Server.Backend;

    /// <summary>The account events so far, such as "login ok" or "renew 10001".</summary>
    protected List<string> Events { get; } = [];

    /// <summary>Closes the ad that is showing.</summary>
    protected Action<bool>? CloseAd { get; private set; }

    protected string[] Toasts => [.. Accounts.Root.AllInChildren<UITempMsg>().Select(toast => toast.text.Text)];

    protected static UIWindowDialog Dialog => Stage.FindAll<UIWindowDialog>().Last();

    void IRewardedAdScreen.Show(Action<bool> closed) => CloseAd = closed;

    public override void Dispose()
    {
        SdkEvents.LoginResultAction -= OnLogin;
        SdkEvents.RenewResultAction -= OnRenew;
        SdkEvents.LogoutAction -= OnLogout;
        _services?.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts an operation on the main thread and plays frames until it ends. Time stands still while a request is out.</summary>
    protected static T Await<T>(Func<Task<T>> start)
    {
        using var context = MainThread.Enter();
        var task = start();
        var watch = Stopwatch.StartNew();
        while (!task.IsCompleted)
        {
            Assert.True(watch.Elapsed < LongestWait, "The operation never ended.");
            Runtime.Frame(PendingWork.Any ? 0 : FrameTime);
            Thread.Sleep(1);
        }

        return task.GetAwaiter().GetResult();
    }

    protected static void Press(Button button)
    {
        Frames();
        Click(button.Node);
    }

    /// <summary>Starts both the server and the client, after stopping them if they run.</summary>
    protected void Start()
    {
        _services?.Dispose();
        Runtime.Start(DataFolder, Clock, seed: 1);
        SdkConfigManager.gameConfig = Config;
        _services = new GameServices(ShippedFiles.DefaultDistro, this);
        Service = Await(() => WendrakeService.Bootstrap(SystemLanguage.English)).AddAccountsIntegration().AddSaveIntegration();
        Passwords.ShowLoadingTransformParent = Passwords.ShowLoadingCloudSaveParent = Accounts.Root;
        Frames();
    }

    protected string CodeFor(string address)
    {
        var sent = Await(() => address.Contains('@') ? Passwords.SendEmailVerificationCode(address) : Passwords.SendSmsCode(address));
        Assert.True(sent.result);
        return Regex.Match(File.ReadLines(Backend.Outbox.Path).Last(), @"\b(\d{6})\b").Groups[1].Value;
    }

    /// <summary>The address of the last mailed link.</summary>
    protected string LastLink() => File.ReadLines(Backend.Outbox.Path).Last().Split(' ')[^1];

    /// <summary>
    /// Opens a mailed link, the last one unless given, as a browser would, and returns the page; unless only opened, presses its
    /// button with the password typed into its field.
    /// </summary>
    protected string FollowLink(string password = Password, bool confirm = true, string? link = null)
    {
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(confirm ? HttpMethod.Post : HttpMethod.Get, link ?? LastLink());
        if (confirm)
        {
            request.Content = new FormUrlEncodedContent([new("password", password)]);
        }

        using var page = browser.Send(request);
        return new StreamReader(page.Content.ReadAsStream()).ReadToEnd();
    }

    protected void RegisterPhone()
    {
        var code = CodeFor(Phone);
        var (registered, message) = Await(() => Passwords.BaseRegister(Phone, code, Password));
        Assert.True(registered);
        Assert.StartsWith("You're registered", message, StringComparison.Ordinal);
    }

    private static string Describe(IResult<AccountSuccessResult, Failure<AccountFailResult>> result) =>
        !result.IsOk() ? $"{result.Error.Error.ErrCode}" : result.Data.IsRenew ? "renewed" : "ok";

    private void OnLogin(IResult<AccountSuccessResult, Failure<AccountFailResult>> result) =>
        Events.Add("login " + Describe(result));

    private void OnRenew(IResult<AccountSuccessResult, Failure<AccountFailResult>> result) =>
        Events.Add("renew " + Describe(result));

    private void OnLogout(bool value) => Events.Add("logout");
}
