/*
 * Groups the picture names by folder and offers one gallery entry for each folder. Drawing cuts
 * the folder's names into sheets of at most 60, fills a grid on a new canvas for each sheet,
 * shoots it and destroys the canvas, so that no sheet shows through the next.
 */
using Daywage.Engine.Content;

namespace Daywage.Tools;

/// <summary>Each folder of drawings as labelled sheets.</summary>
internal sealed class ArtGallery : IGallerySource
{
    private const int PerSheet = 60;

    public IEnumerable<GalleryEntry> Entries => Pictures.List()
        .GroupBy(name => name[..Math.Max(0, name.LastIndexOf('/'))])
        .Select(group => new GalleryEntry($"art/{group.Key}", studio => Draw(studio, [.. group.Chunk(PerSheet)])));

    private static void Draw(Studio studio, string[][] sheets)
    {
        for (var sheet = 0; sheet < sheets.Length; sheet++)
        {
            // Aims at five columns for three rows: 60 pictures give sqrt(100) = 10 columns and 6
            // rows, so cells of 192 by 180.
            var columns = (int)MathF.Ceiling(MathF.Sqrt(sheets[sheet].Length * 5 / 3f));
            var rows = (sheets[sheet].Length + columns - 1) / columns;
            var canvas = Templates.Build($$"""
                Canvas: {}
                children:
                  - { name: cells, box: d9d2c0, radius: 0, layout: grid, columns: {{columns}}, gap: 0 }
                """);
            foreach (var name in sheets[sheet])
            {
                Log.Guard(() => Templates.Build($$"""
                    size: [{{1920 / columns}}, {{1080 / rows}}]
                    children:
                      - { image: "{{name}}", inset: [10, 10, 10, 34] }
                      - { text: "{{Path.GetFileName(name)}}", anchor: bottom, height: 32, fontSize: 20, wrap: false }
                    """, canvas.Child("cells")));
            }

            studio.Shot(sheets.Length == 1 ? "" : $"{sheet + 1}");
            canvas.Destroy();
        }
    }
}
