/*
 * Holds the settings that the real-name rules read, together with the slot for the one installed
 * configuration. A host or RealNameConfigManager installs an object through SetConfig, and the
 * rules reach it through Config. A plain new object has only the values of the field initialisers;
 * GetDefaultConfig adds spending bands, a calendar and further switches, then lets the handlers of
 * OnGetDefaultConfig adjust the result.
 */
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>The switches, ages, play windows, spending bands and calendar of the real-name rules; one is installed.</summary>
/// <remarks>The fields are the keys of the configuration files, so their names and types are the stored format.</remarks>
public class RealNameConfig
{
    /// <summary>
    /// The slot gets the builder of the default and two warnings: one for a read before anything is
    /// installed, one for a repeated install without force.
    /// </summary>
    private static readonly InstalledSlot<RealNameConfig> _config = new(
        GetDefaultConfig,
        "访问RealNameConfig的时候没有设置Config，请继承实现RealNameConfig并重载对应元素后设置Config，不然将会使用默认Config",
        "请勿重复设置RealNameConfig，如果需要重置配置，请将force参数改为true强制设置");

    public ushort AgeOfAdult = 18;
    public ushort AgeOfCADPA = 8;
    public RealNameInfoFrom RealNameInfoFrom = RealNameInfoFrom.Wendrake;
    public bool IsOpenRealNameTotalFunction;
    public bool IsOpenCADPALimit;
    public bool IsOpenPlayTimeAddition;
    public RealNameVerifyType RealNameVerifyType = RealNameVerifyType.NotCheck;
    public bool IsAdditionForceQuit;
    public bool CanChildrenPay = true;
    public bool LimitChildrenPlay = true;
    /// <summary>
    /// Newtonsoft stores tuple elements as Item1, Item2 and so on, so the order and types of the
    /// elements are the stored format, not their names.
    /// </summary>
    public List<(ushort fromAge, ushort toAge, DayOfWeek dayofWeek, ushort fromHour, ushort toHour, bool enable)> ChildrenPlayDayLimit = [];
    /// <summary>
    /// Lists start empty here because Newtonsoft by default adds the entries of a file to a list
    /// that already exists; defaults put here would be mixed with those of the file.
    /// </summary>
    public List<(ushort fromAge, ushort toAge, ushort singleRecharge, int cumulativeRecharge, bool enable)> ChildrenPurchaseLimit = [];
    public (bool need, int intervalMinute) ChildrenAdditionUploadData = (false, 5);
    public bool IsNeedFetchServerChildrenAdditionData;
    public bool IsWeekendDayAsVocation;
    /// <summary>
    /// A first day and a number of days: (1 October 2022, 7) stands for 1 to 7 October.
    /// </summary>
    public List<(DateTime dateTime, ushort days)> VocationDays = [];
    /// <summary>
    /// Single dates. Those in the default fall on weekends: 8 October 2022, for one, is a Saturday.
    /// </summary>
    public List<DateTime> WorkingDays = [];
    public string? AdditionGotoSceneName;
    public string? DefaultRealNameSvr;
    public List<(int remindMinutes, bool enable)> RemindMinutes = [];
    /// <summary>
    /// Taken from the settings when the object is built; a later change of the settings does not
    /// reach an existing configuration.
    /// </summary>
    public string PolicyUrl = SdkSettings.Current.PolicyUrl;
    public string PolicyUrlExtra = SdkSettings.Current.PolicyUrlExtra;
    public bool OpenDebugWindow;
    public bool IsShowCountDown;
    public bool CanChannelPullRealNameWindow;
    public bool CanChannelChangeRealName;
    /// <summary>
    /// Decides the key under which PlayerBirthNameData looks for its record, so after a switch the
    /// records stored under the other key are no longer the current ones.
    /// </summary>
    public bool IsSavePlayerBirthSingle;
    public bool IsSavePlayTimePurchaseSingle;
    public IdentifyType SupportIdentifyType;
    public (string? tag, int maxCount) LocalCheckThreshold = (null, 0);
    public int ServerCheckMaxChangeCount;
    public bool NeedRequestRealNameOnInit;
    /// <summary>
    /// Makes PlayerBirthNameData.Age return the highest age seen on the device, even when the
    /// current record is younger.
    /// </summary>
    public bool UseMaxCacheAge;
    public bool IsSolveDeviceWithAccountCopy;
    public int ChannelChildDefaultAge = 16;
    public (bool needHeartBeat, int intervalMinute) HeartBeatData = (true, 5);
    public int PendingRequestInterval = 5;
    public bool CanPendingPay;
    public bool CanPendingPlay = true;
    public bool UseChannelTime;
    public bool LimitRealNameDataCopy = true;
    public (bool limit, int maxCacheDays) LimitPlayerBirthDataMaxCache = (false, 0);
    public bool CanPendingChangeRealName = true;
    public bool CanAdultChangeRealName;
    public bool CanRefreshRealNameByInfoView;
    public bool CanClearCacheByInfoView;

    static RealNameConfig() => Runtime.Stopped += _config.Empty;

    /// <summary>Raised with every freshly built default, so that a host can adjust it.</summary>
    public static event Action<RealNameConfig>? OnGetDefaultConfig;

    /// <summary>The installed configuration; every rule reads it at the moment it decides.</summary>
    public static RealNameConfig Config => _config.Value;

    public static void SetConfig(RealNameConfig config, bool force = false) => _config.Install(config, force);

    public static RealNameConfig GetDefaultConfig()
    {
        // The first spending band allows nothing, the second 50 at once and 200 in all, the third
        // 100 and 400. The last band ends at 18, the default AgeOfAdult, so a change to one calls
        // for a look at the other.
        var config = new RealNameConfig
        {
            ChildrenPurchaseLimit = [(0, 8, 0, 0, true), (8, 16, 50, 200, true), (16, 18, 100, 400, true)],
            VocationDays =
            [
                (new(2022, 1, 1), 3), (new(2022, 1, 31), 7), (new(2022, 4, 3), 3), (new(2022, 4, 30), 5), (new(2022, 6, 3), 3),
                (new(2022, 9, 10), 3), (new(2022, 10, 1), 7), (new(2022, 12, 31), 3), (new(2023, 1, 21), 7), (new(2023, 4, 5), 1),
                (new(2023, 4, 29), 5), (new(2023, 6, 22), 3), (new(2023, 9, 29), 8),
            ],
            WorkingDays =
            [
                new(2022, 1, 29), new(2022, 1, 30), new(2022, 4, 2), new(2022, 4, 24), new(2022, 5, 7), new(2022, 10, 8),
                new(2022, 10, 9), new(2023, 1, 28), new(2023, 1, 29), new(2023, 4, 23), new(2023, 5, 6), new(2023, 6, 25),
                new(2023, 10, 7), new(2023, 10, 8),
            ],
            RemindMinutes = [(5, true), (10, true)],
            IsSavePlayTimePurchaseSingle = true,
            SupportIdentifyType = IdentifyType.IdCard,
            LocalCheckThreshold = ("LocalCheckThresholdTag", 5),
            ServerCheckMaxChangeCount = 1,
            IsSolveDeviceWithAccountCopy = true,
            NeedRequestRealNameOnInit = true,
            UseMaxCacheAge = true,
            ChannelChildDefaultAge = 16,
        };
        // Handlers run before the object is returned and may change it in place. Each call builds
        // a new object and raises the event again, so a handler must bear being called more than
        // once.
        OnGetDefaultConfig?.Invoke(config);
        return config;
    }
}
