using System.Buffers.Binary;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net.Framed;

/// <summary>Posts one pack to a server's "client_rpc" path and unpacks the answer: a pack, a compressed pack or a call to log in again.</summary>
public class AsyncRpcHttpAgent : AsyncHttpClient, IAsyncRpcHttpAgent
{
    public const uint Compress_Flag = 0x80000000;
    public const uint ReLogin_Flag = 0xFFFFFFFF;
    private const ushort RequestRoom = 128;

    public AsyncRpcHttpAgent()
    {
    }

    public AsyncRpcHttpAgent(string ip, ushort port) : base(ip, port)
    {
    }

    public virtual async Task<INetPack?> RpcPostAsync(string urlkey, byte[] data)
    {
        var body = await PostAsync(urlkey, data, "").ConfigureAwait(false);
        LogHelper.Instance.Log(body == null ? "RpcPostAsync result: data is null" : $"RpcPostAsync result: get data length {body.Length}");
        return body is { Length: > 0 } ? Unpack(body) : null;
    }

    public virtual async Task<INetPack?> RpcGetAsync(string urlkey)
    {
        var body = await GetAsync(urlkey, "").ConfigureAwait(false);
        return body is { Length: > 0 } ? Unpack(body) : null;
    }

    public virtual async Task<INetPack?> CallRpc(ushort rpcId, Action<INetPack>? writeNetPackAction)
    {
        var pack = NetPackFactory.Instance.Create(RequestRoom);
        pack.OpCode = rpcId;
        writeNetPackAction?.Invoke(pack);
        var url = Url.CreateUrl().SetProtcol(Protocol.http).SetHostname(IP).SetPort(Port).SetPath("client_rpc").ToString();
        var name = Enum.IsDefined((RpcEnum)rpcId) ? ((RpcEnum)rpcId).ToString() : rpcId.ToString();
        LogHelper.Instance.Log($"callrpc: {name} {rpcId},{url} ");
        var bytes = pack.Pack;
        pack.Clear();
        return await RpcPostAsync(url, bytes).ConfigureAwait(false);
    }

    /// <summary>The answer as a pack; none when the server asks for a new login.</summary>
    public static INetPack? Unpack(byte[] body)
    {
        if (body.Length >= 4)
        {
            switch (BinaryPrimitives.ReadUInt32LittleEndian(body))
            {
                case Compress_Flag:
                    body = ZipHelper.Instance.Decompress(body, 4, body.Length - 4)
                        ?? throw new InvalidDataException("The compressed answer could not be unpacked.");
                    break;
                case ReLogin_Flag:
                    LogHelper.Instance.LogError("...ReLogin...");
                    return null;
            }
        }

        return new NetPack(body);
    }
}

/// <summary>Makes the agents of the framed channel, of a type that can be replaced.</summary>
public sealed class HttpRpcClientFactory : Singleton<HttpRpcClientFactory>, IInject<Type>, IFactory<IAsyncRpcHttpAgent>
{
    private Type httpClient = typeof(AsyncRpcHttpAgent);

    private HttpRpcClientFactory() => Inject(typeof(AsyncRpcHttpAgent));

    public void Inject(Type? t) => httpClient = TypeFactory.Choose<IAsyncRpcHttpAgent>(httpClient, t, "HttpClientFactory get no concrete INetPack");

    public IAsyncRpcHttpAgent Create(params object[] data) => TypeFactory.Build<IAsyncRpcHttpAgent>(httpClient, data);
}
