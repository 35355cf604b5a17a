using Daywage.Sdk.Common;
using Daywage.Sdk.Net;

namespace Daywage.Tests;

/// <summary>The JSON RPC client asks the resolver where its server is, and reaches it over https on the port the resolver
/// names plus 10,000.</summary>
public sealed class RpcLookupTests : EngineTest
{
    private readonly string _resolver = SdkSettings.Current.ResolveUrl;

    public RpcLookupTests() => SdkSettings.Current.ResolveUrl = "http://resolve.daywage.test";

    public override void Dispose()
    {
        SdkSettings.Current.ResolveUrl = _resolver;
        base.Dispose();
    }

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
        SdkSettings.Current.ResolveUrl = "http://[resolve";
        var client = new RPCClient.Builder().WithHttpsTransport().Build();
        Assert.Contains("could not be resolved", Assert.Throws<InvalidOperationException>(() => client.AsHttpClient()).Message);
    }

    [Fact]
    public void AnOverrideNeedsNoResolver() => Assert.Equal(
        "https://game.daywage.test:8443/",
        new RPCClient.Builder().WithServerOverride("game.daywage.test:8443").WithHttpsTransport().Build().AsHttpClient().BaseAddress?.ToString());
}
