namespace Daywage.Game;

/// <summary>The guide cards and guide arrows. The account save refers to both by position.</summary>
[ConfigFile("guides")]
public sealed class GuideConfigData : ConfigSet<GuideConfigData>
{
    public List<GuideArrowConfig> guideArrowConfigs = [];
    public List<GuideConfig> guideConfigs = [];

    public override void OnUpdate()
    {
        foreach (var (index, arrow) in guideArrowConfigs.Index())
        {
            arrow.titleLocalizationId = $"special{index}n";
            arrow.descriptionLocalizationId = $"special{index}d";
        }
    }

    /// <summary>A card that explains a place the first time the player comes by.</summary>
    public sealed class GuideConfig : Authored
    {
        public string icon = "";
        public string id = "";

        public string titleLocalizationId => $"normal{id}n";
        public string descriptionLocalizationId => $"normal{id}d";

        public string OnGetLocailzationTitle() => Texts.Get(LocationType.Guide, titleLocalizationId);

        public string OnGetLocailzationDescription() => Texts.Get(LocationType.Guide, descriptionLocalizationId);
    }

    /// <summary>An arrow that leads the player to an NPC, once for each account.</summary>
    public sealed class GuideArrowConfig : Authored
    {
        public SceneName sceneName;
        public Vector3 lastPos;
        public NpcConfig? npcConfig;

        /// <summary>While the arrow shows, using its NPC goes straight to this state.</summary>
        public NpcStateConfig? npcStateConfig;

        public string titleLocalizationId { get; internal set; } = "";
        public string descriptionLocalizationId { get; internal set; } = "";

        public string OnGetLocailzationTitle() => Texts.Get(LocationType.Guide, titleLocalizationId);

        /// <summary>Empty for an arrow that opens without a message.</summary>
        public string OnGetLocailzationDescription() => Texts.Optional(LocationType.Guide, descriptionLocalizationId);
    }
}
