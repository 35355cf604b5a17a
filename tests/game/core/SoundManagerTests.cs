/*
 * Checks how SoundManager shares out its voices, which are child nodes named after the clip they
 * play and active only while they sound. Each test plays ids, lets time pass and compares
 * Sounding, the sorted names of the active voices.
 */
using Daywage.Game;

namespace Daywage.Tests;

public sealed class SoundManagerTests : EngineTest
{
    private static SoundManager Sounds => SoundManager.instance;

    private static string[] Sounding => [.. Sounds.Node.Children.Where(voice => voice.Active).Select(voice => voice.Name).Order()];

    [Fact]
    public void EffectsOverlapAndTheirVoicesAreReused()
    {
        Sounds.Play(SoundId.Click);
        Sounds.Play(SoundId.Click);
        Assert.Equal(["click", "click"], Sounding);
        Seconds(0.5f);
        Assert.Empty(Sounding);
        Sounds.Play(SoundId.Click);
        // Two voices were made for the overlapping clicks, and the third click takes one of them,
        // so the count stays at 2.
        Assert.Equal(2, Sounds.Node.Children.Count);
    }

    [Fact]
    public void MusicReplacesMusicAndSurvivesTheReuseOfAStoppedVoice()
    {
        Sounds.Play(SoundId.Home);
        Sounds.OnStopBgm();
        Sounds.Play(SoundId.Wilderness);
        // The voice that Home left behind may be taken up again here, and that must not cut off
        // the music now playing.
        Sounds.Play(SoundId.Click);
        Seconds(1);
        Assert.Equal(["wilderness"], Sounding);
        Sounds.Play(SoundId.TrainStation);
        Assert.Equal(["station"], Sounding);
    }

    [Fact]
    public void StoppingALoopStopsEveryVoiceOfThatIdAndNoOther()
    {
        Sounds.Play(SoundId.Shower);
        Sounds.Play(SoundId.Pool);
        Sounds.Play(SoundId.Shower);
        Seconds(5);
        Sounds.OnStop(SoundId.Shower);
        // Sauna was never started, so stopping it must change nothing.
        Sounds.OnStop(SoundId.Sauna);
        Assert.Equal(["pool"], Sounding);
    }

    [Fact]
    public void AnIdWithoutAClipIsReported()
    {
        Sounds.Play(SoundId.None);
        Sounds.Play(200);
        Sounds.Play(5000);
        // Three requests leave two errors, and none of them throws or starts a voice.
        Assert.Equal(2, TakeErrors().Length);
        Assert.Empty(Sounding);
    }
}
