namespace Daywage.Game;

/// <summary>The furniture that the player can post home.</summary>
[ConfigFile("furniture", nameof(furnitureConfigs))]
public sealed class FurnitureConfigData : ConfigSet<FurnitureConfigData>
{
    /// <summary>Game hours until the next offer, give or take six.</summary>
    public int broadcastTime;

    /// <summary>The phone chats of the pieces that bring none of their own.</summary>
    public Dialogues dialogues = new();
    public List<FurnitureConfig> furnitureConfigs = [];

    public enum FurnitureType
    {
        AirConditioner, Bed, Cabinet, Chair, Desk, Door, Fridge, HangLamp, Radio, Table, Thermos, Tv, Wardribe, WashingMachine,
    }

    public override void OnUpdate() => furnitureConfigs.ForEach(piece => piece.dialogues ??= dialogues);

    /// <summary>One piece at one level. Level 0 is what the home starts with.</summary>
    public sealed class FurnitureConfig : Authored
    {
        public FurnitureType furnitureType;
        public int level;

        /// <summary>The parcel to send; none at level 0.</summary>
        public BagItemConfig bagItemConfig = null!;
        public Dialogues dialogues = null!;
        public int getThumb;

        public string dialoguesTree { get => field ?? $"{furnitureType}{level}"; set; }
        public string nameLocalizationId => $"{furnitureType}{level}n";
        public string descritionLocalizationId => $"{furnitureType}{level}d";

        public string OnGetLocailzationName() => Texts.Get(LocationType.Furniture, nameLocalizationId);

        public string OnGetLocailzationDescrition() => Texts.Get(LocationType.Furniture, descritionLocalizationId);
    }
}
