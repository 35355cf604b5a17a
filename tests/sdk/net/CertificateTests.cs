using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using Daywage.Server;

namespace Daywage.Tests;

public sealed class CertificateTests : EngineTest
{
    private const string Host = "api.daywage.test";

    private static readonly DateTimeOffset Now = DateTimeOffset.UtcNow;

    private readonly X509Certificate2 _root = NewRoot();

    public CertificateTests()
    {
        SdkSettings.Current.TrustedRootCertHashes.Add(_root.Thumbprint);
        RPCClient.InstallGlobalStrictWendrakeCertificateValidation();
    }

    [Theory]
    [InlineData("sound", true)]
    [InlineData("wrong name", false)]
    [InlineData("expired", false)]
    [InlineData("forged", false)]
    [InlineData("unpinned", false)]
    public async Task OnlyASoundPinnedCertificateOpensAConnection(string kind, bool accepted)
    {
        // The other root bears the pinned one's name, so what it signs claims the pinned root as its issuer.
        var other = NewRoot();
        var certificate = Certificates.Issue(
            kind is "forged" or "unpinned" ? other : _root,
            kind == "wrong name" ? "api.elsewhere.test" : Host,
            Now.AddDays(-3),
            Now.AddDays(kind == "expired" ? -1 : 1));
        using var server = new RawServer(RawServer.Answer(200, "{}"), certificate, kind == "unpinned" ? other : _root);

        var failure = await Record.ExceptionAsync(() => new TimeClient("", RawServer.Client("https")).UtcNowAsync());

        Assert.Equal(accepted, failure == null);
        Assert.Equal(accepted ? null : (int)CommonErrorCodes.NETWORK_UNTRUSTED, (failure as ApiException<ErrorResponse>)?.Result.Error);
        Assert.Equal(accepted, server.LastHead != "");
    }

    [Theory]
    [InlineData(Host, false, true)]
    [InlineData(Host, true, false)]
    [InlineData("notdaywage.test", false, false)]
    [InlineData("", false, false)]
    public void APinExcusesAnUnknownRootButNotABadSignature(string host, bool forged, bool accepted)
    {
        using var chain = new Chain(Certificates.Issue(forged ? NewRoot() : _root, Host, Now.AddDays(-1), Now.AddDays(1)));
        chain.Policy.ExtraStore.Add(_root);
        Assert.Equal(accepted, chain.IsAcceptableFor(host));
    }

    [Fact]
    public void AnExpiredRootPassesOnlyWhenListed()
    {
        var old = Certificates.CreateRoot(Now.AddDays(-9), Now.AddDays(-1));
        using var key = System.Security.Cryptography.ECDsa.Create();
        var request = new CertificateRequest("CN=elsewhere.test", key, System.Security.Cryptography.HashAlgorithmName.SHA256);
        var signer = X509SignatureGenerator.CreateForECDsa(old.GetECDsaPrivateKey()!);
        using var chain = new Chain(request.Create(old.SubjectName, signer, Now.AddDays(-2), Now.AddDays(2), [1]));
        chain.Policy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.Policy.CustomTrustStore.Add(old);

        Assert.False(chain.IsAcceptableFor("elsewhere.test"));
        SdkSettings.Current.ExpiredTrustedRootCertX3Hashes.Add(old.Thumbprint);
        Assert.True(chain.IsAcceptableFor("elsewhere.test"));
        Assert.False(chain.IsAcceptableFor(Host));
    }

    private static X509Certificate2 NewRoot() => Certificates.CreateRoot(Now.AddDays(-9), Now.AddDays(9));

    private sealed class Chain(X509Certificate2 certificate) : IDisposable
    {
        private readonly X509Chain _chain = new() { ChainPolicy = { RevocationMode = X509RevocationMode.NoCheck } };

        public X509ChainPolicy Policy => _chain.ChainPolicy;

        public bool IsAcceptableFor(string host) => RPCClient.IsCertificateAcceptable(
            host, _chain, _chain.Build(certificate) ? SslPolicyErrors.None : SslPolicyErrors.RemoteCertificateChainErrors);

        public void Dispose() => _chain.Dispose();
    }
}
