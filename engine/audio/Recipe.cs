using Daywage.Engine.Content;

namespace Daywage.Engine.Audio;

/// <summary>One sounding of an instrument; times are seconds.</summary>
internal readonly record struct Note(Instrument Instrument, float Start, float Length, float Hertz, float Gain);

/// <summary>A clip as written: layers of notes in steps of equal length, read into a plain list of notes.</summary>
internal sealed class Recipe
{
    private const float RoomTail = 0.7f;
    private static readonly string[] LayerFields = ["with", "notes", "gain", "step", "shift", "at", "scatter", "like", .. Instrument.Fields];

    private readonly float _step;
    private readonly float _shift;

    public Recipe(DataMap data, IReadOnlyDictionary<string, Data> instruments, IReadOnlyDictionary<string, Data> sharedLayers)
    {
        Words.Only(data, "step", "shift", "loop", "room", "peak", "play", "over");
        _step = Words.Number(data["step"], 0.1f);
        _shift = Words.Number(data["shift"], 0);
        Room = Words.Number(data["room"], 0);
        Peak = Math.Clamp(Words.Number(data["peak"], 0.6f), 0, 0.9f);
        Loops = data["loop"] != null;
        Length = Words.Number(data["loop"], 0) * _step;
        foreach (var entry in Words.Need(data, "play").AsList.Items.Concat(data["over"]?.AsList.Items ?? []))
        {
            var written = entry is DataScalar ? new DataMap(new() { ["like"] = entry }, entry.Source) : entry;
            var layer = Words.Inherit(Words.Only(written, LayerFields), sharedLayers);
            if (layer["with"] is { } with)
            {
                var instrument = instruments.GetValueOrDefault(with.Text) ?? throw with.Source.Error($"unknown instrument '{with.Text}'");
                layer = Words.Inherit(instrument, instruments).MergedWith(layer);
            }

            ReadLayer(Words.Only(layer, LayerFields));
        }

        if (Notes.Count == 0 || _step <= 0 || (Loops && Length <= 0))
        {
            throw data.Source.Error("a clip needs notes and a length");
        }

        if (!Loops)
        {
            Length = Notes.Max(note => note.Start + note.Instrument.Ring(note.Length)) + (Room > 0 ? RoomTail : 0);
        }
    }

    public List<Note> Notes { get; } = [];

    public float Length { get; }

    public bool Loops { get; }

    /// <summary>How much echo is added, 0..1.</summary>
    public float Room { get; }

    /// <summary>The level that the loudest sample is brought to.</summary>
    public float Peak { get; }

    /// <summary>Reads a note name such as "C4", "F#3" or "Bb5", or a frequency.</summary>
    internal static float Hertz(string word, Source source)
    {
        var semitone = word.Length is 2 or 3 ? "C D EF G A B".IndexOf(word[0]) : -1;
        if (semitone < 0 || !char.IsAsciiDigit(word[^1]) || (word.Length == 3 && word[1] is not ('#' or 'b')))
        {
            return Words.Number(word, source);
        }

        semitone += (word[1] == '#' ? 1 : 0) - (word[1] == 'b' ? 1 : 0) + 12 * (word[^1] - '4');
        return 440 * MathF.Pow(2, (semitone - 9) / 12f);
    }

    private void ReadLayer(DataMap layer)
    {
        var instrument = new Instrument(layer);
        var score = Words.Need(layer, "notes");
        var words = Words.Of(score).Where(word => word != "|").ToArray();
        var step = _step * Words.Number(layer["step"], 1);
        var gain = Words.Number(layer["gain"], 1);
        var transpose = MathF.Pow(2, (_shift + Words.Number(layer["shift"], 0)) / 12);
        var start = Words.Number(layer["at"], 0) * _step;
        if (words.Length == 0 || step <= 0)
        {
            throw layer.Source.Error("a layer needs notes and a step above 0");
        }

        if (layer["scatter"] is { } perSecond)
        {
            // Birds, drips and voices: notes at uneven times. The seed is fixed, so a clip always sounds the same.
            var dice = new Noise((uint)Notes.Count + 1);
            for (var i = 0; i < Words.Number(perSecond) * Length; i++)
            {
                Add(words[i % words.Length], dice.Share() * Length, 1, gain * (0.4f + 0.6f * dice.Share()));
            }

            return;
        }

        // In a loop a short pattern repeats until the loop is full.
        var steps = Loops ? (int)MathF.Ceiling(Length / step - 0.001f) : words.Length;
        for (var i = 0; i < steps; i++)
        {
            var held = 1;
            while (i + held < steps && words[(i + held) % words.Length] == "-")
            {
                held++;
            }

            Add(words[i % words.Length], start + i * step, held, gain);
        }

        void Add(string chord, float time, int held, float strength)
        {
            foreach (var pitch in chord is "." or "-" ? [] : chord.Split('+'))
            {
                Notes.Add(new Note(instrument, time, held * step, Hertz(pitch, score.Source) * transpose, strength));
            }
        }
    }
}

/// <summary>A fixed stream of white noise, apart from the game's random source so that sound never changes a game.</summary>
internal struct Noise(uint seed)
{
    private uint _state = seed * 2654435761u | 1;

    /// <summary>0..1.</summary>
    public float Share()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / (float)(1 << 24);
    }
}
