/*
 * Computes printable digests of bytes, strings and files. Strings are hashed as their UTF-8 bytes
 * and files are read whole into memory; both then go through the byte version in the same class,
 * which runs the shared loop in Digests and formats the result. A missing file gives an empty
 * string instead of an exception.
 */
using System.Security.Cryptography;
using System.Text;

namespace Daywage.Sdk.Common;

/// <summary>MD5, applied any number of times, as lower-case hexadecimal or as Base64.</summary>
public static class MD5
{
    /// <summary>
    /// Sixteen digest bytes already make 32 digits, so the padding shows only when hashTime is
    /// below 1 and a short input comes back unhashed.
    /// </summary>
    private const int HexLength = 32;

    public static string GetHashFromBytes(byte[] bytes, int hashTime = 1) =>
        Convert.ToHexStringLower(Digests.Repeat(HashAlgorithmName.MD5, bytes, hashTime)).PadLeft(HexLength, '0');

    public static string GetHashFromString(string data, int hashTime = 1) => GetHashFromBytes(Encoding.UTF8.GetBytes(data), hashTime);

    public static string GetHashFromFile(string filePath, int hashTime = 1) =>
        File.Exists(filePath) ? GetHashFromBytes(File.ReadAllBytes(filePath), hashTime) : "";

    /// <summary>Drops the last <paramref name="padLeft"/> characters, by default the Base64 padding.</summary>
    public static string GetBase64HashFromBytes(byte[] bytes, int hashTime = 1, int padLeft = 2) =>
        Convert.ToBase64String(Digests.Repeat(HashAlgorithmName.MD5, bytes, hashTime))[..^padLeft];

    /// <summary>
    /// A digest is 24 Base64 characters ending in two padding signs, so the default leaves 22. A
    /// padLeft of 0 keeps them all, and one above the length throws.
    /// </summary>
    public static string GetBase64HashFromString(string data, int hashTime = 1, int padLeft = 2) =>
        GetBase64HashFromBytes(Encoding.UTF8.GetBytes(data), hashTime, padLeft);
}

/// <summary>SHA-1, applied any number of times, as upper-case hexadecimal.</summary>
public static class SHA1
{
    public static string GetHashFromBytes(byte[] bytes, int hashTime = 1) =>
        Convert.ToHexString(Digests.Repeat(HashAlgorithmName.SHA1, bytes, hashTime));

    public static string GetHashFromString(string data, int hashTime = 1) => GetHashFromBytes(Encoding.UTF8.GetBytes(data), hashTime);

    public static string GetHashFromFile(string filePath, int hashTime = 1) =>
        File.Exists(filePath) ? GetHashFromBytes(File.ReadAllBytes(filePath), hashTime) : "";
}

/// <summary>SHA-256, applied any number of times, as upper-case hexadecimal.</summary>
public static class SHA256
{
    public static string GetHashFromBytes(byte[] bytes, int hashTime = 1) =>
        Convert.ToHexString(Digests.Repeat(HashAlgorithmName.SHA256, bytes, hashTime));

    public static string GetHashFromString(string data, int hashTime = 1) => GetHashFromBytes(Encoding.UTF8.GetBytes(data), hashTime);

    public static string GetHashFromFile(string filePath, int hashTime = 1) =>
        File.Exists(filePath) ? GetHashFromBytes(File.ReadAllBytes(filePath), hashTime) : "";
}

file static class Digests
{
    /// <summary>
    /// Each round hashes the raw digest bytes of the round before, not their printed text, so
    /// hashing a printed digest again does not equal two rounds. With times at 0 or below, the
    /// caller's own array is returned.
    /// </summary>
    public static byte[] Repeat(HashAlgorithmName algorithm, byte[] bytes, int times)
    {
        for (var i = 0; i < times; i++)
        {
            bytes = CryptographicOperations.HashData(algorithm, bytes);
        }

        return bytes;
    }
}
