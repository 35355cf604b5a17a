/*
 * Checks how figures and clips play: tracks and mixes, events and endings, queueing, freezing out
 * of sight, and faults in a skeleton's text. The figure tests share one small skeleton with a
 * single drawn slot, so where that quad lies tells the pose. A test starts animations by name,
 * lets time pass with Seconds or Advance, then reads the quad or the names gathered in _heard,
 * which stays empty until Listen is called.
 */
using Daywage.Engine.Content;
using Daywage.Engine.Figures;
using Daywage.Engine.Rendering;

namespace Daywage.Tests;

public sealed class FigureTests : EngineTest
{
    /// <summary>
    /// Keys add to a bone's rest place, and 50 units make 1 in the world with y turned upward:
    /// under left the hand is at -50 - 50 = -100, drawn at y 2. Event times are parts of the whole
    /// length, so chop's hit at 0.9 comes after 0.45 seconds.
    /// </summary>
    private const string Stick = """
        bones:
          body: {}
          hand: { on: body, at: [0, -50] }
        slots:
          hand: { on: hand, show: people/body/hand }
        animations:
          left: { body.x: -100, hand.y: -50 }
          right: { body.x: 100 }
          slide: { time: 2, body.x: 0 100 }
          reach: { hand.y: -100 }
          chop: { time: 0.5, events: { start: 0, hit: 0.9 } }
        """;

    private readonly Figure _figure;
    private readonly List<string> _heard = [];

    public FigureTests() => _figure = new Node("figure").Add(new Figure { Skeleton = Read(Stick) });

    [Fact]
    public void TheUpperTrackOverridesOnlyWhatItKeysAndFadesOut()
    {
        // Track 0 alone gives (-2, 2); reach keys only hand.y, so x stays while y becomes (50 +
        // 100) / 50 = 3.
        _figure.Play(0, "left", loop: true);
        _figure.Play(1, "reach", loop: true);
        Seconds(0.2f);
        AssertHand(-2, 3);

        // The track has no current animation from here on, but its pose takes 1 second to fade:
        // halfway, y is 2.5, between 3 and 2.
        _figure.Empty(1, 1);
        _figure.Advance(0.5f);
        AssertHand(-2, 2.5f);
        Assert.Null(_figure.Current(1));

        _figure.ScaleX = -1;
        _figure.Advance(1);
        AssertHand(2, 2);
    }

    [Fact]
    public void AChangeInTheMiddleOfAMixDoesNotJump()
    {
        _figure.Play(0, "left", loop: true);
        _figure.Play(0, "right", loop: true);
        _figure.Advance(Figure.DefaultMix / 2);
        AssertHand(0, 1.5f);
        // Halfway from left (-2, 2) to right (2, 1) is (0, 1.5), and the new mix must begin from
        // that blend.
        _figure.Play(0, "left", loop: true);
        AssertHand(0, 1.5f);
    }

    [Theory]
    [InlineData(false, 0.01f, "start hit chop")]
    [InlineData(false, 1.2f, "start hit chop")]
    [InlineData(true, 0.01f, "start hit chop start hit chop start")]
    [InlineData(true, 1.2f, "start hit chop start hit chop start")]
    public void EventsAndEndingsAreHeardOncePerRoundAtAnyFrameRate(bool loop, float frame, string expected)
    {
        Listen();
        _figure.Play(0, "chop", loop);
        // With a frame of 1.2 a single step crosses two whole rounds; the third hit, due at 1.45,
        // is not reached.
        for (var time = 0f; time < 1.19f; time += frame)
        {
            _figure.Advance(frame);
        }

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    [Theory]
    [InlineData(0, 0.3f, 0.4f)]
    [InlineData(1, 0.95f, 1.05f)]
    public void AQueuedAnimationWaitsItsTurnAndTheOneBeforeStillFinishes(float delay, float before, float after)
    {
        Listen();
        _figure.Play(0, "chop", loop: false);
        // With delay 0 slide takes over while chop, 0.5 long, still runs; delay 1 counts from
        // chop's start.
        _figure.Queue(0, "slide", loop: false, delay);
        Seconds(before);
        Assert.Equal("chop", _figure.Current(0));
        Seconds(after - before);
        Assert.Equal("slide", _figure.Current(0));
        Seconds(0.5f);
        Assert.Equal(["start", "hit", "chop"], _heard);
    }

    [Fact]
    public void AnAnimationThatIsCutOffIsNotHeardAgain()
    {
        Listen();
        _figure.Play(0, "chop", loop: false);
        Seconds(0.4f);
        _figure.Play(0, "slide", loop: false);
        Seconds(0.5f);
        Assert.Equal(["start"], _heard);
    }

    [Fact]
    public void AnUnseenFigureFreezesUnlessSomethingListens()
    {
        _figure.SuspendsWhenUnseen = true;
        Frames();
        _figure.Node.Position = new Vector3(0, 0, -5000);
        Frames();
        _figure.Play(0, "slide", loop: false);
        Seconds(3);
        AssertHand(0, 1);

        // With a listener the figure must run even out of sight, or the ending would never be
        // heard.
        Listen();
        Seconds(2.1f);
        Assert.Equal(["slide"], _heard);

        _figure.Node.Position = Vector3.Zero;
        Frames();
        Assert.False(_figure.Suspended);
    }

    [Theory]
    [InlineData("animations: { a: { tail: 0 1 } }", "has no bone 'tail'")]
    [InlineData("animations: { a: { body: 0.5:0 0.2:1 } }", "out of order")]
    [InlineData("animations: { a: { like: b }, b: { like: a } }", "circle")]
    [InlineData("skins: { a: { colors: { coat: puce } } }", "unknown colour 'puce'")]
    public void FaultsNameTheirLine(string yaml, string message)
    {
        var error = Assert.Throws<ContentException>(() => Read("bones: { body: {} }\n" + yaml));
        Assert.StartsWith("content/stick.yaml:2", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void AClipMovesNodesInScaledTimeAndHoldsItsLastFrame()
    {
        // There is no child called Bell; the question mark lets the clip play without it.
        var door = Templates.Build("""
            ClipPlayer: { clips: { Open: { time: 1, Leaf.ry: 0 90, Lamp.active: 1 0.9:0, "Bell?.y": 2 } } }
            children: [{ name: Leaf }, { name: Lamp }]
            """);
        var player = door.Require<ClipPlayer>();
        player.Play("Open");
        Time.Scale = 0.5f;
        Seconds(1);
        Assert.Equal(45, door.Child("Leaf").LocalEuler.Y, 2f);
        Assert.True(player.IsPlaying("Open") && door.Child("Lamp").Active);

        Seconds(1.1f);
        Assert.Equal(90, door.Child("Leaf").LocalEuler.Y, 0.01f);
        Assert.False(player.IsPlaying("Open") || door.Child("Lamp").Active);
    }

    private static Skeleton Read(string yaml) => new("stick", [Data.Parse(yaml, "stick.yaml").AsMap]);

    private void Listen()
    {
        _figure.Signalled += _heard.Add;
        _figure.Completed += _heard.Add;
    }

    private void AssertHand(float x, float y)
    {
        var list = new DrawList();
        _figure.Draw(list);
        var quad = Assert.Single(list.WorldQuads.ToArray());
        var centre = (quad.A + quad.C) / 2;
        Assert.Equal(x, centre.X, 0.01f);
        Assert.Equal(y, centre.Y, 0.01f);
    }
}
