using Newtonsoft.Json;

namespace Daywage.Sdk.Common;

/// <summary>Fills the common library's locators and installs its base configuration, once per process.</summary>
public static class CommonAgent
{
    public static bool isInit { get; private set; }

    /// <param name="channelName">Unless empty, it replaces the shipped channel name.</param>
    public static void Init(string? channelName)
    {
        if (isInit)
        {
            return;
        }

        LogHelper.Instance.Init(new ConcreteLog(LogHelper.Instance, JsonHelper.Instance));
        JsonHelper.Instance.Inject(new ConcreteJson(DataHelper.Instance));
        var agent = new ConcreteDataFileAgent(JsonHelper.Instance);
        DataHelper.Instance.Init(agent, agent);
        ResourcesHelper.Instance.Inject(new ConcreteResources());

        // These read their files through the agents above.
        CommonConfig.SetConfig(CommonConfigManager.CommonConfig);
        CommonConfig.Config.SetGameVersion(CurrentBundleVersion.currentBundleVersion.version);
        if (!string.IsNullOrEmpty(channelName))
        {
            CommonConfig.Config.SetChannelName(channelName);
        }

        isInit = true;
    }
}

/// <summary>Reads and deciphers the shipped base configuration.</summary>
public static class CommonConfigManager
{
    private static CommonConfig? _commonConfig;

    public static CommonConfig? CommonConfig => _commonConfig ??= LoadCommonConfig();

    public static string ChannelNamePath => ShippedFiles.PathOf("cmjax.bytes");

    /// <summary>Unscrambled from the settings when it is needed, so that it is never held whole.</summary>
    private static string secretKey => SdkSettings.Current.Ciphers.CommonKey;

    public static CommonConfig? LoadCommonConfig()
    {
        var json = DESCrypt.Instance.Decrypt(DataHelper.Instance.ReadFile(ChannelNamePath), secretKey, SdkSettings.Current.Ciphers.CommonIv);
        return _commonConfig = JsonConvert.DeserializeObject<CommonConfig>(json);
    }
}

/// <summary>The version of the installed package.</summary>
public sealed class CurrentBundleVersion
{
    public static readonly CurrentBundleVersion defaultBundleVersion = new() { version = "2.2.1", bundleVersionCode = 20250 };

    public string? version;
    public int bundleVersionCode;

    public static string path => ShippedFiles.PathOf("bundleVersionData.txt");

    private static CurrentBundleVersion? _currentBundleVersion;

    public static CurrentBundleVersion currentBundleVersion => _currentBundleVersion ??= Load() ?? defaultBundleVersion;

    private static CurrentBundleVersion? Load()
    {
        CurrentBundleVersion? loaded = null;
        Log.Guard(() => loaded = JsonConvert.DeserializeObject<CurrentBundleVersion>(FileUtil.ReadFile(path)));
        return loaded;
    }
}
