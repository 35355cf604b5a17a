using Daywage.Engine.Content;

namespace Daywage.Engine.Audio;

/// <summary>A sound of `content/sounds/`. Its length is known at once; its samples are made in the background when first heard.</summary>
public sealed class AudioClip
{
    private static readonly Lazy<OrderedDictionary<string, AudioClip>> Library = new(Load);

    private readonly Recipe _recipe;
    private Task<short[]>? _rendering;

    internal AudioClip(string name, Recipe recipe) => (Name, _recipe) = (name, recipe);

    public static IReadOnlyList<AudioClip> All => Library.Value.Values;

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length => _recipe.Length;

    /// <summary>Whether the end runs seamlessly into the beginning.</summary>
    public bool Loops => _recipe.Loops;

    /// <summary>Null until rendered.</summary>
    internal short[]? Samples => _rendering is { IsCompletedSuccessfully: true } done ? done.Result : null;

    public static AudioClip? Find(string name) => Library.Value.GetValueOrDefault(name);

    public static AudioClip FromData(Data data) => Find(data.Text) ?? throw data.Source.Error($"there is no sound '{data.Text}'");

    /// <summary>Mono samples at <see cref="Mixer.SampleRate"/>, rendered once.</summary>
    public Task<short[]> Render()
    {
        if (_rendering == null)
        {
            _rendering = Task.Run(() => Synthesiser.Render(_recipe));
            _rendering.Forget();
        }

        return _rendering;
    }

    private static OrderedDictionary<string, AudioClip> Load()
    {
        List<DataMap> files = [.. ContentFolder.List("sounds").Select(file => Words.Only(Data.Load(file), "instruments", "layers", "clips"))];
        var (instruments, layers, clips) = (Words.Gather(files, "instruments"), Words.Gather(files, "layers"), Words.Gather(files, "clips"));
        return new(clips.Select(clip =>
            KeyValuePair.Create(clip.Key, new AudioClip(clip.Key, new Recipe(Words.Inherit(clip.Value, clips), instruments, layers)))));
    }
}
