/*
 * Decides whether a TLS server certificate is acceptable, with stricter demands on hosts in
 * SdkSettings.Current.PinnedDomain. Installing StrictCallback in
 * HttpHandlers.CertificateValidation makes it the verdict for handlers created there. The
 * platform's errors are weighed first; a pinned host must then also have a listed thumbprint in
 * its chain. Domain and lists come from SdkSettings.Current at the time of each check.
 */
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net;

public partial class RPCClient
{
    /// <summary>
    /// A sender that is not an SslStream gives a null host, which is refused.
    /// </summary>
    private static readonly RemoteCertificateValidationCallback StrictCallback =
        (sender, _, chain, errors) => IsCertificateAcceptable((sender as SslStream)?.TargetHostName, chain, errors);

    public static IReadOnlySet<string> TrustedRootCertHashes => SdkSettings.Current.TrustedRootCertHashes;
    public static IReadOnlySet<string> ExpiredTrustedRootCertX3Hashes => SdkSettings.Current.ExpiredTrustedRootCertX3Hashes;

    public static void InstallGlobalStrictWendrakeCertificateValidation() => HttpHandlers.CertificateValidation = StrictCallback;

    public static RemoteCertificateValidationCallback GetStrictWendrakeCertificateValidationCallback() => StrictCallback;

    internal static bool IsCertificateAcceptable(string? host, X509Chain? chain, SslPolicyErrors errors)
    {
        if (string.IsNullOrEmpty(host) || chain == null)
        {
            return false;
        }

        var pinned = HttpHandlers.IsInDomain(host.TrimEnd('.'), SdkSettings.Current.PinnedDomain);
        return CheckErrorCodes(chain, errors, pinned) && (!pinned || CheckCertHashTrusted(chain, host));
    }

    private static bool CheckErrorCodes(X509Chain chain, SslPolicyErrors errors, bool pinned)
    {
        // Only a chain error on its own can be waived; a name mismatch or missing certificate is
        // refused, even combined with one.
        if (errors != SslPolicyErrors.RemoteCertificateChainErrors)
        {
            return errors == SslPolicyErrors.None;
        }

        // A pin stands in for the system's trust in the root, and for nothing else: signatures and dates must still hold.
        var waived = pinned ? X509ChainStatusFlags.UntrustedRoot : X509ChainStatusFlags.NoError;
        if (OnlyListedRootsAreOutOfDate(chain))
        {
            waived |= X509ChainStatusFlags.NotTimeValid;
        }

        // All is true for an empty list, hence the length test. On a pinned host an UntrustedRoot
        // entry masks to 0 and passes, while a Revoked entry stays non-zero and fails.
        return chain.ChainStatus.Length > 0 && chain.ChainStatus.All(fault => (fault.Status & ~waived) == 0);
    }

    private static bool OnlyListedRootsAreOutOfDate(X509Chain chain)
    {
        // NotBefore and NotAfter are local times, so the clock must be local too.
        var now = chain.ChainPolicy.VerificationTimeIgnored ? DateTime.Now : chain.ChainPolicy.VerificationTime;
        var certificates = chain.ChainElements.Select(element => element.Certificate).ToList();
        return certificates.Count > 0
            && certificates.All(certificate => IsInDate(certificate) || ExpiredTrustedRootCertX3Hashes.Contains(certificate.Thumbprint));

        bool IsInDate(X509Certificate2 certificate) => certificate.NotBefore < now && now < certificate.NotAfter;
    }

    private static bool CheckCertHashTrusted(X509Chain chain, string host)
    {
        // A certificate without an issuer in the chain is refused, even when its own thumbprint is
        // listed.
        if (chain.ChainElements.Count <= 1)
        {
            return false;
        }

        // An intermediate can satisfy the pin as well as the root.
        if (chain.ChainElements.Any(element => TrustedRootCertHashes.Contains(element.Certificate.Thumbprint)))
        {
            return true;
        }

        var root = chain.ChainElements[^1].Certificate;
        Log.Info($"Root Cert({root.Subject}): {root.Thumbprint}, host: {host}");
        return false;
    }
}
