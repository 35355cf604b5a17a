namespace Daywage.Game;

/// <summary>What day jobs and part-time jobs have in common.</summary>
public abstract class WorkConfig : Authored, IRecord
{
    public string icon = "";

    /// <summary>The picture in the hire window, twice as wide as high.</summary>
    public string poster { get => field ?? icon; set; }

    /// <summary>The gift effect that helps with this work.</summary>
    public string effectId = "";
    public SceneName sceneName = SceneName.砍树;

    /// <summary>The mood it costs to take on.</summary>
    public int needHappiness;

    /// <summary>Game minutes.</summary>
    public int consumeTime;

    /// <summary>Shown beforehand, and paid for a shift finished through an ad.</summary>
    public int expectedPay;

    /// <summary>Medals for finishing.</summary>
    public int thumb;
    public BagItemConfig? bagItemConfig;
    public Vector2Int bagitemCount = new(1, 1);
    public List<BuffConfigData.BuffState> buffSates = [];

    public abstract string Key { get; }
    public bool isBuff => buffSates.Count > 0;
    public string nameLocalizationId { get => field ?? $"{TextStem}n"; set; }
    public string descriptionLocalizationId { get => field ?? $"{TextStem}d"; set; }

    protected abstract string TextStem { get; }

    public string OnGetLocailzationName() => Texts.Get(LocationType.Job, nameLocalizationId);

    public string OnGetLocailzationDescription() => Texts.Get(LocationType.Job, descriptionLocalizationId);
}

/// <summary>One level of a day job. Its id is the job's number times three, plus the level.</summary>
public sealed class JobGameConfig : WorkConfig
{
    public string jobID = "";
    public JobGameName jobGameName;
    public JobLevel jobLevel;

    /// <summary>Pay for one unit of work inside the minigame.</summary>
    public int pay;

    /// <summary>The medals needed for this level.</summary>
    public int limtThumb;

    /// <summary>Easy, normal, hard.</summary>
    public enum JobLevel { 简单, 普通, 困难 }

    public override string Key => jobID;

    protected override string TextStem => jobID;
}

/// <summary>Every level of every day job.</summary>
[ConfigFile("jobs", nameof(jobGameConfigs))]
public sealed partial class JobGameConfigData : ConfigSet<JobGameConfigData>
{
    public List<JobGameConfig> jobGameConfigs = [];
}
