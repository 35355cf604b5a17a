/*
 * Checks how the JSON RPC client finds its server and what a call sends and gives back. The
 * resolver's address lives in the shared SdkSettings.Current, so the constructor points it at a
 * test host and Dispose puts it back. A RawServer plays the resolver in the lookup test and the
 * RPC server in the call tests, where LastHead shows the request that arrived.
 */
using System.Net;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;

namespace Daywage.Tests;

/// <summary>The JSON RPC client asks the resolver where its server is, and reaches it over https on the port the resolver
/// names plus 10,000. Its calls post JSON to a path under the server's root.</summary>
public sealed class RpcLookupTests : EngineTest
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the earlier address and
    /// not the test's.
    /// </summary>
    private readonly string _resolver = SdkSettings.Current.ResolveUrl;

    public RpcLookupTests() => SdkSettings.Current.ResolveUrl = "http://resolve.daywage.test";

    public override void Dispose()
    {
        SdkSettings.Current.ResolveUrl = _resolver;
        base.Dispose();
    }

    /// <summary>
    /// The port sum wraps at 16 bits: 7233 gives 17233, but 60000 + 10000 = 70000 becomes 70000 -
    /// 65536 = 4464. An answer without a port gives no server.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:7233", "https://127.0.0.1:17233/")]
    [InlineData("127.0.0.1:60000", "https://127.0.0.1:4464/")]
    [InlineData("127.0.0.1", null)]
    public void TheResolverNamesTheServer(string answer, string? server)
    {
        using var resolver = new RawServer(head => head.StartsWith("GET /addr?game= ", StringComparison.Ordinal)
            ? RawServer.Answer(200, answer)
            : RawServer.Answer(404, ""));
        var client = new RPCClient.Builder().WithHttpsTransport().Build();
        // Build has already succeeded without an address; the failure shows only when the HTTP
        // client is asked for.
        if (server == null)
        {
            Assert.Throws<InvalidOperationException>(() => client.AsHttpClient());
            return;
        }

        Assert.Equal(server, client.AsHttpClient().BaseAddress?.ToString());
    }

    [Fact]
    public void AResolverThatCannotBeAskedLeavesTheClientWithoutAServer()
    {
        // The unclosed bracket makes this an invalid URI, and that must still surface as the
        // client's own InvalidOperationException.
        SdkSettings.Current.ResolveUrl = "http://[resolve";
        var client = new RPCClient.Builder().WithHttpsTransport().Build();
        Assert.Contains("could not be resolved", Assert.Throws<InvalidOperationException>(() => client.AsHttpClient()).Message);
    }

    /// <summary>
    /// An overriding port is used as given: 8443 stays 8443, without the 10,000 added to a resolved
    /// one.
    /// </summary>
    [Fact]
    public void AnOverrideNeedsNoResolver() => Assert.Equal(
        "https://game.daywage.test:8443/",
        new RPCClient.Builder().WithServerOverride("game.daywage.test:8443").WithHttpsTransport().Build().AsHttpClient().BaseAddress?.ToString());

    [Theory]
    [InlineData(200, "{\"sum\":3}")]
    [InlineData(404, "gone")]
    public async Task ACallPostsJsonToItsPathAndARefusalCarriesItsStatusAndBody(int status, string body)
    {
        using var server = new RawServer(RawServer.Answer(status, body));
        var client = new RPCClient.Builder().WithServerOverride("rpc.daywage.test").Build();
        // The task is kept unawaited so each branch can await it in its own way. Both then reach
        // the checks on the request head.
        var call = client.CallRpc<object, Dictionary<string, int>>("math/add", new { a = 1, b = 2 }, TimeSpan.FromSeconds(15));
        if (status == 200)
        {
            Assert.Equal(3, (await call)!["sum"]);
        }
        else
        {
            var refusal = await Assert.ThrowsAsync<RPCHttpRequestException>(() => call);
            Assert.Equal((HttpStatusCode.NotFound, "NotFound", "gone"), (refusal.StatusCode, refusal.Message, refusal.Data));
        }

        Assert.StartsWith("POST /math/add HTTP/1.1", server.LastHead, StringComparison.Ordinal);
        // The newline straight after the media type shows that no charset parameter follows it.
        Assert.Contains("Content-Type: application/json\n", server.LastHead, StringComparison.Ordinal);
    }

    [Fact]
    public async Task ACallWhoseTimeRunsOutEnds()
    {
        using var server = new RawServer("");
        var client = new RPCClient.Builder().WithServerOverride("rpc.daywage.test").Build();
        var failure = await Record.ExceptionAsync(() => client.CallRpc<object, object>("slow", new(), TimeSpan.FromMilliseconds(300)));
        // The limit may surface as a cancellation or as this exact timeout. Ending without an
        // exception fails too, since null matches neither pattern.
        Assert.True(failure is OperationCanceledException or TimeoutException { Message: "RPC timeout" }, failure?.ToString());
    }
}
