using Daywage.Engine.Content;

namespace Daywage.Engine.Audio;

/// <summary>What one note sounds like: sine partials and band-passed noise under one envelope.</summary>
internal sealed class Instrument(DataMap data)
{
    /// <summary>After this many decay times a note is 50 dB down.</summary>
    private const float Audible = 6;

    public static readonly string[] Fields = ["partials", "noise", "width", "attack", "decay", "release", "slide", "vibrato", "tremolo"];

    /// <summary>Frequency ratios and their strengths, written "1:1 2.76:0.3".</summary>
    public (float Ratio, float Gain)[] Partials { get; } = data["partials"] is { } list ? [.. Words.Of(list).Select(word => Pair(word, list))] : [];

    public float Noise { get; } = Words.Number(data["noise"], 0);

    /// <summary>The noise band's width as a share of the note's frequency.</summary>
    public float Width { get; } = Math.Clamp(Words.Number(data["width"], 1), 0.01f, 2);

    public float Attack { get; } = Math.Max(Words.Number(data["attack"], 0.003f), 0.001f);

    /// <summary>Seconds to fall to a third; 0 holds the note for its written length.</summary>
    public float Decay { get; } = Words.Number(data["decay"], 0);

    public float Release { get; } = Math.Max(Words.Number(data["release"], 0.03f), 0.005f);

    /// <summary>Semitones that the pitch moves over the note.</summary>
    public float Slide { get; } = Words.Number(data["slide"], 0);

    public (float Hertz, float Semitones) Vibrato { get; } = data["vibrato"] is { } pair ? Pair(pair.Text, pair) : default;

    public (float Hertz, float Depth) Tremolo { get; } = data["tremolo"] is { } pair ? Pair(pair.Text, pair) : default;

    /// <summary>How long a note of a written length sounds.</summary>
    public float Ring(float written) => Decay > 0 ? Attack + Decay * Audible : written + Release;

    private static (float, float) Pair(string word, Data data) => word.Split(':') is [var first, var second]
        ? (Words.Number(first, data.Source), Words.Number(second, data.Source))
        : throw data.Source.Error($"'{word}' should be two numbers with a colon between");
}
