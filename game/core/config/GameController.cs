namespace Daywage.Game;

/// <summary>The game-wide rules, and the hub that holds every other configuration set. Read-only once loaded.</summary>
[ConfigFile("game")]
public sealed partial class GameController : Authored
{
    /// <summary>The money of one loan instalment.</summary>
    public int unitLoanCount;
    public int limitDay;

    /// <summary>Whether a new account gets the opening talk and is led through its first day.</summary>
    public bool isTutorialOn;

    /// <summary>In honour points.</summary>
    public int drawUnitPrice;
    public int adsHonor;

    /// <summary>Kept for the designers; nothing reads it.</summary>
    public float jobMultiplier;
    public int jobPercentage;
    public int lotteryBonus;
    public List<InitBagItemData> initBagItemDatas = [];

    public bool isUseOtherFont;

    /// <summary>The character forms of each of <see cref="LocalizationManager._languages"/>.</summary>
    public Engine.Text.FontRegion[] targetFont = [];

    public int lowRisk;
    public int highRisk;
    public List<stockData> stocks = [];
    public List<CarConfig> cars = [];

    // The pictures on notices of changed money and properties; nothing reads the lottery's.
    public string elapsedtimeSprite = "";
    public string transactionSprite = "";
    public string completeHopeSprite = "";
    public string lotterySprite = "";
    public string adsSprite = "";
    public string financingSprite = "";

    public PlayerConfigData playerConfigData = new();
    public BagItemConfigData bagItemConfigData = new();
    public JobGameConfigData jobGameConfigData = new();
    public SkinConfigData skinConfigData = new();
    public NpcConfigData npcConfigData = new();
    public SceneNodeConfigData sceneNodeConfigData = new();
    public TimeControllData timeControllData = new();
    public PasserbyConfigData passerbyConfigData = new();
    public MenuConfigData menuConfigData = new();
    public ShopItemConfigData shopItemConfigData = new();
    public PlayerTargetConfigData targetConfigData = new();
    public InternetConfigData internetConfigData = new();
    public MoodConfigData moodConfigData = new();
    public BuffConfigData buffConfigData = new();
    public FacilityConfigData facilityConfigData = new();
    public EndConfigData endConfigData = new();
    public FurnitureConfigData furnitureConfigData = new();
    public WardrobeConfigData wardrobeConfigData = new();
    public JunkConfigData junkConfigData = new();
    public GuideConfigData guideConfigData = new();
    public BaseController baseController = new();
    public PartTimeConfigData partTimeConfigData = new();
    public GiftEffectConfigData giftEffectConfigData = new();
    public SoundConfigData soundConfigData = new();
    public RankConfigData rankConfigData = new();

    /// <summary>Loaded from `content/config/` on first use.</summary>
    public static GameController Instance
    {
        get => field ??= ConfigLoader.Load();
        internal set;
    }

    public IEnumerable<ConfigSet> Sets => ConfigLoader.SetFields.Select(set => (ConfigSet)set.GetValue(this)!);

    /// <summary>The designers' shade of a light's strength: brighter grey for a stronger light.</summary>
    public static Color LightValueColor(float value)
    {
        var v = MathF.Min(MathF.Pow(value * 0.5f, 2), 1);
        var grey = 0.3f + 0.7f * v;
        return new Color(grey, grey, grey, 1);
    }

    public CarConfig OnGetCarData(int index)
    {
        if (index < cars.Count)
        {
            return cars[index];
        }

        Log.Info("查询超界");
        return new CarConfig();
    }

    public enum stockType { none, 太康养猪, 鹤县房产, 菊厂通信, 造梦电车, 酱香咖啡, 小猫直播 }

    /// <summary>One entry of a new run's bag.</summary>
    public sealed class InitBagItemData
    {
        [Primary]
        public BagItemConfig bagItemConfig = null!;
        public int count = 1;
    }

    /// <summary>How far a fund or stock may move in one step, in percent.</summary>
    public sealed class stockData
    {
        public stockType curType;
        public int baseRisk;
        public int addRiskMin;
        public int addRiskMax;
        public int subRiskMin;
        public int subRiskMax;

        public int GetRandomRisk(bool isAdd) =>
            baseRisk + (isAdd ? Rand.Range(addRiskMin, addRiskMax + 1) : Rand.Range(subRiskMin, subRiskMax + 1));
    }

    /// <summary>A car of the phone's market, with the ranges its price changes are drawn from.</summary>
    public sealed class CarConfig : Authored
    {
        public string icon = "";

        /// <summary>The designers' label; the player sees the text of <see cref="nameLocalizationId"/>.</summary>
        public string Name = "";
        public string ID = "";
        public int Price;
        public Vector2 LowRandom;
        public Vector2 MidRandom;
        public Vector2 HighRandom;
        public Vector2 LowPriceRandom;
        public Vector2 MidPriceRandom;
        public Vector2 HighPriceRandom;

        public string nameLocalizationId { get => field ?? $"car.{ID}"; set; }
    }
}
