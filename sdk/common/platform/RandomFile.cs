using System.Security.Cryptography;

namespace Daywage.Sdk.Common;

/// <summary>
/// Random bytes made once and kept where only their owner may read them, with a checked copy beside them: identities and
/// keys hang on them, so a file that is cut short or scrambled is put right from its copy, and the copy from the file.
/// </summary>
internal static class RandomFile
{
    private const int CheckLength = 8;

    /// <param name="kept">
    /// Gives the bytes as they are kept elsewhere, if they are, for when the copy is lost or damaged too: then they win over the file.
    /// </param>
    public static byte[] ReadOrCreateRandom(string path, int length, Func<byte[]?>? kept = null)
    {
        var copyPath = path + ".copy";
        var stored = File.Exists(path) ? File.ReadAllBytes(path) : null;
        var copy = Checked(File.Exists(copyPath) ? File.ReadAllBytes(copyPath) : null, length);
        var good = copy ?? (kept?.Invoke() is { } again && again.Length == length ? again : null);
        if (good != null && !(stored?.AsSpan().SequenceEqual(good) ?? false))
        {
            Log.Warning($"{path} was damaged or missing and is put right from {(copy != null ? "its copy" : "what was kept elsewhere")}");
            AtomicFile.Write(path, good, ownerOnly: true);
            stored = good;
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
