using Daywage.Engine.Ui;
using Daywage.Game;

namespace Daywage.Tools;

internal sealed partial class ScriptFunctions
{
    /// <summary>How many active nodes of that name a scene has.</summary>
    public static int InWorld(string scene, string name) => Node(scene).Descendants(includeInactive: false).Count(node => node.Name == name);

    /// <summary>What the fish caught in this play of the pond are worth.</summary>
    public static int FishCaught() =>
        Node("FishingScene/fishContainer").AllInChildren<Fish>(includeInactive: true).Where(fish => fish._isCaught).Sum(fish => fish.price);

    /// <summary>What the balls pocketed in this game of billiards pay: the starred ones at their own rate.</summary>
    public static int BilliardsSunk() => Node("BilliardsScene/balls").AllInChildren<BilliardsBall>(includeInactive: true)
        .Where(ball => !ball.ballTransform.Active)
        .Sum(ball => BilliardsRules.Pay(ball.IsSpecial, GameController.Instance.partTimeConfigData));

    /// <summary>
    /// The widgets of the dock's panel on screen that a mark, which shows where a package will fall, lies under: each mark by its
    /// drawings' box at its resting size (it springs up a little larger), without the room that a drawing's bounds keep for its
    /// sway, as the camera sees it.
    /// </summary>
    public static List<string> DockMarksUnder()
    {
        var widgets = Driver.ShownMinigame!._myTransform.Descendants(includeInactive: false)
            .Where(node => node.Parent!.Name != "callouts" && (node.Get<Widget>() != null || node.Get<Label>() is { Text: not "" }))
            .Where(node => node.Rect.Bounds.Width * node.Rect.Bounds.Height > 0).ToList();
        return [.. Node("PieScene").Descendants(includeInactive: false).Where(node => node.Name.EndsWith("_Mark", StringComparison.Ordinal))
            .SelectMany(mark => mark.AllInChildren<Sprite>().Select(sprite => (sprite.WorldBounds, Spare: new Vector3(sprite.Sway == 0 ? 0.2f : 0.8f, sprite.Sway == 0 ? 0.2f : 0.8f, 0)))
                .Select(drawn => (Min: mark.Position + (drawn.WorldBounds.Min + drawn.Spare - mark.Position) / mark.WorldScale.X,
                    Max: mark.Position + (drawn.WorldBounds.Max - drawn.Spare - mark.Position) / mark.WorldScale.X)))
            .SelectMany(bounds =>
            {
                var (a, b) = (Camera.WorldToScreen(bounds.Min), Camera.WorldToScreen(bounds.Max));
                var box = Rect.FromCorners(Canvas.FromScreen(Vector2.Min(a.XY, b.XY)).XY, Canvas.FromScreen(Vector2.Max(a.XY, b.XY)).XY);
                return widgets.Where(widget => widget.Rect.Bounds.Overlaps(box)).Select(widget => widget.Path);
            })
            .Distinct()];
    }
}
