using System.Security.Cryptography;

namespace Daywage.Sdk.Common;

/// <summary>A secret that is made on first use and kept in a file that only its owner may read.</summary>
internal static class RandomFile
{
    public static byte[] ReadOrCreateRandom(string path, int length)
    {
        if (!File.Exists(path))
        {
            AtomicFile.Write(path, RandomNumberGenerator.GetBytes(length), ownerOnly: true);
        }

        return File.ReadAllBytes(path);
    }
}
