using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net.Framed;

/// <summary>The calls of the framed channel, with the retry wrapper around them.</summary>
public sealed partial class BaseApi
{
    public Task<INetPack?> LoginSvrRpc(Enum rpcId, Action<INetPack>? func) => Send("LoginSvrRpc", _loginSvr, rpcId, func);

    public Task<INetPack?> GatewaySvrRpc(Enum rpcId, Action<INetPack>? func) => Send("GatewaySvrRpc", _gatewaySvr, rpcId, func);

    public Task<INetPack?> SdkSvrRpc(Enum rpcId, Action<INetPack>? func) => Send("SdkSvrRpc", _sdkSvr, rpcId, func);

    public Task<INetPack?> FileSvrRpc(Enum rpcId, Action<INetPack>? func) => Send("FileSvrRpc", _fileSvr, rpcId, func);

    public Task<byte[]?> LoginSvrPost(string urlkey, byte[] data) => (_loginSvr ?? throw NoAgent("login")).PostAsync(urlkey, data, "");

    public Task<byte[]?> LoginSvrGet(string urlkey) => (_loginSvr ?? throw NoAgent("login")).GetAsync(urlkey, "");

    public void SetAccountID(uint accountId) => _accountId = accountId;

    /// <summary>Relays a call through the gateway, once.</summary>
    public Task<INetPack?> CallRpc(Enum rid, Action<INetPack> func)
    {
        var inner = Convert.ToUInt16(rid);
        LogHelper.Instance.Log($"CallGateWayToSvr start {rid} {inner} {_accountId}");
        return GatewaySvrRpc(RpcEnum.Rpc_gateway_relay, pack =>
        {
            pack.WriteUInt16(inner);
            pack.WriteUInt32(_accountId);
            func(pack);
        });
    }

    public Task CallCenterRpc(Enum rid, Action<INetPack>? func, Action<INetPack?> callback, Action<Exception?>? exp = null, int trySendCount = 2) =>
        ReCallRpc(() => LoginSvrRpc(RpcEnum.Rpc_login_relay_to_center, CenterBody(rid, func)), callback, ServerType.login, exp, trySendCount);

    public Task<T?> CallCenterRpc<T>(Enum rid, Action<INetPack>? func, Func<INetPack, T> callback, Action<Exception?>? exp = null, int trySendCount = 2) =>
        ReCallRpc(() => LoginSvrRpc(RpcEnum.Rpc_login_relay_to_center, CenterBody(rid, func)), callback, ServerType.login, exp, trySendCount);

    public Task<(string? Ip, ushort Port)> FetchServerAddress(string serverType, Action<Exception?>? exp = null, int trySendCount = 2) =>
        ReCallRpc<(string? Ip, ushort Port)>(
            () => LoginSvrRpc(RpcEnum.Rpc_meta_list, pack => pack.WriteString(serverType)),
            reply =>
            {
                _ = reply.ReadInt32();
                return (reply.ReadString(), reply.ReadUInt16());
            },
            ServerType.login, exp, trySendCount);

    public Task<INetPack?> CallGateWayCheckIdentity(uint accountId, uint m_token)
    {
        LogHelper.Instance.Log($"CallGateWayLogin start accountId:{accountId}");
        return GatewaySvrRpc(RpcEnum.Rpc_check_identity, pack =>
        {
            pack.WriteUInt32(accountId);
            pack.WriteUInt32(m_token);
        });
    }

    /// <summary>Null, with nothing sent, unless the kind is login and a login server is set; the log then goes through the gateway.</summary>
    public Task? SendLog(
        ServerType serverType, string? mac, string? gameVersion, string? channelName, string data, Action<Exception?>? exp = null, int trySendCount = 2)
    {
        if (serverType != ServerType.login || _loginSvr == null)
        {
            return null;
        }

        return ReCallRpc(() => GatewaySvrRpc(RpcEnum.Rpc_log, pack =>
        {
            pack.WriteString(data);
            pack.WriteString(mac ?? "");
            pack.WriteString(gameVersion ?? "");
            pack.WriteString(channelName ?? "");
        }), null, ServerType.gateway, exp, trySendCount);
    }

    private static Action<INetPack> CenterBody(Enum rid, Action<INetPack>? func) => pack =>
    {
        pack.WriteUInt16(Convert.ToUInt16(rid));
        func?.Invoke(pack);
    };

    private static InvalidOperationException NoAgent(string kind) => new($"There is no {kind} server to send to.");

    private static Task<INetPack?> Send(string name, IAsyncRpcHttpAgent? agent, Enum rpcId, Action<INetPack>? func)
    {
        var number = Convert.ToUInt16(rpcId);
        LogHelper.Instance.Log($"{name}: {rpcId}-{number} {agent?.IP} {agent?.Port}");
        return agent == null ? Task.FromException<INetPack?>(NoAgent(name)) : agent.CallRpc(number, func);
    }
}
