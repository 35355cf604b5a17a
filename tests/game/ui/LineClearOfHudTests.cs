using Daywage.Game;

namespace Daywage.Tests;

public sealed class LineClearOfHudTests
{
    private static readonly Rect Screen = Rect.Around(Vector2.Zero, new(1920, 1080));

    // The status panel's bars along the top left, and a line lifted to just above a venue's window, rising 100.
    private static readonly Rect[] Bars = [Rect.FromCorners(new(-420, 455), new(210, 510))];

    [Theory]
    // Its way up stays under the bars: it keeps its place.
    [InlineData(250, 220, 0f, null)]
    // Its way meets them: it moves right of them, just as far as clears them.
    [InlineData(250, 330, 97f, null)]
    // Too wide for the room right of them: it wraps to that room's width, from just right of them to the screen's edge.
    [InlineData(800, 330, 0f, 726f)]
    public void ALineLiftedOverAWindowKeepsOffTheStatusPanel(float width, float bottom, float shift, float? wraps)
    {
        var line = Rect.FromCorners(new(250 - width / 2, bottom), new(250 + width / 2, bottom + 68));

        var (moved, narrower) = Notification.ClearOfHud(line, 100, Bars, Screen);

        Assert.Equal(wraps, narrower);
        Assert.Equal(wraps is null ? shift : 222 - (line.Center.X - wraps.Value / 2), moved, 1);
        // The line stands on its middle, so a narrower one starts farther right.
        var kept = narrower ?? line.Width;
        var at = line with { X = line.Center.X - kept / 2 + moved, Width = kept };
        Assert.True(at.Max.X <= Screen.Max.X && (bottom < 300 || at.X >= Bars[0].Max.X));
    }

    [Fact]
    public void WithNoRoomBesideThePanelTheLineStays()
    {
        Rect[] wide = [Rect.FromCorners(new(-960, 455), new(900, 510))];

        Assert.Equal((0f, (float?)null), Notification.ClearOfHud(Rect.Around(new(250, 364), new(600, 68)), 100, wide, Screen));
    }
}
