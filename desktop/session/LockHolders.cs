using System.Globalization;
using System.Runtime.InteropServices;

namespace Daywage.Desktop;

/// <summary>Who holds a lock on a file, where the system tells: Linux lists every lock with the process that holds it.</summary>
internal static partial class LockHolders
{
    private const int CurrentFolder = -100;
    private const uint WantsInode = 0x100;

    /// <summary>Whether a process of another user holds a lock on the file; false where that cannot be known.</summary>
    public static bool IncludeAnotherUser(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            var inode = Inode(path);
            var me = GetUid();
            return inode != null && File.ReadLines("/proc/locks").Select(line => Holder(line, inode.Value)).Any(pid => pid > 0 && UserOf(pid) is { } user && user != me);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The holding process of a line such as "3: FLOCK  ADVISORY  READ 8857 fe:00:11657402 0 EOF", when it is of that inode.</summary>
    internal static int Holder(string line, ulong inode)
    {
        var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 1; i < fields.Length; i++)
        {
            var device = fields[i].Split(':');
            if (device.Length == 3 && ulong.TryParse(device[2], CultureInfo.InvariantCulture, out var number))
            {
                return number == inode && int.TryParse(fields[i - 1], CultureInfo.InvariantCulture, out var pid) ? pid : 0;
            }
        }

        return 0;
    }

    private static uint? UserOf(int pid)
    {
        try
        {
            var line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(text => text.StartsWith("Uid:", StringComparison.Ordinal));
            return line != null && uint.TryParse(line.Split('\t', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture, out var user) ? user : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // The extended status has the same layout on every Linux machine: the inode is the 64 bits at byte 32.
    private static unsafe ulong? Inode(string path)
    {
        var status = stackalloc byte[256];
        return Statx(CurrentFolder, path, 0, WantsInode, status) == 0 ? *(ulong*)(status + 32) : null;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* status);

    [LibraryImport("libc", EntryPoint = "getuid")]
    private static partial uint GetUid();
}
