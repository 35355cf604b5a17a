using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>The folder of both real-name stores: "RealName" in the internal persistent folder, unless a host moves it.</summary>
public static class RealNameDataSavePath
{
    private static string? _rootPath;

    static RealNameDataSavePath() => Runtime.Stopped += () => _rootPath = null;

    public static string RootPath => _rootPath ?? Path.Combine(DataHelper.Instance.InternalPersistentPath, RealNameConst.REALNAME);

    public static void SetSavePath(string path) => _rootPath = path;
}
