using System.Globalization;
using System.Text;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net.Framed;

/// <summary>The event that <see cref="BaseApi.GetErrCode"/> raises for a code it does not know.</summary>
public enum BaseEventEnum
{
    UnKnownErr = 0x100000,
}

/// <summary>Reading a reply's status and asking a server for the time.</summary>
public sealed partial class BaseApi
{
    /// <summary>The status that leads a reply's body, or the banned or offline mark of its pack type.</summary>
    public static Err GetErrCode(INetPack recvBuf)
    {
        switch (recvBuf.NetPackType)
        {
            case BANPACKETTYPE:
                return Err.Banned;
            case OFFLINEPACKETTYPE:
                return Err.Offline;
        }

        var code = (Err)recvBuf.ReadUInt16();
        if (!Enum.IsDefined(code))
        {
            LogHelper.Instance.LogError("Found UnKnown Err" + (ushort)code);
            EventSystem.Instance.Broadcast(BaseEventEnum.UnKnownErr, (ushort)code);
        }

        return code;
    }

    /// <summary>(false, local now) when the server answers 0 or less; (false, the zero date) when no attempt got an answer.</summary>
    public async Task<(bool Ok, DateTime Time)> GetNetTimeByLoginSvr(Action<Exception?>? exp = null, int trySendCount = 2)
    {
        await Init(ServerType.login, true);
        if (_loginSvr == null)
        {
            throw NoAgent("login");
        }

        var url = Url.CreateUrl().SetProtcol(Protocol.http).SetHostname(LoginIP).SetPort(LoginPort).SetPath("timestamp").ToString();
        LogHelper.Instance.Log("GetNetTimeByLoginSvr:" + url);
        return await ReCall<byte[], (bool, DateTime)>(() => LoginSvrGet(url), body =>
        {
            var seconds = long.Parse(Encoding.UTF8.GetString(body), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            LogHelper.Instance.Log("GetNetTimeByLoginSvr result:" + seconds);
            return ToTime(seconds);
        }, exp, trySendCount);
    }

    public Task<(bool Ok, DateTime Time)> GetNetTimeByGatewaySvr(Action<Exception?>? exp = null, int trySendCount = 2)
    {
        LogHelper.Instance.Log("GetNetTimeByGatewaySvr start");
        return ReCallRpc(() => GatewaySvrRpc(RpcEnum.Rpc_timestamp, null), ReadTime, ServerType.gateway, exp, trySendCount);
    }

    public Task<(bool Ok, DateTime Time)> GetNetTimeBySvr(IAsyncRpcHttpAgent svr, Action<Exception?>? exp = null, int trySendCount = 2)
    {
        LogHelper.Instance.Log("GetNetTimeByGatewaySvr start");
        return ReCallRpc(() => svr.CallRpc((ushort)RpcEnum.Rpc_timestamp, null), ReadTime, ServerType.gateway, exp, trySendCount);
    }

    /// <summary>This reply has no status in front of the time.</summary>
    private static (bool, DateTime) ReadTime(INetPack reply)
    {
        var seconds = reply.ReadInt64();
        LogHelper.Instance.Log("GetNetTimeByGatewaySvr result:" + seconds);
        return ToTime(seconds);
    }

    private static (bool, DateTime) ToTime(long seconds) => seconds <= 0 ? (false, TimeUtil.Now) : (true, TimeUtil.ToDateTime(seconds));
}
