using Daywage.Game;

namespace Daywage.Tools;

internal sealed partial class ScriptFunctions
{
    /// <summary>How many active nodes of that name a scene has.</summary>
    public static int InWorld(string scene, string name) => Node(scene).Descendants(includeInactive: false).Count(node => node.Name == name);

    /// <summary>What the fish caught in this play of the pond are worth.</summary>
    public static int FishCaught() =>
        Node("FishingScene/fishContainer").AllInChildren<Fish>(includeInactive: true).Where(fish => fish.IsCaught).Sum(fish => fish.price);

    /// <summary>What the balls pocketed in this game of billiards pay: the starred ones at their own rate.</summary>
    public static int BilliardsSunk() => Node("BilliardsScene/balls").AllInChildren<BilliardsBall>(includeInactive: true)
        .Where(ball => !ball.ballTransform.Active)
        .Sum(ball => BilliardsRules.Pay(ball.IsSpecial, GameController.Instance.partTimeConfigData));
}
