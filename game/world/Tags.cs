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

    public static bool IsPlayer(this Collider collider) => collider.Node.Tag == Player;

    public static bool IsWalker(this Collider collider) => collider.Node.Tag is Player or Passerby;
}
