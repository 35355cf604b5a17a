namespace Daywage.Game;

/// <summary>The wardrobe cards and the odds of drawing them.</summary>
[ConfigFile("wardrobe")]
public sealed class WardrobeConfigData : ConfigSet<WardrobeConfigData>
{
    // The chance of each rarity, in percent.
    public int Rate_SSR_Special;
    public int Rate_SR_Special;
    public int Rate_R_Special;
    public int Rate_R_Normal;
    public int Rate_N_Normal;

    // The percent of a draw's price that comes back for a card already at its top level.
    public int Back_SSR;
    public int Back_SR;
    public int Back_R;
    public int Back_N;

    public List<WardrobeConfig> hats = [];
    public List<WardrobeConfig> masks = [];
    public List<WardrobeConfig> coats = [];
    public List<WardrobeConfig> trousers = [];

    /// <summary>Hats, masks, coats, then trousers.</summary>
    public IEnumerable<WardrobeConfig> AllCards => Enum.GetValues<Clothing>().SelectMany(CardsOf);

    public static int MaxLevelOf(CardType cardType) => (int)cardType + 2;

    public List<WardrobeConfig> CardsOf(Clothing slot) => slot switch
    {
        Clothing.Hat => hats,
        Clothing.Mask => masks,
        Clothing.Coat => coats,
        _ => trousers,
    };

    public override void OnUpdate()
    {
        foreach (var slot in Enum.GetValues<Clothing>())
        {
            foreach (var card in CardsOf(slot))
            {
                card.clothingType = slot;
                card.OnUnlockChange();
                card.name = LocalizationManager.Instance.DesignersText(LocationType.Clothing, card.nameLocalizationId);
                card.description = LocalizationManager.Instance.DesignersText(LocationType.Clothing, card.descritionLocalizationId);
                CheckRatebyWeight(card);
            }
        }
    }

    // The page of chances shows the card's share of its rarity's weight in the authored rate, cut to whole tenths of a percent.
    // The weights are authored to divide each rate evenly, and the draws give every card its shown chance.
    private void CheckRatebyWeight(WardrobeConfig card)
    {
        var peers = AllCards.Where(peer => peer.cardType == card.cardType).ToList();
        int special = peers.Sum(peer => peer.cardWeight_Special);
        int normal = peers.Sum(peer => peer.cardWeight_Normal);
        switch (card.cardType)
        {
            case CardType.N:
                card.cardRate_Normal = ShownRate(card.cardWeight_Normal, normal, Rate_N_Normal);
                break;
            case CardType.R:
                card.cardRate_Special = ShownRate(card.cardWeight_Special, special, Rate_R_Special);
                card.cardRate_Normal = ShownRate(card.cardWeight_Normal, normal, Rate_R_Normal);
                break;
            case CardType.SR:
                card.cardRate_Special = ShownRate(card.cardWeight_Special, special, Rate_SR_Special);
                break;
            case CardType.SSR:
                card.cardRate_Special = ShownRate(card.cardWeight_Special, special, Rate_SSR_Special);
                break;
        }
    }

    /// <summary>In tenths of a percent, worked in single precision; a rarity that weighs nothing shows none.</summary>
    private static int ShownRate(int weight, int total, int ratePercent) =>
        total == 0 ? 0 : (int)MathF.Floor((float)weight / total * ratePercent * 10);

    /// <summary>One card: a piece of clothing with a gift effect.</summary>
    public sealed class WardrobeConfig : Authored
    {
        private static readonly string[] TextPrefixes = ["hat", "mask", "coat", "trouser"];

        public string icon = "";
        public CardType cardType;
        public int cardWeight_Special = 1;
        public int cardWeight_Normal = 1;

        // Tenths of a percent, for display only.
        public int cardRate_Special { get; internal set; }
        public int cardRate_Normal { get; internal set; }

        /// <summary>Unique within its slot.</summary>
        public string id = "";
        public string skinName = "";
        public string efftectId = "";
        public bool initUnlock;
        public bool initUpgrade;

        public string nameLocalizationId => $"{TextPrefixes[(int)clothingType]}{id}n";
        public string descritionLocalizationId => $"{TextPrefixes[(int)clothingType]}{id}d";

        /// <summary>The card's name and description in Chinese, the same in every language; the analytics know it by that name.</summary>
        public string name { get; internal set; } = "";
        public string description { get; internal set; } = "";

        public Clothing clothingType { get; internal set; }

        /// <summary>What <see cref="GameDataManager.OnGetWardrobeConfig"/> finds the card by.</summary>
        public string Key => $"{clothingType}{id}";

        /// <summary>The rarities that the normal draw gives, whose cards show a rate of that draw.</summary>
        public bool ShowNormalRate => cardType is CardType.N or CardType.R;

        /// <summary>The rarities that the special draw gives.</summary>
        public bool ShowSpecialRate => cardType is CardType.R or CardType.SR or CardType.SSR;

        /// <summary>A card that a new account does not have cannot start upgraded.</summary>
        public void OnUnlockChange() => initUpgrade &= initUnlock;

        public string OnGetLocailzationName() => Texts.Get(LocationType.Clothing, nameLocalizationId);

        public string OnGetLocailzationDescrition() => Texts.Get(LocationType.Clothing, descritionLocalizationId);

        public string OnGetLocailzationQuality() => Texts.Ui(cardType switch
        {
            CardType.N => UiText.RarityN,
            CardType.R => UiText.RarityR,
            CardType.SR => UiText.RaritySR,
            CardType.SSR => UiText.RaritySSR,
            _ => "",
        });
    }
}
