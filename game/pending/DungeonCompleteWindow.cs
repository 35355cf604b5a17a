/*
 * Receives seven integers in one call, so positional callers must keep their order.
 */
namespace Daywage.Game;

public sealed partial class DungeonCompleteWindow : Panel<DungeonCompleteWindow>
{
    public void OnSetPreData(int earnEnough, int repayMent, int taskComplete, int addFurniture, int money, int curMoney, int curThumb) { }
}
