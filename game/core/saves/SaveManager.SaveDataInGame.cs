using static Daywage.Game.CloudSaveManager.SaveData;

namespace Daywage.Game;

public sealed partial class SaveManager
{
    /// <summary>The state of one run. The fields' names and order are the stored format.</summary>
    public sealed partial class SaveDataInGame
    {
        /// <summary>The run has not yet reached the station on its first morning.</summary>
        public bool isNew;

        /// <summary>The main street has not been seen yet.</summary>
        public bool isFrist;

        /// <summary>Game minutes since midnight of the first day.</summary>
        public long gameDuration;
        public int getMoneyAdsCount;
        public int getMoneyAdsMaxCount;
        public int getHonerAdsMaxCount;
        public int getCarRefreshAdsCount;

        // The largest rise and fall of each fund and stock in one step, in percent.
        public int lowRiskAdd;
        public int lowRiskSub;
        public int highRiskAdd;
        public int highRiskSub;
        public int stockRiskAdd_3;
        public int stockRiskSub_3;
        public int stockRiskAdd_4;
        public int stockRiskSub_4;
        public int stockRiskAdd_5;
        public int stockRiskSub_5;
        public int stockRiskAdd_6;
        public int stockRiskSub_6;

        public List<SaveTaskData> saveTaskDatas = [];

        /// <summary>Offered but not yet accepted; counts only while the flag below is set.</summary>
        public FurnitureData waitTakeTaskFurniture = new();
        public bool isHaveWaitTakeTaskFurniture;

        /// <summary>To be posted home; counts only while the flag below is set.</summary>
        public FurnitureData taskFurniture = new();
        public bool availableTaskFurniture;

        /// <summary>Game minutes until the next furniture offer.</summary>
        public int remainingFurnitureTime;
        public bool countFurnitureTime;
        public List<AppearTaskData> appearTaskDatas = [];
        public List<NpcState> npcStates = [];
        public JobData jobData = new();

        /// <summary>Whether each part-time job was done today.</summary>
        public List<bool> partTimeDo = [];
        public PlayerData playerData = new();

        /// <summary>Hopes fulfilled.</summary>
        public int totalMoodkCount;
        public bool firstShowMood = true;
        public List<ChatPartner> allChatPartner = [];
        public List<ShopGoods> allShopGoodsState = [];
        public List<int> noodleHouseSoldOut = [];
        public List<int> restaurantSoldOut = [];
        public List<JunkProbability> allJunkProbability = [];
        public List<int> junkGains = [];
        public List<Lottery> lotteries = [];
        public LotteryData lotteryData = new();
        public FinancingProduct lowRisk = new();
        public FinancingProduct highRisk = new();
        public FinancingProduct stockRisk_3 = new();
        public FinancingProduct stockRisk_4 = new();
        public FinancingProduct stockRisk_5 = new();
        public FinancingProduct stockRisk_6 = new();

        /// <summary>The game minute of the next fund step.</summary>
        public long financingDuration;

        // The account's counters when the run began.
        public int preSettlementEarnEnough;
        public int preSettlementRepayMent;
        public int preSettlementTaskComplete;
        public int preSettlementAddFurniture;
        public int preSettlementMoney;

        public int jobAdsRewardCount;
        public bool usedRelive;
        public List<CarItemData> CarData = [];

        /// <summary>Money paid for cars less money got for them.</summary>
        public int carInject;

        /// <summary>The game minute of the next change in car prices.</summary>
        public long carDuration;

        /// <summary>One of the six funds and stocks, in the order of <see cref="GameController.stocks"/>, with its bounds.</summary>
        public (FinancingProduct Product, int Rise, int Fall) Investment(int index) => index switch
        {
            0 => (lowRisk, lowRiskAdd, lowRiskSub),
            1 => (highRisk, highRiskAdd, highRiskSub),
            2 => (stockRisk_3, stockRiskAdd_3, stockRiskSub_3),
            3 => (stockRisk_4, stockRiskAdd_4, stockRiskSub_4),
            4 => (stockRisk_5, stockRiskAdd_5, stockRiskSub_5),
            5 => (stockRisk_6, stockRiskAdd_6, stockRiskSub_6),
            _ => throw new ArgumentOutOfRangeException(nameof(index)),
        };
    }
}
