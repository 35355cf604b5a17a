using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net.Framed;

/// <summary>Reads address texts (an IP, a colon and a port) and resolves host names to IPv4 addresses.</summary>
public static class IPUtil
{
    /// <summary>(null, 0) for anything but exactly one colon before a port from 0 to 65535.</summary>
    public static (string? Ip, ushort Port) ParseToIP_Port(string? data)
    {
        if (string.IsNullOrEmpty(data) || data.Split(':') is not [var ip, var port]
            || !ushort.TryParse(port.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return (null, 0);
        }

        return (ip, number);
    }

    /// <summary>An address that calls can go to: a host and a port.</summary>
    public static bool IsUsable((string? Ip, ushort Port) address) => !string.IsNullOrEmpty(address.Ip) && address.Port != 0;

    public static string ToText((string? Ip, ushort Port) address) => $"{address.Ip}:{address.Port}";

    public static string GetHostAddresses(string hostNameOrAddress) =>
        Dns.GetHostAddresses(hostNameOrAddress).FirstOrDefault(address => address.AddressFamily == AddressFamily.InterNetwork)?.ToString() ?? "";
}

/// <summary>One way of finding a server's address.</summary>
public interface IPModule
{
    Task<string> GetIPData(string extra);

    Task<(string? Ip, ushort Port)> GetIP_Port(string ipdata, string orginIP_Port, bool ping, string extra);

    void Reflesh();
}

/// <summary>Asks the login server for the address of another kind of server.</summary>
public class CommonSvrIPModule : IPModule
{
    /// <param name="extra">The kind's name, a blank and the login server's address.</param>
    public virtual async Task<string> GetIPData(string extra)
    {
        LogHelper.Instance.Log("CommonSvrIPModule GetIPData extra:" + extra);
        var parts = extra.Split(' ');
        var (kind, login) = (parts[0], parts[1]);
        var (ip, port) = IPUtil.ParseToIP_Port(login);
        var agent = HttpRpcClientFactory.Instance.Create(ip!, port);
        var reply = await agent.CallRpc((ushort)RpcEnum.Rpc_get_meta, pack => pack.WriteString(kind)).ConfigureAwait(false);
        if (reply == null)
        {
            LogHelper.Instance.LogError($"cannot get {kind} svr from {login}");
            return "";
        }

        var (serverId, foundIp, foundPort) = (reply.ReadInt32(), reply.ReadString(), reply.ReadUInt16());
        LogHelper.Instance.Log($"CommonSvrIPModule GetIPData pack data {serverId},{foundIp},{foundPort}");
        var text = $"{foundIp}:{foundPort}";
        if (text == ":0")
        {
            LogHelper.Instance.LogError($"cannot get {kind} svr from {login}");
        }

        return text;
    }

    public virtual Task<(string? Ip, ushort Port)> GetIP_Port(string ipdata, string orginIP_Port, bool ping, string extra)
    {
        LogHelper.Instance.Log("CommonSvrIPModule GetIP_Port " + ipdata + "|||" + orginIP_Port);
        return Task.Run(() => ipdata != orginIP_Port && ipdata != ":0" ? IPUtil.ParseToIP_Port(ipdata) : (null, (ushort)0));
    }

    public virtual void Reflesh() => LogHelper.Instance.Log("CommonSvrIPModule Reflesh");
}

/// <summary>Runs a lookup module and keeps the data of its last fetch, one entry per module type.</summary>
public static class IPManager
{
    public static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, (IPModule Module, string Data)> cache = new();

    /// <summary>Never fails: every error becomes (null, 0), a log line and a call of <paramref name="exp"/>.</summary>
    public static async Task<(string? Ip, ushort Port)> GetIP_Port<T>(string orginIP_Port, bool ping, bool foceNet, string extra, Action<Exception?>? exp = null)
        where T : IPModule, new()
    {
        LogHelper.Instance.Log("-=1, thread: " + Environment.CurrentManagedThreadId);
        var found = cache.TryGetValue(typeof(T), out var entry);
        if (!found)
        {
            entry = cache.GetOrAdd(typeof(T), _ => (new T(), ""));
        }

        var data = entry.Data;
        if (!foceNet && found)
        {
            LogHelper.Instance.Log("use cache " + data);
        }
        else
        {
            try
            {
                entry.Module.Reflesh();
                data = await entry.Module.GetIPData(extra).ConfigureAwait(false);
            }
            catch (Exception error)
            {
                LogHelper.Instance.LogError("----" + error);
                exp?.Invoke(error);
                return (null, 0);
            }

            LogHelper.Instance.Log($"-=2, thread: {Environment.CurrentManagedThreadId} data: {data}");
            cache[typeof(T)] = (entry.Module, data);
        }

        try
        {
            var address = await entry.Module.GetIP_Port(data, orginIP_Port, ping, extra).ConfigureAwait(false);
            LogHelper.Instance.Log($"-=3, thread: {Environment.CurrentManagedThreadId} result: {IPUtil.ToText(address)}");
            return address;
        }
        catch (Exception error)
        {
            LogHelper.Instance.LogError("---" + error);
            exp?.Invoke(error);
            return (null, 0);
        }
    }
}
