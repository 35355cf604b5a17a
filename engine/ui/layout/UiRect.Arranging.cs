/*
 * Measures a rectangle from its content and places it in its parent's area. Measuring goes down
 * through labels, children and layouts, width before height, because wrapped text needs its width
 * first. Placing needs a parent's size before its children's: Settle works down from the root to
 * this rectangle, and ArrangeAll carries on through the subtree. A Layout takes over both jobs for
 * the children in flow, and calls back into OuterWidth, OuterHeight and PlaceIn.
 */
using Daywage.Engine.Text;

namespace Daywage.Engine.Ui;

public sealed partial class UiRect
{
    /// <summary>
    /// Where the pivot lies with no offset, as last computed by PlaceIn.
    /// </summary>
    private Vector2 _home;

    /// <summary>The width that its content asks for.</summary>
    public float PreferredWidth => Math.Clamp(ContentWidth(), MinSize.X, MaxSize.X);

    /// <summary>The height that its content asks for at the present width.</summary>
    public float PreferredHeight => PreferredHeightAt(Size.X);

    internal bool IsInFlow => Node.Active && !Floats;

    /// <summary>
    /// A disabled layout, or one of kind None, counts as no layout, so the children go by their own
    /// anchors.
    /// </summary>
    private Layout? Layout => Node.Get<Layout>() is { Enabled: true, Kind: not LayoutKind.None } layout ? layout : null;

    /// <summary>Lays this subtree out at once, hidden parts included, instead of at the end of the frame.</summary>
    public void Rebuild()
    {
        Settle();
        ArrangeAll();
    }

    /// <summary>
    /// Math.Clamp throws if MinSize exceeds MaxSize.
    /// </summary>
    internal float PreferredHeightAt(float width) => Math.Clamp(ContentHeight(width), MinSize.Y, MaxSize.Y);

    /// <summary>
    /// Takes the room with margins still in it: 300 with margins of 10 on each side gives 280. A
    /// set or fitted width ignores the room.
    /// </summary>
    internal float WidthIn(float room) => Width ?? (Fit is Fit.Width or Fit.Both ? PreferredWidth : Math.Max(0, room - Inset.Total.X));

    /// <summary>What it takes up in a row, margins included.</summary>
    internal float OuterWidth() => (Width ?? PreferredWidth) + Inset.Total.X;

    internal float OuterHeight(float room) => (Height ?? PreferredHeightAt(WidthIn(room))) + Inset.Total.Y;

    /// <summary>Takes its place in an area of the parent.</summary>
    internal void PlaceIn(Rect area, Align align)
    {
        // Has to come before the shrink, since WidthIn takes the margins off itself and would
        // otherwise do so twice.
        var width = WidthIn(area.Width);
        area = Inset.Shrink(area);
        _size = new Vector2(width, Height ?? (Fit is Fit.Height or Fit.Both ? PreferredHeightAt(width) : area.Height));
        var share = align.Share();
        // The share counts down from the top while y points up, hence 1 - share.Y. For x, a width
        // of 40 in an area of 100 from 0, with share and pivot at 0.5, gives 30 + 20 = 50.
        var home = area.Min + (area.Size - _size) * new Vector2(share.X, 1 - share.Y) + _size * Pivot;
        if (home != _home)
        {
            // Read before _home moves and written back after, so that the offset holds relative to
            // the new home.
            var offset = Offset;
            _home = home;
            Offset = offset;
        }
    }

    internal void ArrangeChildren()
    {
        var layout = Layout;
        layout?.Arrange(Area);
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i].Rect;
            // The layout has placed only the children in flow; floating and inactive ones still
            // need a place.
            if (layout == null || !child.IsInFlow)
            {
                child.PlaceIn(Area, child.Anchor);
            }
        }
    }

    /// <summary>Brings this rectangle and those above it up to date.</summary>
    internal void Settle()
    {
        if (Node.Get<Canvas>() is { } canvas)
        {
            _size = canvas.FitToScreen();
        }
        else if (Node.Parent?.Rect is { } parent)
        {
            parent.Settle();
            if (IsInFlow && parent.Layout is { } layout)
            {
                // A place in a layout depends on the siblings, so the whole line or grid is
                // arranged again.
                layout.Arrange(parent.Area);
            }
            else
            {
                PlaceIn(parent.Area, Anchor);
            }
        }
        else
        {
            PlaceIn(Rect.Around(Vector2.Zero, Canvas.Size), Anchor);
        }
    }

    private void ArrangeAll()
    {
        ArrangeChildren();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            Node.Children[i].Rect.ArrangeAll();
        }
    }

    private float ContentWidth()
    {
        if (Layout is { } layout)
        {
            return layout.PreferredWidth();
        }

        // Measured against MaxSize.X, so a longer text wraps there instead of asking for more.
        var width = Node.Get<Label>()?.MeasureWidth(MaxSize.X) ?? 0;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            // Without a layout children overlap, so the widest counts and not the sum: 80 and 120
            // give 120.
            width = Node.Children[i].Rect is { IsInFlow: true } child ? Math.Max(width, child.OuterWidth()) : width;
        }

        return width;
    }

    private float ContentHeight(float width)
    {
        if (Layout is { } layout)
        {
            // The layout takes its padding off this width itself.
            return layout.PreferredHeight(width);
        }

        var height = Node.Get<Label>()?.MeasureHeight(width) ?? 0;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            height = Node.Children[i].Rect is { IsInFlow: true } child ? Math.Max(height, child.OuterHeight(width)) : height;
        }

        return height;
    }
}
