namespace Daywage.Engine.Content;

/// <summary>The read-only `content/` folder: beside the executable when published, else at the top of the checkout.</summary>
public static class ContentFolder
{
    public static string Root
    {
        get => field ??= Locate();
        set;
    }

    /// <summary>The full path of a file given as "scenes/park.yaml".</summary>
    public static string PathOf(string relative) => Path.Combine(Root, relative);

    public static bool Exists(string relative) => File.Exists(PathOf(relative));

    public static string ReadText(string relative)
    {
        try
        {
            return File.ReadAllText(PathOf(relative));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var reason = error is FileNotFoundException or DirectoryNotFoundException ? "the file is missing" : error.Message;
            throw new ContentException($"content/{relative}: {reason}");
        }
    }

    /// <summary>The files at any depth under a folder, relative to the root and in a fixed order.</summary>
    public static IReadOnlyList<string> List(string folder, string pattern = "*.yaml") => Directory.Exists(PathOf(folder))
        ? [.. Directory.EnumerateFiles(PathOf(folder), pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)]
        : [];

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "content", "palette.yaml")))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        throw new ContentException($"No content folder was found in or above {AppContext.BaseDirectory}");
    }
}
