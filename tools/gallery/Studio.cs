using Daywage.Desktop;
using Daywage.Desktop.Rendering;
using Daywage.Engine.Content;
using Daywage.Engine.Text;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>A freshly started engine with fonts and texts, in which one gallery entry is set up and photographed.</summary>
internal sealed class Studio : IDisposable
{
    private const float FrameTime = 1 / 60f;

    private readonly GameWindow _window;
    private readonly string _prefix;
    private readonly ScratchFolder _data = new();

    /// <summary>Every picture saved in this run of the gallery, so that none is written over by another.</summary>
    private static readonly HashSet<string> Taken = [];

    public Studio(GameWindow window, string prefix, SystemLanguage language, Vector2 size)
    {
        (_window, _prefix, Language) = (window, prefix, language);
        App.ScreenSize = size;
        App.SystemLanguage = language.ToString();
        Fonts.Source = Fonts.Source as SkiaFontSource ?? new SkiaFontSource();
        Runtime.Start(_data.Path, new VirtualClock(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero)), seed: 1);
        LocalizationManager.Instance.Init();
        LocalizationManager.Instance.OnChangeLanguage(language);

        // What a template names by id (an NPC, a facility) is looked up in the game's tables as it starts.
        GameDataManager.Instance.OnLoadData();
        Lighting.Set(night: false);
    }

    /// <summary>Rasterised drawings are kept with the build's other output.</summary>
    public static string CacheFolder => Path.GetFullPath(Path.Combine(ContentFolder.Root, "..", "artifacts", "picture-cache"));

    public SystemLanguage Language { get; }

    /// <summary>Plays at least one frame.</summary>
    public void Play(float seconds = 0)
    {
        for (var frame = 0; frame <= seconds / FrameTime; frame++)
        {
            Runtime.Frame(FrameTime);
        }
    }

    /// <summary>Plays a frame and saves what the camera and the canvases show, under the entry's name and a suffix.</summary>
    public void Shot(string suffix = "")
    {
        Play();
        _window.SaveShot(Announce(suffix));
    }

    /// <summary>Saves the world from a view of one's own.</summary>
    public void Shot(string suffix, CameraView view, Vector2 size)
    {
        Play();
        var list = new DrawList();
        Frame.BuildWorld(list, view, size);
        list.Look = Lighting.Profile;
        Png.Save(_window.Renderer.Capture(list), Announce(suffix));
    }

    public void Dispose()
    {
        Runtime.Stop();
        _data.Dispose();
    }

    private string Announce(string suffix)
    {
        var file = suffix == "" ? $"{_prefix}.png" : $"{_prefix}-{suffix}.png";
        if (!Taken.Add(Path.GetFullPath(file)))
        {
            // A second picture under one name would hide the first one: the entry is at fault, and the gallery says so.
            Log.Error($"{file} is drawn twice");
        }

        Console.WriteLine(file);
        return file;
    }
}
