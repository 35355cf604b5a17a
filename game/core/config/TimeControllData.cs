namespace Daywage.Game;

/// <summary>The opening hours of venues and stalls.</summary>
[ConfigFile("opening-hours", nameof(objectStateDatas))]
public sealed partial class TimeControllData : ConfigSet<TimeControllData>
{
    public List<ObjectStateData> objectStateDatas = [];

    public void OnChangeLanguage() => objectStateDatas.ForEach(venue => venue.RefreshCloseTip());

    /// <summary>Gives each record the designers' copies of its two notices.</summary>
    public override void OnUpdate()
    {
        foreach (var venue in objectStateDatas)
        {
            if (venue.closeTipLocalizationId != "")
            {
                venue.closeTip = LocalizationManager.Instance.DesignersText(LocationType.Trade, venue.closeTipLocalizationId);
            }

            if (venue.flashTipLocalizationId != "")
            {
                venue.flashTip = LocalizationManager.Instance.DesignersText(LocationType.Trade, venue.flashTipLocalizationId);
            }
        }
    }

    /// <summary>One object that opens and closes.</summary>
    public sealed partial class ObjectStateData : Authored
    {
        /// <summary>The object's path below the scenes' root, such as "MainStreetScene/Art/Hotel".</summary>
        public string targetPath = "";

        /// <summary>A seller opens and closes it, not the clock.</summary>
        public bool controllByNpc;

        /// <summary>When off it always looks closed, though its door still follows the hours.</summary>
        public bool isNormalOpen = true;

        /// <summary>Kept with the record; the game goes by <see cref="influenceScenes"/> alone.</summary>
        public bool isInfluence;

        /// <summary>The scenes inside, which the player must leave at closing time.</summary>
        public List<SceneName> influenceScenes = [];

        // Hours of the day; equal times mean always open.
        public float openTime;
        public float closeTime;
        public string closeTipLocalizationId = "";
        public string flashTipLocalizationId = "";

        // The designers' copies of the two notices, in Chinese.
        public string closeTip = "";
        public string flashTip = "";

        public bool IsOpenAt(long gameMinutes)
        {
            var hour = gameMinutes % 1440 / 60f;
            return openTime < closeTime ? hour >= openTime && hour < closeTime : hour >= openTime || hour < closeTime;
        }

        public bool OnCheckOpen() => IsOpenAt(SaveManager.Instance.saveDataInGame.gameDuration);

        public string OnGetLocailzationCloseTip() => Texts.Get(LocationType.Trade, closeTipLocalizationId);

        public string OnGetLocailzationFashTip() => Texts.Get(LocationType.Trade, flashTipLocalizationId);
    }
}
