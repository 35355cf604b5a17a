namespace Daywage.Sdk.Common;

/// <summary>Finds the webmail page of an e-mail address.</summary>
public static class EmailUtil
{
    /// <summary>For an unknown provider, a web search for its name.</summary>
    public static string GetEmailMainUrl(string confirmEmail)
    {
        var domain = confirmEmail[(confirmEmail.LastIndexOf('@') + 1)..];
        var word = domain.LastIndexOf('.') is var dot and > 0 ? domain[..dot] : domain;
        var settings = SdkSettings.Current;
        return settings.EmailUrlData.FirstOrDefault(provider => word.Contains(provider.Key, StringComparison.OrdinalIgnoreCase)).Value
            ?? $"{settings.SearchUrl}/s?wd={Uri.EscapeDataString(word)}";
    }
}
