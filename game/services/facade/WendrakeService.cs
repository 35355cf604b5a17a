/*
 * Builds the service layer and holds its one current instance. Both Bootstrap overloads go through
 * Start, which disposes the previous instance, creates the new one and waits for its core. The
 * Add...Integration methods then attach the account and save modules and return the service so
 * that calls can be chained; until they run, Accounts and Save are null. The save client shares
 * _httpClient with AddContext, so the headers set there go out with its requests.
 */
using Daywage.Sdk.Accounts;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using Newtonsoft.Json;

namespace Daywage.Game;

/// <summary>The game's entry to the service layer: the core, its shared HTTP client and the modules attached to them.</summary>
public sealed class WendrakeService : IDisposable
{
    private const string NotStarted = "先调用初始化";

    private static readonly TimeSpan RequestTimeOut = TimeSpan.FromSeconds(10);

    /// <summary>Set by <see cref="AddAccountsIntegration"/>.</summary>
    public AccountSdk Accounts = null!;

    public readonly WendrakeServiceCore Core;
    public readonly GameConfig Config;
    private readonly HttpClient _httpClient;

    /// <summary>The attached modules that follow the game's language.</summary>
    private readonly HashSet<ISwitchLanguage> sdkList = [];
    private static WendrakeService? Sdk;

    /// <summary>Set by <see cref="AddSaveIntegration"/>.</summary>
    public KVSaveClient Save = null!;

    /// <summary>
    /// Registered once for the type; Sdk is read when the runtime stops, so the instance current at
    /// that moment is the one disposed.
    /// </summary>
    static WendrakeService() => Runtime.Stopped += () => Sdk?.Dispose();

    public WendrakeService(string endpoint, SystemLanguage language)
        : this(SdkConfigManager.gameConfig, endpoint, language)
    {
    }

    /// <summary>Takes the distribution from a plain text resource instead of the shipped file.</summary>
    public WendrakeService(string src, string endpoint, SystemLanguage language)
        : this(ConfigManager.From(src), endpoint, language)
    {
    }

    private WendrakeService(GameConfig? config, string endpoint, SystemLanguage language)
    {
        Config = config ?? throw new InvalidOperationException("The distribution's configuration cannot be read.");
        Core = new WendrakeServiceCore(endpoint, language.ToString(), Config);
        _httpClient = Core.Context.PrepareHttpClient(Core.Client.Client.AsHttpClient());
        // Must be set before the client sends anything: HttpClient throws if its timeout is
        // changed after the first request.
        _httpClient.Timeout = RequestTimeOut;
        RPCClient.InstallGlobalStrictWendrakeCertificateValidation();
    }

    private static string _address => SdkSettings.Current.ServiceEndpoint;

    /// <summary>
    /// Passes a factory, not an instance, so that construction waits until Start has disposed the
    /// previous service.
    /// </summary>
    public static Task<WendrakeService> Bootstrap(SystemLanguage language) => Start(() => new WendrakeService(_address, language));

    public static Task<WendrakeService> Bootstrap(string src, SystemLanguage language) =>
        Start(() => new WendrakeService(src, _address, language));

    /// <summary>Available from the moment a bootstrap begins, while the core may still be starting.</summary>
    public static WendrakeService GetSdk()
    {
        if (Sdk == null)
        {
            Log.Error(NotStarted);
            throw new InvalidOperationException(NotStarted);
        }

        return Sdk;
    }

    public static void AddEssentialConverters(JsonSerializerSettings settings)
    {
        // Json.NET takes the first converter that fits, so converters already in the settings go
        // before these two.
        settings.Converters.Add(new LongToStringConverter());
        settings.Converters.Add(new NumericDictionaryConverter());
    }

    public WendrakeService AddAccountsIntegration()
    {
        Accounts = AccountSdk.Bootstrap(new AccountSdkConfig(Core, Config));
        // Membership is what makes a module follow SwitchAllLanguage; the save client is not added
        // and is passed over.
        sdkList.Add(Accounts);
        return this;
    }

    public WendrakeService AddSaveIntegration()
    {
        Save = new KVSaveClient("", _httpClient) { EnableRequestCompression = true };
        return this;
    }

    /// <summary>
    /// Changes the core's language and the terms before the modules; SwitchAllLanguage on its own
    /// leaves those two as they were.
    /// </summary>
    public WendrakeService SwitchCoreLanguage(SystemLanguage language)
    {
        Core.Context.GameLang = language.ToString();
        Terms.Select(language.ToString());
        return SwitchAllLanguage(language);
    }

    public WendrakeService SwitchAllLanguage(SystemLanguage language)
    {
        foreach (var module in sdkList)
        {
            module.SwitchLanguage(language.ToString());
        }

        return this;
    }

    public void AddContext(string key, string value)
    {
        // Without the removal, Add would append a second value to the header instead of replacing
        // the first.
        _httpClient.DefaultRequestHeaders.Remove(key);
        _httpClient.DefaultRequestHeaders.Add(key, value);
    }

    public void Dispose()
    {
        Accounts?.Dispose();
        _httpClient.Dispose();
        // Disposing an older instance must not clear a newer one that has taken its place.
        if (Sdk == this)
        {
            Sdk = null;
        }
    }

    private static async Task<WendrakeService> Start(Func<WendrakeService> create)
    {
        Sdk?.Dispose();
        // Recorded before the core is ready, so GetSdk works during start-up. If initialisation
        // fails the instance stays here, and the next Start disposes it; if create throws, Sdk is
        // left null.
        var service = Sdk = create();
        await service.Core.EnsureInitialized();
        return service;
    }
}
