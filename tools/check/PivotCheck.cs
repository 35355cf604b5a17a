using Daywage.Engine.Content;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Drawings stand on their feet and hang from their pivots, in the town, in the minigames and in what both make later.</summary>
internal sealed class PivotCheck : IContentCheck
{
    public IEnumerable<string> Problems() =>
        SceneManager.instance.OnGetAllScene().Select(scene => scene.myTransform)
            .SelectMany(root => BuriedProblems(root).Concat(CornerProblems(root)))
            .Concat(Templates.Names.Where(name => !name.StartsWith("scenes/", StringComparison.Ordinal)).SelectMany(TemplateProblems));

    /// <summary>A drawing that stands on the ground but hangs from its pivot is drawn under the floor, and only its shadow shows.</summary>
    internal static IEnumerable<string> BuriedProblems(Node root) =>
        from sprite in root.AllInChildren<Sprite>(includeInactive: true)
        where !sprite.Lying && sprite.Picture is { } picture && (sprite.Pivot ?? picture.Pivot).Y > 0.99f
            && Math.Abs(sprite.Node.Position.Y - root.Position.Y) < 0.1f
        select sprite.Node.Fault($"stands on the floor, but {sprite.Picture} hangs below it: give it a pivot").Message;

    /// <summary>
    /// An icon's viewBox starts at its top left, so a drawing made of one and given no pivot hangs off its node to the right
    /// and below, and swings or turns about that corner.
    /// </summary>
    internal static IEnumerable<string> CornerProblems(Node root) =>
        from sprite in root.AllInChildren<Sprite>(includeInactive: true)
        where sprite.Pivot is null && sprite.Picture is { Pivot: { X: < 0.01f, Y: > 0.99f } }
        select sprite.Node.Fault($"hangs from the top left corner of {sprite.Picture}: give it a pivot").Message;

    private static IEnumerable<string> TemplateProblems(string name)
    {
        Node node;
        try
        {
            node = Templates.Instantiate(name, active: false);
        }
        catch (ContentException)
        {
            // The template check reports what does not build.
            return [];
        }

        var problems = CornerProblems(node).ToList();
        node.Destroy();
        return problems;
    }
}
