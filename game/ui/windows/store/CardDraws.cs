using static Daywage.Game.EnumDef;

namespace Daywage.Game;

/// <summary>What a box costs, which rarity a roll gives, and what comes back for a card that cannot grow any more.</summary>
public static class CardDraws
{
    /// <summary>The honour boxes count towards the pity draw; the ad chest does not.</summary>
    public enum Box { TenDraw, Single, Ad }

    public const int TenDrawCount = 10;
    public const int PityAt = 19;
    public const int PityShownOf = 20;

    /// <summary>Nine unit prices, worked in single precision as the price list always has been.</summary>
    public static int TenDrawPrice(int unitPrice) => (int)MathF.Ceiling(unitPrice * TenDrawCount * 0.9f);

    /// <summary>Honour for copies of a card at its top level: a percent of one unit price each, rounded up.</summary>
    public static int Refund(int unitPrice, int copies, int backPercent) => (int)MathF.Ceiling((float)(unitPrice * copies * backPercent) * 0.01f);

    public static int BackPercent(WardrobeConfigData rates, CardType rarity) => rarity switch
    {
        CardType.SSR => rates.Back_SSR,
        CardType.SR => rates.Back_SR,
        CardType.R => rates.Back_R,
        _ => rates.Back_N,
    };

    /// <summary>
    /// The highest number of a draw's roll from 1. A pity draw rolls 1..5; the tenth draw of a ten-draw that has had no SR yet
    /// rolls 1..40, which the SR and SSR rates together cover.
    /// </summary>
    public static int RollCeiling(Box box, bool isGuarantee, bool isNeedCombineGuarantee, int rollcount) => box switch
    {
        not Box.Ad when isGuarantee => 5,
        Box.TenDraw when isNeedCombineGuarantee && rollcount == TenDrawCount - 1 => 40,
        _ => 100,
    };

    public static CardType HonourRarity(int roll, WardrobeConfigData rates) =>
        roll <= rates.Rate_SSR_Special ? CardType.SSR
        : roll <= rates.Rate_SSR_Special + rates.Rate_SR_Special ? CardType.SR
        : CardType.R;

    public static CardType AdRarity(int roll, WardrobeConfigData rates) => roll <= rates.Rate_R_Normal ? CardType.R : CardType.N;

    /// <summary>The weight of a card in a box; cards with the never-drawn effect weigh nothing.</summary>
    public static int Weight(WardrobeConfigData.WardrobeConfig card, Box box) =>
        card.efftectId == EffectId.CountPoultry ? 0 : Math.Max(0, box == Box.Ad ? card.cardWeight_Normal : card.cardWeight_Special);

    /// <summary>The entry that a uniform index into the weights, one place per unit, lands on.</summary>
    public static int PickIndex(IReadOnlyList<int> weights, int index)
    {
        for (var i = 0; i < weights.Count; i++)
        {
            index -= weights[i];
            if (index < 0)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The chance, in tenths of a percent, that one plain draw from the box gives this card.</summary>
    public static float ChancePerMille(WardrobeConfigData rates, WardrobeConfigData.WardrobeConfig card, Box box)
    {
        var rarityPercent = (box, card.cardType) switch
        {
            (Box.Ad, CardType.R) => rates.Rate_R_Normal,
            (Box.Ad, CardType.N) => 100 - rates.Rate_R_Normal,
            (not Box.Ad, CardType.SSR) => rates.Rate_SSR_Special,
            (not Box.Ad, CardType.SR) => rates.Rate_SR_Special,
            (not Box.Ad, CardType.R) => 100 - rates.Rate_SSR_Special - rates.Rate_SR_Special,
            _ => 0,
        };
        var total = rates.AllCards.Where(peer => peer.cardType == card.cardType).Sum(peer => Weight(peer, box));
        return total == 0 ? 0 : 10f * rarityPercent * Weight(card, box) / total;
    }
}
