/*
 * Posts framed requests from an AsyncRpcHttpAgent to a RawServer and reads the head of the last
 * request received to see whether the bearer header came along. The constructor lists a fresh
 * root's thumbprint in the shared SdkSettings and installs the strict certificate validation;
 * Dispose takes the thumbprint out again. Each https case then issues its server certificate from
 * that root. One test varies the scheme and the agent's host, the other answers the first request
 * with a redirect and looks at the second.
 */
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
        // Without a certificate the server is reached over plain http, which the third case needs.
        var certificate = scheme == "https" ? Certificates.Issue(_root, Host, Now.AddDays(-1), Now.AddDays(1)) : null;
        using var server = new RawServer(RawServer.Answer(200, ""), certificate, _root);
        var agent = new AsyncRpcHttpAgent(agentHost, 443) { BearerToken = () => "the-session" };

        // The address names Host in each case, so an agent made for sdk.daywage.test is here
        // posting to a host that is not its own.
        await agent.PostAsync($"{scheme}://{Host}/client_rpc", [0x87, 0, 0, 0, 0, 0, 0], "");

        // Proves that the request arrived; otherwise a case expecting no header could pass on an
        // empty head.
        Assert.Contains("POST /client_rpc", server.LastHead, StringComparison.Ordinal);
        Assert.Equal(sent, server.LastHead.Contains("Authorization: Bearer the-session", StringComparison.OrdinalIgnoreCase));
    }

    // The platform's own redirects are followed beside the agent's 308s, and drop the session as the platform's client does; a
    // 308 is sent again by the agent, which stamps it as any request of its own.
    [Theory]
    [InlineData(307, "https://elsewhere.daywage.test/client_rpc", false)]
    [InlineData(302, "https://elsewhere.daywage.test/client_rpc", false)]
    [InlineData(307, "https://api.daywage.test:8443/client_rpc", false)]
    [InlineData(308, "https://elsewhere.daywage.test/client_rpc", false)]
    [InlineData(308, "/moved", true)]
    public async Task ARedirectCarriesTheSessionOnlyWhenTheAgentSendsItToItsOwnHost(int status, string location, bool sent)
    {
        // The wildcard covers both api and elsewhere, so a redirect to the other host is not
        // stopped by a name mismatch before its header can be read.
        var certificate = Certificates.Issue(_root, "*.daywage.test", Now.AddDays(-1), Now.AddDays(1));
        var asked = 0;
        // The counter picks the answer: request 1 gets the redirect, later ones get 200, so a
        // count of 2 means that the redirect was followed once.
        using var server = new RawServer(
            head => Interlocked.Increment(ref asked) == 1 ? RawServer.Answer(status, "", $"Location: {location}\r\n") : RawServer.Answer(200, "ok"),
            certificate,
            _root);
        var agent = new AsyncRpcHttpAgent(Host, 443) { BearerToken = () => "the-session" };

        Assert.Equal("ok"u8.ToArray(), await agent.PostAsync($"https://{Host}/client_rpc", [0x87, 0, 0, 0, 0, 0, 0], ""));
        Assert.Equal(2, asked);
        Assert.Equal(sent, server.LastHead.Contains("Authorization: Bearer the-session", StringComparison.OrdinalIgnoreCase));
    }
}
