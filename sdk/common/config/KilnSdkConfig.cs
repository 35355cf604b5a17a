namespace Daywage.Sdk.Common;

/// <summary>The build dependencies of one SDK wrapper, cached for all wrappers in one file.</summary>
[Serializable]
public class KilnSdkConfig
{
    public KilnSdkType sdkType;
    public List<string> gradleDependencies = [];

    public static Dictionary<KilnSdkType, KilnSdkConfig> SdkConfigsBuildCache { get; private set; } = [];

    private static string CachePath => Path.Combine(App.DataFolder, "Build", "kiln_sdk_configs.json");

    public static KilnSdkConfig? GetConfig(KilnSdkType kind)
    {
        if (kind == KilnSdkType.None)
        {
            return null;
        }

        if (SdkConfigsBuildCache.Count == 0 && FileUtil.Exists(CachePath))
        {
            SdkConfigsBuildCache = JsonUtil.LoadJson<Dictionary<KilnSdkType, KilnSdkConfig>>(CachePath) ?? [];
        }

        return SdkConfigsBuildCache.GetValueOrDefault(kind);
    }

    public static void CacheConfigBeforeBuild()
    {
        SdkConfigsBuildCache = [];
        foreach (var kind in Enum.GetValues<KilnSdkType>())
        {
            if (GetConfig(kind) is { } config)
            {
                SdkConfigsBuildCache[kind] = config;
            }
        }

        JsonUtil.SaveJson(SdkConfigsBuildCache, CachePath);
    }
}
