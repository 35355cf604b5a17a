using Daywage.Sdk.Net.Framed;

namespace Daywage.Tests.Sdk.RealName;

/// <summary>While it lives, every framed request fails at once, as with no network; the agents found before are forgotten.</summary>
public sealed class NoRealNameServer : IDisposable
{
    public NoRealNameServer()
    {
        HttpRpcClientFactory.Instance.Inject(typeof(DeadAgent));
        Forget();
    }

    public void Dispose()
    {
        HttpRpcClientFactory.Instance.Inject(typeof(AsyncRpcHttpAgent));
        Forget();
    }

    private static void Forget()
    {
        var api = BaseApi.Instance;
        (api.LoginSvr, api.SdkSvr, api.GatewaySvr, api.FileSvr) = (null, null, null, null);
    }

    private sealed class DeadAgent(string ip, ushort port) : IAsyncRpcHttpAgent
    {
        public DeadAgent() : this("", 0)
        {
        }

        public string IP => ip;

        public ushort Port => port;

        public Task<byte[]?> PostAsync(string urlkey, byte[] data, string extra) => Fail<byte[]>();

        public Task<byte[]?> GetAsync(string urlkey, string extra) => Fail<byte[]>();

        public Task<INetPack?> RpcPostAsync(string urlkey, byte[] data) => Fail<INetPack>();

        public Task<INetPack?> RpcGetAsync(string urlkey) => Fail<INetPack>();

        public Task<INetPack?> CallRpc(ushort rpcId, Action<INetPack>? writeNetPackAction) => Fail<INetPack>();

        private static Task<T?> Fail<T>() => Task.FromException<T?>(new HttpRequestException("No network."));
    }
}
