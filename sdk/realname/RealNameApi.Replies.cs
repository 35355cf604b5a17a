/*
 * Turns the server's reply packs into tuples for the calls of RealNameApi. Each reader takes the
 * error code first and then the fields in the order they were sent, because each read moves on
 * through the pack. Birth times pass through ReadBirth, and a success it rejects is reported as
 * Err.ConnectError. Failures carry long.MinValue as the birth time, and a name in the reply is
 * read but replaced by HiddenName.
 */
using Daywage.Sdk.Common;
using Daywage.Sdk.Net.Framed;

namespace Daywage.Sdk.RealName;

// The reply readers. A field past the end of a pack reads as zero, so a success is believed only when its birth time is
// really there and is a date: a cut-off reply must never become a verified adult born in 1970.
public sealed partial class RealNameApi
{
    private const int BirthBytes = 8;

    // The widest Unix seconds a date-time holds, years 1 to 9999.
    private const long FirstUnix = -62135596800;
    private const long LastUnix = 253402300799;

    internal static (Err, long, byte, uint, string) ReadSet(INetPack reply)
    {
        var err = BaseApi.GetErrCode(reply);
        // Of the errors, this is the one whose payload is read: a single byte with the changes
        // left, which is passed on to the caller.
        if (err == Err.Change_times_max)
        {
            var left = reply.ReadUInt8();
            LogHelper.Instance.Log($"SetRealNameInfo {err} remainModifyTimes:{left}");
            return (err, long.MinValue, left, 0, "");
        }

        if (err != Err.Success)
        {
            LogHelper.Instance.Log($"SetRealNameInfo {err}");
            return (err, long.MinValue, 0, 0, "");
        }

        if (ReadBirth(reply, "SetRealNameInfo") is not { } birth)
        {
            return (Err.ConnectError, long.MinValue, 0, 0, "");
        }

        var remain = reply.ReadUInt8();
        var hash = reply.ReadUInt32();
        _ = reply.ReadString();
        LogHelper.Instance.Log($"SetRealNameInfo {err} birth:{birth} remainModifyTimes:{remain} hash:{hash}");
        return (err, birth, remain, hash, HiddenName);
    }

    internal static (Err, long, byte, uint, string, bool) ReadGet(INetPack reply)
    {
        var err = BaseApi.GetErrCode(reply);
        if (err != Err.Success)
        {
            LogHelper.Instance.Log($"GetRealNameInfo {err}");
            return (err, long.MinValue, 0, 0, "", false);
        }

        if (ReadBirth(reply, "GetRealNameInfo") is not { } birth)
        {
            return (Err.ConnectError, long.MinValue, 0, 0, "", false);
        }

        var remain = reply.ReadUInt8();
        var hash = reply.ReadUInt32();
        // The name is dropped but must still be read, because the pending flag comes after it.
        _ = reply.ReadString();
        var pending = reply.ReadBool();
        LogHelper.Instance.Log($"GetRealNameInfo {err} birth:{birth} remainModifyTimes:{remain} hash:{hash} pending:{pending}");
        return (err, birth, remain, hash, HiddenName, pending);
    }

    internal static (int, int, float) ReadPlayedTime(INetPack reply)
    {
        var err = BaseApi.GetErrCode(reply);
        if (err != Err.Success)
        {
            LogHelper.Instance.Log($"GetPlayedTime {err}");
            // The -1 values tell a failed call from a real answer of zero played time.
            return (-1, -1, 0);
        }

        var (date, played, pay) = (reply.ReadInt32(), reply.ReadInt32(), reply.ReadFloat());
        LogHelper.Instance.Log($"GetPlayedTime {err} date:{date} playedTime:{played} monthPay:{pay}");
        return (date, played, pay);
    }

    internal static (Err, long, byte, string) ReadCopy(INetPack reply)
    {
        var err = BaseApi.GetErrCode(reply);
        if (err != Err.Success)
        {
            LogHelper.Instance.Log($"SetRealNameInfoByAccountIdOrDeviceId {err}");
            return (err, long.MinValue, 0, "");
        }

        // This reply has no person hash: the remaining changes and the name follow the birth time
        // directly.
        if (ReadBirth(reply, "SetRealNameInfoByAccountIdOrDeviceId") is not { } birth)
        {
            return (Err.ConnectError, long.MinValue, 0, "");
        }

        var remain = reply.ReadUInt8();
        _ = reply.ReadString();
        LogHelper.Instance.Log($"SetRealNameInfoByAccountIdOrDeviceId {err} birth:{birth} remainModifyTimes:{remain}");
        return (err, birth, remain, HiddenName);
    }

    /// <summary>The birth time of a success, or null (logged) when the reply ends before it or it is no date.</summary>
    private static long? ReadBirth(INetPack reply, string call)
    {
        // Must come before the read. The range check below cannot catch a missing field, because
        // the zero it would read as is itself a valid time. With 7 bytes left the result is null.
        if (reply.LeftBuf.Length < BirthBytes)
        {
            LogHelper.Instance.LogError($"{call} success without its birth time; counted as failed");
            return null;
        }

        var birth = reply.ReadInt64();
        // Keeps the value within what a date-time can hold; 253402300800, one second past the end,
        // is refused. It also shuts out long.MaxValue, which a record would take as unverified,
        // and long.MinValue, which the readers return on failure.
        if (birth is < FirstUnix or > LastUnix)
        {
            LogHelper.Instance.LogError($"{call} success with a birth time that is no date ({birth}); counted as failed");
            return null;
        }

        return birth;
    }
}
