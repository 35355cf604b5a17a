using System.Security.Cryptography;
using System.Text;

namespace Daywage.Sdk.Common;

/// <summary>Credentials, one AES-GCM file each, under a random key that only this user of this installation can read.</summary>
public static class ProtectedStore
{
    private const int KeyLength = 32;
    private const int NonceLength = 12;
    private const int TagLength = 16;
    private const int HeaderLength = NonceLength + TagLength;

    private static string Folder => Path.Combine(HostDevice.Current.FilesDir, "protected");

    /// <summary>Null when nothing is stored, or when what is stored has been damaged.</summary>
    public static string? Get(string key)
    {
        if (!File.Exists(PathOf(key)))
        {
            return null;
        }

        var stored = File.ReadAllBytes(PathOf(key)).AsSpan();
        if (stored.Length >= HeaderLength)
        {
            var plain = new byte[stored.Length - HeaderLength];
            try
            {
                using var aes = Cipher();
                aes.Decrypt(stored[..NonceLength], stored[HeaderLength..], stored[NonceLength..HeaderLength], plain, Bytes(key));
                return Encoding.UTF8.GetString(plain);
            }
            catch (AuthenticationTagMismatchException)
            {
                // Reported below, like a file that is cut short.
            }
        }

        Log.Warning($"The protected value {key} cannot be deciphered and is ignored.");
        return null;
    }

    public static void Set(string key, string value)
    {
        var plain = Bytes(value);
        var contents = new byte[HeaderLength + plain.Length];
        var stored = contents.AsSpan();
        RandomNumberGenerator.Fill(stored[..NonceLength]);
        using var aes = Cipher();
        aes.Encrypt(stored[..NonceLength], plain, stored[HeaderLength..], stored[NonceLength..HeaderLength], Bytes(key));
        PrivateFolder.Create(Folder, tighten: true);
        AtomicFile.Write(PathOf(key), contents, ownerOnly: true);
    }

    /// <summary>Deletes what writes killed in the store left; call it at a start, before anything is stored.</summary>
    public static void RemoveLeftovers() => AtomicFile.RemoveLeftovers(Folder);

    public static void Delete(string key)
    {
        if (File.Exists(PathOf(key)))
        {
            File.Delete(PathOf(key));
        }
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    private static string PathOf(string key) => Path.Combine(Folder, MD5.GetHashFromString(key));

    // Hashing gives a usable key even from a key file of the wrong length.
    private static AesGcm Cipher() => new(
        CryptographicOperations.HashData(HashAlgorithmName.SHA256, RandomFile.ReadOrCreateRandom(Path.Combine(Folder, "key"), KeyLength)),
        TagLength);
}
