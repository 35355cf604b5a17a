/*
 * Decides which configuration applies to the channel and installs it as the current one.
 * SetNetConfigFromCache takes the channel's entry from the mirrored file, or else the shipped
 * choice, lays the mirrored calendar over it and passes the result to SetConfig. FetchNetConfig
 * first refreshes the mirrored files within a time limit and then takes the same path. The shipped
 * set and the choice made from it are cached in two static fields until the runtime stops.
 */
using Daywage.Sdk.Common;
using Newtonsoft.Json;

namespace Daywage.Sdk.RealName;

/// <summary>The shipped set of configurations, one per channel.</summary>
public sealed class KilnRealNameConfigData
{
    /// <summary>
    /// Maps a channel to a position in the list below, so several channels can share one entry.
    /// Reordering that list points channels at other configurations.
    /// </summary>
    public Dictionary<string, int> Channel2KilnRealNameConfigIndex = [];
    public List<KilnRealNameConfig> KilnRealNameConfigs = [];
}

/// <summary>One entry of the shipped set.</summary>
public sealed class KilnRealNameConfig
{
    public RealNameConfig? RealNameConfig;
}

/// <summary>The set mirrored from the content server, by channel.</summary>
public sealed class ExportRealNameConfigData
{
    public Dictionary<string, RealNameConfig> Channel2RealNameConfig = [];
}

/// <summary>The holiday calendar mirrored from the content server, shared by all games.</summary>
public sealed class VacationAndWorkdayConfig
{
    /// <summary>
    /// Times are Unix values here, while RealNameConfig holds date-times; SetNetConfigFromCache
    /// converts them.
    /// </summary>
    public List<(long dateTime, ushort days)> VacationDays = [];
    public List<long> WorkingDays = [];
}

/// <summary>Chooses the channel's configuration from the shipped set and lays the mirrored files over it.</summary>
public static class RealNameConfigManager
{
    private static RealNameConfig? _realNameConfig;
    private static KilnRealNameConfigData? _kilnRealNameConfigData;

    static RealNameConfigManager() => Runtime.Stopped += () => (_realNameConfig, _kilnRealNameConfigData) = (null, null);

    public static RealNameConfig RealNameConfig
    {
        get
        {
            // An empty name stands for the channel in CommonConfig. The load sets the field on
            // each path by which it returns, so the result below is not null.
            if (_realNameConfig == null)
            {
                LoadRealNameConfigByChannelName("");
            }

            return _realNameConfig!;
        }
    }

    public static KilnRealNameConfigData KilnRealNameConfigData => _kilnRealNameConfigData ?? LoadRealNameTotalConfig();

    public static string ConfigPath => Path.Combine(DataHelper.Instance.InternalPersistentPath, "Config", "RealName", "RealNameConfig.data");

    public static string VacationPath =>
        Path.Combine(DataHelper.Instance.InternalPersistentPath, "Config", "RealNameVacation", "VacationAndWorkdayConfig.data");

    /// <summary>The content server's base of the mirrored folders; debug builds read the test tree.</summary>
    public static string FileUrl => SdkSettings.Current.MirrorUrl.TrimEnd('/') + (SdkSettings.Current.DevelopmentBuild ? "/game-test/" : "/game/");

    /// <summary>How long a start waits for the mirror before it goes on with the files it has.</summary>
    public static float FetchTimeoutSeconds { get; set; } = 7;

    private static string Key => SdkSettings.Current.Ciphers.RealNameKey;

    /// <summary>Mirrors the game's configuration folder and the shared calendar, then installs what arrived.</summary>
    public static async Task<RealNameConfig> FetchNetConfig()
    {
        var root = Path.Combine(DataHelper.Instance.InternalPersistentPath, "Config");
        var both = Task.WhenAll(
            FileSync.RefreshUseSvrFolder(FileUrl + CommonConfig.Config.GameName, RealNameConst.REALNAME, root),
            FileSync.RefreshUseSvrFolder(FileUrl, "RealNameVacation", root));
        // The race does not cancel the downloads. Files that arrive after the limit are not waited
        // for, but a later SetNetConfigFromCache can pick them up.
        if (await Task.WhenAny(both, Time.DelayUnscaled(FetchTimeoutSeconds)) != both)
        {
            LogHelper.Instance.Log("拉取网络实名配置超时");
        }
        else
        {
            // Done in time: a synchronisation that failed fails the fetch.
            await both;
        }

        // Reached after a timeout too, so an earlier mirrored file, or failing that the shipped
        // choice, is still installed.
        return SetNetConfigFromCache(true);
    }

    public static void LoadRealNameConfigByChannelName(string? channelName)
    {
        if (string.IsNullOrEmpty(channelName))
        {
            // The fallback to an empty text matters because a dictionary lookup throws on a null
            // key.
            channelName = CommonConfig.Config.ChannelName ?? "";
        }

        LogHelper.Instance.Log("SetRealNameConfigByChannelName " + channelName);
        var set = KilnRealNameConfigData;
        // The index and the entry come from a file, so both are checked: with three entries, index
        // 3 is refused, as is an entry without a configuration. Either case ends in the error
        // below.
        if (set.Channel2KilnRealNameConfigIndex.TryGetValue(channelName, out var index)
            && index >= 0 && index < set.KilnRealNameConfigs.Count && set.KilnRealNameConfigs[index].RealNameConfig is { } chosen)
        {
            _realNameConfig = chosen;
            return;
        }

        LogHelper.Instance.LogError("当前实名配置不存在" + CommonConfig.Config.ChannelName + "渠道的配置，请添加配置");
        // Keeps a choice made by an earlier load; the default is built only when there is none
        // yet.
        _realNameConfig ??= RealNameConfig.GetDefaultConfig();
    }

    /// <summary>
    /// Reads and decrypts the shipped set and caches it for KilnRealNameConfigData; calling it
    /// again reads the file anew. A missing file leads to an empty set, in which no channel is
    /// found.
    /// </summary>
    public static KilnRealNameConfigData LoadRealNameTotalConfig()
    {
        var path = ShippedFiles.PathOf("rnjax.bytes");
        var json = DataHelper.Instance.Exists(path) ? DESCrypt.Instance.Decrypt(DataHelper.Instance.ReadFile(path), Key) : "";
        return _kilnRealNameConfigData = JsonConvert.DeserializeObject<KilnRealNameConfigData>(json) ?? new KilnRealNameConfigData();
    }

    /// <summary>
    /// Does not check that the file exists and lets errors in decrypting or parsing pass through;
    /// SetNetConfigFromCache does both around it.
    /// </summary>
    public static ExportRealNameConfigData? LoadRealNameExportConfig(string path) =>
        JsonConvert.DeserializeObject<ExportRealNameConfigData>(DESCrypt.Instance.Decrypt(DataHelper.Instance.ReadFile(path), Key));

    /// <summary>Installs the mirrored configuration over the shipped choice. A damaged file is skipped, never fatal.</summary>
    public static RealNameConfig SetNetConfigFromCache(bool afterFetch)
    {
        RealNameConfig? candidate = null;
        if (DataHelper.Instance.Exists(ConfigPath))
        {
            try
            {
                // A file without an entry for this channel leaves the candidate null, so the
                // shipped choice is used, just as when there is no file.
                if (LoadRealNameExportConfig(ConfigPath)?.Channel2RealNameConfig.GetValueOrDefault(CommonConfig.Config.ChannelName ?? "") is { } found)
                {
                    candidate = found;
                    LogHelper.Instance.Log((afterFetch ? "设置网络实名配置" : "设置本地缓存的网络实名配置") + JsonConvert.SerializeObject(found));
                }
            }
            catch (Exception error)
            {
                LogHelper.Instance.LogError($"RealNameConfig.data is skipped: {error.Message}");
            }
        }

        // Read only when needed, as it may load the shipped set. The candidate is then the cached
        // object itself, so the calendar below is written into it and stays there for later calls.
        candidate ??= RealNameConfig;
        if (DataHelper.Instance.Exists(VacationPath))
        {
            try
            {
                var text = DataHelper.Instance.ReadFile(VacationPath);
                LogHelper.Instance.Log((afterFetch ? "设置网络假期配置" : "设置本地缓存的网络假期配置") + text);
                if (JsonConvert.DeserializeObject<VacationAndWorkdayConfig>(text) is { } calendar)
                {
                    // Each list is replaced as a whole, not merged, and an empty or missing one
                    // leaves the candidate's own. A calendar with two holidays and no working days
                    // changes VocationDays alone.
                    if (calendar.VacationDays is { Count: > 0 } holidays)
                    {
                        candidate.VocationDays = [.. holidays.Select(day => (TimeUtil.ToDateTime(day.dateTime), day.days))];
                    }

                    if (calendar.WorkingDays is { Count: > 0 } workdays)
                    {
                        candidate.WorkingDays = [.. workdays.Select(TimeUtil.ToDateTime)];
                    }
                }
            }
            catch (Exception error)
            {
                LogHelper.Instance.LogError($"VacationAndWorkdayConfig.data is skipped: {error.Message}");
            }
        }

        // Force is needed because a configuration may already be installed, for instance by an
        // earlier call before the fetch. SetConfig is static, so the name here means the type and
        // not the property above.
        RealNameConfig.SetConfig(candidate, force: true);
        return candidate;
    }
}
