namespace Daywage.Game;

/// <summary>The price and effect of each kind of facility.</summary>
[ConfigFile("facilities", nameof(facilityConfigs))]
public sealed class FacilityConfigData : ConfigSet<FacilityConfigData>
{
    public List<FacilityConfig> facilityConfigs = [];

    public enum Facilitytype
    {
        洗浴, // shower
        泡澡, // bath
        桑拿, // sauna
        床铺, // bed
        酒店, // hotel room
        草席, // straw mat
        撸猫, // the cat
        跑步机, // treadmill
        游戏机, // game machine
        抓娃娃机, // claw machine
        洗衣房, // laundry
        公园喷泉, // park fountain
    }

    /// <summary>One kind of facility.</summary>
    public sealed class FacilityConfig : Authored
    {
        public string icon = "";
        public Facilitytype facilitytype;
        public int spendMoney;

        /// <summary>Game minutes.</summary>
        public int spendTime;
        public int happiness;
        public int addThumb;

        /// <summary>The seconds a passer-by stays, from x up to, not including, y.</summary>
        public Vector2Int passerbyUseTime = new(10, 20);
        public List<BuffConfigData.BuffState> buffSates = [];
        public BuffConfig? removeBuffConfig;

        public bool isBuff => buffSates.Count > 0;
        public bool isRemoveBuff => removeBuffConfig != null;
        public string buttonLocalizationId => $"{(int)facilitytype}b";
        public string reduceTipLocalizationId => $"{(int)facilitytype}r";
        public string descriptionLocalizationId => $"{(int)facilitytype}d";

        public string OnGetLocailzationButton() => Texts.Get(LocationType.Facility, buttonLocalizationId);

        public string OnGetLocailzationDescription() => Texts.Get(LocationType.Facility, descriptionLocalizationId);

        public string OnGetLocailzationreduceTip() => Texts.Get(LocationType.Facility, reduceTipLocalizationId);
    }
}
