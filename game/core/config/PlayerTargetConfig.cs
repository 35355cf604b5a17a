namespace Daywage.Game;

/// <summary>A title: one stage of the player's life goals.</summary>
public sealed class PlayerTargetConfig : Authored
{
    public PlayerTitle playerTitle;
    public string icon = "";
    public int targetMoney;

    /// <summary>Taking the title sets the medal count to this.</summary>
    public int unlockReward;
    public List<ConditionData> targetItems = [];
    public List<TitleUnlock> UnlockItems = [];

    public PlayerTitle nextTitle => playerTitle + 1;
    public string nameLocalizationId { get => field ?? $"title.{(int)playerTitle}"; set; }

    /// <summary>The DynamicUi text of the title's goal.</summary>
    public string nameLocalizationTId { get => field ?? $"title.{(int)playerTitle}.goal"; set; }

    public string OnGetLocailzationName() => Texts.Get(LocationType.Shop, nameLocalizationId);
}

/// <summary>Something a title demands a number of times.</summary>
public sealed class ConditionData
{
    public PlayerTargetType type;
    public int count;
}

/// <summary>How the title window presents something that a title unlocks.</summary>
public sealed class UnlockItemData : Authored
{
    public TitleUnlock type;
    public string icon = "";

    public string contentLocalizationId { get => field ?? $"unlock.{type}.about"; set; }
    public string nameLocalizationId { get => field ?? $"unlock.{type}"; set; }

    public string OnGetLocailzationName() => Texts.Ui(nameLocalizationId);

    public string OnGetLocailzationContent() => Texts.Ui(contentLocalizationId);
}

/// <summary>The titles and what they unlock.</summary>
[ConfigFile("titles")]
public sealed class PlayerTargetConfigData : ConfigSet<PlayerTargetConfigData>
{
    public List<PlayerTargetConfig> targetConfigs = [];
    public List<UnlockItemData> unlockItemSprites = [];
}
