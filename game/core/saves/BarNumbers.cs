using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace Daywage.Game;

/// <summary>
/// Reads a bar's number as a hand or another program may have left it, beyond the field's range, with a fraction, or as a text,
/// so that the run is mended at load instead of set aside whole: a number past the range stops at its end, a fraction is cut
/// off, and what is no number reads as <see cref="Unreadable"/>.
/// </summary>
public sealed class BarNumbers : JsonConverter<int>
{
    public const int Unreadable = int.MinValue;

    public override bool CanWrite => false;

    public override int ReadJson(JsonReader reader, Type objectType, int existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        reader.TokenType switch
        {
            JsonToken.Integer => reader.Value switch
            {
                long number => Within((double)number),
                BigInteger number => number.Sign < 0 ? int.MinValue + 1 : int.MaxValue,
                _ => Unreadable,
            },
            JsonToken.Float => reader.Value is double number ? Within(number) : reader.Value is decimal exact ? Within((double)exact) : Unreadable,
            JsonToken.String => double.TryParse((string)reader.Value!, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)
                ? Within(parsed) : Unreadable,
            JsonToken.Null => Unreadable,
            _ => throw new JsonSerializationException($"A bar is stored as {reader.TokenType}."),
        };

    public override void WriteJson(JsonWriter writer, int value, JsonSerializer serializer) => throw new NotSupportedException();

    // Below the range stops one above Unreadable, so that only what is no number reads as that.
    private static int Within(double number) =>
        double.IsNaN(number) ? Unreadable : (int)Math.Clamp(Math.Truncate(number), int.MinValue + 1, int.MaxValue);
}
