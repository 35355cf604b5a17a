using System.Net;
using Newtonsoft.Json;

namespace Daywage.Sdk.Net;

/// <summary>Posts JSON to one server and decodes its replies. It owns the HTTP client that the service layer shares.</summary>
public partial class RPCClient
{
    private readonly Task<HttpRPCTransport?> transport;

    private RPCClient(Task<HttpRPCTransport?> transport) => this.transport = transport;

    /// <summary>How a server is reached.</summary>
    public enum TransportType { Http, Https }

    /// <summary>Applies to transports made while it is set.</summary>
    public static IWebProxy? GlobalProxy { get; set; }

    /// <summary>Blocks while the server's address is being looked up.</summary>
    public ServiceHttpClient AsHttpClient() => TransportAsync().GetAwaiter().GetResult().InternalClient;

    public async Task<U?> CallRpc<T, U>(string api, T requestObject, TimeSpan timeout)
    {
        var transport = await TransportAsync().ConfigureAwait(false);
        var milliseconds = (int)Math.Min(timeout.TotalMilliseconds - 1, int.MaxValue);
        var reply = await transport.Call(api, JsonConvert.SerializeObject(requestObject), milliseconds).ConfigureAwait(false);
        using var reader = new JsonTextReader(new StreamReader(reply));
        return new JsonSerializer().Deserialize<U>(reader);
    }

    private async Task<HttpRPCTransport> TransportAsync() =>
        await transport.ConfigureAwait(false) ?? throw new InvalidOperationException("The server's address could not be resolved.");
}
