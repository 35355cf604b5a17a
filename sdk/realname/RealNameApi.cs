using System.Text.RegularExpressions;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net.Framed;

namespace Daywage.Sdk.RealName;

/// <summary>The real-name service on the sdk server: heartbeat, submission, the stored record, played time and copies.</summary>
/// <remarks>The name and the identity number of a submission are never logged, and no name the server holds is passed on.</remarks>
public sealed partial class RealNameApi : Singleton<RealNameApi>
{
    /// <summary>The name a verified record carries on the device.</summary>
    public const string HiddenName = "***";

    private const int TrySendCount = 2;

    private RealNameApi()
    {
    }

    private static string GameName => CommonConfig.Config.GameName ?? "";

    public Task HeartBeat(string accountIdOrDeviceId, Action<Exception?>? expCallback, int trySendCount = TrySendCount)
    {
        LogHelper.Instance.Log($"HeartBeat accountId:{Shown(accountIdOrDeviceId)}");
        return BaseApi.Instance.ReCallRpc(() => Send(RpcEnum.Rpc_game_heart_beat, pack =>
        {
            pack.WriteString(accountIdOrDeviceId);
            pack.WriteString(GameName);
        }), reply => LogCode("HeartBeat", reply), BaseApi.ServerType.sdk, expCallback, trySendCount);
    }

    public async Task<(Err Err, long BirthUnix, byte RemainModifyTimes, uint PersonHash, string Name)> SetRealNameInfo(
        string name, string identyNumber, string accountIdOrDeviceId, bool isForce, Action<Exception?>? expCallback,
        int trySendCount = TrySendCount)
    {
        if (string.IsNullOrEmpty(identyNumber) || string.IsNullOrEmpty(name) || string.IsNullOrEmpty(accountIdOrDeviceId)
            || string.IsNullOrEmpty(GameName))
        {
            return (Err.Unknow_error, long.MinValue, 0, 0, "");
        }

        LogHelper.Instance.Log($"SetRealNameInfo start accountId:{Shown(accountIdOrDeviceId)}");
        return await BaseApi.Instance.ReCallRpc(() => Send(RpcEnum.Rpc_center_nric_set, pack =>
        {
            pack.WriteString(identyNumber);
            pack.WriteString(name);
            pack.WriteString(accountIdOrDeviceId);
            pack.WriteBool(isForce);
            pack.WriteString(GameName);
        }), ReadSet, BaseApi.ServerType.sdk, expCallback, trySendCount);
    }

    public async Task<(Err Err, long BirthUnix, byte RemainModifyTimes, uint PersonHash, string Name, bool IsPending)> GetRealNameInfo(
        string accountIdOrDeviceId, Action<Exception?>? expCallback, int trySendCount = TrySendCount)
    {
        LogHelper.Instance.Log($"GetRealNameInfo accountId:{Shown(accountIdOrDeviceId)}");
        return await BaseApi.Instance.ReCallRpc(() => Send(RpcEnum.Rpc_center_nric_birthday, pack =>
        {
            pack.WriteString(accountIdOrDeviceId);
            pack.WriteString(GameName);
        }), ReadGet, BaseApi.ServerType.sdk, expCallback, trySendCount);
    }

    public async Task<(int Date, int PlayedTime, float MonthPay)> GetPlayedTime(
        string accountIdOrDeviceId, Action<Exception?>? expCallback, int trySendCount = TrySendCount)
    {
        LogHelper.Instance.Log($"GetPlayedTime accountId:{Shown(accountIdOrDeviceId)}");
        return await BaseApi.Instance.ReCallRpc(() => Send(RpcEnum.Rpc_nric_online_time_get, pack =>
        {
            pack.WriteString(accountIdOrDeviceId);
            pack.WriteString(GameName);
        }), ReadPlayedTime, BaseApi.ServerType.sdk, expCallback, trySendCount);
    }

    public Task SetPlayedTime(
        string accountIdOrDeviceId, int date, int playedTime, float purchaseAmount, Action<Exception?>? expCallback,
        int trySendCount = TrySendCount)
    {
        LogHelper.Instance.Log(string.Format(TimeUtil.EnCultureInfo, "SetPlayedTime accountId:{0} hash:{1} date{2} playedTime{3} purchase{4}",
            ShownId(accountIdOrDeviceId), GetAccountIdOrDeviceIdHash(accountIdOrDeviceId), date, playedTime, purchaseAmount));
        return BaseApi.Instance.ReCallRpc(() => Send(RpcEnum.Rpc_nric_online_time_set, pack =>
        {
            pack.WriteString(accountIdOrDeviceId);
            pack.WriteInt32(date);
            pack.WriteInt32(playedTime);
            pack.WriteString(GameName);

            // The server reads the amount only when it is there; nothing spent sends nothing.
            if (purchaseAmount > 0)
            {
                pack.WriteFloat(purchaseAmount);
            }
        }), reply => LogCode("SetPlayedTime", reply), BaseApi.ServerType.sdk, expCallback, trySendCount);
    }

    public async Task<(Err Err, long BirthUnix, byte RemainModifyTimes, string Name)> SetRealNameInfoByAccountIdOrDeviceId(
        string fromAccountIdOrDeviceId, string toAccountIdOrDeviceId, Action<Exception?>? expCallback, int trySendCount = TrySendCount)
    {
        LogHelper.Instance.Log($"SetRealNameInfoByAccountIdOrDeviceId from:{Shown(fromAccountIdOrDeviceId)}"
            + $" to:{Shown(toAccountIdOrDeviceId)}");
        return await BaseApi.Instance.ReCallRpc(() => Send(RpcEnum.Rpc_nric_copy_to, pack =>
        {
            pack.WriteString(fromAccountIdOrDeviceId);
            pack.WriteString(toAccountIdOrDeviceId);
            pack.WriteString(GameName);
        }), ReadCopy, BaseApi.ServerType.sdk, expCallback, trySendCount);
    }

    /// <summary>Empty for an identity of digits only (an account id), else its hash as an unsigned number; for logs only.</summary>
    public static string GetAccountIdOrDeviceIdHash(string? accountIdOrDeviceId) =>
        accountIdOrDeviceId == null || DigitsOnly().IsMatch(accountIdOrDeviceId)
            ? ""
            : StringHash.Hash(accountIdOrDeviceId).ToString(TimeUtil.EnCultureInfo);

    /// <summary>An identity and its hash for a log line: an account id as it is, a device's id, which is also its guest's
    /// credential, only by its hash.</summary>
    internal static string Shown(string? accountIdOrDeviceId) => ShownId(accountIdOrDeviceId) + " " + GetAccountIdOrDeviceIdHash(accountIdOrDeviceId);

    private static string ShownId(string? accountIdOrDeviceId) =>
        GetAccountIdOrDeviceIdHash(accountIdOrDeviceId) is { Length: > 0 } ? "***" : accountIdOrDeviceId ?? "";

    /// <summary>Sends one call to the sdk server, with the session that proves whom it is about beside the pack.</summary>
    private static Task<INetPack?> Send(RpcEnum opcode, Action<INetPack> body)
    {
        if (BaseApi.Instance.SdkSvr is AsyncHttpClient agent)
        {
            agent.BearerToken = SessionToken;
        }

        return BaseApi.Instance.SdkSvrRpc(opcode, body);
    }

    private static string? SessionToken() => RealNameWrapper.Wrapper.SessionToken?.Invoke();

    [GeneratedRegex("^[0-9]+$")]
    private static partial Regex DigitsOnly();

    private static void LogCode(string call, INetPack? reply)
    {
        if (reply != null)
        {
            LogHelper.Instance.Log($"{call} {BaseApi.GetErrCode(reply)}");
        }
    }
}
