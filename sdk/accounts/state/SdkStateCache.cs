using Daywage.Sdk.Net;
using Newtonsoft.Json;

namespace Daywage.Sdk.Accounts;

/// <summary>The account state that survives a restart. It holds the token, so it lives only in the protected store.</summary>
public sealed class SdkStateCache
{
    public User? User { get; set; }

    public Session? Session { get; set; }
}

/// <summary>Reads and writes the <see cref="SdkStateCache"/>.</summary>
public static class Cache
{
    /// <summary>A record that cannot be read counts as none.</summary>
    public static SdkStateCache? GetSdkStateCache(this SdkCache cache)
    {
        try
        {
            return cache.GetObject<SdkStateCache>(SdkCache.SdkStateCacheTag);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            // The parser's message may quote the token.
            Log.Warning($"The stored session cannot be read ({error.GetType().Name}).");
            return null;
        }
    }

    public static void SaveSdkStateCache(this SdkCache cache, SdkStateCache record) => cache.SaveObject(SdkCache.SdkStateCacheTag, record);

    public static void ClearSdkStateCache(this SdkCache cache) => cache.Delete(SdkCache.SdkStateCacheTag);
}
