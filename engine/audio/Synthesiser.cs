/*
 * Renders a recipe's notes to 16-bit samples. Render sums the notes into one float buffer through
 * Sound, which shapes sines and filtered noise block by block, then lets AddRoom add echo, and
 * only then scales the whole, since the loudest sample is not known earlier. Oscillator phases,
 * filter memory and the noise stream live in Sound and are passed on by reference, so that each
 * block carries on where the last one ended.
 */
namespace Daywage.Engine.Audio;

/// <summary>Turns a recipe into samples. What rings past the end of a loop is folded onto its beginning, so the seam cannot click.</summary>
internal static class Synthesiser
{
    private const int Rate = Mixer.SampleRate;
    private const float HighestHertz = Rate * 0.45f;

    /// <summary>Pitch and loudness are worked out once for this many samples.</summary>
    private const int Block = 32;

    private static readonly float[] EchoSeconds = [0.0431f, 0.0593f, 0.0713f, 0.0887f, 0.1129f];

    public static short[] Render(Recipe recipe)
    {
        var mix = new float[(int)MathF.Ceiling(recipe.Length * Rate)];
        for (var i = 0; i < recipe.Notes.Count; i++)
        {
            Sound(recipe.Notes[i], mix, new Noise((uint)i + 1));
        }

        if (recipe.Room > 0)
        {
            AddRoom(mix, recipe.Room, recipe.Loops);
        }

        // The floor of 1e-6 keeps a silent mix from dividing by zero. Recipe holds Peak to 0.9 at
        // most, so a sample reaches about 29490 at most and fits a short.
        var scale = recipe.Peak * short.MaxValue / Math.Max(mix.Max(Math.Abs), 1e-6f);
        var samples = new short[mix.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // A clip that ends fades to exactly 0 over its last 10 ms; a loop must not, or its
            // seam would dip.
            var fade = recipe.Loops ? 1 : Math.Min(1, (samples.Length - 1 - i) / (0.01f * Rate));
            samples[i] = (short)(mix[i] * scale * fade);
        }

        return samples;
    }

    private static void Sound(Note note, float[] mix, Noise noise)
    {
        var instrument = note.Instrument;
        var ring = instrument.Ring(note.Length);
        var position = (int)(note.Start * Rate);
        Span<float> block = stackalloc float[Block];
        Span<Vector2> phases = stackalloc Vector2[instrument.Partials.Length];
        phases.Fill(Vector2.UnitX);
        var filter = Vector2.Zero;
        var level = 0f;
        // Whole blocks only: up to 31 trailing samples are dropped, and time stays within ring, so
        // the release in Envelope does not go negative.
        for (var done = 0; done + Block <= ring * Rate; done += Block)
        {
            var time = (float)(done + Block) / Rate;
            var wobble = instrument.Vibrato.Semitones * MathF.Sin(MathF.Tau * instrument.Vibrato.Hertz * time);
            // Slide counts semitones over the whole ring: a slide of 12 has risen 6 halfway, a
            // factor of about 1.41 before vibrato.
            var hertz = note.Hertz * MathF.Pow(2, (instrument.Slide * time / ring + wobble) / 12);
            block.Clear();
            for (var p = 0; p < phases.Length; p++)
            {
                // The higher partials of a struck thing die first.
                var (ratio, gain) = instrument.Partials[p];
                var dulled = instrument.Decay > 0 ? gain * MathF.Exp(-time / instrument.Decay * Math.Max(0, ratio - 1) * 0.4f) : gain;
                if (hertz * ratio < HighestHertz && dulled > 0.001f)
                {
                    AddSine(block, ref phases[p], hertz * ratio, dulled);
                }
            }

            if (instrument.Noise > 0)
            {
                // Noise is a struct: passed by value, it would repeat the same numbers in every
                // block.
                AddNoise(block, ref noise, ref filter, Math.Min(hertz, HighestHertz), instrument);
            }

            var next = note.Gain * Envelope(instrument, time, ring);
            for (var i = 0; i < Block; i++)
            {
                mix[position++ % mix.Length] += block[i] * float.Lerp(level, next, (float)i / Block);
            }

            level = next;
        }
    }

    private static float Envelope(Instrument instrument, float time, float ring)
    {
        var rise = Math.Min(time / instrument.Attack, 1);
        var fall = Math.Min((ring - time) / instrument.Release, 1);
        var decay = instrument.Decay > 0 ? MathF.Exp(-Math.Max(0, time - instrument.Attack) / instrument.Decay) : 1;
        var flutter = 1 - instrument.Tremolo.Depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * instrument.Tremolo.Hertz * time));
        return rise * fall * decay * flutter;
    }

    /// <summary>
    /// Turns a point by a fixed angle per sample and outputs its y, so one sine and cosine serve a
    /// whole block. Normalising afterwards stops rounding errors from making the tone grow or fade.
    /// </summary>
    private static void AddSine(Span<float> block, ref Vector2 phase, float hertz, float gain)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * hertz / Rate);
        var (x, y) = (phase.X, phase.Y);
        for (var i = 0; i < block.Length; i++)
        {
            block[i] += y * gain;
            (x, y) = (x * cos - y * sin, x * sin + y * cos);
        }

        phase = Vector2.Normalize(new Vector2(x, y));
    }

    /// <summary>White noise through a state-variable band-pass, scaled to be equally loud at any pitch and width.</summary>
    private static void AddNoise(Span<float> block, ref Noise noise, ref Vector2 state, float hertz, Instrument instrument)
    {
        var g = MathF.Tan(MathF.PI * hertz / Rate);
        var a = 1 / (1 + g * (g + instrument.Width));
        var gain = instrument.Noise * MathF.Sqrt(instrument.Width / g);
        for (var i = 0; i < block.Length; i++)
        {
            var band = a * (state.X + g * (noise.Share() * 2 - 1 - state.Y));
            state = new Vector2(2 * band - state.X, state.Y + 2 * g * band);
            block[i] += band * gain;
        }
    }

    private static void AddRoom(float[] mix, float amount, bool loops)
    {
        // The lines read this copy, so one line's echo does not feed the next.
        var dry = (float[])mix.Clone();
        // A loop is entered with the echo of its own end already in the air.
        var runUp = loops ? 2 * Rate : 0;
        foreach (var seconds in EchoSeconds)
        {
            var line = new float[(int)(seconds * Rate)];
            // Before muffling, an echo falls to a hundredth in 1.1 s whatever the line's length:
            // 0.0431 s gives about 0.83 per trip, 0.1129 s about 0.62.
            var feedback = MathF.Pow(0.01f, seconds / 1.1f);
            var muffled = 0f;
            for (var i = -runUp; i < mix.Length; i++)
            {
                ref var cell = ref line[(i + runUp) % line.Length];
                muffled += (cell - muffled) * 0.45f;
                // C# keeps the sign in %, so a negative i is shifted: -1 in a buffer of 1000
                // becomes 999.
                cell = dry[i >= 0 ? i : (i % dry.Length + dry.Length) % dry.Length] + muffled * feedback;
                if (i >= 0)
                {
                    mix[i] += muffled * amount / EchoSeconds.Length;
                }
            }
        }
    }
}
