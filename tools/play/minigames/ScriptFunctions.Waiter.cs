using Daywage.Engine.Rendering;

namespace Daywage.Tools;

internal sealed partial class ScriptFunctions
{
    /// <summary>How many of the waiting game's plate covers are down and half clear.</summary>
    public static int SeeThroughCovers() => Node("WaiterScene/KitchenDishPosition").AllInChildren<Sprite>()
        .Count(sprite => sprite.Node.Name == "Cover" && sprite.Tint.A is > 0.4f and < 0.6f && sprite.Node.LocalPosition.Y < 0.01f);
}
