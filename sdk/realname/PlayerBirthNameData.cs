/*
 * Holds what is known of one identity and answers whether it is verified, when the player was born
 * and how old they are. All three answers hang on BirthUnix: while it has its default, the
 * birthday is DefaultBirthDay and the age 0. Clone and CopyTo carry the identity but not
 * ActiveUnix and OriginUnix, which stay the target's own.
 */
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>One identity's real-name record, and the store of them all.</summary>
/// <remarks>The public fields are the stored format of "PlayerBirthNameDatas.json".</remarks>
public sealed partial class PlayerBirthNameData
{
    /// <summary>
    /// Marks an unverified record. It lies beyond what a date-time can hold, so no real birth time
    /// equals it.
    /// </summary>
    public const long DefaultBirthUnix = long.MaxValue;
    public const ushort MaxSaveDataCount = 15;
    public static readonly DateTime DefaultBirthDay = DateTime.MaxValue;

    public string Name = "";
    public long BirthUnix = DefaultBirthUnix;
    public uint RealNameNetHash;
    public uint RemainModifyTimes;
    public DataFrom DataFrom = DataFrom.Local;
    public bool IsCopy;
    public (bool isPending, long pendingUnix, long lastRequestUnix) PendingData = (false, 0, 0);
    public long ActiveUnix;
    public long OriginUnix;

    public DateTime GetBirthday() => GetIsVerified() ? TimeUtil.ToDateTime(BirthUnix) : DefaultBirthDay;

    public bool GetIsVerified() => BirthUnix != DefaultBirthUnix;

    public int GetRealAge() => GetIsVerified() ? RealNameSundry.GetAge(GetBirthday()) : 0;

    /// <summary>
    /// Judges by this record's own age, unlike the static IsAdult, which may use the cached highest
    /// age.
    /// </summary>
    public bool GetIsAdult() => GetRealAge() >= RealNameConfig.Config.AgeOfAdult;

    /// <summary>
    /// Resets the identity in place and restarts OriginUnix at the present. ActiveUnix stays, so
    /// the record keeps its rank in RemoveOldData.
    /// </summary>
    public void ClearData()
    {
        Name = "";
        BirthUnix = DefaultBirthUnix;
        RealNameNetHash = 0;
        RemainModifyTimes = 0;
        DataFrom = DataFrom.Local;
        IsCopy = false;
        PendingData = (false, 0, 0);
        OriginUnix = TimeUtil.Unix(RealNameSundry.Now);
    }

    public PlayerBirthNameData Clone()
    {
        var clone = new PlayerBirthNameData();
        CopyTo(clone);
        return clone;
    }

    public void CopyTo(PlayerBirthNameData other)
    {
        other.Name = Name;
        other.BirthUnix = BirthUnix;
        other.RealNameNetHash = RealNameNetHash;
        other.RemainModifyTimes = RemainModifyTimes;
        other.DataFrom = DataFrom;
        other.IsCopy = IsCopy;
        other.PendingData = PendingData;
    }

    /// <summary>Fit for logs: the name never shows.</summary>
    public override string ToString() => $"***,{BirthUnix},{RealNameNetHash},{RemainModifyTimes},{DataFrom},{IsCopy},{OriginUnix}";
}
