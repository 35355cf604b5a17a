using System.Net;
using System.Reactive.Linq;
using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;
using Newtonsoft.Json;

namespace Daywage.Sdk.Net;

/// <summary>A service module that follows the player's language.</summary>
public interface ISwitchLanguage
{
    /// <param name="language">The engine's name for the language, such as "ChineseSimplified".</param>
    void SwitchLanguage(string language);
}

/// <summary>Switches of the service core; a game takes them from its distribution's build configuration.</summary>
public sealed record WendrakeServiceCoreOptions(bool EnableCustomDNSResolver = false);

/// <summary>The root of the service layer: request context, cache, HTTP client and the core services' clients.</summary>
/// <remarks>
/// Before <see cref="EnsureInitialized"/> the owner hands the HTTP client to the context, sets its time-out
/// and installs the certificate check.
/// </remarks>
public partial class WendrakeServiceCore
{
    /// <param name="endpoint">The service's address.</param>
    /// <param name="language">The engine's name for the game's language.</param>
    /// <param name="config">The distribution's configuration, which the core shares with its owner.</param>
    public WendrakeServiceCore(string endpoint, string language, GameConfig config)
        : this(endpoint, language, config, () => AgentHub.Instance)
    {
    }

    /// <param name="hub">Gives the hub when the adaptor is made; the public constructor gives the agent hub itself.</param>
    internal WendrakeServiceCore(string endpoint, string language, GameConfig config, Func<IChannelHub> hub)
    {
        var version = string.IsNullOrEmpty(config.Version) ? App.Version : config.Version;
        Context = SdkContext.From(config.Distro.Id, language, version, config.Id);
        AgentAdaptor = new AgentAdaptor(hub());
        GameConfig = config;
        Cache = new SdkCache(config.Id);
        Libs.Install();
        Client = new WendrakeSdkHttpClient(endpoint, config.Distro.BuildConfig.usePDns);
    }

    public SdkContext Context { get; }
    public SdkCache Cache { get; }
    public WendrakeSdkHttpClient Client { get; }
    public AgentAdaptor AgentAdaptor { get; }

    /// <summary>Shared with the owner; start-up may close its registration and replace its distribution id.</summary>
    internal GameConfig GameConfig { get; }

    private ServiceHttpClient Http => Client.Client.AsHttpClient();

    public async Task EnsureInitialized()
    {
        var setting = await SyncDistroSetting();
        if (!setting.AllowNewPlayer && GameConfig.Distro.GrantTypes?.GetPasswordAuth() is { } password)
        {
            password.AllowRegister ??= new AllowRegister();
            password.AllowRegister.Disabled = true;
            password.AllowRegister.DisabledWarning = setting.NewPlayerDenyMessage;
        }

        await AgentAdaptor.EnsureInitialized();
        if (GameConfig.Distro.IsBlendDistro() && FindSubDistro() is { } subDistro)
        {
            Context.DistroId = GameConfig.Distro.Id = subDistro.Id;
        }
    }

    /// <summary>Never fails: any trouble gives the default setting, which lets everyone in.</summary>
    public async Task<DistroSetting> SyncDistroSetting()
    {
        using var _ = PendingWork.Begin();
        try
        {
            using var body = new StringContent("");
            using var response = await Http.PostAsync("Distro/Setting", body).ConfigureAwait(false);
            if (response.StatusCode == HttpStatusCode.OK)
            {
                Log.Info($"SyncDistroSetting completed: {response.StatusCode}");
                var json = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
                return JsonConvert.DeserializeObject<DistroSetting>(json) ?? new();
            }

            Log.Warning($"SyncDistroSetting failed: {response.StatusCode}");
        }
        catch (Exception error)
        {
            Log.Warning(error.ToString());
        }

        return new DistroSetting();
    }

    // A hub that cannot give the channel, or gives none, fails the start-up: the owner's await sees the exception.
    private SubDistroInfo? FindSubDistro()
    {
        var channelId = AgentAdaptor.AgentHub.callGetChannelId()
            ?? throw new ArgumentNullException(nameof(IChannelHub.callGetChannelId), "The channel gave no id.");
        return GameConfig.Distro.SubDistroInfos!.GetValueOrDefault(channelId);
    }
}
