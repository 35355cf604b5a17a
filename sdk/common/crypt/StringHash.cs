namespace Daywage.Sdk.Common;

/// <summary>The servers' 32-bit hash of ids. It is not CRC-32: it pairs the MSB-first table with the LSB-first update.</summary>
public static class StringHash
{
    private const uint Polynomial = 0x04C11DB7;

    private static readonly uint[] Table = [.. Enumerable.Range(0, 256).Select(Entry)];

    public static uint Hash(string str) => Hash<char>(str);

    public static uint Hash(byte[] bytes) => Hash<byte>(bytes);

    private static uint Hash<T>(ReadOnlySpan<T> units) where T : IBinaryInteger<T>
    {
        var hash = 0u;
        foreach (var unit in units)
        {
            hash = Table[(uint.CreateTruncating(unit) ^ hash) & 0xFF] ^ (hash >> 8);
        }

        return hash;
    }

    private static uint Entry(int index)
    {
        var value = (uint)index << 24;
        for (var bit = 0; bit < 8; bit++)
        {
            value = value >> 31 == 1 ? (value << 1) ^ Polynomial : value << 1;
        }

        return value;
    }
}
