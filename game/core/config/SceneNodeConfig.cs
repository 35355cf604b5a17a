namespace Daywage.Game;

/// <summary>A scene as a node of the graph that routes are planned on.</summary>
public sealed class SceneNodeConfig : Authored, IRecord
{
    public SceneName thisSceneName;

    /// <summary>Pictures of what a passer-by heading here may think of.</summary>
    public List<string> moodSprites = [];
    public List<SceneNodeConfig> connectionScene = [];

    /// <summary>The edge to the neighbour at the same position of <see cref="connectionScene"/>.</summary>
    public List<FlashData> flashDatas = [];

    public string Key => thisSceneName.ToString();

    public string? OnGetRandomMood() => moodSprites.Count == 0 ? null : Rand.Pick(moodSprites);

    /// <summary>One edge. A planned hop is a copy, made with `with { atFlashName = ... }`.</summary>
    public sealed record FlashData
    {
        /// <summary>The points of this scene that lead to the neighbour.</summary>
        public List<FlashName> flashNames = [];
        public FlashName atFlashName;

        /// <summary>The edge's cost in the search for the shortest route.</summary>
        public int weights = 1;
        public bool isElevatorDown;
        public bool isElevatorUp;
        public int arrivalFloor;
    }
}

/// <summary>The scene graph and the forced exits.</summary>
[ConfigFile("scene-graph")]
public sealed class SceneNodeConfigData : ConfigSet<SceneNodeConfigData>
{
    public List<SceneNodeConfig> sceneNodes = [];
    public List<SceneOut> sceneOuts = [];

    /// <summary>The point through which the player is put out of a scene when it closes or he must sleep.</summary>
    public sealed class SceneOut
    {
        public SceneName sceneName;
        public FlashName flashName;
    }
}
