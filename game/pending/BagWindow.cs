/*
 * Reports a count of 0 for whatever item is asked, and the calls that load, add or remove change
 * nothing.
 */
namespace Daywage.Game;

public sealed partial class BagWindow : Panel<BagWindow>
{
    public void OnLoadData() { }

    public int OnGetItemCount(string itemID) => 0;

    public void OnIncrease(string id, int count) { }

    public void OnDecrease(string id, int count) { }

    public void OnIncreaseLottery(List<string> numbers) { }

    public void OnCheckLotteryDate() { }
}
