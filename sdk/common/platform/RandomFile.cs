using System.Security.Cryptography;

namespace Daywage.Sdk.Common;

/// <summary>
/// Random bytes made once and kept where only their owner may read them, with a checked copy beside them: identities and
/// keys hang on them, so a file that is cut short or scrambled is put right from its copy, and the copy from the file.
/// </summary>
internal static class RandomFile
{
    private const int CheckLength = 8;

    public static byte[] ReadOrCreateRandom(string path, int length)
    {
        var copyPath = path + ".copy";
        var stored = File.Exists(path) ? File.ReadAllBytes(path) : null;
        var copy = Checked(File.Exists(copyPath) ? File.ReadAllBytes(copyPath) : null, length);
        if (copy != null && !(stored?.AsSpan().SequenceEqual(copy) ?? false))
        {
            Log.Warning($"{path} was damaged or missing and is put right from its copy");
            AtomicFile.Write(path, copy, ownerOnly: true);
            return copy;
        }

        if (stored is not { Length: > 0 })
        {
            stored = RandomNumberGenerator.GetBytes(length);
            AtomicFile.Write(path, stored, ownerOnly: true);
        }

        if (copy == null)
        {
            AtomicFile.Write(copyPath, [.. stored, .. Check(stored)], ownerOnly: true);
        }

        return stored;
    }

    private static byte[] Check(ReadOnlySpan<byte> bytes) => System.Security.Cryptography.SHA256.HashData(bytes)[..CheckLength];

    private static byte[]? Checked(byte[]? copy, int length) =>
        copy?.Length == length + CheckLength && copy.AsSpan(length).SequenceEqual(Check(copy.AsSpan(0, length))) ? copy[..length] : null;
}
