using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using Daywage.Sdk.Net.Framed;
using Daywage.Server;

namespace Daywage.Tests;

/// <summary>A framed agent sends the session beside its packs, never in the clear and never to a host that is not its own.</summary>
public sealed class SessionProofTests : EngineTest
{
    private const string Host = "api.daywage.test";
    private static readonly DateTimeOffset Now = DateTimeOffset.UtcNow;
    private readonly System.Security.Cryptography.X509Certificates.X509Certificate2 _root =
        Certificates.CreateRoot(Now.AddDays(-9), Now.AddDays(9));

    public SessionProofTests()
    {
        SdkSettings.Current.TrustedRootCertHashes.Add(_root.Thumbprint);
        RPCClient.InstallGlobalStrictWendrakeCertificateValidation();
    }

    public override void Dispose()
    {
        SdkSettings.Current.TrustedRootCertHashes.Remove(_root.Thumbprint);
        base.Dispose();
    }

    [Theory]
    [InlineData("https", Host, true)]
    [InlineData("https", "sdk.daywage.test", false)]
    [InlineData("http", Host, false)]
    public async Task TheSessionGoesOnlyOverHttpsToTheAgentsOwnHost(string scheme, string agentHost, bool sent)
    {
        var certificate = scheme == "https" ? Certificates.Issue(_root, Host, Now.AddDays(-1), Now.AddDays(1)) : null;
        using var server = new RawServer(RawServer.Answer(200, ""), certificate, _root);
        var agent = new AsyncRpcHttpAgent(agentHost, 443) { BearerToken = () => "the-session" };

        await agent.PostAsync($"{scheme}://{Host}/client_rpc", [0x87, 0, 0, 0, 0, 0, 0], "");

        Assert.Contains("POST /client_rpc", server.LastHead, StringComparison.Ordinal);
        Assert.Equal(sent, server.LastHead.Contains("Authorization: Bearer the-session", StringComparison.OrdinalIgnoreCase));
    }
}
