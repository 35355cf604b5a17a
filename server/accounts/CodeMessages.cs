namespace Daywage.Server;

/// <summary>The text that carries a code, in the language the request asked for, as a messaging service words it for its reader.</summary>
internal static class CodeMessages
{
    private const string Fallback = "en";

    private static readonly string[] TraditionalScripts = ["hant", "tw", "hk", "mo"];

    // {0} is the code.
    private static readonly Dictionary<string, string> Wordings = new()
    {
        ["en"] = "Your Daywage code is {0}. It is good for ten minutes.",
        ["zh-Hans"] = "你的 Daywage 验证码是 {0}，十分钟内有效。",
        ["zh-Hant"] = "你的 Daywage 驗證碼是 {0}，十分鐘內有效。",
        ["ja"] = "Daywage の確認コードは {0} です。10分間有効です。",
        ["ko"] = "Daywage 인증 코드는 {0}입니다. 10분 동안 유효합니다.",
    };

    public static string For(string digits, string? acceptLanguage) => string.Format(null, Wordings[LanguageOf(acceptLanguage)], digits);

    /// <summary>The first of the request's languages that there is a wording for; English when there is none.</summary>
    public static string LanguageOf(string? acceptLanguage)
    {
        foreach (var range in (acceptLanguage ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var subtags = range.Split(';')[0].Trim().ToLowerInvariant().Split('-', '_');
            var language = subtags[0] == "zh" ? (subtags.Skip(1).Any(TraditionalScripts.Contains) ? "zh-Hant" : "zh-Hans") : subtags[0];
            if (Wordings.ContainsKey(language))
            {
                return language;
            }
        }

        return Fallback;
    }
}
