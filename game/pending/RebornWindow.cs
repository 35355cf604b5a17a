/*
 * Takes one action for revival and one for death, in that order.
 */
namespace Daywage.Game;

public sealed partial class RebornWindow : Panel<RebornWindow>
{
    public void OnShow(Action reliveCall, Action deathCall) { }
}
