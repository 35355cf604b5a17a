/*
 * Makes at most one drag per call of Act, matching appliances to the list by comparing pictures,
 * and keeps no record of what it has moved.
 */
using Daywage.Engine.Ui;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Drags the leftmost appliance that looks like one on the list to the recycle line.</summary>
internal sealed class Sorter : MinigamePlayer
{
    private readonly Node _hall = ScriptFunctions.Node("FactoryScene");

    public override Minigame Game => Minigame.Factory;

    public override void Act()
    {
        var listed = FactoryPanel.Instance._myTransform.Child("LeftAxis/Content/Items").AllInChildren<Image>().Select(icon => icon.Picture);
        var bin = _hall.Child("Art/AssemblyLine04/Sign").Position;
        // Only items more than 2 units beyond the sign in Z count, which leaves out those already
        // at the recycle line.
        var spots = _hall.Child("homeAppliancesClone").AllInChildren<Sprite>()
            .Where(sprite => sprite.Node.Name == "Item" && listed.Contains(sprite.Picture) && sprite.Node.Position.Z > bin.Z + 2)
            .Select(sprite => OnScreen(sprite.Node.Position + Vector3.UnitY))
            .Where(spot => spot.X / App.ScreenSize.X is > 0.05f and < 0.7f)
            .OrderBy(spot => spot.X);
        if (spots.ToList() is [var next, ..])
        {
            Driver.Drag(next, OnScreen(bin), 0.4f);
            Driver.Wait(0.2f);
        }
    }
}
