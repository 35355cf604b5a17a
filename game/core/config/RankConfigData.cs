namespace Daywage.Game;

/// <summary>The townspeople of the rich list, whose fortunes never change.</summary>
[ConfigFile("ranking")]
public sealed class RankConfigData : ConfigSet<RankConfigData>
{
    public List<RankedTownsperson> townspeople = [];

    public sealed class RankedTownsperson
    {
        /// <summary>A text of the Npc table.</summary>
        public string nameLocalizationId = "";
        public int earnings;
    }
}
