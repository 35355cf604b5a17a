using System.Security.Cryptography;
using System.Text;

namespace Daywage.Sdk.Common;

/// <summary>DES for the shipped files; their keys are scrambled by <see cref="XorCrypt"/>. Both only keep casual readers out.</summary>
/// <remarks>The packer compiles this file too, so it depends on nothing else.</remarks>
public static class TextCiphers
{
    private const int BlockLength = 8;

    public static string EncryptDes(string clearText, string key, string iv)
    {
        using var des = Des(key);
        return Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(clearText), Block(iv)));
    }

    public static string DecryptDes(string cipherText, string key, string iv)
    {
        using var des = Des(key);
        using var reader = new StreamReader(new MemoryStream(des.DecryptCbc(Convert.FromBase64String(cipherText), Block(iv))));
        return reader.ReadToEnd();
    }

    private static DES Des(string key)
    {
        var des = DES.Create();
        des.Key = Block(key);
        return des;
    }

    private static byte[] Block(string text) => Encoding.ASCII.GetBytes(text.PadRight(BlockLength, '\0'), 0, BlockLength);
}

/// <summary>The SDK's scrambler for the short keys that are stored scrambled. Scrambling twice with one key word gives the text back.</summary>
public static class XorCrypt
{
    /// <summary>Gives the text back unchanged after a second pass as long as the scrambled bytes are valid UTF-8, which holds for ASCII.</summary>
    public static string Encrypt(string cleatText, string password)
    {
        var bytes = Encoding.UTF8.GetBytes(cleatText);
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= (byte)(password[i % Math.Max(password.Length, 1)] ^ (i % 15 * (i % 5)));
        }

        return Encoding.UTF8.GetString(bytes);
    }

    public static string Decrypt(string text, string password) => Encrypt(text, password);
}
