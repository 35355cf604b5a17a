/*
 * Sets up the state of a fresh run and fills the gaps of a loaded one, both from the current
 * configuration. GetInitDataInGame returns a run of its own and leaves saveDataInGame alone, while
 * OnCheckIncrease changes saveDataInGame in place, so a run has to be loaded first. Both end in
 * Grow, which adds missing entries and leaves stored ones as they are. RollStocks overwrites what
 * it sets, so it is kept to new runs and those that the caller flags.
 */
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

public sealed partial class SaveManager
{
    public const int StartingMoney = 50;

    private const int FullBar = 100;
    private const int HopeSlots = 4;
    private const int DailyAds = 5;
    private const int CarRefreshAds = 10;
    private const int FirstFundStep = 720;
    private const int FirstCarStep = 360;

    /// <summary>Builds a new run without storing it. The account's left-over medals end here.</summary>
    public SaveDataInGame GetInitDataInGame()
    {
        var config = GameController.Instance;
        var account = CloudSaveManager.instance.saveData;
        // OnLoadDataInGame hands the account's medals to a run that has none, so a count left here
        // would reach this run on a later load.
        account.thumb = 0;
        SaveDataInGame run = new()
        {
            isNew = true,
            isFrist = true,
            gameDuration = config.baseController.time24Hour * 60,
            getMoneyAdsCount = DailyAds,
            getMoneyAdsMaxCount = DailyAds,
            getHonerAdsMaxCount = DailyAds,
            jobAdsRewardCount = DailyAds,
            getCarRefreshAdsCount = CarRefreshAds,
            playerData = NewPlayer(config),
            remainingFurnitureTime = config.furnitureConfigData.broadcastTime * 60,
            allChatPartner = [new ChatPartner { friendlyCount = 2, isOver = true }],
            preSettlementMoney = account.money,
            preSettlementEarnEnough = account.earnEnough.atCount,
            preSettlementRepayMent = account.repayMent.atCount,
            preSettlementTaskComplete = account.taskComplete.atCount,
            preSettlementAddFurniture = account.addFurniture.atCount,
            financingDuration = FirstFundStep,
        };
        RollStocks(run, config.stocks);
        // Drawn digit by digit and kept as text, so that 0 and 7 stay "07".
        run.lotteryData.nextLotteryNumber = $"{Rand.Range(0, 10)}{Rand.Range(0, 10)}";
        Grow(run, config);
        return run;
    }

    /// <summary>Brings a loaded run up to the current configuration.</summary>
    public void OnCheckIncrease(bool predatesStocks = false)
    {
        // The roll puts empty products in place of the four stocks, so the flag set for a run that
        // holds stocks would wipe them.
        if (predatesStocks)
        {
            RollStocks(saveDataInGame, GameController.Instance.stocks);
        }

        Grow(saveDataInGame, GameController.Instance);
    }

    private static PlayerData NewPlayer(GameController config) => new()
    {
        money = StartingMoney,
        maxHealth = FullBar,
        health = FullBar,
        maxHappiness = FullBar,
        happiness = FullBar,
        maxStarving = FullBar,
        starving = FullBar,
        playerScene = SceneName.主街道,
        buffs = [new BuffData(BuffId.HungerDrain, endTime: -1)],
        moodDatas = [.. Enumerable.Range(0, HopeSlots).Select(_ => new MoodData())],
        playerBagData = [.. config.initBagItemDatas.Select(entry => new PlayerBagItem(entry.bagItemConfig.ID, entry.count))],
    };

    /// <summary>Gives the run an entry for each configured record that it has none for yet.</summary>
    private static void Grow(SaveDataInGame run, GameController config)
    {
        // These lists are matched by position: with 3 entries stored and 5 records configured,
        // records 3 and 4, counted from 0, get one. New records belong at the configuration's end,
        // as one put in between would shift later ones onto their neighbours' state.
        var junk = config.junkConfigData;
        run.allShopGoodsState.GrowTo(config.shopItemConfigData.shopItemConfigs, _ => new ShopGoods());
        run.CarData.GrowTo(config.cars, car => new CarItemData { realPrice = car.Price, fairPrice = 1 });
        run.partTimeDo.GrowTo(config.partTimeConfigData.partTimeConfigs, _ => false);
        run.junkGains.GrowTo(junk.junkConfigs, _ => 0);
        run.allJunkProbability.GrowTo(junk.garbageCan, can =>
            new() { probabilitys = [.. can.garbageGoods.Select(good => good.probability.y)] });
        foreach (var npc in config.npcConfigData.npcConfigs)
        {
            // NPCs are matched by id, so their order in the configuration is free and a known one
            // keeps its stored states.
            if (npc.isSaveData && !run.npcStates.Exists(known => known.nPcid == npc.npcId))
            {
                run.npcStates.Add(new NpcState(npc.npcId, [.. npc.allState.Where(state => state.activation).Select(state => state.id)]));
            }
        }

        // A new run still holds 0 here; a time already set stays.
        if (run.carDuration <= 0)
        {
            run.carDuration = FirstCarStep;
        }
    }

    /// <summary>
    /// The indexes must agree with Investment, and a list of fewer than six throws. The two funds
    /// get new bounds but keep their products.
    /// </summary>
    private static void RollStocks(SaveDataInGame run, List<GameController.stockData> stocks)
    {
        (run.lowRiskAdd, run.lowRiskSub) = Roll(0);
        (run.highRiskAdd, run.highRiskSub) = Roll(1);
        (run.stockRiskAdd_3, run.stockRiskSub_3) = Roll(2);
        (run.stockRiskAdd_4, run.stockRiskSub_4) = Roll(3);
        (run.stockRiskAdd_5, run.stockRiskSub_5) = Roll(4);
        (run.stockRiskAdd_6, run.stockRiskSub_6) = Roll(5);
        (run.stockRisk_3, run.stockRisk_4, run.stockRisk_5, run.stockRisk_6) = (new(), new(), new(), new());

        (int Rise, int Fall) Roll(int index) => (stocks[index].GetRandomRisk(isAdd: true), stocks[index].GetRandomRisk(isAdd: false));
    }
}
