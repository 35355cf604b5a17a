namespace Daywage.Game;

/// <summary>The node tags that the town's code looks for.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Passerby = "movePeople";
    public const string FollowCamera = "followCamera";
    public const string FlashLight = "flashLight";
    public const string DelayLight = "delayLight";
    public const string Escalator = "escalator";
    public const string BathCenter = "bathCenter";
    public const string HomeAppliance = "homeAppliancesInHome";
    public const string PasserbyHolder = "passersbyClone";
    public const string MealHolder = "mealClone";

    /// <summary>The node under which things made at run time are kept. It is made on first use.</summary>
    public static Node Holder(string tag) => Stage.Roots.FirstOrDefault(root => root.Tag == tag) ?? new Node(tag) { Tag = tag };

    public static bool IsPlayer(this Collider collider) => collider.Node.Tag == Player;

    public static bool IsWalker(this Collider collider) => collider.Node.Tag is Player or Passerby;
}
