namespace Daywage.Game;

public sealed partial class CloudSaveManager
{
    /// <summary>What outlives runs and devices. The fields' names and order are the stored format.</summary>
    public sealed partial class SaveData
    {
        public int initMoney;
        public bool forceGuideComplete;

        // Quality: 0 low, 1 medium, 2 high.
        public int graphic;
        public int effect;

        public bool highFrameRate;
        public bool sound;

        /// <summary>Carried over towards the next loan instalment.</summary>
        public int money;
        public int honor;

        /// <summary>Medals kept by older saves.</summary>
        public int thumb;
        public bool isFirstPurchaseCar;

        /// <summary>The account's first run is under way.</summary>
        public bool firstSet;
        public int getHonerAdsCount;
        public int maxEarning;

        /// <summary>Draws since the last SSR card.</summary>
        public int guaranteeCount;
        public int getBoxAdsCount = 10;
        public Achievement earnEnough = new();
        public Achievement repayMent = new();
        public Achievement taskComplete = new();
        public Achievement addFurniture = new();
        public int trashCount;
        public int deathCount;

        /// <summary>When the daily ad allowances were last renewed, in Unix milliseconds despite the name.</summary>
        public long adsDailyTimeSeconds;
        public bool adPersonalized;
        public List<NpcTaskData> npcTaskDatas = [];
        public List<FurnitureData> unLockFurnitureData = [];
        public List<WardrobeData> wardrobeDatas = [];
        public bool panelGuideAvailable;
        public List<bool> guideAvailable = [];

        /// <summary>The state of each guide arrow; -1 is never shown.</summary>
        public List<int> guideArrow = [];
        public List<bool> partTimeOpen = [];

        /// <summary>Progress towards the next round of an achievement.</summary>
        public sealed class Achievement(int atCount = 0, int needCount = 0, string name = "")
        {
            public int atCount = atCount;
            public int needCount = needCount;
            public bool isComplete;
            public string name = name;
        }

        /// <summary>How far the player is through an NPC's tasks.</summary>
        public sealed class NpcTaskData(string npcId = "", int maxTaskCount = 0)
        {
            public string npcId = npcId;
            public int atTaskIndex;
            public int maxTaskCount = maxTaskCount;
        }

        /// <summary>A piece of furniture at a level.</summary>
        public sealed class FurnitureData(FurnitureConfigData.FurnitureType furnitureType = default, int level = 0)
        {
            public FurnitureConfigData.FurnitureType furnitureType = furnitureType;
            public int level = level;
        }
    }
}
