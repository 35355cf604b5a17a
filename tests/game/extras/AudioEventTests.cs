/*
 * Checks the audio events: cool-down, pooled emitters, fades, following a target, and the
 * components that trigger events by themselves. The constructor loads one bank, "yard", whose four
 * events each carry the setting that some test needs. Play hands out an emitter, a child node of
 * the manager, and the tests read either that emitter or the number of child nodes after time has
 * passed.
 */
using Daywage.Engine.Audio;
using Daywage.Engine.Content;
using Daywage.Engine.Figures;
using Daywage.Game.AudioEvents;

namespace Daywage.Tests;

public sealed class AudioEventTests : EngineTest
{
    private readonly AudioManager _manager;

    public AudioEventTests()
    {
        // Any clip longer than 0.3 seconds will do, so the tests depend on no sound by name.
        var clip = AudioClip.All.First(clip => clip.Length > 0.3f).Name;
        _manager = new Node("audio").Add<AudioManager>();
        _manager.LoadAudioEventBank("yard", Data.Parse($$"""
            yard:
              - { name: knock, audioClips: {{clip}}, hasColdDown: true, coldDown: 2 }
              - { name: hum, audioClips: {{clip}}, loop: true, volume: 0.8 }
              - { name: buzz, audioClips: {{clip}}, loop: true, followMotion: true }
              - { name: aside, audioClips: {{clip}}, stereoPan: -1, outputGroup: music }
            """, "banks.yaml").AsMap);
    }

    [Fact]
    public void AnEventInItsCoolDownIsSilentAndItsEmitterIsReused()
    {
        // The second knock falls within the 2 seconds of cool-down. Play still returns an emitter,
        // but a silent one, and after a frame that one is free for the next event.
        var (first, second) = (_manager.Play("yard", "knock"), _manager.Play("yard", "knock"));
        Assert.Equal((true, false), (first.isPlaying, second.isPlaying));
        Frames();
        Assert.Same(second, _manager.Play("yard", "hum"));
    }

    [Fact]
    public void AnEventsPanAndGroupGoWithItsEmitterAndNoFurther()
    {
        var aside = _manager.Play("yard", "aside");
        Assert.Equal((-1, MixerGroup.Named("music")), (aside.audioSource.Pan, aside.audioSource.Group));
        aside.Stop();
        var hum = _manager.Play("yard", "hum");
        // hum sets neither pan nor group, so it must get the defaults even if it is given the
        // emitter that aside has just left.
        Assert.Equal((0, null), (hum.audioSource.Pan, hum.audioSource.Group));
    }

    [Fact]
    public void AFadeRunsOnceAndThenStops()
    {
        var emitter = _manager.Play("yard", "hum").FadeOut(1).FadeOut(5).ThenStop();
        Seconds(0.5f);
        // The volume starts at 0.8 and follows a quadratic curve: 0.8 × (1 − 0.5²) = 0.6, where a
        // linear fade would give 0.4. The second FadeOut, of 5 seconds, is ignored, or the sound
        // would still be on at 1.1 seconds.
        Assert.Equal(0.6f, emitter.audioSource.Volume, 0.02f);
        Seconds(0.6f);
        Assert.False(emitter.Node.Active);
    }

    [Fact]
    public void AFollowingEventEndsWithItsTarget()
    {
        Node fly = new("fly");
        var emitter = _manager.Play("yard", "buzz", fly);
        fly.Position = new(3, 0, 0);
        Frames();
        Assert.Equal(fly.Position, emitter.Node.Position);
        fly.Destroy();
        Frames();
        Assert.False(emitter.isPlaying);
    }

    [Fact]
    public void TriggersPlayOnTheirOccasion()
    {
        var yard = Templates.Build("""
            children:
              - { name: bird, RandomAudioPlayer: { bankPath: yard, eventName: hum, triggerOnAwake: true, firstMust: true, firstDelayDuration: 0.5 } }
              - { name: ground, tag: ground, at: [5, 0, 0], BoxCollider: { size: [4, 1, 1], isTrigger: true } }
              - name: ball
                SphereCollider: { isBody: true }
                RigidBodyAudioPlayer:
                  { groundTag: ground, bounceSoundThreshHold: 99, rollSoundThreshHold: 1, rollSFX: { audioBankPath: yard, audioEventName: hum } }
            """);
        int Playing() => _manager.Node.Children.Count(emitter => emitter.Active);
        yard.Child("ball").MoveTo(new(5, 0, 0), 2).WithEase(Ease.Linear);
        int[] heard = [.. new[] { 0.3f, 0.4f, 0.8f, 1 }.Select(seconds =>
        {
            Seconds(seconds);
            return Playing();
        })];
        // The readings fall at 0.3, 0.7, 1.5 and 2.5 seconds. The bird starts at 0.5 and loops on.
        // The ball covers 5 units in 2 seconds, so at 1.5 it is at x = 3.75, on the ground that
        // spans 3 to 7, and it falls silent once it rests.
        Assert.Equal([0, 1, 2, 1], heard);
    }

    [Fact]
    public void AKeyFramePlaysOnceEachTimeItsClipBecomesCurrent()
    {
        var dancer = Templates.Build("""
            ClipPlayer: { clips: { Step: { time: 1, .x: 0 }, Rest: { time: 1, .x: 0 } } }
            AnimationAudioPlayer: { bankPath: yard, eventName: hum, animationClipName: Step, keyFrame: 6 }
            """);
        var clips = dancer.Require<ClipPlayer>();
        // hum loops and so never gives its emitter back, which makes the number of child nodes the
        // number of plays.
        int Played() => _manager.Node.Children.Count();
        int[] heard = [.. new Action[] { () => clips.Play("Step"), () => clips.Play("Step"), () => clips.Play("Rest"), () => clips.Play("Step") }
            .Select(play =>
            {
                play();
                Seconds(0.2f);
                return Played();
            })];
        // Asking for Step while it is current plays nothing new; only coming back to it from Rest
        // does.
        Assert.Equal([1, 1, 1, 2], heard);
    }

    [Fact]
    public void WrongNamesRaiseTheirOwnErrors()
    {
        Assert.Throws<AudioEventBankNotFoundException>(() => _manager.LoadAudioEventBank("nowhere"));
        Assert.Throws<InvalidAudioEventException>(() => _manager.Play("yard", "bark"));
        // buzz follows motion, so it cannot be played without a target node.
        Assert.Throws<TransformNotAssignedException>(() => _manager.Play("yard", "buzz"));
        _manager.UnloadAudioEventBank("yard");
        Assert.Throws<InvalidAudioEventBankException>(() => _manager.Play("yard", "hum"));
    }
}
