using System.Globalization;
using static Daywage.Game.CardDraws;
using static Daywage.Game.EnumDef;

namespace Daywage.Game;

// The page of chances shows the odds that a plain draw really has; pity and ten-draw rolls only ever improve them.
public sealed partial class StoreWindow
{
    private RowList<WardrobeShopItem> _shopItemPool = null!;

    /// <param name="type">0 the honour boxes, 1 the ad chest.</param>
    public void OnShowRateExplain(int type)
    {
        _myTransform.Child($"{DrawPage}/rateExplain").Active = true;
        CardType[] shown = type == 1 ? [CardType.N, CardType.R] : [CardType.R, CardType.SR, CardType.SSR];
        var cards = Rates.AllCards.Where(card => shown.Contains(card.cardType)).OrderByDescending(card => card.cardType);
        _shopItemPool.Fill(cards, (row, card) => row.Init(card, specialRate: type == 0));
    }

    /// <summary>A rate in tenths of a percent, as "25.0 %".</summary>
    public static string FormatRate(int perMille) => string.Create(CultureInfo.InvariantCulture, $"{perMille * 0.1f:0.0} %");
}
