/*
 * Holds a colour as floats and converts it to and from bytes and hex text. Parsing goes through
 * FromBytes, while Pack and ToHex share ToByte, which clamps. Lerp and the product do not clamp,
 * so a channel may leave 0..1 until it is written out.
 */
using System.Globalization;

namespace Daywage.Engine;

/// <summary>An sRGB colour with straight alpha, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "rgb", "rrggbb" or "rrggbbaa", with or without a leading '#'.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        color = default;
        // Eight hex digits just fill the 32 bits, and the hex specifier alone admits no sign or
        // spaces.
        if (text.Length is not (3 or 6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            return false;
        }

        int Byte(int index) => (int)(bits >> (index * 8)) & 0xff;
        // Multiplying by 17 repeats the digit, so 8 becomes 0x88, or 136.
        int Nibble(int index) => ((int)(bits >> (index * 4)) & 0xf) * 17;
        color = text.Length switch
        {
            3 => FromBytes(Nibble(2), Nibble(1), Nibble(0)),
            6 => FromBytes(Byte(2), Byte(1), Byte(0)),
            _ => FromBytes(Byte(3), Byte(2), Byte(1), Byte(0)),
        };
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The four bytes in memory order R, G, B, A on a little-endian machine.</summary>
    public uint Pack() => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    /// <summary>
    /// The test is on the float, so an alpha of 0.999 still appends "ff".
    /// </summary>
    public string ToHex() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}" + (A < 1 ? $"{ToByte(A):x2}" : "");

    public override string ToString() => ToHex();

    /// <summary>
    /// Adding a half before the cast truncates rounds to the nearest byte: 0.5 gives 127.5 + 0.5 =
    /// 128.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
