using System.Text.RegularExpressions;

namespace Daywage.Game;

/// <summary>What the privacy pages say about the player: the masked contact, the real-name status and the ad agent's code.</summary>
public static partial class PrivacyRules
{
    /// <summary>DynamicUi texts: verified adult, verified minor, and not verified (also standing in for a missing contact).</summary>
    public const string AdultText = "135";
    public const string MinorText = "136";
    public const string NotVerifiedText = "137";

    /// <summary>An 11-digit number keeps its first three and last four digits.</summary>
    public static string MaskPhone(string phone) => ElevenDigits().Replace(phone, "$1****$3");

    /// <summary>
    /// The phone, masked, else the e-mail address, which a guest's account has not either, so that its line stays empty;
    /// <paramref name="none"/> when logged out.
    /// </summary>
    public static string Contact(bool isLoggedIn, string? phone, string? email, string none) =>
        !isLoggedIn ? none
        : !string.IsNullOrEmpty(phone) ? MaskPhone(phone)
        : email ?? "";

    /// <summary>
    /// The DynamicUi id of the real-name line. Without the real-name agent nobody counts as verified, and its record, which
    /// then cannot be read, is not asked for.
    /// </summary>
    public static string RealNameTextId(bool agentStarted, bool isLoggedIn, Func<(bool Verified, bool Adult)> record)
    {
        if (!agentStarted || !isLoggedIn)
        {
            return NotVerifiedText;
        }

        var (verified, adult) = record();
        return !verified ? NotVerifiedText : adult ? AdultText : MinorText;
    }

    /// <summary>The ad agent's code: "0" allows personalised ads, "1" forbids them.</summary>
    public static string AdPersonalizedCode(bool personalized) => personalized ? "0" : "1";

    [GeneratedRegex(@"(\d{3})(\d{4})(\d{4})")]
    private static partial Regex ElevenDigits();
}
