using Daywage.Engine.Content;
using Daywage.Game;
using Daywage.Engine.Ui;

namespace Daywage.Tools;

/// <summary>Every scene, layout and template as its file describes it, with no game running.</summary>
internal sealed class TemplateGallery : IGallerySource
{
    /// <summary>Long enough for steam to rise and cameras to settle.</summary>
    private const float WarmUp = 2;

    private const int MostStops = 6;

    /// <summary>What a template of a townsperson or an amenity logs when drawn without the NPC id that its users give it.</summary>
    private const string NoNpc = "无法获得Npc数据ID：none";

    public IEnumerable<GalleryEntry> Entries => Templates.Names.Except(PrivacyGallery.Layouts)
        .Select(name => new GalleryEntry(name, studio => Draw(studio, name), name.StartsWith("scenes/") ? [] : [NoNpc]));

    private static void Draw(Studio studio, string name)
    {
        var root = name.StartsWith("ui/") ? null : Templates.Instantiate(name, active: true);
        if (root is not null)
        {
            DressAsTheTownDoes(root, name);
        }

        if (root?.InChildren<Visual>(includeInactive: true) is null)
        {
            root?.Destroy();
            DrawLayout(studio, name);
        }
        else if (name.StartsWith("scenes/") || root.InChildren<VirtualCamera>() is not null)
        {
            DrawScene(studio, root);
        }
        else
        {
            studio.Play(WarmUp);
            var view = Overview(root, Screen.Size);
            Templates.Build("Ground: { size: 4000, color: sand }").Position = root.Position - Vector3.UnitY * 0.3f;
            studio.Shot("", view, Screen.Size);
        }
    }

    /// <summary>
    /// A townsperson's template is a bare body: the town gives him his outfit as it sends him out, from the suit that his line of
    /// the passers-by's configuration names, and so does the gallery.
    /// </summary>
    private static void DressAsTheTownDoes(Node root, string name)
    {
        var config = GameController.Instance.passerbyConfigData.passerbyConfigs
            .FirstOrDefault(kind => kind.isNpc && "People/" + kind.resourceName == name);
        if (config is not null && root.Get<People>() is { } figure)
        {
            figure.OnSkinAllChange(SkinDataManager.Instance.OnGetSuitSkin(config.skinSuitName));
        }
    }

    private static void DrawLayout(Studio studio, string name)
    {
        var root = Templates.Instantiate(name, Templates.Build("Canvas: {}"), active: true);
        if (root.Get<CanvasGroup>() is { } group)
        {
            group.Shown = true;
        }

        studio.Play(0.5f);
        studio.Shot();
    }

    private static void DrawScene(Studio studio, Node root)
    {
        var scene = SceneTable.Entries.FirstOrDefault(entry => entry.Root == root.Name)?.Name;
        var cameras = root.AllInChildren<VirtualCamera>().OrderBy(camera => camera.Node.Path.Count('/')).ToList();
        studio.Play(WarmUp);
        foreach (var night in (bool[])[false, true])
        {
            DayNightLook.Apply(GameController.Instance, isDay: !night, scene);
            var hours = night ? "night" : "day";
            if (cameras is [var own, ..])
            {
                DrawAlong(studio, root, own, hours);
            }
            else
            {
                studio.Shot(hours, Overview(root, Screen.Size), Screen.Size);
            }
        }

        DayNightLook.Apply(GameController.Instance, isDay: true, scene);
        studio.Shot("wide", Overview(root, Screen.Size), Screen.Size);
    }

    /// <summary>One shot from a fixed camera; from a follow camera, shots from one end of its span to the other.</summary>
    private static void DrawAlong(Studio studio, Node root, VirtualCamera camera, string hours)
    {
        camera.Priority = int.MaxValue;
        if (camera.Span is not { } span)
        {
            studio.Shot(hours);
            return;
        }

        var width = camera.View.HalfExtent(Screen.Size).X * camera.Distance * 2;
        var stops = Math.Clamp((int)MathF.Ceiling((span.Y - span.X) / width - 0.1f), 1, MostStops);
        var depth = camera.DepthLimits is { } limits ? (limits.X + limits.Y) / 2 : 0;
        camera.Follow = new Node("stand-in", root);
        for (var stop = 0; stop < stops; stop++)
        {
            var share = stops == 1 ? 0.5f : stop / (stops - 1f);
            camera.Follow.LocalPosition = new Vector3(float.Lerp(span.X + width / 2.2f, span.Y - width / 2.2f, share), 0, depth);
            camera.Snap();
            studio.Shot(stops == 1 ? hours : $"{hours}-{stop + 1}");
        }
    }

    /// <summary>A view from the front and above that holds the set, leaving out its sky, its far backdrop and its floors.</summary>
    private static CameraView Overview(Node root, Vector2 screen)
    {
        const float Backdrop = 45, Pitch = 22, FieldOfView = 50;
        var all = root.AllInChildren<Visual>().ToList();
        var parts = all.FindAll(
            visual => visual is not (Ground or LightPool or WorldText) && visual.WorldBounds.Min.Z - root.Position.Z < Backdrop);
        var bounds =
            (parts.Count > 0 ? parts : all).Select(visual => visual.WorldBounds).DefaultIfEmpty().Aggregate((a, b) => a.Including(b));
        var view = new CameraView(default, Quaternion.Identity, FieldOfView, -MathF.Tan(float.DegreesToRadians(Pitch)));
        var fit = (bounds.Size.XY + new Vector2(0, bounds.Size.Z * 0.4f)) / 2 / view.HalfExtent(screen);
        var distance = Math.Min(Math.Max(fit.X, fit.Y) * 1.1f + bounds.Size.Z / 2 + 1, CameraView.Far * 0.7f);
        return view with { Position = bounds.Center - new Vector3(0, view.Shift, 1) * distance };
    }
}
