using Daywage.Sdk.Net.Framed;
using Daywage.Tools;

namespace Daywage.Tests.Sdk.RealName;

/// <summary>While it lives, every framed request fails at once, as with no network; the agents found before are forgotten.</summary>
public sealed class NoRealNameServer : IDisposable
{
    public NoRealNameServer()
    {
        HttpRpcClientFactory.Instance.Inject(typeof(OfflineRpcAgent));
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
}
