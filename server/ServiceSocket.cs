using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text;

namespace Daywage.Server;

/// <summary>
/// Where the game's connections to the services arrive: a socket file that only the player can open, on Windows a named pipe
/// that only the player's account can open. Nothing else on the computer can reach them, whatever it sends.
/// </summary>
/// <remarks>
/// The socket is <c>api.sock</c> in the services' folder, which is the player's alone. A socket's address holds at most 104 bytes
/// on macOS and 108 on Linux, so when that path is longer, or the folder cannot be closed to others, the socket goes in a folder
/// of its own that the system's temporary folder makes for the player alone, with a name nobody can guess, and that goes when the
/// services stop.
/// </remarks>
public sealed class ServiceSocket : IDisposable
{
    /// <summary>What a socket's address may take on every Unix the game runs on, its closing zero left out.</summary>
    public const int LongestPath = 103;

    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode SocketMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string? _ownFolder;

    private ServiceSocket(string address, string? ownFolder) => (Address, _ownFolder) = (address, ownFolder);

    /// <summary>The socket's path, or on Windows the pipe's name.</summary>
    public string Address { get; }

    [SupportedOSPlatformGuard("windows")]
    public static bool IsPipe => OperatingSystem.IsWindows();

    /// <summary>Chooses the place in or for <paramref name="folder"/>, which already exists, and clears what a killed run left there.</summary>
    public static ServiceSocket For(string folder)
    {
        if (IsPipe)
        {
            return new ServiceSocket("daywage-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)), null);
        }

        var inFolder = Path.Combine(Path.GetFullPath(folder), "api.sock");
        if (Fits(inFolder) && File.GetUnixFileMode(folder) == FolderMode)
        {
            // The running lock keeps a second game off this folder, so a socket here is a killed run's.
            File.Delete(inFolder);
            return new ServiceSocket(inFolder, null);
        }

        var own = Directory.CreateTempSubdirectory("daywage-").FullName;
        var path = Path.Combine(own, "api.sock");
        if (!Fits(path) || File.GetUnixFileMode(own) != FolderMode)
        {
            Directory.Delete(own);
            throw new IOException($"No place for the services' socket: {path} is too long or open to others");
        }

        return new ServiceSocket(path, own);
    }

    /// <summary>Closes the socket to all but its owner once it is there; its folder already is.</summary>
    public void Close()
    {
        if (!IsPipe)
        {
            File.SetUnixFileMode(Address, SocketMode);
        }
    }

    public void Dispose()
    {
        if (IsPipe)
        {
            return;
        }

        try
        {
            File.Delete(Address);
            if (_ownFolder != null)
            {
                Directory.Delete(_ownFolder);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next start in this folder clears it; a temporary folder is the system's to clear.
        }
    }

    private static bool Fits(string path) => Encoding.UTF8.GetByteCount(path) <= LongestPath;
}
