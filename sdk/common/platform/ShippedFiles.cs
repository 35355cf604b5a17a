namespace Daywage.Sdk.Common;

/// <summary>The read-only files that the build packs beside the executable, one folder per distribution.</summary>
public static class ShippedFiles
{
    public const string DefaultDistro = "desktop";

    /// <summary>The name of a folder in content/shipped. The host chooses it before anything is read.</summary>
    public static string Distro { get; set; } = DefaultDistro;

    public static string Root => Path.Combine(AllDistros, Distro.ToLowerInvariant());

    public static IEnumerable<string> Distros => Directory.GetDirectories(AllDistros).Select(folder => Path.GetFileName(folder)).Order();

    private static string AllDistros => Path.Combine(AppContext.BaseDirectory, "shipped");

    public static string PathOf(string name) => Path.Combine(Root, name);
}
