namespace Daywage.Tools;

/// <summary>Files of the repository that the tools are built in, found from wherever they run.</summary>
internal static class RepositoryFile
{
    /// <summary>The full path of a file given as "tools/faults/continue.steps".</summary>
    public static string PathOf(string file)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, file)))
        {
            root = root.Parent;
        }

        return Path.Combine(root?.FullName ?? ".", file);
    }
}
