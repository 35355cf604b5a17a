namespace Daywage.Engine;

/// <summary>Folders of the player's data that only the player may read, where the system keeps such modes.</summary>
public static class PrivateFolder
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Makes the folder, and its missing parents, for the owner alone.</summary>
    /// <param name="tighten">Also closes a folder that is already there; only for folders that are the game's own throughout.</param>
    public static void Create(string path, bool tighten = false)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        Directory.CreateDirectory(path, OwnerOnly);
        if (tighten && (File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
        {
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) & OwnerOnly);
        }
    }
}
