using Achievement = Daywage.Game.CloudSaveManager.SaveData.Achievement;

namespace Daywage.Game;

/// <summary>The four account-wide ladders: their steps, and what claiming one does.</summary>
public static class Ladders
{
    /// <summary>One ladder with its tuning: each step is <see cref="Condition"/> more than the last and pays <see cref="Reward"/>.</summary>
    public sealed record Ladder(Achievement Record, string Description, int Condition, int Reward, int MaxRound);

    /// <summary>The ladders in the order the windows show them.</summary>
    public static IReadOnlyList<Ladder> Of(CloudSaveManager.SaveData account, EndConfigData tuning) =>
    [
        new(account.earnEnough, UiText.GoalEarnEnough, tuning.earnEnoughCondition, tuning.earnEnoughReward, tuning.earnEnoughMaxRound),
        new(account.repayMent, UiText.GoalRepayment, tuning.repayMentCondition, tuning.repayMentReward, tuning.repayMentMaxRound),
        new(account.taskComplete, UiText.GoalTasks, tuning.taskCompleteCondition, tuning.taskCompleteReward, tuning.taskCompleteMaxRound),
        new(account.addFurniture, UiText.GoalFurniture, tuning.addFurnitureCondition, tuning.addFurnitureReward, tuning.addFurnitureMaxRound),
    ];

    public static bool CanClaim(Achievement record) => record.atCount >= record.needCount && !record.isComplete;

    /// <summary>
    /// Claims the reached step: moves the goal on, or completes the ladder after its last step. Returns the step claimed, or
    /// null when the goal is not reached yet.
    /// </summary>
    public static int? Claim(Achievement record, int condition, int maxRound)
    {
        if (!CanClaim(record))
        {
            return null;
        }

        int step = record.needCount;
        if (condition <= 0 || record.needCount / condition >= maxRound)
        {
            record.isComplete = true;
        }
        else
        {
            record.needCount += condition;
        }

        return step;
    }
}
