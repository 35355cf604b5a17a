/*
 * Serves one plate per call of Act, with two taps: the plate, then a table. Each call first
 * updates the record of dishes, even when it is too early to serve, because a dish can only be
 * noted while its cover is nearly transparent. Plates are known by their index among the kitchen
 * positions, which links the record to the plate being served.
 */
using Daywage.Engine.Physics;
using Daywage.Engine.Rendering;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Notes each plate's dish before the covers come down, then carries every plate to the table whose order shows that dish.</summary>
internal sealed class WaiterBot : MinigamePlayer
{
    private readonly Node _room = ScriptFunctions.Node("WaiterScene");
    private readonly Dictionary<int, Picture?> _seen = [];

    public override Minigame Game => Minigame.Waiter;

    public override void Act()
    {
        var plates = _room.Child("KitchenDishPosition").Children;
        foreach (var (index, plate) in plates.Index())
        {
            if (plate.ActiveInTree && plate.Child<Sprite>("Cover").Tint.A < 0.1f)
            {
                _seen[index] = plate.Require<Sprite>().Picture;
            }
        }

        var waiter = _room.Child("Player");
        // Holds when some active plate is being tweened and the waiter stands still at his
        // starting place.
        bool isReady = plates.Any(plate => plate.ActiveInTree && Tween.IsTweening(plate)) && !Tween.IsTweening(waiter)
            && Vector3.Distance(waiter.LocalPosition, new Vector3(-8.8f, 0, 0)) < 0.01f;
        // The explicit default makes "no plate" index -1; a plain default would give 0, a real
        // plate.
        var next = plates.Index().FirstOrDefault(pair => pair.Item.ActiveInTree, (-1, null!));
        if (!isReady || next.Index < 0)
        {
            return;
        }

        var tables = _room.Child("TableDishPosition").Children;
        var open = tables.Where(table => table.Require<BoxCollider>().Enabled).ToList();
        // Careless play matches the plate's index to the table's name instead of the dish; either
        // way the first open table is the fallback.
        var table = IsCareless
            ? open.FirstOrDefault(candidate => candidate.Name == $"{next.Index}") ?? open[0]
            : open.FirstOrDefault(candidate => candidate.Child<Sprite>("order/dish").Picture == _seen.GetValueOrDefault(next.Index)) ?? open[0];
        Driver.Tap(OnScreen(next.Item.Position + 0.5f * Vector3.UnitY));
        Driver.Wait(0.5f);
        Driver.Tap(OnScreen(table.Position + Vector3.UnitY));
        Driver.Wait(0.5f);
    }
}
