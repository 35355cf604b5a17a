/*
 * Keeps the real-name records of several identities in one stored map and derives from the current
 * one the player's class, age and right to change the identity. Reads go through Data, which works
 * out a key from the configuration and the account, creates a missing record and stamps it as
 * used; Age, IsAdult and PlayerType are computed anew from it on each read. Assigning Data or
 * DeviceRealNameData saves at once, while a caller that changes fields of a record it got must
 * call Save itself.
 */
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

// The store of real-name records and what the rules derive from the current one.
public sealed partial class PlayerBirthNameData
{
    private const string MaxCacheAgeKey = "MaxCacheAge";
    private static readonly RecordStore<PlayerBirthNameData> Store =
        new(RealNameConst.PLAYERBIRTHNAMEDATA, "PlayerBirthNameDatas" + RealNameConst.JSONSUFFIX);

    static PlayerBirthNameData() => Runtime.Stopped += Store.Forget;

    public static Dictionary<string, PlayerBirthNameData> AllData
    {
        get => Store.Get(map => map[DataKey] = new PlayerBirthNameData());
        set => Store.Set(value);
    }

    /// <summary>
    /// Worked out on each read, so Data follows a change of account. With IsSavePlayerBirthSingle
    /// one record serves every account on the device; otherwise each account id has its own.
    /// </summary>
    public static string DataKey => RealNameConfig.Config.IsSavePlayerBirthSingle
        ? "DefaultPlayerBirthNameData_" + CommonWrapper.Wrapper.ChannelName_DeviceId
        : RealNameSundry.AccountId.Id;

    /// <summary>
    /// In single mode this equals DataKey, so DeviceRealNameData and Data are the same record;
    /// otherwise the device's record stands beside the account's.
    /// </summary>
    public static string DeviceRealNameDataKey =>
        RealNameConfig.Config.IsSavePlayerBirthSingle ? DataKey : CommonWrapper.Wrapper.ChannelName_DeviceId;

    public static PlayerBirthNameData Data
    {
        get => Current(DataKey);
        set => Put(DataKey, value);
    }

    public static PlayerBirthNameData DeviceRealNameData
    {
        get => Current(DeviceRealNameDataKey);
        set => Put(DeviceRealNameDataKey, value);
    }

    public static bool IsVerified => Data.GetIsVerified();
    public static bool IsPending => Data.PendingData.isPending;
    public static DateTime BirthDay => Data.GetBirthday();
    public static int RealAge => Data.GetRealAge();
    public static bool IsAdult => Age >= RealNameConfig.Config.AgeOfAdult;

    /// <summary>The age the rules use: with the highest-age switch, the device never gets younger.</summary>
    public static int Age
    {
        get
        {
            var real = RealAge;
            if (!RealNameConfig.Config.UseMaxCacheAge)
            {
                return real;
            }

            // An unverified record has the age 0 and so leaves the cache as it is. With 18 cached,
            // a record aged 12 still yields 18, and IsAdult is true for it.
            if (MaxCacheAge < real)
            {
                MaxCacheAge = real;
            }

            return MaxCacheAge;
        }
    }

    public static int MaxCacheAge
    {
        get => DataHelper.Instance.GetInt(MaxCacheAgeKey);
        set => DataHelper.Instance.SetInt(MaxCacheAgeKey, value);
    }

    /// <summary>
    /// Verification is tested first because Age may return a cached age for an unverified record:
    /// with 20 cached and no birth time the answer is Visitor, not Adult.
    /// </summary>
    public static PlayerType PlayerType => !IsVerified ? PlayerType.Visitor : IsAdult ? PlayerType.Adult : PlayerType.Children;

    public static bool CanChangeRealName
    {
        get
        {
            var config = RealNameConfig.Config;
            var record = Data;
            // Channel identities are decided by the two channel switches alone; the pending state
            // and the remaining changes play no part.
            if (config.RealNameInfoFrom == RealNameInfoFrom.Channel)
            {
                return record.GetIsVerified()
                    ? config.CanChannelPullRealNameWindow && config.CanChannelChangeRealName
                    : config.CanChannelPullRealNameWindow;
            }

            // Comes before the verified test, so a pending record obeys its own switch whether or
            // not it has a birth time.
            if (record.PendingData.isPending)
            {
                return config.CanPendingChangeRealName;
            }

            if (!record.GetIsVerified())
            {
                return true;
            }

            // A local record needs only a change left. For other sources an adult also needs
            // CanAdultChangeRealName: with one change left and that switch off, an adult is
            // refused and a minor is not.
            if (record.DataFrom == DataFrom.Local)
            {
                return record.RemainModifyTimes > 0;
            }

            return record.RemainModifyTimes > 0 && (!IsAdult || config.CanAdultChangeRealName);
        }
    }

    /// <summary>Where the records are stored.</summary>
    public static string AllDataPath => Store.FilePath;

    public static void Save() => Store.Save();

    public static void Clear() => Store.Clear();

    /// <summary>Keeps the most recently used records and takes every name out of the file.</summary>
    public static void RemoveOldData()
    {
        var map = AllData;
        if (map.Count > MaxSaveDataCount)
        {
            // Of 17 records, the two with the oldest ActiveUnix go. The keys to drop are listed
            // before the removal, so the map is not changed while it is being walked.
            var keep = map.OrderByDescending(entry => entry.Value.ActiveUnix).Take(MaxSaveDataCount).Select(entry => entry.Key).ToHashSet();
            foreach (var key in map.Keys.Where(key => !keep.Contains(key)).ToList())
            {
                map.Remove(key);
            }
        }

        var now = TimeUtil.Unix(RealNameSundry.Now);
        foreach (var record in map.Values)
        {
            if (record.Name != "***")
            {
                record.Name = "***";
            }

            // Zero means never stamped, as in a new record or a clone, since CopyTo leaves this
            // field out.
            if (record.OriginUnix == 0)
            {
                record.OriginUnix = now;
            }
        }

        Save();
    }

    private static PlayerBirthNameData Current(string key)
    {
        var map = AllData;
        if (!map.TryGetValue(key, out var record))
        {
            map[key] = record = new PlayerBirthNameData();
            Save();
        }

        // The stamp is set in memory and reaches the file with the next save; an existing record
        // is not saved just for being read.
        record.ActiveUnix = TimeUtil.Unix(RealNameSundry.Now);
        return record;
    }

    private static void Put(string key, PlayerBirthNameData record)
    {
        AllData[key] = record;
        Save();
    }
}
