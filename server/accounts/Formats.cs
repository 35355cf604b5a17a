using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Daywage.Server;

/// <summary>What the account service accepts as a phone number, an e-mail address and a password.</summary>
internal static partial class Formats
{
    public static bool IsPhone([NotNullWhen(true)] string? text) => text is ['1', ..] && text.Length == 11 && text.All(char.IsAsciiDigit);

    public static bool IsEmail([NotNullWhen(true)] string? text) => text is { Length: <= 254 } && Email().IsMatch(text);

    public static bool IsPassword([NotNullWhen(true)] string? text) => text is { Length: >= 6 and <= 128 };

    [GeneratedRegex(@"^[\w.-]+@[\w.\[\]-]+\z")]
    private static partial Regex Email();
}
