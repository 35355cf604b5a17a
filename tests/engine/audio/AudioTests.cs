using Daywage.Engine.Audio;
using Daywage.Engine.Content;

namespace Daywage.Tests;

public sealed class AudioTests : IDisposable
{
    public void Dispose() => (Mixer.HasDevice, Mixer.Paused) = (false, false);

    [Fact]
    public void EveryClipIsAudibleNeverClipsAndHasNoClickAtItsEnds() => Parallel.ForEach(AudioClip.All, clip =>
    {
        var samples = clip.Render().Result;
        Assert.True(samples.Max(sample => Math.Abs((int)sample)) is > 8000 and < 30000, $"{clip.Name} is silent or too loud");
        if (!clip.Loops)
        {
            Assert.True(Math.Abs(samples[0]) + Math.Abs(samples[^1]) < 100, $"{clip.Name} starts or ends with a click");
            return;
        }

        // Across the seam the wave may step no more sharply than it does on either side.
        const int Near = 200;
        short[] seam = [.. samples[^Near..], .. samples[..Near]];
        var steps = seam.Zip(seam[1..], (a, b) => Math.Abs(a - b)).ToList();
        var across = steps[Near - 1];
        steps.RemoveAt(Near - 1);
        Assert.True(across <= steps.Max() * 1.2, $"{clip.Name} clicks where it loops");
    });

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("Bb3", 233)]
    [InlineData("F#5", 740)]
    [InlineData("1000", 1000)]
    public void ANoteSoundsAtItsPitch(string note, int hertz)
    {
        var samples = Synthesiser.Render(Tone(note))[..Mixer.SampleRate];
        Assert.InRange(samples.Zip(samples[1..]).Count(pair => pair.First < 0 && pair.Second >= 0), hertz - 2, hertz + 2);
    }

    [Fact]
    public async Task APileOfVoicesStaysInRangeAndPausesAndStopsFadeOut()
    {
        Mixer.HasDevice = true;
        var clip = new AudioClip("tone", Tone("100"));
        await clip.Render();
        var voices = Enumerable.Range(0, 8).Select(_ => new Voice()).ToList();
        voices.ForEach(voice => voice.Play(clip, loop: true));
        Assert.InRange(Mix(3).Max(), 0.9f, 1);

        voices[1..].ForEach(voice => voice.Stop());
        var before = Mix(0.1025f);
        Mixer.Paused = true;
        var fade = Mix(0.1f);
        Assert.Equal(before[^1], fade[0], 0.03f);
        Assert.All(fade[1000..], sample => Assert.Equal(0, sample));

        Mixer.Paused = false;
        Assert.Equal(0.6f, Mix(0.5f).Max(), 0.02f);
        voices[0].Stop();
        Assert.Equal(0, Mix(0.1f)[1000..].Max());
    }

    [Theory]
    [InlineData(-1, 1, 0)]
    [InlineData(0, 1, 1)]
    [InlineData(0.5f, 0.5f, 1)]
    public async Task APanMovesAVoiceBetweenTheSpeakersAndMonoHearsItWhole(float pan, float left, float right)
    {
        Mixer.HasDevice = true;
        var clip = new AudioClip("tone", Tone("100"));
        await clip.Render();
        var voice = new Voice { Pan = pan };
        voice.Play(clip, loop: true);
        var frames = new float[Mixer.SampleRate];
        Mixer.Mix(frames, channels: 2);
        var loudest = (Side(0), Side(1));
        voice.Stop();

        Assert.Equal(left, loudest.Item1 / Math.Max(loudest.Item1, loudest.Item2), 0.01f);
        Assert.Equal(right, loudest.Item2 / Math.Max(loudest.Item1, loudest.Item2), 0.01f);

        float Side(int channel) => frames.Where((_, index) => index % 2 == channel).Max(Math.Abs);
    }

    [Fact]
    public async Task AGroupsVolumeReachesOnlyItsOwnVoices()
    {
        Mixer.HasDevice = true;
        var clip = new AudioClip("tone", Tone("100"));
        await clip.Render();
        var music = MixerGroup.Named("test-music");
        var voice = new Voice { Group = music };
        voice.Play(clip, loop: true);
        var whole = Mix(0.5f).Max();

        music.Volume = 0.5f;
        Assert.Equal(whole / 2, Mix(0.5f)[1000..].Max(), 0.01f);
        voice.Group = null;
        Assert.Equal(whole, Mix(0.5f)[1000..].Max(), 0.01f);
        voice.Stop();
    }

    [Fact]
    public async Task EffectsAskedForWhileMutedAreNotSavedUpForLater()
    {
        (Mixer.HasDevice, Mixer.Paused) = (true, true);
        var clip = new AudioClip("tone", Tone("100"));
        await clip.Render();
        new Voice().Play(clip);
        Mixer.Paused = false;
        Assert.Equal(0, Mix(0.1f).Max());
    }

    private static Recipe Tone(string note) => new(
        Data.Parse($$"""{ step: 1, play: [{ partials: "1:1", notes: {{note}} }] }""", "tone.yaml").AsMap,
        new Dictionary<string, Data>(),
        new Dictionary<string, Data>());

    private static float[] Mix(float seconds)
    {
        var output = new float[(int)(seconds * Mixer.SampleRate)];
        Mixer.Mix(output);
        return output;
    }
}
