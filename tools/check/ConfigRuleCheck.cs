/*
 * Tests the configured ids, prices, times and chances against the limits that the code relies on.
 * Problems runs one group of rules after another over the loaded GameController and returns the
 * _problems list that they all write to. Require reports a broken condition, and RequireEachOnce
 * reports missing or repeated keys. Nothing clears the list, so one instance serves one run.
 */
using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tools;

/// <summary>The ids that the code knows exist, and the configured values stay within what the code can work with.</summary>
internal sealed partial class ConfigRuleCheck : IContentCheck
{
    /// <summary>The starting money and the least that the first job pays.</summary>
    private const int TutorialBudget = SaveManager.StartingMoney + 100;

    /// <summary>
    /// Filled by Require and RequireEachOnce, and handed out by Problems once all groups have run.
    /// </summary>
    private readonly List<string> _problems = [];

    /// <summary>
    /// Looked up at each use and not stored, because the check is constructed before the game is
    /// booted.
    /// </summary>
    private static GameController Game => GameController.Instance;

    /// <summary>
    /// The groups do not use each other's results, so their order only decides the order of the
    /// messages.
    /// </summary>
    public IEnumerable<string> Problems()
    {
        CheckFixedIds();
        CheckRules();
        CheckPrices();
        CheckWardrobe();
        CheckHopes();
        CheckNpcs();
        CheckFurniture();
        CheckPlaces();
        return _problems;
    }

    /// <summary>
    /// GetRawConstantValue works on constants only, so a class of ids passed here may have no
    /// public fields but string constants; another kind of field would throw.
    /// </summary>
    private static IEnumerable<string> ConstantsOf(Type ids) => ids.GetFields().Select(id => (string)id.GetRawConstantValue()!);

    /// <summary>
    /// Counts from 0, so Numbers(3) gives "0", "1" and "2".
    /// </summary>
    private static IEnumerable<string> Numbers(int count) => Enumerable.Range(0, count).Select(number => $"{number}");

    /// <summary>
    /// An unknown effect gives a single 0, so that Min and Max have something to work on. In a
    /// price rule that 0 makes the product 0 and the rule fails, while in a time rule it takes
    /// nothing off.
    /// </summary>
    private static float[] ParametersOf(string effectId) =>
        [.. Game.giftEffectConfigData.effectDatas.Find(effect => effect.effectId == effectId)?.Parameters ?? [0]];

    /// <summary>
    /// The condition is worked out before the call, so it has to cope with nulls itself. An
    /// exception there would leave Problems before the list is returned.
    /// </summary>
    private void Require(Authored record, bool holds, string rule)
    {
        if (!holds)
        {
            _problems.Add($"{record.Source}: {rule}");
        }
    }

    /// <summary>
    /// With a, a, b present and a, c needed, it reports that c is missing and that a is given
    /// twice. Without needed keys it only looks for repeats. A key that is present but not needed
    /// is accepted.
    /// </summary>
    private void RequireEachOnce<T>(Authored set, string kind, IEnumerable<T> present, params IEnumerable<T> needed) where T : notnull
    {
        var counts = present.CountBy(key => key).ToDictionary();
        _problems.AddRange(needed.Where(key => !counts.ContainsKey(key)).Select(key => $"{set.Source}: there must be a {kind} '{key}'"));
        _problems.AddRange(counts.Where(entry => entry.Value > 1)
            .Select(entry => $"{set.Source}: the {kind} '{entry.Key}' is given twice"));
    }

    private void CheckFixedIds()
    {
        var (items, buffs, titles) = (Game.bagItemConfigData, Game.buffConfigData, Game.targetConfigData);
        RequireEachOnce(items, "bag item", items.bagItemConfigs.Select(item => item.ID), ConstantsOf(typeof(ItemId)));
        RequireEachOnce(buffs, "buff", buffs.buffConfigs.Select(buff => buff.id), ConstantsOf(typeof(BuffId)));
        // Enum.GetValues sorts by value, so the range leaves out the title with the highest value,
        // which may go without a record.
        RequireEachOnce(titles, "title", titles.targetConfigs.Select(title => title.playerTitle), Enum.GetValues<PlayerTitle>()[..^1]);
        RequireEachOnce(titles, "unlock", titles.unlockItemSprites.Select(unlock => unlock.type), Enum.GetValues<TitleUnlock>());
        // TryParse accepts whole numbers within the range of int only.
        items.bagItemConfigs.ForEach(item => Require(item, int.TryParse(item.ID, out _), "the bag sorts by id, which must be a number"));

        var (jobs, partTime, offers) = (Game.jobGameConfigData, Game.partTimeConfigData, Game.internetConfigData);
        // These are the ids 0 to 11; CheckRules ties each one to the job's type and level.
        RequireEachOnce(jobs, "job", jobs.jobGameConfigs.Select(job => job.jobID), Numbers(12));
        RequireEachOnce(partTime, "part-time job", partTime.partTimeConfigs.Select(job => job.Key), Numbers(6));
        RequireEachOnce(offers, "internet offer", offers.internetConfigs.Select(offer => offer.Id), Numbers(3));

        var (effects, facilities, shops) = (Game.giftEffectConfigData, Game.facilityConfigData, Game.shopItemConfigData);
        var facilityTypes = Enum.GetValues<FacilityConfigData.Facilitytype>();
        RequireEachOnce(effects, "gift effect", effects.effectDatas.Select(effect => effect.effectId), ConstantsOf(typeof(EffectId)));
        RequireEachOnce(facilities, "facility", facilities.facilityConfigs.Select(facility => facility.facilitytype), facilityTypes);
        RequireEachOnce(shops, "shop of the seller", shops.shopItemConfigs.Select(shop => shop.targetNpcConfig.npcId), "16", "18", "20");
        RequireEachOnce(Game.npcConfigData, "tutorial NPC", Game.npcConfigData.npcConfigs.Select(npc => npc.npcId), "3", "12", "30", "34");
        Require(Game.guideConfigData, Game.guideConfigData.guideArrowConfigs.Count >= 10, "the code uses ten guide arrows");
    }

    private void CheckRules()
    {
        Require(Game, Game.limitDay >= 2, "limitDay must be at least 2");
        Require(Game, Game.unitLoanCount > 0 && Game.lotteryBonus > 0, "unitLoanCount and lotteryBonus must be above 0");
        Require(Game, Game.stocks.Count == 6, "there must be six stocks");
        Require(Game, !Game.isUseOtherFont || Game.targetFont.Length == LocalizationManager._languages.Count,
            "each language needs a targetFont");
        // An id that is no number becomes -1, and the -1 in front gives the first car something to
        // exceed. Ids 0, 2, 5 pass as -1 < 0 < 2 < 5. If the first is no number, -1 < -1 fails.
        // The `is var` always matches and only names the list.
        Require(Game, Game.cars.Select(car => int.TryParse(car.ID, out var id) ? id : -1).Prepend(-1).ToList() is var ids
            && ids.Zip(ids.Skip(1)).All(pair => pair.First < pair.Second), "car ids must be whole numbers in ascending order");
        Require(Game.baseController, Game.baseController.time24Hour is >= 6 and < 18, "a run must start by day");
        Require(Game.furnitureConfigData, Game.furnitureConfigData.broadcastTime > 6, "broadcastTime must be above 6");

        var (player, goals) = (Game.playerConfigData, Game.endConfigData);
        Require(player, player.speedUp > 0, "speedUp must be above 0");
        // The largest parameter gives the earliest waking. With a wakeUpTime of 8, a parameter of
        // 2 gives 6 and passes, and 3 gives 5 and fails.
        Require(player, player.wakeUpTime <= 12 && player.wakeUpTime - ParametersOf(EffectId.EarlyBird).Max() >= 6,
            "the player must wake between 6 and 12, also with the early-bird effect");
        int[] conditions = [goals.earnEnoughCondition, goals.repayMentCondition, goals.taskCompleteCondition, goals.addFurnitureCondition];
        // Testing the smallest covers all four conditions at once.
        Require(goals, conditions.Min() > 0, "every condition must be above 0");

        // The highest reward of any title is the upper bound for limtThumb below, so that no job
        // asks for more medals than a title can give.
        var mostMedals = Game.targetConfigData.targetConfigs.Max(title => title.unlockReward);
        foreach (var job in Game.jobGameConfigData.jobGameConfigs)
        {
            // Type 2 at level 1 must have the id 2 * 3 + 1 = 7.
            Require(job, job.jobID == $"{(int)job.jobGameName * 3 + (int)job.jobLevel}",
                "a job's id is three times its type plus its level");
            // Compared with the strongest level of the effect, and strictly, so that some time is
            // always left.
            Require(job, job.consumeTime > ParametersOf(EffectId.ShorterJob).Max(), "the job must outlast what a card can take off it");
            // The conditional takes in both comparisons after the colon: an easy job needs 0 or
            // less, another one at least 20 and at most mostMedals.
            Require(job, job.jobLevel == JobGameConfig.JobLevel.简单 ? job.limtThumb <= 0 : job.limtThumb >= 20
                && job.limtThumb <= mostMedals,
                "the easy level needs no medals, and the others from 20 up to what a title gives");
        }

        foreach (var buff in Game.buffConfigData.buffConfigs)
        {
            // Only a buff that leaves both health and starving at 0 may do without a duration.
            Require(buff, buff is { health: 0, starving: 0 } || buff.elapsedTime > 0,
                "a buff that changes properties needs an elapsedTime");
        }

        foreach (var effect in Game.giftEffectConfigData.effectDatas)
        {
            Require(effect, effect.Parameters.All(parameter => parameter != 0), "each level of its card needs a parameter");
            // Looks at the levels above MaxLevel up to 5. A MaxLevel of 3 tests levels 4 and 5,
            // and one of 5 tests none. MaxLevel may not exceed 5, because Range throws on a
            // negative count.
            Require(effect, Enumerable.Range(effect.MaxLevel + 1, 5 - effect.MaxLevel).All(level => effect.OnGetCurLevelParameter(level) == 0),
                "a level that its card does not have takes no parameter");
        }
    }

    // A payment of nothing counts as refused.
    private void CheckPrices()
    {
        var (menus, internet, shops) = (Game.menuConfigData, Game.internetConfigData, Game.shopItemConfigData);
        // The lowest factor of the three sellers is applied to every shop, which is stricter than
        // pairing each shop with its own effect. At a factor of 0.5, a price of 2 comes to 1 and
        // passes, and a price of 1 fails.
        var deepestDiscount = new[] { EffectId.Seller16Price, EffectId.Seller18Price, EffectId.Seller20Price }.SelectMany(ParametersOf)
            .Min();
        foreach (var shop in shops.shopItemConfigs)
        {
            Require(shop, shop.bagItemDatas.TrueForAll(goods => goods.price * deepestDiscount >= 1), "no price may come to 0");
        }

        // A set, so an item on sale in several shops is not reported as a repeat; only missing
        // items are.
        var sold = shops.shopItemConfigs.SelectMany(shop => shop.bagItemDatas).Select(goods => goods.targetBagItemConfig.ID).ToHashSet();
        var mustBeSold = Game.furnitureConfigData.furnitureConfigs.Select(piece => piece.bagItemConfig?.ID).Append(ItemId.BathTicket);
        // OfType drops the null ids of furniture without a bag item, which CheckFurniture reports
        // for levels above 0.
        RequireEachOnce(shops, "shop that sells the item", sold, mustBeSold.OfType<string>());
        menus.noodleHouse.Concat(menus.restaurant).ToList().ForEach(dish => Require(dish, dish.money > 0, "a dish must cost something"));
        internet.internetConfigs.ForEach(offer =>
            Require(offer, offer.spendTime * internet.spendMoney > 0, "an offer must cost something"));

        var bed = PriceOf(FacilityConfigData.Facilitytype.床铺);
        var room = PriceOf(FacilityConfigData.Facilitytype.酒店) * ParametersOf(EffectId.HotelPrice).Min();
        Require(Game.facilityConfigData, bed > 0 && room >= 1, "beds and hotel rooms must cost something, also with a discount");
        // Without a third offer or a first dish the sum is null, and comparing null with the
        // budget gives false, so the rule below fails instead of passing unseen.
        var tutorial = internet.internetConfigs.ElementAtOrDefault(2)?.spendTime * internet.spendMoney
            + menus.noodleHouse.FirstOrDefault()?.money;
        Require(menus, tutorial + bed <= TutorialBudget,
            $"the third internet offer, the first dish and a bed may cost {TutorialBudget} in all");

        // A facility that is not configured costs 0, which breaks the rule that beds and rooms
        // must cost something.
        static int PriceOf(FacilityConfigData.Facilitytype type) =>
            Game.facilityConfigData.facilityConfigs.Find(facility => facility.facilitytype == type)?.spendMoney ?? 0;
    }

    private void CheckWardrobe()
    {
        var wardrobe = Game.wardrobeConfigData;
        Require(wardrobe, wardrobe.Rate_SSR_Special >= 5, "the pity draw needs an SSR rate of at least 5");
        Require(wardrobe, wardrobe.Rate_SSR_Special + wardrobe.Rate_SR_Special >= 40, "a ten-draw needs the SSR and SR rates to make 40");
        RequireEachOnce(wardrobe, "card", wardrobe.AllCards.Select(card => card.Key));
        // Two cards may not share an effect, since each effect has to belong to one card.
        RequireEachOnce(wardrobe, "card with the effect", wardrobe.AllCards.Select(card => card.efftectId));
        RequireEachOnce(wardrobe, "card named", wardrobe.AllCards.Select(card => card.name));
        foreach (var card in wardrobe.AllCards)
        {
            // The effect needs a parameter for each level that a card of this type can reach. An
            // unknown effect counts as having one.
            Require(card, ParametersOf(card.efftectId).Length >= WardrobeConfigData.MaxLevelOf(card.cardType),
                "its effect has too few levels");
            Require(card, card.name != "", "it needs a name, which the analytics send when it is put on");
        }
    }

    private void CheckHopes()
    {
        var (hopes, menus) = (Game.moodConfigData, Game.menuConfigData);
        Require(hopes, hopes is { refreshInterval: > 0, maxRandomAppear: >= 2 },
            "refreshInterval must be above 0, maxRandomAppear at least 2");
        foreach (var hope in hopes.influenceObjects)
        {
            // A hope to use, eat or go online needs the record it is about, and one of the type 工作
            // is refused whatever it names.
            Require(hope, hope is not ({ moodType: MoodConfigData.MoodType.使用, bagItemConfig: null }
                or { moodType: MoodConfigData.MoodType.用餐, menuConfig: null }
                or { moodType: MoodConfigData.MoodType.上网, internetConfig: null }
                or { moodType: MoodConfigData.MoodType.工作 }), "nothing can fulfil this hope");
        }

        // Hopes are matched by name.
        foreach (var language in LocalizationManager._languages)
        {
            var names = LocalizationManager.ReadTable(LocalizationManager.LocationType.Dish, language).localizations;
            // Compares the dishes of both menus together, once for each language. A dish without a
            // text goes by its id.
            RequireEachOnce(menus, "dish name",
                menus.noodleHouse.Concat(menus.restaurant).Select(dish => names.GetValueOrDefault(dish.id, dish.id)));
        }
    }
}
