namespace Daywage.Game;

/// <summary>The four account achievements: the progress a round needs, the honour it pays, and the number of rounds.</summary>
[ConfigFile("achievements")]
public sealed class EndConfigData : ConfigSet<EndConfigData>
{
    public int earnEnoughCondition;
    public int earnEnoughReward;
    public int earnEnoughMaxRound;

    public int repayMentCondition;
    public int repayMentReward;
    public int repayMentMaxRound;

    public int taskCompleteCondition;
    public int taskCompleteReward;
    public int taskCompleteMaxRound;

    public int addFurnitureCondition;
    public int addFurnitureReward;
    public int addFurnitureMaxRound;
}
