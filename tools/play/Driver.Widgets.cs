using System.Globalization;
using System.Text.RegularExpressions;
using Daywage.Engine.Ui;

namespace Daywage.Tools;

internal sealed partial class Driver
{
    /// <summary>How long a click waits for a window to finish opening.</summary>
    private const float ClickPatience = 10;

    /// <summary>The texts that show on a node and below it.</summary>
    public static string TextOf(Node node) => string.Join(' ', node.AllInChildren<Label>()
        .Where(label => label.Enabled && label.Node.IsShown && label.Text != "")
        .Select(label => label.Text));

    /// <summary>
    /// The shown UI nodes that a query names. "bagWindow/close" is a `close` at any depth below a `bagWindow`;
    /// "row[2]" is the third such node, and "row=Apple" one with that text on or below it.
    /// </summary>
    public static List<Node> FindShown(string query)
    {
        var found = UiScene.Canvases.ConvertAll(canvas => canvas.Node);
        foreach (var (index, step) in query.Split('/').Select(step => QueryStep().Match(step).Groups).Index())
        {
            var (name, text) = (step["name"].Value, step["text"].Value);
            var matches = found.SelectMany(node => ShownBelow(node).Skip(index == 0 ? 0 : 1)).Distinct()
                .Where(node => name == "" ? node.Get<Widget>() != null : node.Name == name)
                .Where(node => TextOf(node).Contains(text, StringComparison.Ordinal));
            found = [.. step["index"].Success ? matches.Skip(int.Parse(step["index"].Value, CultureInfo.InvariantCulture)).Take(1) : matches];
        }

        return found;
    }

    /// <summary>Whether a click on its middle would reach a working widget on it, around it or within it.</summary>
    public static bool CanPress(Node node) =>
        UiInput.OwnerOf(UiInput.HitTest(node.Rect.ScreenCenter)) is { } owner
        && (owner.IsWithin(node) || (node.InParents<Widget>()?.Node == owner && owner.Get<ScrollView>() == null))
        && owner.Require<Widget>().CanInteract;

    /// <summary>Waits for a widget to be ready, turning the wheel if it is scrolled out of view.</summary>
    public Node Reach(string query, float seconds = ClickPatience)
    {
        for (var left = seconds; ; left -= 6 * FrameTime)
        {
            var found = FindShown(query);
            if (found.Find(CanPress) is { } ready && HasComeToRest(ready))
            {
                return ready;
            }

            if (left <= 0)
            {
                throw new PlayFailure(found is [var first, ..]
                    ? $"{first.Path} cannot be pressed; under its middle is {UiInput.HitTest(first.Rect.ScreenCenter)?.Path ?? "nothing"}"
                    : $"nothing on screen is called {query}");
            }

            if (found is [var hidden, ..] && hidden.InParents<ScrollView>() is { } list)
            {
                var offset = hidden.Rect.ScreenCenter - list.Node.Rect.ScreenCenter;
                Wheel(list.Node.Rect.ScreenCenter, Math.Sign(list.Horizontal ? -offset.X : offset.Y));
            }

            Frames(6);
        }
    }

    public void Click(string query, float seconds = ClickPatience) => Tap(Reach(query, seconds).Rect.ScreenCenter);

    public string DescribeScreen() =>
        string.Join(", ", UiScene.Widgets.ToList().Where(UiInput.CanPress).Select(widget => widget.Node.Path).Distinct().Take(40));

    [GeneratedRegex(@"^(?<name>[^=\[]*)(=(?<text>.*?))?(\[(?<index>\d+)\])?$")]
    private static partial Regex QueryStep();

    private static IEnumerable<Node> ShownBelow(Node node) => node.IsShown ? node.Children.SelectMany(ShownBelow).Prepend(node) : [];

    private bool HasComeToRest(Node node)
    {
        const float Pixels = 3;
        var before = node.Rect.ScreenCenter;
        Frames(3);
        return node.IsShown && CanPress(node) && Vector2.Distance(before, node.Rect.ScreenCenter) < Pixels;
    }
}
