/*
 * Checks anchoring, the row, column and grid layouts, labels bound to a language table, and what a
 * window draws while hidden and shown. Nodes are built from markup, and expected sizes follow from
 * the numbers in it. The layout tests read a size straight after a change, while the drawing tests
 * run frames and then fill a DrawList through UiScene.
 */
using Daywage.Engine.Rendering;
using Daywage.Engine.Ui;

namespace Daywage.Tests;

public sealed class UiLayoutTests : UiTest
{
    [Fact]
    public void AnAnchoredNodeKeepsItsCornerWhenTheScreenChangesEvenWhileHidden()
    {
        var corner = Build("{ shown: false, children: [{ name: a, anchor: top-right, size: [100, 50], at: [-10, -20] }] }").Child("a");
        // Positions are of the node's centre, measured from the middle of a 1920 by 1080 canvas:
        // 960 - 10 - 50 = 900 and 540 - 20 - 25 = 495.
        Assert.Equal(new Vector3(900, 495, 0), corner.Position);

        App.ScreenSize = new Vector2(1200, 540);
        Frames();

        // The canvas stays 1080 high and becomes 2400 wide, so x is 1200 - 60 = 1140. On screen
        // all is halved: 600 + 570 = 1170 and 270 + 247.5 = 517.5.
        Assert.Equal(new Vector3(1140, 495, 0), corner.Position);
        Assert.Equal(new Vector2(-10, -20), corner.Rect.Offset);
        Assert.Equal(new Vector2(1170, 517.5f), corner.Rect.ScreenCenter);
    }

    [Fact]
    public void AColumnClosesUpAtOnceAndARowSharesOutItsRoom()
    {
        var column = Build("""
            { width: 400, fit: height, layout: column, gap: 10, padding: 20, children: [
              { name: a, height: 50 },
              { name: row, height: 30, layout: row, children: [{ width: 60 }, { name: b, grow: 1 }, { grow: 2 }] },
              { name: grid, layout: grid, gap: 10, children: [{ size: 100, repeat: 4 }] } ] }
            """);
        // Padding, a, the row, the grid and two gaps. The inner width of 360 takes three cells of
        // 100 a line, so four make two lines, 210 high.
        Assert.Equal(40 + 50 + 30 + 210 + 20, column.Rect.Size.Y);
        // 360 less the fixed 60 leaves 300, shared one to two.
        Assert.Equal(100, column.Child("row/b").Rect.Size.X);

        column.Child("a").Active = false;

        // No frame runs in between: reading the size must already give the new layout, with one
        // gap fewer.
        Assert.Equal(40 + 30 + 210 + 10, column.Rect.Size.Y);
        Assert.Equal(column.Rect.Bounds.Max.Y - 20, column.Child("row").Rect.Bounds.Max.Y);
    }

    [Theory]
    [InlineData("", 40)]
    [InlineData("pack: center, ", 95)]
    public void AGridToldWhereToPackGathersAShortRowThere(string pack, float left)
    {
        var grid = Build($"{{ size: [400, 200], layout: grid, {pack}gap: 10, children: [{{ size: 100, repeat: 2 }}] }}");

        // By default the room for three columns, 320 wide, is centred and a short row starts at
        // its left: (400 - 320) / 2 = 40. Packed to the centre, the two cells themselves are
        // centred: (400 - 210) / 2 = 95.
        Assert.Equal(left, grid.Children[0].Rect.Bounds.Min.X - grid.Rect.Bounds.Min.X);
        Assert.Equal(110, grid.Children[1].Rect.Bounds.Min.X - grid.Children[0].Rect.Bounds.Min.X);
    }

    [Fact]
    public void ABoundLabelFollowsTheLanguageUntilCodeSetsIt()
    {
        var language = "en";
        LabelTexts.Lookup = (table, id) => $"{language} {table} {id}";
        var label = Build("{ label: Job/7, active: false }").Require<Label>();
        Assert.Equal("en Job 7", label.Text);

        language = "ko";
        LabelTexts.Refresh();
        Assert.Equal("ko Job 7", label.Text);

        // Text set from code ends the binding, so a new lookup must not replace it.
        label.Text = "<b>12</b>";
        LabelTexts.Lookup = (_, id) => id;
        Assert.Equal("<b>12</b>", label.Text);
    }

    [Fact]
    public void AHiddenWindowDrawsNothingAndAnOpenOneAllocatesNothing()
    {
        var window = Build("{ use: modal, children: [{ use: scroll-list, children: [{ use: primary-button, text: Buy, repeat: 20 }] }] }");
        DrawList list = new();
        int Quads()
        {
            Frames();
            list.Clear(App.ScreenSize);
            UiScene.Draw(list);
            return list.ScreenQuads.Length;
        }

        Assert.Equal(0, Quads());
        window.Group.Shown = true;
        // Drawing twice lets caches and buffers fill before allocations are measured.
        Assert.True(Quads() > 0 && Quads() > 0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Quads();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256);
    }

    [Fact]
    public void AHiddenWindowDrawnAsShownGivesTheQuadsThatItOpensWith()
    {
        var window = Build("{ use: modal, children: [{ use: scroll-list, children: [{ use: primary-button, text: Buy, repeat: 3 }] }] }");
        DrawList list = new();
        // Copies the quads out, so that a result outlives the next Clear of the list.
        List<(Picture?, Rect, Matrix3x2)> Quads() => [.. list.ScreenQuads.ToArray().Select(quad => (quad.Picture, quad.Area, quad.Transform))];

        UiScene.DrawAsShown(window, list);
        var ahead = Quads();
        list.Clear(App.ScreenSize);
        UiScene.Draw(list);
        // Drawing ahead must leave the window hidden, so a normal draw still gives nothing.
        Assert.Empty(Quads());

        window.Group.Shown = true;
        Frames();
        list.Clear(App.ScreenSize);
        UiScene.Draw(list);
        // Without this, two empty results would pass as equal.
        Assert.NotEmpty(ahead);
        Assert.Equal(Quads(), ahead);
    }
}
