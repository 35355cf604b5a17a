namespace Daywage.Sdk.Common;

/// <summary>File access that keeps the shipped files read-only.</summary>
public static class FileUtil
{
    public static string InternalPersistentPath
    {
        get
        {
            try
            {
                return HostDevice.Current.FilesDir;
            }
            catch (Exception error)
            {
                Log.Error(error);
                return App.DataFolder;
            }
        }
    }

    public static bool Exists(string path) => File.Exists(path);

    public static string ReadFile(string path) => File.ReadAllText(path);

    public static byte[] ReadByte(string path) => File.ReadAllBytes(path);

    /// <summary>Text may go anywhere but into the shipped files.</summary>
    public static void WriteFile(string path, string contents)
    {
        if (IsInside(ShippedFiles.Root, path))
        {
            Log.Error("非编辑器模式下，不能向随包文件目录写入数据");
            return;
        }

        AtomicFile.WriteText(path, contents);
    }

    /// <summary>Bytes may go only into the data folder.</summary>
    public static void WriteByte(string path, byte[] contents)
    {
        if (!IsInside(App.DataFolder, path))
        {
            Log.Error("非编辑器模式下，不能向持久化数据目录以外的路径写入数据");
            return;
        }

        AtomicFile.Write(path, contents);
    }

    /// <summary>Upper-case hexadecimal, or empty for a missing file. The file is opened for writing too, so one that may not be written fails.</summary>
    public static string GetMD5HashFromFile(string fileName)
    {
        if (!Exists(fileName))
        {
            return "";
        }

        using var file = new FileStream(fileName, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        return Convert.ToHexString(System.Security.Cryptography.MD5.HashData(file));
    }

    internal static bool IsInside(string folder, string path) => Path.GetFullPath(path)
        .StartsWith(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
