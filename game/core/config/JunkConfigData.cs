namespace Daywage.Game;

/// <summary>Searching garbage cans and selling the finds. Saves refer to cans, their goods and junk kinds by position.</summary>
[ConfigFile("junk")]
public sealed class JunkConfigData : ConfigSet<JunkConfigData>
{
    /// <summary>Game minutes of one search.</summary>
    public int spendTime;
    public int spendHappiness;
    public List<BuffConfigData.BuffState> buffSates = [];
    public List<JunkConfig> junkConfigs = [];
    public List<GarbageCan> garbageCan = [];

    public bool isBuff => buffSates.Count > 0;

    /// <summary>Something the junk store buys, and its price before the day's rate.</summary>
    public sealed class JunkConfig
    {
        public BagItemConfig bagItemConfig = null!;
        public int recyclePrice;
    }

    /// <summary>What one kind of can may hold.</summary>
    public sealed class GarbageCan
    {
        public List<GarbageGood> garbageGoods = [];
    }

    /// <summary>A possible find.</summary>
    public sealed class GarbageGood
    {
        public BagItemConfig bagItemConfig = null!;

        /// <summary>The range, in percent, from which the day's chance is drawn.</summary>
        public Vector2Int probability;
        public int maxCount = 1;
    }
}
