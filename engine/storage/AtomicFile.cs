using System.Text;

namespace Daywage.Engine;

/// <summary>Replaces files so that a crash at any moment leaves either the old content or the new.</summary>
public static class AtomicFile
{
    public static void WriteText(string path, string text, bool ownerOnly = false, bool keepPrevious = false) =>
        Write(path, Encoding.UTF8.GetBytes(text), ownerOnly, keepPrevious);

    /// <summary>The copy that <see cref="Write"/> keeps when asked to: "prefs.json" keeps "prefs.previous.json".</summary>
    public static string PreviousOf(string path) => Path.ChangeExtension(path, "previous" + Path.GetExtension(path));

    /// <param name="keepPrevious">Keeps what the file held until now under <see cref="PreviousOf"/>.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false, bool keepPrevious = false)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (ownerOnly)
        {
            PrivateFolder.Create(folder);
        }
        else
        {
            Directory.CreateDirectory(folder);
        }

        var temporary = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        FileStreamOptions options = new() { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            using (FileStream stream = new(temporary, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (keepPrevious && File.Exists(path))
            {
                // The old content stays reachable under one of the two names at every moment.
                File.Replace(temporary, path, PreviousOf(path), ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temporary, path, overwrite: true);
            }
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>Renames a file that could not be understood, so that nothing overwrites it. Returns its new path.</summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        File.Move(path, aside);
        return aside;
    }
}
