using System.Text.RegularExpressions;

namespace Daywage.Tools;

internal sealed partial class ScriptFunctions
{
    /// <summary>The six-digit code of the message card on screen, read as the player reads it.</summary>
    public static string Code() =>
        Regex.Match(Text("outboxMessage/text") ?? "", @"\b\d{6}\b") is { Success: true } code ? code.Value : throw new PlayFailure("no code is shown");
}
