using System.Security.Cryptography;

namespace Daywage.Sdk.Common;

/// <summary>DES with the build's fixed initialisation vector: the cipher of the SDK framework's files.</summary>
public static class EncryptHandler
{
    private static string Iv => SdkSettings.Current.Ciphers.Iv;

    public static string Encrypt(string? cleartext, string password)
    {
        ArgumentNullException.ThrowIfNull(password);
        return DESCrypt.Instance.Encrypt(cleartext, password, Iv);
    }

    /// <exception cref="CryptographicException">Whatever went wrong: the cause is not passed on.</exception>
    public static string Decrypt(string? ciphertext, string password)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(password);
            return ciphertext == null ? "" : TextCiphers.DecryptDes(ciphertext, password, Iv);
        }
        catch (Exception)
        {
            throw new CryptographicException(DESCrypt.WrongKey);
        }
    }
}

/// <summary>The SDK framework's entry point for ciphers, digests and signatures.</summary>
public static class CryptUtil
{
    public static string EncryptDES(string? cleartext, string password) => EncryptHandler.Encrypt(cleartext, password);

    public static string DecryptDES(string? cyphertext, string password) => EncryptHandler.Decrypt(cyphertext, password);

    public static string EncryptXor(string cleartext, string password) => XorCrypt.Encrypt(cleartext, password);

    public static string DecryptXor(string cyphertext, string password) => XorCrypt.Decrypt(cyphertext, password);

    public static string GetMD5(string text) => MD5.GetHashFromString(text);

    public static string GetSHA256(string data) => SHA256.GetHashFromString(data);

    public static string GetSignDefault(IEnumerable<KeyValuePair<string, string>> parameters, string secretKey) =>
        GetMD5(string.Concat(parameters.Select(pair => $"{pair.Key}={pair.Value}&")) + GetMD5(secretKey));
}
