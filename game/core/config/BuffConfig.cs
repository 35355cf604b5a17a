namespace Daywage.Game;

/// <summary>A timed state of the player, good or bad.</summary>
public sealed class BuffConfig : Authored, IRecord
{
    public string icon = "";
    public string id = "";

    /// <summary>Game minutes; 0 lasts until something removes it.</summary>
    public int continueTime;
    public BuffType buffType;
    public BuffOrDebuff buffOrDebuff;

    // Both changes apply every `elapsedTime` game minutes.
    public int health;
    public int starving;
    public int elapsedTime;

    /// <summary>Granting it again extends it instead of being ignored.</summary>
    public bool overlay;

    public enum BuffType
    {
        显示, // only shown
        属性变化, // changes properties over time
        生病, // sickness
    }

    public enum BuffOrDebuff { BUFF, DEBUFF }

    public string Key => id;
    public string nameLocalizationId { get => field ?? $"{id}n"; set; }
    public string descriptionLocalizationId { get => field ?? $"{id}d"; set; }
    public string tipAppearLocalizationId { get => field ?? $"{id}appear"; set; }
    public string tipOverlayLocalizationId { get => field ?? $"{id}overlay"; set; }
    public string tipDeleteLocalizationId { get => field ?? $"{id}delete"; set; }

    public string OnGetLocailzationName() => Texts.Get(LocationType.State, nameLocalizationId);

    public string OnGetLocailzationDescription() => Texts.Get(LocationType.State, descriptionLocalizationId);

    // A buff without one of the three notices has an empty text for it in the tables; a text that is missing there is a fault.
    public string OnGetLocailzationTipAppear() => Texts.Get(LocationType.State, tipAppearLocalizationId);

    public string OnGetLocailzationTipOverlay() => Texts.Get(LocationType.State, tipOverlayLocalizationId);

    public string OnGetLocailzationTipDelete() => Texts.Get(LocationType.State, tipDeleteLocalizationId);

    public void OnAddBuff() => WhileRunning(() => BuffWindow.Instance.OnAddBuff(id));

    public void OnReduceBuff() => WhileRunning(() => BuffWindow.Instance.OnReduceBuffTime(id, continueTime / 2, "编辑器消除"));
}

/// <summary>Every buff.</summary>
[ConfigFile("buffs", nameof(buffConfigs))]
public sealed partial class BuffConfigData : ConfigSet<BuffConfigData>
{
    public List<BuffConfig> buffConfigs = [];

    /// <summary>A buff that may be granted, with its chance in percent.</summary>
    public sealed class BuffState
    {
        [Primary]
        public BuffConfig buffConfig = null!;
        public int weight = 100;
    }
}
