/*
 * Lays out posed figures on contact sheets of 12 columns by 5 rows. The entries yield lazy
 * sequences of Sitter, a label paired with a callback that dresses and poses a figure. Draw cuts a
 * sequence into sheets, puts a label and a new Figure in each cell, and runs the callback on that
 * figure. It shoots the stage through an orthographic camera and destroys it before the next
 * sheet.
 */
using Daywage.Engine.Figures;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Contact sheets of each skeleton's animations and skins, and of the preset suits.</summary>
internal sealed class FigureGallery : IGallerySource
{
    private const int FramesPerAnimation = 4;
    private const int Columns = 12;
    private const int Rows = 5;
    private static readonly Vector2 Cell = new(4.3f, 6.2f);
    private static readonly Vector2 SheetSize = new(1700, 1000);
    private static readonly string[] Everyday = [SkinDataManager.DefaultHair, SkinDataManager.DefaultCoat, SkinDataManager.DefaultTrousers];

    public IEnumerable<GalleryEntry> Entries => Skeleton.Names
        .SelectMany(name => new GalleryEntry[]
        {
            new($"figures/{name}/animations", studio => Draw(studio, Animations(Skeleton.Get(name)))),
            new($"figures/{name}/skins", studio => Draw(studio, Skins(Skeleton.Get(name)))),
        })
        .Append(new GalleryEntry("figures/suits", studio => Draw(studio, Suits())));

    private static IEnumerable<Sitter> Animations(Skeleton skeleton) =>
        from animation in skeleton.Animations
        from frame in Enumerable.Range(0, FramesPerAnimation)
        select new Sitter(frame == 0 ? animation.Name.Split("Layer_")[^1] : "", figure =>
        {
            Dress(figure, skeleton, Everyday);
            figure.Play(0, animation.Name, loop: false);
            // With four frames the moments fall at about 0.06, 0.33, 0.61 and 0.89 of the
            // animation, so neither its very start nor its very end is drawn.
            figure.Advance(animation.Duration * (frame + 0.2f) / (FramesPerAnimation - 0.4f));
        });

    private static IEnumerable<Sitter> Skins(Skeleton skeleton) => skeleton.Skins.Select(skin => new Sitter(skin.Name, figure =>
    {
        // The part of the name before the slash is the slot. Everyday skins that begin with it are
        // left out, so the skin on show replaces its counterpart; for "Panty" only the hair stays
        // on.
        var slot = skin.Name.Split('/')[0];
        var others = Everyday.Where(name => slot == "Panty" ? name == SkinDataManager.DefaultHair : !name.StartsWith(slot));
        Dress(figure, skeleton, [.. others, skin.Name]);
    }));

    /// <summary>A preset with a choice of hair is a crowd, and is drawn several times.</summary>
    private static IEnumerable<Sitter> Suits() =>
        from preset in SkinConfigData.Instance.allPresetSkin
        from draw in Enumerable.Range(0, preset.hair.Count > 1 ? 5 : 1)
        select new Sitter(preset.name, figure => figure.Node.Add<People>().OnSkinAllChange(SkinDataManager.Instance.OnGetSuitSkin(preset.name)));

    private static void Dress(Figure figure, Skeleton skeleton, string[] skins)
    {
        figure.Skeleton = skeleton;
        figure.Wear(skins.Select(skeleton.FindSkin).OfType<Skin>());
    }

    private static void Draw(Studio studio, IEnumerable<Sitter> sitters)
    {
        // Row origins run from 0 down to -24.8. A centre at -10.3 with a half-height of 15.5
        // reaches 5.2 above the top row and 1 below the bottom one, which leaves room for the
        // labels at -0.5.
        var middle = new Vector3((Columns - 1) * Cell.X / 2, (2 - Rows) * Cell.Y / 2 - 1, -30);
        var view = new CameraView(middle, Quaternion.Identity, 60, Orthographic: true, OrthographicSize: Rows * Cell.Y / 2);
        foreach (var (number, sheet) in sitters.Chunk(Columns * Rows).Index())
        {
            var stage = new Node("sheet");
            new Node("wall", stage) { Position = middle with { Z = 5 } }
                .Add(new Sprite { Picture = Pictures.White, Size = new Vector2(200), Pivot = new Vector2(0.5f), Tint = Engine.Content.Palette.Get("sand") });
            foreach (var (i, sitter) in sheet.Index())
            {
                var place = new Node(sitter.Label, stage) { Position = new Vector3(i % Columns * Cell.X, -(i / Columns) * Cell.Y, 0) };
                new Node("label", place) { LocalPosition = new Vector3(0, -0.5f, 0) }
                    .Add(new WorldText { Text = sitter.Label, Size = 0.45f, Fit = new Vector2(Cell.X, 0) });
                // The time scale of 0 holds the pose still through the frame that Shot plays
                // before it saves.
                sitter.Pose(place.Add(new Figure { TimeScale = 0 }));
            }

            studio.Shot($"{number + 1}", view, SheetSize);
            stage.Destroy();
        }
    }

    private sealed record Sitter(string Label, Action<Figure> Pose);
}
