using Daywage.Sdk.Common;
using Newtonsoft.Json;

namespace Daywage.Sdk.RealName;

/// <summary>One stretch of play, from its start to its latest end.</summary>
public sealed class PlayedTimeData
{
    public bool Alive = true;
    public long StartUnix;
    public long EndUnix;
    public long LaunchUnix;

    public bool IsCrossDay => TimeUtil.ToDateTime(EndUnix).Date > TimeUtil.ToDateTime(StartUnix).Date;

    public long TotalPlaySeconds => Math.Max(0, EndUnix - StartUnix);

    /// <summary>The part on the end's date; the part before midnight counts for no day.</summary>
    public long LastdayPlaySeconds =>
        Math.Max(0, IsCrossDay ? EndUnix - TimeUtil.Unix(TimeUtil.ToDateTime(EndUnix).Date) : TotalPlaySeconds);
}

/// <summary>One payment, in yuan.</summary>
public sealed class PurchaseData
{
    public float PayTotalMount;
    public long PayUnix;
    public string ExtraData = "";
}

/// <summary>One identity's play-time segments and payments of the last 31 days, and the store of them.</summary>
public sealed partial class PlayTimePurchaseData
{
    public const string DefaultKey = "DefaultPlayTimePurchaseData";
    private const int MaxSaveDays = 31;

    private static readonly RecordStore<PlayTimePurchaseData> Store =
        new(RealNameConst.PLAYTIMEPURCHASEDATA, "PlayTimePurchaseDatas" + RealNameConst.JSONSUFFIX);

    public List<PlayedTimeData> PlayedTime = [];
    public List<PurchaseData> PurchaseDatas = [];
    public PlayedTimeData? CurrectPlayTime;

    static PlayTimePurchaseData() => Runtime.Stopped += () =>
    {
        Store.Forget();
        ThisTimeLaunchUnix = 0;
    };

    /// <summary>The start of the first segment opened in this run.</summary>
    [JsonIgnore]
    public static long ThisTimeLaunchUnix { get; private set; }

    public static Dictionary<string, PlayTimePurchaseData> AllData
    {
        get => Store.Get(map => map[DataKey] = new PlayTimePurchaseData(), record => FixRemoveOldData(record, default));
        set => Store.Set(value);
    }

    public static string DataKey => RealNameConfig.Config.IsSavePlayTimePurchaseSingle ? DefaultKey : RealNameSundry.AccountId.Id;

    public static PlayTimePurchaseData Data
    {
        get
        {
            var map = AllData;
            var key = DataKey;
            if (!map.TryGetValue(key, out var record))
            {
                map[key] = record = new PlayTimePurchaseData();
                Save();
            }

            return record;
        }
        set
        {
            AllData[DataKey] = value;
            Save();
        }
    }

    /// <summary>Where the records are stored.</summary>
    public static string AllDataPath => Store.FilePath;

    public static void Save() => Store.Save();

    public static void Clear() => Store.Clear();

    /// <summary>Drops the records of identities no longer kept; the shared record of single-record mode always stays.</summary>
    public static void RemoveOldData(IEnumerable<string> keys)
    {
        var keep = keys.ToHashSet();
        if (RealNameConfig.Config.IsSavePlayTimePurchaseSingle)
        {
            keep.Add(DefaultKey);
        }

        var map = AllData;
        foreach (var key in map.Keys.Where(key => !keep.Contains(key)).ToList())
        {
            map.Remove(key);
        }

        Save();
    }

    /// <summary>Closes what a previous run left open and forgets what is older than the rules look back.</summary>
    public static void FixRemoveOldData(PlayTimePurchaseData? record, DateTime now)
    {
        if (record == null)
        {
            return;
        }

        record.PlayedTime ??= [];
        record.PurchaseDatas ??= [];
        record.PlayedTime.ForEach(segment => segment.Alive = false);
        for (var i = record.PlayedTime.Count - 1; i >= 1; i--)
        {
            if (record.PlayedTime[i].StartUnix == record.PlayedTime[i].EndUnix)
            {
                record.PlayedTime.RemoveAt(i);
            }
        }

        record.CurrectPlayTime = null;
        RemoveMaxSaveDayData(record, now);
    }

    public static void RemoveMaxSaveDayData(PlayTimePurchaseData record, DateTime now)
    {
        var cutoff = TimeUtil.Unix(OrNow(now).AddDays(-MaxSaveDays));
        record.PlayedTime.RemoveAll(segment => segment.StartUnix < cutoff);
        record.PurchaseDatas.RemoveAll(payment => payment.PayUnix < cutoff);
    }

    private static DateTime OrNow(DateTime time) => time == default ? RealNameSundry.Now : time;
}
