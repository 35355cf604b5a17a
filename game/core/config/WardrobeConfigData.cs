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
                card.initUpgrade &= card.initUnlock;
                CheckRatebyWeight(card);
            }
        }
    }

    // The page of chances shows what a plain draw really gives, so the rates come from the draw's own rules.
    private void CheckRatebyWeight(WardrobeConfig card)
    {
        card.cardRate_Normal = (int)MathF.Round(CardDraws.ChancePerMille(this, card, CardDraws.Box.Ad));
        card.cardRate_Special = (int)MathF.Round(CardDraws.ChancePerMille(this, card, CardDraws.Box.Single));
    }

    /// <summary>One card: a piece of clothing with a gift effect.</summary>
    public sealed class WardrobeConfig : Authored
    {
        private static readonly string[] TextPrefixes = ["hat", "mask", "coat", "trouser"];

        /// <summary>Unique within its slot.</summary>
        public string id = "";
        public string icon = "";
        public CardType cardType;
        public int cardWeight_Special = 1;
        public int cardWeight_Normal = 1;
        public string skinName = "";
        public string efftectId = "";
        public bool initUnlock;
        public bool initUpgrade;

        public Clothing clothingType { get; internal set; }

        // Tenths of a percent, for display only.
        public int cardRate_Special { get; internal set; }
        public int cardRate_Normal { get; internal set; }

        /// <summary>What <see cref="GameDataManager.OnGetWardrobeConfig"/> finds the card by.</summary>
        public string Key => $"{clothingType}{id}";
        public string nameLocalizationId => $"{TextPrefixes[(int)clothingType]}{id}n";
        public string descritionLocalizationId => $"{TextPrefixes[(int)clothingType]}{id}d";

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
