using Daywage.Engine.Ui;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Taps a customer whose food is on board, or else the nearest lit store, and waits for the courier to get there.</summary>
internal sealed class Courier : MinigamePlayer
{
    private const float Lit = 0.9f;

    private readonly Node _map = ScriptFunctions.Node("FoodDeliveryScene");
    private Node? _goal;

    public override Minigame Game => Minigame.FoodDelivery;

    public override void Act()
    {
        var onBoard = FoodDeliveryPanel.Instance._myTransform.Child("LeftAxis/Detail/Items").Children
            .Select(slot => slot.Child("Icon")).Where(icon => icon.Active).Select(icon => icon.Require<Image>().Picture).ToList();
        var here = _map.Child("Player").Position;
        bool isWanted(Node stop) => stop.Parent!.Name == "Stores" || onBoard.Contains(IconOf(stop));
        // The flag stands while he rides; a tap that came too early, before the orders were open, left none.
        bool isRiding = _map.Child("Target").LocalScale.X > 0;
        if (_goal != null && IsLit(_goal) && isWanted(_goal) && isRiding)
        {
            return;
        }

        var waiting = LitStops("Customers").Where(isWanted).ToList();
        _goal = (waiting.Count > 0 ? waiting : LitStops("Stores")).OrderBy(stop => Vector3.Distance(stop.Position, here)).FirstOrDefault();
        if (_goal != null)
        {
            Driver.Tap(OnScreen(_goal.Position));
            Driver.Wait(0.2f);
        }
    }

    private static bool IsLit(Node stop) => stop.Active && stop.Child("Location").LocalScale.X > Lit;

    private IEnumerable<Node> LitStops(string group) => _map.Child(group).Children.Where(IsLit);

    private static Picture? IconOf(Node stop) => stop.Child<Sprite>("Location/icon").Picture;
}
