namespace Daywage.Game;

/// <summary>The kinds of passers-by.</summary>
[ConfigFile("passersby", nameof(passerbyConfigs))]
public sealed partial class PasserbyConfigData : ConfigSet<PasserbyConfigData>
{
    public List<PasserbyConfig> passerbyConfigs = [];

    /// <summary>The animation lists of every kind that leaves them empty.</summary>
    public PasserbyConfig common = new();

    public override void OnUpdate()
    {
        foreach (var (own, shared) in passerbyConfigs.SelectMany(kind => kind.AnimationLists.Zip(common.AnimationLists)))
        {
            if (own.Count == 0)
            {
                own.AddRange(shared);
            }
        }
    }

    /// <summary>One kind of passer-by: its look, its day and its animation names.</summary>
    public sealed class PasserbyConfig : Authored
    {
        public string name = "";
        public string skinSuitName = "";
        public int count;

        /// <summary>A town character, made from the template "People/" + <see cref="resourceName"/> and not from the pool.</summary>
        public bool isNpc;
        public string resourceName = "";
        public List<PathData> pathDatas = [];

        public List<string> sickWalk01 = [];
        public List<string> walk01 = [];
        public List<string> walk02 = [];
        public List<string> walk03 = [];
        public List<string> stand = [];
        public List<string> sit = [];
        public List<string> lie = [];
        public List<string> lieFlat = [];
        public List<string> holdAnimations = [];
        public List<string> noHoldAnimations = [];
        public List<string> sitEatAnimations = [];
        public List<string> flushAnimations = [];
        public List<string> bathAnimations = [];
        public List<string> sweatSteamAnimations = [];
        public List<string> internetAnimations = [];
        public List<string> sleepAnimations = [];
        public List<string> specialStands = [];
        public List<string> talkAnimations = [];
        public List<string> triggerAnimations = [];

        public List<string>[] AnimationLists =>
        [
            sickWalk01, walk01, walk02, walk03, stand, sit, lie, lieFlat, holdAnimations, noHoldAnimations, sitEatAnimations, flushAnimations,
            bathAnimations, sweatSteamAnimations, internetAnimations, sleepAnimations, specialStands, talkAnimations, triggerAnimations,
        ];

        /// <summary>One slot of a daily routine. Each walker works on copies, made with `with { }`.</summary>
        public sealed record PathData
        {
            private const int LongestDelayMinutes = 15;

            /// <summary>The hour at which the slot starts; 7.5 is 07:30.</summary>
            public float timePoint;
            public List<SceneWeight> sceneWeights = [];

            /// <summary>The minute of the day at which this walker sets off.</summary>
            public long randomTimePoint { get; private set; }

            public void OnSetRandomTimePoint() => randomTimePoint = (long)(timePoint * 60) + Rand.Range(0, LongestDelayMinutes + 1);

            public SceneWeight OnRangeSceneWeight() => sceneWeights[WeightedPick.Index(sceneWeights, entry => entry.weight)];

            /// <summary>A scene to head for and, for a town character, its place there.</summary>
            public sealed class SceneWeight
            {
                public SceneName sceneName;
                public int weight = 100;
                public bool isInNpc;
                public Vector3 inNpcVector3;
                public bool isSitNpc;
                public string dedicatedNpcChair = "";
            }
        }
    }
}
