using Newtonsoft.Json;

namespace Daywage.Sdk.Common;

/// <summary>A build's addresses, certificate pins and file keys, from the shipped "settings.json".</summary>
public sealed class SdkSettings
{
    public static SdkSettings Current
    {
        get => field ??= JsonConvert.DeserializeObject<SdkSettings>(File.ReadAllText(ShippedFiles.PathOf("settings.json")))!;
        set;
    }

    /// <summary>Only its scheme and host are used.</summary>
    public string ServiceEndpoint { get; set; } = "";

    /// <summary>Where a browser finds the account pages, without a final slash.</summary>
    public string AccountSite { get; set; } = "";

    /// <summary>Connections to this domain and its sub-domains need a pinned certificate in their chain.</summary>
    public string PinnedDomain { get; set; } = "";

    /// <summary>SHA-1 thumbprints in upper-case hexadecimal.</summary>
    public SortedSet<string> TrustedRootCertHashes { get; init; } = new(StringComparer.Ordinal);

    /// <summary>Thumbprints of roots that are accepted although they have expired.</summary>
    public SortedSet<string> ExpiredTrustedRootCertX3Hashes { get; init; } = new(StringComparer.Ordinal);

    public string ResolveUrl { get; set; } = "";

    /// <summary>Prefixes of the hosts that always use HTTPS, on an unchanged port.</summary>
    public HashSet<string> HttpsHosts { get; init; } = [];

    /// <summary>The name server of the framed channel, which tells the login server's address.</summary>
    public string FramedDnsHost { get; set; } = "";

    /// <summary>The national lookup of the app's filing, opened from the filing page.</summary>
    public string AppFilingSite { get; set; } = "";

    /// <summary>The file server whose folders are mirrored into the data folder, without a final slash.</summary>
    public string MirrorUrl { get; set; } = "";

    public string SearchUrl { get; set; } = "";

    /// <summary>The regulator's two notice pages that the real-name configuration carries.</summary>
    public string PolicyUrl { get; set; } = "";

    public string PolicyUrlExtra { get; set; } = "";

    /// <summary>A build for testing: verbose logs, and the content server's test tree.</summary>
    public bool DevelopmentBuild { get; set; }

    /// <summary>The account site's page about accounts and cloud saves, from its root.</summary>
    public string CloudSavePage { get; set; } = "/cloud-saves";

    public string CloudSaveWebUrl => AccountSite + CloudSavePage;

    /// <summary>The account site's customer-support page, from its root.</summary>
    public string SupportPage { get; set; } = "/support";

    public string SupportWebUrl => AccountSite + SupportPage;

    /// <summary>Front pages by a word in the mail domain; the first match wins.</summary>
    public OrderedDictionary<string, string> EmailUrlData { get; init; } = [];

    public CipherSettings Ciphers { get; init; } = new();
}
