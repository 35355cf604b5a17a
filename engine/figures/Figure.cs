using Daywage.Engine.Content;
using Daywage.Engine.Rendering;

namespace Daywage.Engine.Figures;

/// <summary>A flat, jointed drawing that plays its skeleton's animations on two tracks; track 1 overrides what it keys of track 0.</summary>
public sealed partial class Figure : Visual
{
    /// <summary>Seconds over which one animation gives way to the next.</summary>
    public const float DefaultMix = 0.15f;

    private readonly Track[] _tracks;
    private Outfit? _outfit;

    /// <summary>Keeps people readable in the dark between the lamps.</summary>
    private const float NightGlow = 0.35f;

    public Figure() => (_tracks, Glow) = ([NewTrack(), NewTrack()], NightGlow);

    /// <summary>An animation passed one of its named events.</summary>
    public event Action<string>? Signalled;

    /// <summary>The named animation reached its end; a looping one does so every round.</summary>
    public event Action<string>? Completed;

    /// <summary>A folder of `content/figures`.</summary>
    [Primary]
    public Skeleton Skeleton
    {
        get => field ??= Skeleton.Get("person");
        set => (field, _outfit) = (value, null);
    }

    /// <summary>Animations that loop from the start, one for each track.</summary>
    public string[] Autoplay { get; set; } = [];

    /// <summary>The names of the skins that are worn.</summary>
    public string[] Skins
    {
        get => [.. Outfit.Skins.Select(skin => skin.Name)];
        set => Wear(value.Select(name => Skeleton.FindSkin(name) ?? throw new ContentException($"'{Skeleton.Name}' has no skin '{name}'")));
    }

    public float TimeScale { get; set; } = 1;

    /// <summary>
    /// Freezes the figure, unless something listens to it or waits in its queue: rules that hang on an event or an ending
    /// must not stall because the camera looked away.
    /// </summary>
    public bool Suspended { get; set; }

    private Outfit Outfit => _outfit ??= new Outfit(Skeleton, []);

    private bool IsFrozen => Suspended && Signalled == null && Completed == null && !_tracks[0].HasQueue && !_tracks[1].HasQueue;

    /// <summary>Starts an animation from its beginning and drops the track's queue.</summary>
    public void Play(int track, string name, bool loop)
    {
        if (Find(name) is { } animation)
        {
            // With no base pose to come from, or no time passing, a mix would only show the rest pose.
            var cut = IsFrozen || (track == 0 && Current(0) == null);
            _tracks[track].Play(animation, loop, cut ? 0 : DefaultMix);
        }
    }

    /// <summary>Plays an animation <paramref name="delay"/> seconds after the one before it began, or with 0 as that one ends.</summary>
    public void Queue(int track, string name, bool loop, float delay = 0)
    {
        if (Find(name) is { } animation)
        {
            _tracks[track].Queue(animation, loop, DefaultMix, delay);
        }
    }

    /// <summary>Fades a track out, so that what lies beneath it shows again.</summary>
    public void Empty(int track, float mix) => _tracks[track].Play(null, false, IsFrozen ? 0 : mix);

    /// <summary>The name of the animation on a track, also when it has ended and holds its last frame.</summary>
    public string? Current(int track) => _tracks[track].Animation?.Name;

    /// <summary>Replaces the whole look; later skins cover earlier ones.</summary>
    public void Wear(params IEnumerable<Skin> skins) => _outfit = new Outfit(Skeleton, skins);

    /// <summary>Moves both tracks on, as the frame does.</summary>
    public void Advance(float seconds)
    {
        _ambientSeconds += seconds;
        foreach (var track in _tracks)
        {
            track.Advance(seconds);
        }
    }

    protected override void OnCreated()
    {
        for (var track = 0; track < Math.Min(Autoplay.Length, _tracks.Length); track++)
        {
            Play(track, Autoplay[track], loop: true);
        }
    }

    protected override void LateStep()
    {
        NoticeVisibility();
        if (!IsFrozen)
        {
            Advance(Time.Delta * Math.Max(TimeScale, 0));
        }
    }

    private Track NewTrack() => new(name => Signalled?.Invoke(name), name => Completed?.Invoke(name));

    private Animation? Find(string name)
    {
        var animation = Skeleton.FindAnimation(name);
        if (animation == null)
        {
            Log.Error(Node.Fault($"has no animation '{name}'"));
        }

        return animation;
    }
}
