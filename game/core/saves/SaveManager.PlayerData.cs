using Newtonsoft.Json;

namespace Daywage.Game;

public sealed partial class SaveManager
{
    public sealed partial class SaveDataInGame
    {
        /// <summary>The character.</summary>
        public sealed class PlayerData
        {
            public int money;

            /// <summary>Earned during the run.</summary>
            public int sumMoney;
            [JsonConverter(typeof(BarNumbers))]
            public int maxHealth;
            [JsonConverter(typeof(BarNumbers))]
            public int health;
            [JsonConverter(typeof(BarNumbers))]
            public int maxHappiness;
            [JsonConverter(typeof(BarNumbers))]
            public int happiness;
            [JsonConverter(typeof(BarNumbers))]
            public int maxStarving;

            /// <summary>How full he is: 0 is starving.</summary>
            [JsonConverter(typeof(BarNumbers))]
            public int starving;
            public SceneName playerScene;
            public Vector3 playerPos;
            public List<PlayerBagItem> playerBagData = [];
            public List<MoodData> moodDatas = [];
            public List<BuffData> buffs = [];
            public int atJobMultiplierRate;

            /// <summary>The bonus on pay, in percent.</summary>
            public int atJobPercentage;
            public int moodCdTime;

            /// <summary>Medals.</summary>
            public int thumb;
            public PlayerTitle playerTitle;
            public int sleepCount = -1;
            public int workCount;

            // Three streaks of days (dining out, bathing, hotel nights): done yesterday, done today, the length, the best length.
            public bool lastEatWest;
            public bool todayEatWest;
            public int eatWestCount;
            public int eatWestRecord;
            public bool lastWash;
            public bool todayWash;
            public int washCount;
            public int washRecord;
            public int hotalCount;
            public int hotalRecord;
            public bool lastHotal;
            public bool todayHotal;

            public int carCount;
        }

        /// <summary>A stack in the bag.</summary>
        public sealed class PlayerBagItem(string id = "", int count = 0, bool isEquipt = false)
        {
            public string id = id;
            public int count = count;
            public bool isEquipt = isEquipt;
        }

        /// <summary>A hope slot; an index of -1 means empty.</summary>
        public sealed class MoodData
        {
            public int index = -1;
            public long beginTime;
            public long totalTime;
            public bool isMarkComplete;
        }

        /// <summary>An active buff; an end time of -1 means never.</summary>
        public sealed class BuffData(string id = "", long endTime = 0)
        {
            public string id = id;
            public long endTime = endTime;
            public int atElapsedTime;
        }
    }
}
