using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net.Framed;

/// <summary>The one access point to the framed channel: an agent per kind of server, found through the name server or the login server.</summary>
public sealed partial class BaseApi : Singleton<BaseApi>
{
    public const byte BANPACKETTYPE = 254;
    public const byte OFFLINEPACKETTYPE = 255;
    public const ushort DNS_PORT = 7233;

    private IAsyncRpcHttpAgent? _loginSvr;
    private IAsyncRpcHttpAgent? _gatewaySvr;
    private IAsyncRpcHttpAgent? _sdkSvr;
    private IAsyncRpcHttpAgent? _fileSvr;
    private uint _accountId;

    private BaseApi()
    {
    }

    /// <summary>The member names are also what the lookups send.</summary>
    public enum ServerType
    {
        sdk = 0,
        file = 1,
        login = 2,
        gateway = 3,
    }

    /// <summary>Raised by <see cref="SetSvrData"/>.</summary>
    public static event Action<ServerType, (string? Ip, ushort Port)>? SetSvrCallBack;

    /// <summary>Milliseconds between two attempts of a call.</summary>
    public static short ReCallDelay { get; set; } = 500;

    /// <summary>The host of the name server, a setting of the deployment.</summary>
    public static string DNS_IP => SdkSettings.Current.FramedDnsHost;

    public string LoginIP => _loginSvr?.IP ?? "";

    public ushort LoginPort => _loginSvr?.Port ?? 0;

    public IAsyncRpcHttpAgent? LoginSvr { get => _loginSvr; set => _loginSvr = value; }

    public IAsyncRpcHttpAgent? GatewaySvr { get => _gatewaySvr; set => _gatewaySvr = value; }

    public IAsyncRpcHttpAgent? SdkSvr { get => _sdkSvr; set => _sdkSvr = value; }

    public IAsyncRpcHttpAgent? FileSvr { get => _fileSvr; set => _fileSvr = value; }

    /// <summary>True when the kind has an agent at the end; an agent it has already is kept.</summary>
    public async Task<bool> Init(ServerType serverType, bool useDns = false)
    {
        LogHelper.Instance.Log($"BaseApi init serverType:{serverType},useDns:{useDns}");
        if (Agent(serverType) != null)
        {
            return true;
        }

        (string? Ip, ushort Port) address;
        if (useDns)
        {
            address = await GetDnsSvrIP(serverType);
        }
        else
        {
            if (serverType != ServerType.login && _loginSvr == null)
            {
                await Instance.Init(ServerType.login);
            }

            address = await GetSvrIpFromLogin(serverType);
        }

        // An answer without a host or a port ("":0 means no address) would leave an agent that can reach nobody.
        var usable = IPUtil.IsUsable(address);
        LogHelper.Instance.Log($"BaseApi init {serverType} {useDns} {Text(address)} {usable}");
        if (!usable)
        {
            return false;
        }

        SetSvrData(serverType, address);
        return true;
    }

    public IAsyncRpcHttpAgent SetSvrData(ServerType serverType, (string? Ip, ushort Port) ip_port)
    {
        LogHelper.Instance.Log($"SetSvrData {serverType} {Text(ip_port)}");
        try
        {
            SetSvrCallBack?.Invoke(serverType, ip_port);
        }
        catch (Exception error)
        {
            LogHelper.Instance.LogError($"SetSvrCallBack Err: {error}");
        }

        _ = Agent(serverType);
        var agent = HttpRpcClientFactory.Instance.Create(ip_port.Ip!, ip_port.Port);
        switch (serverType)
        {
            case ServerType.login: _loginSvr = agent; break;
            case ServerType.gateway: _gatewaySvr = agent; break;
            case ServerType.sdk: _sdkSvr = agent; break;
            default: _fileSvr = agent; break;
        }

        return agent;
    }

    public Task<(string? Ip, ushort Port)> GetSvrIpFromLogin(ServerType serverType, Action<Exception?>? exp = null)
    {
        LogHelper.Instance.Log($"GetSvrIpFromLogin {serverType}");
        if (serverType == ServerType.login)
        {
            return GetDnsSvrIP(ServerType.login, exp);
        }

        var current = GetSvrIP_Port(Agent(serverType));
        return IPManager.GetIP_Port<CommonSvrIPModule>(current, false, true, $"{serverType} {GetSvrIP_Port(_loginSvr)}", exp);
    }

    public async Task<(string? Ip, ushort Port)> GetDnsSvrIP(ServerType serverType, Action<Exception?>? exp = null)
    {
        LogHelper.Instance.Log($"GetDnsSvrIP {serverType} start");
        var url = Url.CreateUrl().SetProtcol(Protocol.http).SetHostname(DNS_IP).SetPort(DNS_PORT).SetPath("addr")
            .SetParam("game", CommonConfig.Config.GameName);
        if (serverType != ServerType.login)
        {
            url.SetParam("svr", serverType.ToString());
        }

        var text = url.ToString();
        try
        {
            var reply = await HttpRpcClientFactory.Instance.Create().GetAsync(text, "");
            var answer = reply == null ? null : System.Text.Encoding.UTF8.GetString(reply);
            LogHelper.Instance.Log(answer == null ? text + ",Result is null" : text + ",Result:" + answer);
            return IPUtil.ParseToIP_Port(answer);
        }
        catch (Exception error)
        {
            LogHelper.Instance.LogError($"GetDnsSvrIP {serverType} fail {error}");
            exp?.Invoke(error);
            return (null, 0);
        }
    }

    private static string Text((string? Ip, ushort Port) address) => $"({address.Ip}, {address.Port})";

    private static string GetSvrIP_Port(IAsyncRpcHttpAgent? agent) => agent == null ? "" : string.Format("{0}:{1}", agent.IP, agent.Port);

    private IAsyncRpcHttpAgent? Agent(ServerType serverType) => serverType switch
    {
        ServerType.login => _loginSvr,
        ServerType.gateway => _gatewaySvr,
        ServerType.sdk => _sdkSvr,
        ServerType.file => _fileSvr,
        _ => throw new ArgumentOutOfRangeException(null, $"UnHandle serverType {serverType}"),
    };
}
