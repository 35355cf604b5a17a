namespace Daywage.Game;

public sealed partial class SaveManager
{
    public sealed partial class SaveDataInGame
    {
        /// <summary>The ids of an NPC's active states.</summary>
        public sealed class NpcState(string nPcid = "", List<string>? activation = null)
        {
            public string nPcid = nPcid;
            public List<string> activation = activation ?? [];
        }

        /// <summary>Today's offers and the job under way.</summary>
        public sealed class JobData
        {
            public List<string> todayType = [];
            public List<string> todayJobID = [];
            public bool isJobGaming;
            public string atJobID = "";
            public long lateDuration;
        }

        /// <summary>A phone contact and the chat so far.</summary>
        public sealed class ChatPartner
        {
            public int friendlyCount;
            public string dialoguesTree = "";
            public bool isOver;
            public List<string> recordList = [];
            public string recordLast = "";
            public List<bool> recordSelf = [];
        }

        /// <summary>The positions of one shop's sold-out goods.</summary>
        public sealed class ShopGoods(List<int>? soldOutIndex = null)
        {
            public List<int> soldOutIndex = soldOutIndex ?? [];
        }

        /// <summary>The current chance of each of a garbage can's goods, in percent.</summary>
        public sealed class JunkProbability
        {
            public List<int> probabilitys = [];
        }

        /// <summary>A lottery ticket.</summary>
        public sealed class Lottery
        {
            public int state;
            public List<string> numbers = [];
        }

        /// <summary>Today's and tomorrow's winning numbers, and the digits known to lose ("-1" for none).</summary>
        public sealed class LotteryData
        {
            public string lotteryNumber = "";
            public string nextLotteryNumber = "";
            public string killFirstNumber = "";
            public string killSecondNumber = "";
            public string killThirdNumber = "";
            public string killFourthNumber = "";
            public string killFifthNumber = "";
        }

        /// <summary>A fund or stock: the money put in, its value now, and its statement.</summary>
        public sealed class FinancingProduct
        {
            public int Inject;
            public int funds;
            public List<FinancingRecord> financingRecords = [];
        }

        /// <summary>One line of a statement.</summary>
        public sealed class FinancingRecord(int type = 0, int accessCount = 0, int incDecCount = 0, int atFunds = 0)
        {
            public int type = type;
            public int accessCount = accessCount;
            public int incDecCount = incDecCount;
            public int atFunds = atFunds;
        }

        /// <summary>A car on the market.</summary>
        public sealed class CarItemData
        {
            public int realPrice;

            /// <summary>The trend: 0 falling, 1 steady, 2 rising.</summary>
            public int fairPrice;
            public bool alreadyOwned;
            public int purchasePrice;
        }

        /// <summary>A task that was taken.</summary>
        public sealed class SaveTaskData(string taskID = "", bool isJob = false)
        {
            public string taskID = taskID;
            public bool isJob = isJob;
            public long beginTime;
            public long totalTime;
        }

        /// <summary>A task on offer.</summary>
        public sealed class AppearTaskData(string taskID = "")
        {
            public string taskID = taskID;
            public bool isTake;
        }
    }
}
