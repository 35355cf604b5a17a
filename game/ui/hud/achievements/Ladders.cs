using Achievement = Daywage.Game.CloudSaveManager.SaveData.Achievement;

namespace Daywage.Game;

/// <summary>The four account-wide ladders: their steps, and what claiming one does.</summary>
public static class Ladders
{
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
