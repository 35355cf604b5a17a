/*
 * Tests the card draws: prices and refunds, the roll that sets the rarity, the weighted pick
 * within a rarity, and the chances shown to the player. A draw runs in that order, with the roll
 * first and then the pick. The last large test repeats both steps on the real wardrobe config and
 * compares the outcome with the figures shown, so changing one side alone makes it fail.
 */
using Daywage.Engine.Content;
using Daywage.Game;
using static Daywage.Game.CardDraws;
using static Daywage.Game.EnumDef;

namespace Daywage.Tests;

public sealed class CardDrawTests : EngineTest
{
    private static readonly WardrobeConfigData Rates = new() { Rate_SSR_Special = 8, Rate_SR_Special = 32, Rate_R_Normal = 30 };

    /// <summary>
    /// Ten draws cost nine. The refund is unit times copies times the percentage: 30 * 3 * 100% =
    /// 90.
    /// </summary>
    [Theory]
    [InlineData(100, 900, 1, 30, 30)]
    [InlineData(30, 270, 1, 5, 2)] // 1.5 rounds up
    [InlineData(100, 900, 1, 10, 10)]
    [InlineData(30, 270, 3, 100, 90)]
    public void PricesAndRefundsFollowTheUnitPrice(int unit, int tenDraw, int copies, int back, int refund) =>
        Assert.Equal((tenDraw, refund), (TenDrawPrice(unit), Refund(unit, copies, back)));

    /// <summary>
    /// A lower ceiling forces a better card. With the rates above, 5 lies within the 8 for SSR, and
    /// 40 is 8 + 32, so nothing below SR can come. The count starts at 0, which makes 9 the tenth
    /// card.
    /// </summary>
    [Theory]
    [InlineData(Box.Single, false, false, 0, 100)]
    [InlineData(Box.Single, true, false, 0, 5)]
    [InlineData(Box.TenDraw, false, true, 8, 100)]
    [InlineData(Box.TenDraw, false, true, 9, 40)] // the tenth of a ten-draw that has had no SR yet
    [InlineData(Box.TenDraw, false, false, 9, 100)]
    [InlineData(Box.TenDraw, true, true, 9, 5)] // the pity draw comes first
    [InlineData(Box.Ad, true, false, 0, 100)] // the chest never counts towards it
    public void TheRollNarrowsForThePityDrawAndTheTenthCard(Box box, bool isGuarantee, bool combineFlag, int rollcount, int ceiling) =>
        Assert.Equal(ceiling, RollCeiling(box, isGuarantee, combineFlag, rollcount));

    /// <summary>
    /// Honour rolls add the rates up: SSR to 8, SR to 8 + 32 = 40, then R. The chest gives R up to
    /// 30 and N above.
    /// </summary>
    [Theory]
    [InlineData(1, CardType.SSR, CardType.R)]
    [InlineData(8, CardType.SSR, CardType.R)]
    [InlineData(9, CardType.SR, CardType.R)]
    [InlineData(30, CardType.SR, CardType.R)]
    [InlineData(31, CardType.SR, CardType.N)]
    [InlineData(40, CardType.SR, CardType.N)]
    [InlineData(41, CardType.R, CardType.N)]
    [InlineData(100, CardType.R, CardType.N)]
    public void HonourNeverGivesCommonsAndTheChestNeverBetterThanRare(int roll, CardType honour, CardType chest) =>
        Assert.Equal((honour, chest), (HonourRarity(roll, Rates), AdRarity(roll, Rates)));

    [Fact]
    public void APickLandsOnEachCardAsOftenAsItWeighsAndNeverOnAWeightless()
    {
        int[] weights = [0, 2, 1, 0];

        // The rolls run from 0 to the sum less one. Roll 0 must pass over the weightless first
        // card, rolls 0 and 1 fall on the weight of 2, and roll 2 on the next.
        Assert.Equal([1, 1, 2], Enumerable.Range(0, 3).Select(index => PickIndex(weights, index)));
        Assert.Equal(0, Weight(new() { efftectId = EffectId.CountPoultry, cardWeight_Normal = 5, cardWeight_Special = 5 }, Box.Ad));
        // A negative weight counts as 0, or it would spoil the sum that rolls are drawn from.
        Assert.Equal(0, Weight(new() { efftectId = "2", cardWeight_Special = -3 }, Box.Single));
    }

    [Fact]
    public void TheChancesShownAreTheDrawsOwn()
    {
        var wardrobe = Binder.Convert<WardrobeConfigData>(Data.Load(ContentFolder.PathOf("config/wardrobe.yaml")));
        // The shown rates are worked out here, so this must run before any is read.
        wardrobe.OnUpdate();
        var honour = wardrobe.AllCards.Where(card => card.cardType != CardType.N).ToList();
        // This relies on the enum being ordered by rarity, with R above N.
        var chest = wardrobe.AllCards.Where(card => card.cardType <= CardType.R).ToList();

        Assert.All(honour, card => Assert.Equal(ChancePerMille(wardrobe, card, Box.Single), card.cardRate_Special));
        Assert.All(chest, card => Assert.Equal(ChancePerMille(wardrobe, card, Box.Ad), card.cardRate_Normal));
        // The rates are whole numbers per thousand and must add up exactly, with nothing lost in
        // rounding.
        Assert.Equal((1000, 1000), (honour.Sum(card => card.cardRate_Special), chest.Sum(card => card.cardRate_Normal)));

        // The same odds come out of the rolls and the picks that a draw makes.
        const int Draws = 200_000;
        var drawn = new Dictionary<WardrobeConfigData.WardrobeConfig, int>();
        // A fixed seed makes the run repeatable, so the narrow tolerance below cannot fail by
        // chance.
        Rand.Reseed(7);
        for (var i = 0; i < Draws; i++)
        {
            // The upper end is left out, so the roll is 1 to 100.
            var rarity = HonourRarity(Rand.Range(1, 101), wardrobe);
            var pool = honour.Where(card => card.cardType == rarity).ToList();
            var weights = pool.Select(card => Weight(card, Box.Single)).ToList();
            var card = pool[PickIndex(weights, Rand.Range(0, weights.Sum()))];
            drawn[card] = drawn.GetValueOrDefault(card) + 1;
        }

        // A card that was not drawn counts as 0. The tolerance of 2 per thousand is 400 draws
        // either way.
        Assert.All(honour, card => Assert.InRange(drawn.GetValueOrDefault(card) * 1000f / Draws, card.cardRate_Special - 2, card.cardRate_Special + 2));
    }

    /// <summary>
    /// Rates come in per thousand, so 5 reads as 0.5 percent.
    /// </summary>
    [Fact]
    public void RatesAreShownToOneTenthOfAPercent() => Assert.Equal(("25.0 %", "0.5 %"), (StoreWindow.FormatRate(250), StoreWindow.FormatRate(5)));
}
