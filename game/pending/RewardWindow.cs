/*
 * Takes a reward's title, counts and rows, where null stands for no rows.
 */
namespace Daywage.Game;

public sealed partial class RewardWindow : Panel<RewardWindow>
{
    public void OnShow(string title, int moneyCount, int honorCount, List<RewardData>? rewardDatas, Action<int>? callBack, bool isJobComplete) { }

    /// <summary>
    /// Being a record, two rows with the same itemId and count compare as equal.
    /// </summary>
    public sealed record RewardData(string itemId, int count);
}
