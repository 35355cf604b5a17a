/*
 * Pins how authored configuration becomes the values the game reads: opening hours, card rates,
 * effects, NPC tasks, dialogues and texts. Several tests build a small config by hand and call
 * OnUpdate, which fills in the ids, rates, links and text copies that are then checked. Others
 * read the loaded data through the shared Instance objects. Language is shared state in
 * LocalizationManager, so tests that depend on it select it first, and tests that provoke a
 * missing text collect the logged errors with TakeErrors.
 */
using Daywage.Engine.Content;
using Daywage.Game;
using Daywage.Game.Framework;
using static Daywage.Game.EnumDef;

namespace Daywage.Tests;

public sealed class ConfigTests : EngineTest
{
    /// <summary>
    /// Opening is inclusive and closing exclusive. Hours of 22 to 6 run over midnight, so 05:59 is
    /// open and 06:00 closed; equal hours mean open around the clock.
    /// </summary>
    [Theory]
    [InlineData(22, 6, "23:30 05:59", "06:00 21:59")]
    [InlineData(8.5f, 20, "08:30 19:59", "08:29 20:00")]
    [InlineData(7, 7, "00:00 06:59 07:00", "")]
    public void VenueFollowsItsHoursOnAnyDay(float opens, float closes, string open, string closed)
    {
        TimeControllData.ObjectStateData venue = new() { openTime = opens, closeTime = closes };

        Assert.All(Minutes(open), minute => Assert.True(venue.IsOpenAt(minute)));
        Assert.All(Minutes(closed), minute => Assert.False(venue.IsOpenAt(minute)));

        // Puts each time on day three, so 06:00 becomes 3 * 1440 + 360 = 4680 minutes and the
        // venue has to reduce it to a time of day. An empty string gives no minutes, and its check
        // then passes without testing anything.
        static IEnumerable<long> Minutes(string times) =>
            times.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(time => (long)TimeSpan.Parse($"3.{time}").TotalMinutes);
    }

    /// <summary>
    /// Draws count from 1 to the total weight of 4. The last item takes the lowest draws: 1 to 3
    /// fall to the weight of 3 at index 1, and 4 falls to index 0.
    /// </summary>
    [Fact]
    public void WeightedPickIsProportional() =>
        Assert.Equal([1, 1, 1, 0], Enumerable.Range(1, 4).Select(draw => WeightedPick.IndexAt([1, 3], weight => weight, draw)));

    /// <summary>
    /// Rates are in tenths of a percent, so 2 % is 20 to share among the SSR cards of all slots.
    /// The hat weighs 3 and the mask, with no weight set, counts as 1: 20 * 3 / 4 = 15 and 20 * 1 /
    /// 4 = 5. The N card gets 0 because no special rate is set for its rarity.
    /// </summary>
    [Fact]
    public void CardsShareTheirRarityRateAcrossSlots()
    {
        WardrobeConfigData wardrobe = new()
        {
            Rate_SSR_Special = 2,
            hats = [new() { cardType = CardType.SSR, cardWeight_Special = 3 }, new() { cardType = CardType.N }],
            masks = [new() { id = "7", cardType = CardType.SSR }],
        };
        wardrobe.OnUpdate();

        Assert.Equal([15, 0, 5], wardrobe.AllCards.Select(card => card.cardRate_Special));
        Assert.Equal(("Mask7", "mask7n"), (wardrobe.masks[0].Key, wardrobe.masks[0].nameLocalizationId));
    }

    /// <summary>
    /// An effect's id is its position in the list, and its text ids are that number plus a suffix
    /// for the name or the level. The N card has two levels, so its parameter is 0 from level 3 on;
    /// the R card has a third level but no fourth.
    /// </summary>
    [Fact]
    public void AnEffectAnswersOnlyForTheLevelsItsCardHasAndKeepsItsTextsForTheDesigners()
    {
        GiftEffectConfigData effects = new()
        {
            effectDatas = [new() { cardType = CardType.R }, new() { cardType = CardType.N, defaultParameter = 12, upgradeParameter = 20 }],
        };
        effects.OnUpdate();
        var cat = effects.effectDatas[1];

        Assert.Equal([12f, 20f, 0f, 0f], new[] { 1, 2, 3, 6 }.Select(cat.OnGetCurLevelParameter));
        Assert.Equal(("1", "1n", "1dd", "1du", "1dR", ""), (cat.effectId, cat.nameLocalizationId, cat.DescriptionId(1), cat.DescriptionId(2),
            cat.DescriptionId(3), cat.DescriptionId(0)));
        // The name was not set above: OnUpdate copied it from the texts by the effect's id.
        Assert.Equal(("快斧", "0dR"), (effects.effectDatas[0].effectName, effects.effectDatas[0].descriptionLevel3LocalizationId));
        Assert.Equal(("", ""), (cat.level3EffectDescription, effects.effectDatas[0].level4EffectDescription));
        Assert.NotEqual("", effects.effectDatas[0].level3EffectDescription);
        // Asking for a description beyond the card's levels gives the missing text marker, unlike
        // the copied field above, which stays empty.
        Assert.Equal(LocalizationManager.MissingText, cat.OnGetLocailzationCurLevelDescription(3));
        TakeErrors();
    }

    /// <summary>
    /// Both cards ask to start upgraded, but only the second is unlocked at the start, so OnUpdate
    /// clears the flag on the first.
    /// </summary>
    [Fact]
    public void ACardThatANewAccountLacksCannotStartUpgradedAndTakesItsNameFromItsTexts()
    {
        WardrobeConfigData wardrobe = new()
        {
            trousers = [new() { id = "0", initUpgrade = true }, new() { id = "1", initUnlock = true, initUpgrade = true }],
        };
        wardrobe.OnUpdate();

        Assert.Equal([(false, false), (true, true)], wardrobe.trousers.Select(card => (card.initUnlock, card.initUpgrade)));
        Assert.Equal("红秋裤", wardrobe.trousers[0].name);
        Assert.NotEqual("", wardrobe.trousers[0].description);
    }

    /// <summary>
    /// Each rarity divides its own rate by its own weights, separately for the special and the
    /// normal draw. The N cards weigh 1 and 2, so 700 tenths give 233 and 466, cut and not rounded.
    /// The only SR card weighs 0, which leaves a total weight of zero, and its rate must still come
    /// out as 0.
    /// </summary>
    [Fact]
    public void ShownRatesShareTheAuthoredRateByWeightCutToTenths()
    {
        WardrobeConfigData wardrobe = new()
        {
            Rate_SSR_Special = 2,
            Rate_SR_Special = 30,
            Rate_R_Special = 50,
            Rate_R_Normal = 40,
            Rate_N_Normal = 70,
            hats = [new() { cardType = CardType.SSR }, new() { cardType = CardType.SSR }, new() { cardType = CardType.SSR }],
            coats = [new() { cardType = CardType.R, cardWeight_Normal = 2 }, new() { cardType = CardType.N }, new() { cardType = CardType.N, cardWeight_Normal = 2 }],
            trousers = [new() { cardType = CardType.SR, cardWeight_Special = 0 }],
        };
        wardrobe.OnUpdate();

        // A third of 2 % is 0.67 %, shown as 0.6 %; the rare card's 50 % is the authored rate, not what the other rarities leave.
        Assert.Equal([(6, 0), (6, 0), (6, 0), (500, 400), (0, 233), (0, 466), (0, 0)],
            wardrobe.AllCards.Select(card => (card.cardRate_Special, card.cardRate_Normal)));
    }

    /// <summary>
    /// The task names a state of the giver and one of the taker. OnUpdate looks both up, marks
    /// their NPCs as saved and links the task to the completing state, while the bystander stays
    /// unsaved.
    /// </summary>
    [Fact]
    public void TaskTiesItsStatesToItselfAndMakesTheirNpcsSaved()
    {
        var npcs = Binder.Convert<NpcConfigData>(Data.Parse("""
            npcConfigs:
              - npcId: giver
                allState: [{ id: giver.ask }]
                allTask: [{ id: errand, takeState: giver.ask, completeState: taker.thank }]
              - { npcId: taker, allState: [{ id: taker.thank, smallTalkEventStates: [CLOSE_GUIDEARROW 3, 205] }] }
              - { npcId: bystander }
            """, "test"));
        npcs.OnUpdate();
        var thank = npcs.npcConfigs[1].allState[0];

        Assert.Equal([true, true, false], npcs.npcConfigs.Select(npc => npc.isSaveData));
        Assert.Equal("errand", thank.taskConfig!.id);
        // An event may be written by name or by number, with an optional parameter after a space;
        // without one the parameter is an empty string.
        Assert.Equal([(227, "3"), (205, "")], thank.smallTalkEventStates.Select(sent => (sent.id, sent.parameter)));
    }

    /// <summary>
    /// Walks one tree of the shared furniture dialogues, so the order of calls matters. The unknown
    /// name is refused and leaves Bed1 selected, since the next calls still walk it.
    /// </summary>
    [Fact]
    public void DialogueIsWalkedToItsTrigger()
    {
        var chat = FurnitureConfigData.Instance.dialogues;
        Assert.True(chat.SetTree("Bed1"));
        Assert.False(chat.SetTree("unknown"));
        // Here 0 means another window and 1 a waiting choice. Next repeats 1 and does not move on
        // until NextChoice accepts an answer.
        Assert.Equal([0, 0, 1, 1], new[] { chat.Next(), chat.Next(), chat.Next(), chat.Next() });
        Assert.False(chat.NextChoice("something else"));

        Assert.True(chat.NextChoice(chat.GetChoices(out var answer)));
        // The tuple is evaluated from left to right, so Next reaches the end with -1 before
        // GetTrigger reads the trigger found there.
        Assert.Equal(("Bed1_promise", -1, "furniture"), (answer, chat.Next(), chat.GetTrigger()));
    }

    /// <summary>
    /// A number stands for that many plain windows and a mapping for a choice with its answers;
    /// text after an exclamation mark is the trigger. Windows are numbered depth first: 0 and 1 are
    /// plain, 2 asks, 3 is yes with its windows 4 and 5, and 6 is no. Window 2 therefore connects
    /// to 3 and 6.
    /// </summary>
    [Fact]
    public void DialogueTreesAreReadFromTheirShortForm()
    {
        var talks = Dialogues.FromData(Data.Parse("T: [2, { ask: { yes: 2!take, no!refuse: ~ } }]", "test"));

        Assert.Equal(
            ["0>1", "1>2", "ask>3,6", "yes>4", "4>5", "5>take", "no>refuse"],
            talks.Set[0].Windows.Select(window => $"{window.locationId}>{string.Join(',', window.Connections)}{window.TriggerText}"));
        // Window 0 is its own parent. The two windows that carry a trigger are the ends, and the
        // answer no points back to the question at 2, not to the window listed before it.
        Assert.Equal(
            ["Start 0", "Default 0", "Default 1", "Default 2", "Default 3", "End 4 !", "End 2 !"],
            talks.Set[0].Windows.Select(window => $"{window.NodeType} {window.Parent}{(window.Trigger ? " !" : "")}"));
        // CurrentId equals the number of windows made, 7.
        Assert.Equal((0, 7), (talks.Set[0].FirstWindow, talks.Set[0].CurrentId));
        // Nothing leads from the answers to an entry listed after the choice, so such a tree is
        // refused when it is read.
        Assert.Throws<ContentException>(() => Dialogues.FromData(Data.Parse("T: [{ ask: { yes: ~ } }, stranded]", "test")));
    }

    /// <summary>
    /// Chinese shortens by ten thousand and by a hundred million, English by thousand and million;
    /// 9999 stays whole in both. French has the English texts here.
    /// </summary>
    [Fact]
    public void TextsFollowTheLanguageAndMissesAreLogged()
    {
        LocalizationManager.Instance.Select(SystemLanguage.ChineseSimplified);
        Assert.Equal(["9999", "1.2万", "2万", "1.5亿"], new[] { 9999, 12_345, 20_000, 150_000_000 }.Select(n => CommonTool.FormatNumber(n)));
        LocalizationManager.Instance.Select(SystemLanguage.English);
        Assert.Equal(["9999", "12.3k", "20k", "150M"], new[] { 9999, 12_345, 20_000, 150_000_000 }.Select(n => CommonTool.FormatNumber(n)));

        LocalizationManager.Instance.Select(SystemLanguage.French);
        Assert.Equal("Handed over Tea ×2", Texts.Ui(UiText.TaskHandedOver, "Tea", 2));
        // 100 minutes are 1.67 hours and show as 1.7, so hours are rounded, where card rates are
        // cut.
        Assert.Equal(["1.5 h", "1.7 h"], new[] { 90, 100 }.Select(minutes => CommonTool.FormatHours(minutes)));
        Assert.Equal("null", Texts.Ui("none"));
        Assert.Null(GameDataManager.Instance.OnGetBuffConfig("none"));
        // The two failed lookups above return "null" and null without throwing, and each logs one
        // line, in the order of the calls.
        Assert.Equal(["无法获取DynamicUi中ID为none的文本", "无法获得状态ID：none"], TakeErrors());
    }

    /// <summary>
    /// A placeholder is replaced wherever it occurs, and without arguments the text comes back as
    /// it was.
    /// </summary>
    [Fact]
    public void PlaceholdersAreFilledInIndexOrderAsPlainText()
    {
        var texts = CommonFunction.Instance;
        Assert.Equal("tea and tea", texts.OnGetParameterString("parameter0 and parameter0", "tea"));
        Assert.Equal("parameter0 stays", texts.OnGetParameterString("parameter0 stays"));

        // The second parameter is found at the start of the eleventh's placeholder first.
        string[] eleven = [.. Enumerable.Range(0, 11).Select(i => $"<{i}>")];
        Assert.Equal("<1>0 <0>", texts.OnGetParameterString("parameter10 parameter0", eleven));
    }

    /// <summary>
    /// The config objects keep Chinese copies of their texts. Comparing copy and source would also
    /// succeed if both were empty, so the checks for empty strings are needed beside the
    /// comparisons.
    /// </summary>
    [Fact]
    public void OpeningHoursAndShopsCarryTheChineseCopiesOfTheirTexts()
    {
        var venue = TimeControllData.Instance.objectStateDatas.First(venue => venue.closeTipLocalizationId != "" && venue.flashTipLocalizationId != "");
        var trade = LocalizationManager.LocationType.Trade;
        Assert.Equal(
            (LocalizationManager.Instance.DesignersText(trade, venue.closeTipLocalizationId), LocalizationManager.Instance.DesignersText(trade, venue.flashTipLocalizationId)),
            (venue.closeTip, venue.flashTip));
        Assert.NotEqual("", venue.closeTip);
        Assert.All(ShopItemConfigData.Instance.shopItemConfigs, shop => Assert.Equal(
            LocalizationManager.Instance.DesignersText(LocalizationManager.LocationType.Shop, shop.nameLocalizationId), shop.shopName));
        Assert.DoesNotContain("", ShopItemConfigData.Instance.shopItemConfigs.Select(shop => shop.shopName));
    }

    /// <summary>
    /// English is selected first, so that the change to Chinese can only come from InitByEditor.
    /// </summary>
    [Fact]
    public void TheDesignersRefreshReadsTheChineseTablesWhenNoGameRuns()
    {
        LocalizationManager.Instance.Select(SystemLanguage.English);
        LocalizationManager.Instance.InitByEditor();
        Assert.Equal((SystemLanguage.ChineseSimplified, "1.2万"), (LocalizationManager.Instance._targetLanguage, CommonTool.FormatNumber(12_345)));
    }

    /// <summary>
    /// The red share fits the square of 0.015 times the value, held at 1: 50 gives 0.75 squared,
    /// 0.5625, and 100 gives 2.25, which becomes 1. Green is the remainder. The light shade starts
    /// at a grey of 0.3 and is full by 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, 0f)]
    [InlineData(1f, 0.475f, 0.000225f)]
    [InlineData(50f, 1f, 0.5625f)]
    [InlineData(100f, 1f, 1f)]
    public void TheDesignersShadesGrowWithTheSquareAndStopAtFull(float value, float lightGrey, float weightRed)
    {
        var (light, weight) = (GameController.LightValueColor(value), GameController.AreaData.PerformanceColor(value));

        Assert.Equal([lightGrey, lightGrey, lightGrey, 1], new[] { light.R, light.G, light.B, light.A }, (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.Equal([weightRed, 1 - weightRed, 0, 1], new[] { weight.R, weight.G, weight.B, weight.A }, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    /// <summary>
    /// English uses the plural for 0 as well as for 2, while Korean keeps one form for the three
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "1 package to come", "2 packages to come", "0 packages to come")]
    [InlineData(SystemLanguage.Korean, "남은 짐 1개", "남은 짐 2개", "남은 짐 0개")]
    public void ACountMeetsItsNounInTheRightNumber(SystemLanguage language, string one, string two, string none)
    {
        LocalizationManager.Instance.Select(language);

        Assert.Equal([one, two, none], new[] { 1, 2, 0 }.Select(n => Texts.Count(LocalizationManager.LocationType.StaticUi, "dock.to-come", n)));
    }

    /// <summary>
    /// Tells an entry that exists but is empty from one that is absent. Buff 1 returns empty
    /// notices and logs nothing; the unknown id returns "null" and logs one error for each key,
    /// made of the id plus appear, overlay or delete.
    /// </summary>
    [Fact]
    public void ABuffWithoutANoticeHasItEmptyAndOneThatLacksTheTextIsAFault()
    {
        BuffConfig appetite = new() { id = "1" }, unwritten = new() { id = "none" };

        Assert.Equal(["", "", ""], [appetite.OnGetLocailzationTipAppear(), appetite.OnGetLocailzationTipOverlay(), appetite.OnGetLocailzationTipDelete()]);
        Assert.Empty(TakeErrors());
        Assert.Equal(["null", "null", "null"], [unwritten.OnGetLocailzationTipAppear(), unwritten.OnGetLocailzationTipOverlay(), unwritten.OnGetLocailzationTipDelete()]);
        Assert.Equal(["无法获取State中ID为noneappear的文本", "无法获取State中ID为noneoverlay的文本", "无法获取State中ID为nonedelete的文本"], TakeErrors());
    }
}
