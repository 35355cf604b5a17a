using Daywage.Sdk.Net.Framed;

namespace Daywage.Tools;

/// <summary>A framed agent for a machine without the services: every request fails at once, as with no network.</summary>
internal sealed class OfflineRpcAgent(string ip, ushort port) : IAsyncRpcHttpAgent
{
    public OfflineRpcAgent() : this("", 0)
    {
    }

    public string IP => ip;

    public ushort Port => port;

    public Task<byte[]?> PostAsync(string urlkey, byte[] data, string extra) => Offline<byte[]>();

    public Task<byte[]?> GetAsync(string urlkey, string extra) => Offline<byte[]>();

    public Task<INetPack?> RpcPostAsync(string urlkey, byte[] data) => Offline<INetPack>();

    public Task<INetPack?> RpcGetAsync(string urlkey) => Offline<INetPack>();

    public Task<INetPack?> CallRpc(ushort rpcId, Action<INetPack>? writeNetPackAction) => Offline<INetPack>();

    private static Task<T?> Offline<T>() => Task.FromException<T?>(new HttpRequestException("No network."));
}
