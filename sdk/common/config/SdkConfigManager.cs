namespace Daywage.Sdk.Common;

/// <summary>Reads the shipped distribution and project configurations, once each.</summary>
public static class SdkConfigManager
{
    // Start-up changes the configuration in place, so the next run of the engine reads it afresh.
    static SdkConfigManager() => Runtime.Stopped += () => gameConfig = null;

    /// <summary>Null while the file is broken; each read then tries again.</summary>
    public static GameConfig? gameConfig
    {
        get => field ??= LoadGameConfig();
        internal set;
    }

    public static ProjectConfig? projectConfig => field ??= FileUtil.Exists(ProjectConfig.FilePath) ? ProjectConfig.Load() : new();

    internal static string DistroKey => SdkSettings.Current.Ciphers.DistroKey;

    /// <summary>Whether the distribution's build carries that SDK, which is what turns its wrapper on.</summary>
    public static bool BuildCarries(KilnSdkType sdkType) =>
        gameConfig?.Distro?.BuildConfig?.kilnSdks?.Exists(sdk => sdk.sdkType == sdkType) == true;

    public static GameConfig? LoadGameConfig()
    {
        var path = ShippedFiles.PathOf("distroConfig.bytes");
        if (!FileUtil.Exists(path))
        {
            throw new ArgumentNullException("没有配置游戏配置，请勾选配置完的渠道并点击同步Editor配置按钮");
        }

        return gameConfig = JsonUtil.LoadJsonWithCrypt<GameConfig>(path, DistroKey);
    }

    public static void SaveConfig(object config, string filePath) => JsonUtil.SaveJsonWithCrypt(config, filePath, DistroKey);
}

/// <summary>What holds for the game on every distribution.</summary>
[Serializable]
public class ProjectConfig
{
    [ConfigLabelText("游戏ID")]
    public string? gameId;

    [ConfigLabelText("游戏名（实名以该配置为准）")]
    public string? gameName;

    [ConfigLabelText("游戏适龄年龄")]
    public int ageCADPA;

    [ConfigLabelText("行为标签"), ChannelTagsGUI]
    public List<string> tags = [];

    public static ProjectConfig? config => field ??= Load();

    internal static string FilePath => ShippedFiles.PathOf("project.bytes");

    internal static ProjectConfig? Load() =>
        JsonUtil.LoadJsonWithCrypt<ProjectConfig>(FilePath, SdkSettings.Current.Ciphers.ProjectPassword);
}
