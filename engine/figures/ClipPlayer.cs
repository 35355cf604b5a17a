namespace Daywage.Engine.Figures;

/// <summary>Plays one named <see cref="NodeClip"/> at a time on its node's children, in scaled time, and holds the last frame.</summary>
public sealed class ClipPlayer : Component
{
    private string? _playing;
    private float _time;

    public Dictionary<string, NodeClip> Clips { get; set; } = [];

    /// <summary>The clip that plays from the start, if any.</summary>
    public string? Autoplay { get; set; }

    /// <summary>In the order they were added.</summary>
    public IEnumerable<string> Names => Clips.Keys;

    /// <summary>Seconds into the clip that plays.</summary>
    public float Elapsed => _time;

    public void Add(string name, NodeClip clip) => Clips[name] = clip;

    /// <summary>Starts a clip from its beginning, in place of the one that plays.</summary>
    public void Play(string name)
    {
        if (!Clips.ContainsKey(name))
        {
            Log.Error(Node.Fault($"has no clip '{name}'"));
            return;
        }

        (_playing, _time) = (name, 0);
    }

    public bool IsPlaying(string name) => _playing == name;

    public bool IsPlaying() => _playing != null;

    public void Stop() => _playing = null;

    protected override void OnCreated()
    {
        if (Autoplay != null)
        {
            Play(Autoplay);
        }
    }

    protected override void Step()
    {
        if (_playing is not { } name)
        {
            return;
        }

        // Cleared first, so that a clip with a wrong path is reported once and not every frame.
        var clip = Clips[name];
        _playing = null;
        _time += Time.Delta;
        clip.Apply(Node, _time);
        _playing ??= clip.Loop || _time < clip.Duration ? name : null;
    }
}
