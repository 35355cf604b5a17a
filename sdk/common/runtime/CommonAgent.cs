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
    public static CommonConfig? CommonConfig
    {
        get => field ??= LoadCommonConfig();
        private set;
    }

    public static string ChannelNamePath => ShippedFiles.PathOf("cmjax.bytes");

    public static CommonConfig? LoadCommonConfig()
    {
        var keys = SdkSettings.Current.Ciphers;
        var json = DESCrypt.Instance.Decrypt(DataHelper.Instance.ReadFile(ChannelNamePath), keys.CommonKey, keys.CommonIv);
        return CommonConfig = JsonConvert.DeserializeObject<CommonConfig>(json);
    }
}

/// <summary>The version of the installed package.</summary>
public sealed class CurrentBundleVersion
{
    public static readonly CurrentBundleVersion defaultBundleVersion = new() { version = "2.2.1", bundleVersionCode = 20250 };

    public string? version;
    public int bundleVersionCode;

    public static string path => ShippedFiles.PathOf("bundleVersionData.txt");

    public static CurrentBundleVersion currentBundleVersion => field ??= Load() ?? defaultBundleVersion;

    private static CurrentBundleVersion? Load()
    {
        CurrentBundleVersion? loaded = null;
        Log.Guard(() => loaded = JsonConvert.DeserializeObject<CurrentBundleVersion>(FileUtil.ReadFile(path)));
        return loaded;
    }
}
