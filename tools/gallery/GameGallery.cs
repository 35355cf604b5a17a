/*
 * Boots the game for each entry and photographs a panel in it. Entries starts with a plain opening
 * for each panel whose layout exists, then lets pose files add keys or replace those openings.
 * Draw starts a session with a fixed seed in a scratch folder and hands the studio and the driver
 * to the chosen action.
 */
using Daywage.Desktop;
using Daywage.Engine.Content;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Panels and windows over the running game, with its real data. A file in `poses/` says how to bring one up.</summary>
internal sealed class GameGallery : IGallerySource
{
    private const string PoseExtension = ".steps";

    private static string PoseFolder => Path.GetFullPath(Path.Combine(ContentFolder.Root, "..", "tools", "gallery", "poses"));

    public static string[] PoseFiles => Directory.GetFiles(PoseFolder, "*" + PoseExtension, SearchOption.AllDirectories);

    public IEnumerable<GalleryEntry> Entries
    {
        get
        {
            // A layout "ui/Shop" gets the key "Shop". ToDictionary throws on a repeated key, so
            // two panels here can't share a layout.
            var entries = PanelList.All.Where(panel => Templates.Exists(PanelList.LayoutOf(panel)))
                .ToDictionary(panel => PanelList.LayoutOf(panel)["ui/".Length..], Opening);
            foreach (var file in PoseFiles)
            {
                // A pose at `a/b.steps` gets the key "a/b" and takes the place of a plain opening
                // with that key.
                entries[Path.GetRelativePath(PoseFolder, file)[..^PoseExtension.Length].Replace('\\', '/')] = Posing(file);
            }

            return entries.Select(entry => new GalleryEntry($"game/{entry.Key}", studio => Draw(studio, entry.Value)));
        }
    }

    private static void Draw(Studio studio, Action<Studio, Driver> pose)
    {
        using ScratchFolder data = new();
        using Driver driver = new(new SessionOptions { DataFolder = data.Path, Seed = 1 });
        driver.Session.Boot();
        driver.QuickStart();
        pose(studio, driver);
    }

    private static Action<Studio, Driver> Opening(string panel) => (studio, driver) =>
    {
        Driver.Arrange(PanelList.InstanceOf(panel).OnShow);
        driver.Wait(1);
        studio.Shot();
    };

    private static Action<Studio, Driver> Posing(string file) => (studio, driver) =>
    {
        var player = new ScriptPlayer(driver, new ScriptProgress());
        // A pose that another includes keeps its shot to itself: only the file's own shot lines take pictures.
        foreach (var line in PlayScript.Load(file).Lines)
        {
            if (line.Verb == "shot" && !line.Place.StartsWith(file + ":", StringComparison.Ordinal))
            {
                continue;
            }

            if (line.Verb == "shot")
            {
                // The rest of the line becomes the file's suffix, so shots in one pose need
                // different ones, or Studio logs an error.
                studio.Shot(line.Rest);
            }
            else
            {
                player.Play(line);
            }
        }
    };
}
