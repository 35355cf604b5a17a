namespace Daywage.Game;

/// <summary>A part-time job, unlocked by an NPC's task.</summary>
public sealed class PartTimeConfig : WorkConfig
{
    /// <summary>The job's place in the saves' lists: 0 upwards, without gaps.</summary>
    public int index;

    /// <summary>The state that offers the job once it is unlocked.</summary>
    public NpcStateConfig? partNpcStateConfig;

    public override string Key => $"{index}";

    protected override string TextStem => $"part{index}";

    /// <summary>The job record that carries a finished shift to the pay-out.</summary>
    public JobGameConfig ToShift(string jobID) => new()
    {
        jobID = jobID,
        thumb = thumb,
        consumeTime = consumeTime,
        bagItemConfig = bagItemConfig,
        bagitemCount = bagitemCount,
        buffSates = buffSates,
        expectedPay = expectedPay,
    };
}

/// <summary>The part-time jobs and their minigames' rates.</summary>
[ConfigFile("part-time", nameof(partTimeConfigs))]
public sealed class PartTimeConfigData : ConfigSet<PartTimeConfigData>
{
    public int fishNetCount;
    public int foodDeliveryPay;

    /// <summary>From x up to, not including, y.</summary>
    public Vector2Int waiterPay;
    public int normalBallPay;
    public int specialBallPay;
    public int ukulelePay;
    public int ukuleleTime;
    public List<PartTimeConfig> partTimeConfigs = [];
}
