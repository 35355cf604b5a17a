using System.Runtime.InteropServices;
using Daywage.Engine.Rendering;

namespace Daywage.Engine.Ui;

/// <summary>Lays out what shows on the canvases and keeps it as one list, back to front, for drawing and hit tests alike.</summary>
public static class UiScene
{
    private static readonly List<Item> Items = [];
    private static readonly List<(UiRect Rect, Paint Paint, int Order)> Lifted = [];
    private static readonly List<Item> AheadItems = [];
    private static readonly List<(UiRect Rect, Paint Paint, int Order)> AheadLifted = [];

    static UiScene()
    {
        Runtime.On(Phase.Input, UiInput.Process);
        Runtime.On(Phase.Layout, Refresh);
        Runtime.Stopped += Items.Clear;
        Runtime.Stopped += UiInput.Reset;
    }

    public static List<Canvas> Canvases { get; } = [];

    /// <summary>The labels that show now, back to front.</summary>
    public static IReadOnlyList<Label> VisibleLabels => [.. Items.Where(item => item.Paint.Alpha > 0)
        .Select(item => item.Rect.Node.Get<Label>()).OfType<Label>().Where(label => label.Enabled)];

    /// <summary>The widgets that catch the pointer now, back to front.</summary>
    public static IReadOnlyList<Widget> Widgets =>
        [.. Items.Where(item => item.Catches).SelectMany(item => item.Rect.Node.Components.OfType<Widget>())];

    /// <summary>Runs at the end of every frame; call it to see changes made since.</summary>
    public static void Refresh()
    {
        Items.Clear();
        Lifted.Clear();
        foreach (var canvas in Canvases)
        {
            canvas.Refresh();
            Lifted.Add((canvas.Node.Rect, ScreenPaint, canvas.Node.Rect.Order ?? 0));
        }

        Collect(Items, Lifted);
    }

    public static void Draw(DrawList list) => Draw(list, Items);

    /// <summary>
    /// Draws a subtree that is hidden, such as a closed window, as it would show when opened, into a list that is not shown:
    /// handed to the renderer, it lets the pictures and glyphs of that window be made before it opens.
    /// </summary>
    public static void DrawAsShown(Node root, DrawList list)
    {
        AheadItems.Clear();
        AheadLifted.Clear();
        Visit(AheadItems, AheadLifted, root.Rect, ScreenPaint, root.Rect.Order ?? 0, asShown: true);
        Collect(AheadItems, AheadLifted);
        list.Clear(App.ScreenSize);
        Draw(list, AheadItems);
    }

    private static Paint ScreenPaint => new()
    {
        ToScreen = Matrix3x2.CreateScale(Canvas.Scale) * Matrix3x2.CreateTranslation(App.ScreenSize / 2),
        Alpha = 1,
        Blocks = true,
        Clip = Rect.FromCorners(Vector2.Zero, App.ScreenSize),
    };

    private static void Collect(List<Item> items, List<(UiRect Rect, Paint Paint, int Order)> lifted)
    {
        var clip = ScreenPaint.Clip;
        for (var i = 0; i < lifted.Count; i++)
        {
            Visit(items, lifted, lifted[i].Rect, lifted[i].Paint with { Clip = clip }, lifted[i].Order);
        }

        // Drawn ahead, only which pictures show matters, not their order.
        if (lifted.Count > 1 && items == Items)
        {
            items.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        }
    }

    private static void Draw(DrawList list, List<Item> items)
    {
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(items))
        {
            if (item.Paint.Alpha > 0 && item.Rect.Area.Transformed(item.Transform).Expanded(Canvas.Scale * 40).Overlaps(item.Paint.Clip))
            {
                list.Transform = item.Transform;
                list.PushClip(item.Paint.Clip);
                DrawGraphics(list, item);
                list.PopClip();
            }
        }

        list.Transform = Matrix3x2.Identity;
    }

    /// <summary>The front-most node that catches the pointer at a pixel, as of the last refresh.</summary>
    internal static Node? Pick(Vector2 pixels)
    {
        for (var i = Items.Count - 1; i >= 0; i--)
        {
            ref readonly var item = ref CollectionsMarshal.AsSpan(Items)[i];
            if (item.Catches && item.Paint.Clip.Contains(pixels) && item.Rect.Area.Contains(item.Rect.FromScreen(pixels)))
            {
                return item.Rect.Node;
            }
        }

        return null;
    }

    private static void DrawGraphics(DrawList list, in Item item)
    {
        var node = item.Rect.Node;
        if (node.Get<Image>() is { Enabled: true } image)
        {
            image.Draw(list, item.Rect.Area, item.Paint);
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true } graphic and not Image)
            {
                graphic.Draw(list, item.Rect.Area, item.Paint);
            }
        }
    }

    /// <param name="asShown">Whether the node's own group is passed over, as it is what hides a closed window.</param>
    private static void Visit(
        List<Item> items, List<(UiRect Rect, Paint Paint, int Order)> lifted, UiRect rect, Paint paint, int order, bool asShown = false)
    {
        var node = rect.Node;
        if (!asShown && node.Get<CanvasGroup>() is { Enabled: true } group)
        {
            paint.Alpha *= group.Alpha;
            paint.Blocks &= group.Blocks;
        }

        if (paint.Alpha <= 0 && !paint.Blocks)
        {
            return;
        }

        var widget = node.Get<Widget>();
        var image = node.Get<Image>();
        widget?.Present(ref paint);
        rect.ArrangeChildren();

        var transform = rect.CanvasTransform * paint.ToScreen;
        var catches = paint.Blocks && (rect.Blocks ?? (widget != null || image is { Enabled: true, Box: not null }))
            && transform.GetDeterminant() != 0;
        if (catches || node.Get<Graphic>() != null)
        {
            items.Add(new Item(rect, transform, paint, catches, order, items.Count));
        }

        if (rect.Clips)
        {
            var shown = (image?.FilledPart(rect.Area) ?? rect.Area).Transformed(transform);
            var min = Vector2.Max(shown.Min, paint.Clip.Min);
            paint.Clip = Rect.FromCorners(min, Vector2.Max(min, Vector2.Min(shown.Max, paint.Clip.Max)));
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is not { Active: true, Rect: var child })
            {
                continue;
            }

            if (child.Order is { } own && own != order)
            {
                lifted.Add((child, paint, own));
            }
            else
            {
                Visit(items, lifted, child, paint, order);
            }
        }
    }

    private readonly record struct Item(UiRect Rect, Matrix3x2 Transform, Paint Paint, bool Catches, int Order, int Sequence);
}
