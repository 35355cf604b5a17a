/*
 * Describes each offer of the internet cafe by its time, happiness, buffs and text ids, and keeps
 * the offers in one list beside the hourly price they share.
 */
namespace Daywage.Game;

/// <summary>A way to spend time at the internet cafe.</summary>
public sealed class InternetConfig : Authored, IRecord
{
    public string icon = "";
    public string Id = "";
    public int happiness;

    /// <summary>Game hours.</summary>
    public int spendTime;
    public List<BuffConfigData.BuffState> buffSates = [];

    public string Key => Id;
    public bool isBuff => buffSates.Count > 0;
    /// <summary>
    /// Until a value is assigned, this is built from Id at each read, so Id 4 gives 4n. An assigned
    /// value stays even if Id changes later.
    /// </summary>
    public string nameLocalizationId { get => field ?? $"{Id}n"; set; }
    public string descriptionLocalizationId { get => field ?? $"{Id}d"; set; }

    public string OnGetLocailzationName() => Texts.Get(LocationType.Internet, nameLocalizationId);

    public string OnGetLocailzationDescription() => Texts.Get(LocationType.Internet, descriptionLocalizationId);
}

/// <summary>The internet cafe's offers.</summary>
[ConfigFile("internet", nameof(internetConfigs))]
public sealed partial class InternetConfigData : ConfigSet<InternetConfigData>
{
    /// <summary>The price of an hour.</summary>
    public int spendMoney;
    public List<InternetConfig> internetConfigs = [];
}
