using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Drops the net where the nearest-to-middle fish in view will be when the net lands.</summary>
internal sealed class Angler : MinigamePlayer
{
    private const float FallSeconds = 1;

    private static Node Pond => ScriptFunctions.Node("FishingScene");

    public override Minigame Game => Minigame.Fishing;

    public override void Act()
    {
        bool isNetOut = Pond.Child("FishingNet/Meshs").AllInChildren<Sprite>().Any(net => net.Tint.A > 0)
            || FishingPanel.Instance._myTransform.Child("Processing").Active;
        if (isNetOut)
        {
            return;
        }

        var middle = App.ScreenSize / 2;
        var spots = Pond.Child("fishContainer").AllInChildren<Fish>()
            .Where(fish => !fish._isCaught)
            .Select(fish => OnScreen((fish.Node.Position + fish.Velocity * FallSeconds) with { Y = Pond.Position.Y }))
            .Where(spot => spot.X / App.ScreenSize.X is > 0.15f and < 0.8f && spot.Y / App.ScreenSize.Y is > 0.25f and < 0.85f)
            .OrderBy(spot => Vector2.Distance(spot, middle));
        if (spots.ToList() is [var next, ..])
        {
            Driver.Tap(next);
            Driver.Wait(0.2f);
        }
    }
}
