namespace Daywage.Game;

/// <summary>The hopes: small wishes that lift the player's mood. The run save refers to them by position.</summary>
[ConfigFile("hopes", nameof(influenceObjects))]
public sealed class MoodConfigData : ConfigSet<MoodConfigData>
{
    /// <summary>Game minutes between two draws.</summary>
    public int refreshInterval;
    public int maxRandomAppear;
    public List<InfluenceObject> influenceObjects = [];

    /// <summary>What fulfils a hope.</summary>
    public enum MoodType
    {
        使用, // using an item
        用餐, // a dish
        上网, // going online
        工作, // a job
        洗浴, // shower
        泡澡, // bath
        桑拿, // sauna
        睡酒店, // a hotel night
        开宝箱, // searching a garbage can
        撸猫, // the cat
        跑步机, // treadmill
        游戏机, // game machine
        抓娃娃机, // claw machine
        洗衣房, // laundry
        公园喷泉, // park fountain
        睡床铺, // a hostel bed
    }

    public override void OnUpdate()
    {
        foreach (var (index, hope) in influenceObjects.Index())
        {
            hope.myIndex = index;
        }
    }

    /// <summary>One hope.</summary>
    public sealed class InfluenceObject : Authored
    {
        /// <summary>Hours of the day: it can be drawn from x until <see cref="continueTime"/> after y.</summary>
        public Vector2Int appearTime;
        public MoodType moodType;
        public BagItemConfig? bagItemConfig;
        public MenuConfig? menuConfig;
        public InternetConfig? internetConfig;
        public JobGameConfig? jobGameConfig;
        public int additionMood;
        public int honorCount;

        /// <summary>Game minutes.</summary>
        public int continueTime;

        public int myIndex { get; internal set; }
        public string icon { get => field ?? mapIcon; set; }
        public string mapIcon => bagItemConfig?.icon ?? menuConfig?.icon ?? internetConfig?.icon ?? jobGameConfig?.icon ?? "";
        public string nameLocalizationId => $"{myIndex}n";
        public string descriptionDetailLocalizationId => $"{myIndex}dd";
        public string descriptionReachLocalizationId => $"{myIndex}dr";

        /// <summary>The name of what is hoped for, which is what a fulfilment is matched by.</summary>
        public string OnGetName() => moodType switch
        {
            MoodType.使用 => bagItemConfig!.OnGetLocailzationName(),
            MoodType.用餐 => menuConfig!.OnGetLocailzationName(),
            MoodType.上网 => internetConfig!.OnGetLocailzationName(),
            MoodType.工作 => jobGameConfig!.OnGetLocailzationName(),
            _ => OnGetLocailzationName(),
        };

        public string OnGetIcon() => moodType <= MoodType.工作 ? mapIcon : icon;

        /// <summary>A designer's shortcut: gives the player this hope in the current run, for its whole time.</summary>
        public void OnAdd()
        {
            if (SaveManager.Instance.HasRun)
            {
                PropertyPanel.Instance.OnAddMoodData(myIndex, isEditorAdd: true);
            }
        }

        public string OnGetLocailzationName() => Texts.Get(LocationType.Wish, nameLocalizationId);

        public string OnGetLocailzationDetailDescription() => Texts.Get(LocationType.Wish, descriptionDetailLocalizationId);

        public string OnGetLocailzationReachDescription() => Texts.Get(LocationType.Wish, descriptionReachLocalizationId);
    }
}
