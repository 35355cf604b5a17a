using static Daywage.Game.ChopTreeScene;
using static Daywage.Game.JobGameConfig;

namespace Daywage.Game;

/// <summary>How well a chop was timed.</summary>
public enum ChopQuality { Empty, Normal, Heavy }

/// <summary>The sums of the tree-chopping job.</summary>
public static class ChopRules
{

    /// <param name="gap">The axe marker's x less the target's.</param>
    public static ChopQuality Judge(float gap) =>
        Within(gap, ChopTreePanel._bestHitRange) ? ChopQuality.Heavy : Within(gap, ChopTreePanel._subHitRange) ? ChopQuality.Normal : ChopQuality.Empty;

    public static float SlowestSweep(JobLevel level) =>
        level == JobLevel.简单 ? ChopTreePanel.maxAxeMoveDuration : ChopTreePanel.maxAxeMoveDurationEx;

    public static float NextSweep(float seconds, JobLevel level) => Math.Max(seconds - ChopTreePanel.axeMoveDurationValue,
        level == JobLevel.简单 ? ChopTreePanel.minAxeMoveDuration : ChopTreePanel.minAxeMoveDurationEx);

    private static bool Within(float gap, Vector2 range) => gap > range.X && gap < range.Y;

    /// <summary>The lower of the two kinds of tree that a level has.</summary>
    public static int FirstTreeKind(JobLevel level) => level switch
    {
        JobLevel.普通 => 2,
        JobLevel.困难 => 3,
        _ => 0,
    };

    /// <summary>The place one tree distance on from the last, drifting sideways by <paramref name="drift"/>. A drift past the
    /// boundary on the far side is folded back by as much as it overshoots; past the near side it is folded from the boundary.
    /// A tree may so stand up to two tree distances beyond the boundary; a fold is held to one tree distance.</summary>
    public static Vector3 NextTree(Vector3 last, float drift)
    {
        float side = drift + last.Z;
        if (side > treeMaxBoundary)
        {
            drift = treeDistance - (side - treeMaxBoundary);
            side = last.Z + drift;
        }

        if (side < -treeMaxBoundary)
        {
            drift = -treeDistance - (treeMaxBoundary + side);
        }

        drift = Math.Clamp(drift, -treeDistance, treeDistance);
        return new Vector3(last.X + MathF.Sqrt(treeDistance * treeDistance - drift * drift), 0, last.Z + drift);
    }
}
