using Daywage.Game;
using static Daywage.Game.NotePlacement;

namespace Daywage.Tests;

public sealed class NotePlacementTests
{
    private static readonly Vector2 Screen = new(1920, 1080);
    private static readonly Vector2 Note = new(560, 110);
    private const float Arrow = 96;

    // A window's main button in the lower right, with its rows of figures stacked above it and a text to its left.
    private static readonly Rect Button = Rect.Around(new(430, -330), new(420, 80));
    private static readonly Text[] Rows = [new(Rect.Around(new(430, -40), new(420, 50))), new(Rect.Around(new(430, -120), new(420, 50))), new(Rect.Around(new(430, -200), new(420, 50)))];

    [Fact]
    public void WithNothingToHideTheNoteStandsCentredOnTheRoomierSide()
    {
        var spot = Choose(Button, Vector2.Zero, Note, Arrow, Screen, []);

        Assert.Equal((Side.Above, 0f), (spot.Side, spot.Farther));
        Assert.Equal(Button.Center.X, spot.Note.X);
    }

    [Fact]
    public void RowsOverTheButtonSendTheNoteToWhereItHidesNoText()
    {
        var texts = Rows.Append(new(Rect.Around(new(-200, -180), new(500, 60)))).ToArray();

        var spot = Choose(Button, Vector2.Zero, Note, Arrow, Screen, texts);

        var cover = Rect.Around(spot.Note, Note);
        var pointer = Rect.Around(spot.Arrow(Button), new(Arrow));
        Assert.Equal(Side.Left, spot.Side);
        Assert.All(texts.Select(text => text.Box).Append(Button), text => Assert.False(cover.Overlaps(text) || pointer.Overlaps(text), $"{text} is hidden"));
    }

    [Fact]
    public void AHintRightUnderAButtonInARowIsSteppedOver()
    {
        // A row of buttons along the top, as on the HUD: neither side is free, so the arrow stands out past the hint.
        var button = Rect.Around(new(700, 470), new(100, 100));
        var hint = Rect.Around(new(700, 360), new(360, 60));
        Rect[] row = [Rect.Around(new(590, 470), new(100, 100)), Rect.Around(new(810, 470), new(100, 100))];

        var spot = Choose(button, Vector2.Zero, Note, Arrow, Screen, [new(hint)], row);

        Assert.Equal((Side.Below, 110f), (spot.Side, spot.Farther));
        Assert.False(Rect.Around(spot.Arrow(button), new(Arrow)).Overlaps(hint));
        Assert.True(Rect.Around(spot.Note, Note).Max.X <= Screen.X / 2 - ScreenMargin, "the note leaves the screen");
    }

    [Fact]
    public void TheArrowStandsAtItsTargetWhenAnotherSideIsClear()
    {
        // A tile with its window's title above it: an arrow stepping out past the title would seem to point at the title bar.
        var tile = Rect.Around(new(0, -50), new(216, 290));
        var title = new Text(Rect.Around(new(-200, 270), new(300, 60)));
        Rect[] neighbours = [Rect.Around(new(-240, -50), new(216, 290)), Rect.Around(new(240, -50), new(216, 290))];

        var spot = Choose(tile, Vector2.Zero, Note, Arrow, Screen, [title], neighbours);

        Assert.Equal(0f, spot.Farther);
        Assert.False(Rect.Around(spot.Arrow(tile), new(Arrow)).Overlaps(title.Box) || Rect.Around(spot.Note, Note).Overlaps(title.Box));
    }

    [Fact]
    public void UnderAFullCornerTheNoteStandsBesideItsArrow()
    {
        // A window's close button at the top right, a button and the money beside it, and a panel kept clear right under it.
        var close = Rect.Around(new(830, 430), new(70, 70));
        Text[] kept = [new(Rect.Around(new(830, -25), new(240, 560)), 4), new(Rect.Around(new(600, 430), new(240, 50)))];
        Rect[] plus = [Rect.Around(new(750, 430), new(60, 60))];

        var spot = Choose(close, Vector2.Zero, Note, Arrow, Screen, kept, plus);

        var cover = Rect.Around(spot.Note, Note);
        Assert.Equal(Side.Below, spot.Side);
        Assert.Equal(spot.Arrow(close).Y, spot.Note.Y);
        Assert.All(kept.Select(text => text.Box).Append(close), box => Assert.False(cover.Overlaps(box), $"{box} is hidden"));
    }

    [Fact]
    public void TheArrowNeverPointsAcrossAnotherButton()
    {
        // The HUD's title under the clock, with the life goals and the to-do list stacked below it: pointing up at the title
        // from under either of them reads as pointing at that one.
        var title = Rect.Around(new(-670, 420), new(330, 68));
        Rect[] buttons = [Rect.Around(new(-728, 297), new(435, 48)), Rect.Around(new(-728, 210), new(435, 100))];
        Text[] captions = [new(Rect.Around(new(-800, 297), new(150, 40)), 4), new(Rect.Around(new(-850, 240), new(80, 35)), 4), new(Rect.Around(new(-800, 190), new(150, 35)), 4)];

        var spot = Choose(title, Vector2.Zero, Note, Arrow, Screen, captions, buttons);

        var pointer = Rect.Around(spot.Arrow(title), new(Arrow * 0.5f));
        var reach = Rect.FromCorners(Vector2.Min(Edge(title, spot.Side), pointer.Min), Vector2.Max(Edge(title, spot.Side), pointer.Max));
        Assert.NotEqual(Side.Below, spot.Side);
        Assert.All(buttons, button => Assert.False(reach.Overlaps(button), $"the arrow points across {button}"));
    }
}
