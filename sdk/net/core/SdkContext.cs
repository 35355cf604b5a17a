using System.Globalization;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net;

/// <summary>What identifies the game, the device and the player; every request of the adopted client carries it as headers.</summary>
public sealed class SdkContext
{
    public string? GameLang { get; set; }
    public string? Token { get; set; }
    public string? Locale { get; set; }
    public string? DistroId { get; set; }
    public string? UniqueId { get; set; }
    public string? GameVersion { get; set; }
    public string? GameId { get; set; }

    public static SdkContext From(string? distroId, string gameLang, string version, string? gameId) => new()
    {
        GameLang = gameLang,
        Locale = HostDevice.Current.Locale,
        DistroId = distroId,
        UniqueId = NativeAdapter.GetUniqueId(),
        GameVersion = version,
        GameId = gameId,
    };

    public ServiceHttpClient PrepareHttpClient(ServiceHttpClient httpClient)
    {
        httpClient.AddHeaders = request => Stamp(request, httpClient.IsEndpoint(request.RequestUri));
        return httpClient;
    }

    // Stamped on each request because a client's default headers must not change while requests are in flight.
    private void Stamp(HttpRequestMessage request, bool toEndpoint)
    {
        Add("x-distro-id", DistroId);

        // The device id is the guest's credential, so like the token it goes to the service alone.
        Add("x-unique-id", toEndpoint ? UniqueId : null);
        Add("x-locale", Locale);
        Add("x-game-version", GameVersion);
        Add("x-game-lang", GameLang);
        Add("x-game-id", GameId);
        SettingAcceptLanguage(request, GameLang);
        if (toEndpoint && Token is { Length: > 0 } token)
        {
            request.Headers.Authorization = new("Bearer", token);
        }

        void Add(string name, string? value)
        {
            if (value != null)
            {
                request.Headers.Add(name, value);
            }
        }
    }

    /// <summary>The game language's tag first, when it names a language exactly, then the device's own; no weights.</summary>
    private static void SettingAcceptLanguage(HttpRequestMessage request, string? value)
    {
        request.Headers.AcceptLanguage.Clear();
        if (LanguageIdTransformer.TagOf(value, HostDevice.Current.CountryCode) is { } tag)
        {
            request.Headers.AcceptLanguage.TryParseAdd(tag);
        }

        request.Headers.AcceptLanguage.TryParseAdd(HostDevice.Current.Locale);
    }
}

/// <summary>Maps the game's languages to culture names.</summary>
public static class LanguageIdTransformer
{
    public static IReadOnlyDictionary<ClientLanguage, string> ClientLanguageToLanguageId { get; } = new Dictionary<ClientLanguage, string>
    {
        [ClientLanguage.English] = "en",
        [ClientLanguage.Chinese] = "zh-Hans",
        [ClientLanguage.ChineseTraditional] = "zh-Hant",
        [ClientLanguage.Japanese] = "ja",
        [ClientLanguage.Russian] = "ru",
        [ClientLanguage.Korean] = "ko",
        [ClientLanguage.Spanish] = "es",
        [ClientLanguage.Portuguese] = "pt",
        [ClientLanguage.French] = "fr",
        [ClientLanguage.German] = "de",
        [ClientLanguage.Indonesian] = "id",
        [ClientLanguage.Polish] = "pl",
        [ClientLanguage.FarsiIran] = "fa-IR",
        [ClientLanguage.ArabicEgypt] = "ar-EG",
        [ClientLanguage.Vietnamese] = "vi",
        [ClientLanguage.Thai] = "th",
    };

    /// <summary>The language's tag, with the given region unless it has its own; null unless the name is exactly a member's.</summary>
    public static string? TagOf(string? language, string region)
    {
        var culture = ClientLanguageToLanguageId.FirstOrDefault(entry => entry.Key.ToString() == language).Value;
        var hasRegion = culture is [.., '-', _, _];
        return culture == null || hasRegion ? culture : $"{culture}-{region}";
    }
}
