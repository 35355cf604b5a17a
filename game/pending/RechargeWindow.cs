/*
 * Takes an optional return action and a flag for coming from home.
 */
namespace Daywage.Game;

public sealed partial class RechargeWindow : Panel<RechargeWindow>
{
    public void OnShow(Action? returnDrawCard, bool isFromHome) { }
}
