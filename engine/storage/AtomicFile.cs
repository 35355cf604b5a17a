using System.Text;

namespace Daywage.Engine;

/// <summary>Replaces files so that a crash at any moment leaves either the old content or the new.</summary>
public static class AtomicFile
{
    public static void WriteText(string path, string text, bool ownerOnly = false, bool keepPrevious = false) =>
        Write(path, Encoding.UTF8.GetBytes(text), ownerOnly, keepPrevious);

    /// <summary>The copy that <see cref="Write"/> keeps when asked to: "prefs.json" keeps "prefs.previous.json".</summary>
    public static string PreviousOf(string path) => Path.ChangeExtension(path, "previous" + Path.GetExtension(path));

    /// <param name="keepPrevious">
    /// Keeps what the file held until now under <see cref="PreviousOf"/>, and the new content there too when there was none, so
    /// that the copy is never missing while the file is there.
    /// </param>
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

        var temporary = TemporaryOf(path);
        var previous = PreviousOf(path);
        var temporaryPrevious = TemporaryOf(previous);
        try
        {
            WriteFlushed(temporary, bytes, ownerOnly);
            if (keepPrevious && (File.Exists(path) || !File.Exists(previous)))
            {
                // Each name is replaced by a rename, so the old content stays reachable under one of the two names at every moment.
                WriteFlushed(temporaryPrevious, File.Exists(path) ? File.ReadAllBytes(path) : bytes, ownerOnly);
                File.Move(temporaryPrevious, previous, overwrite: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
            File.Delete(temporaryPrevious);
        }
    }

    /// <summary>
    /// Deletes the temporary files that writes in the folder leave when their process is killed. Call it before anything in this
    /// process writes there; one game at a time runs on a data folder, so no other process is writing.
    /// </summary>
    public static void RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var leftover in Directory.EnumerateFiles(folder, "*.tmp").Where(file => IsTemporary(Path.GetFileName(file))))
        {
            try
            {
                File.Delete(leftover);
                Log.Info($"{leftover}: left by a write that did not end, and deleted");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{leftover}: left by a write that did not end, and cannot be deleted ({error.GetType().Name})");
            }
        }
    }

    /// <summary>Renames a file that could not be understood, so that nothing overwrites it. Returns its new path.</summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        File.Move(path, aside);
        return aside;
    }

    // "name.<process>-<thread>.tmp", unique to the writer, so that two writers never share one.
    private static string TemporaryOf(string path) => $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";

    private static bool IsTemporary(string name)
    {
        var parts = name[..^".tmp".Length].Split('.');
        var writer = parts.Length > 1 ? parts[^1].Split('-') : [];
        return writer.Length == 2 && writer.All(part => part.Length > 0 && part.All(char.IsAsciiDigit));
    }

    private static void WriteFlushed(string path, ReadOnlySpan<byte> bytes, bool ownerOnly)
    {
        FileStreamOptions options = new() { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using FileStream stream = new(path, options);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}
