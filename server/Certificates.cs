/*
 * Builds a short certificate chain for TLS on a domain: a self-signed root and a server
 * certificate signed by it. Create runs both steps and returns the root without its private key,
 * which is disposed on return, so nothing more can be issued under that root.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Daywage.Server;

/// <summary>Makes a private root and a server certificate under it. Neither key is ever stored.</summary>
internal static class Certificates
{
    private const string ServerAuthentication = "1.3.6.1.5.5.7.3.1";

    /// <summary>
    /// The wildcard covers one label: for game.test it matches api.game.test, but neither game.test
    /// nor a.b.game.test.
    /// </summary>
    public static (X509Certificate2 Root, X509Certificate2 Server) Create(string domain)
    {
        var now = DateTimeOffset.UtcNow;
        // The server certificate's dates must stay within the root's. Starting both in the past
        // lets clients with slow clocks accept them.
        using var root = CreateRoot(now.AddYears(-1), now.AddYears(2));
        return (X509CertificateLoader.LoadCertificate(root.RawData), Issue(root, "*." + domain, now.AddDays(-7), now.AddYears(1)));
    }

    public static X509Certificate2 CreateRoot(DateTimeOffset from, DateTimeOffset until)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Daywage local root", key, HashAlgorithmName.SHA256);
        // Path length 0 lets the root sign server certificates but no further authority.
        request.CertificateExtensions.Add(X509BasicConstraintsExtension.CreateForCertificateAuthority(0));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign, critical: true));
        return request.CreateSelfSigned(from, until);
    }

    /// <summary>
    /// The root must still hold its private key, so the public copy that Create returns won't do
    /// here.
    /// </summary>
    public static X509Certificate2 Issue(X509Certificate2 root, string hostName, DateTimeOffset from, DateTimeOffset until)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Daywage local services", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // Clients match the host against this name, not the subject.
        names.AddDnsName(hostName);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid(ServerAuthentication)], critical: false));
        using var signed = request.Create(root, from, until, RandomNumberGenerator.GetBytes(16));
        var certificate = signed.CopyWithPrivateKey(key);

        // The TLS of Windows and macOS cannot use a key that lives only in memory.
        return OperatingSystem.IsLinux() ? certificate : X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
    }
}
