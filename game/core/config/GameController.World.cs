namespace Daywage.Game;

public sealed partial class GameController
{
    public List<AreaData> areaDatas = [];
    public bool isLoadPassersby = true;

    /// <summary>Where the camera looks, from the player, when a new day begins.</summary>
    public Vector3 virtualCameraToSkyOffset = new(0, 36, -8);

    // Kept for the designers; nothing reads them.
    public float riseDuration = 2;
    public Ease riseEase = Ease.InOutCubic;

    /// <summary>Seconds of the light's change and of the camera's return at dawn.</summary>
    public float dropDuration = 3;
    public Ease dropEase = Ease.InOutCubic;
    public float skyScrollDuration = 2;
    public Ease skyScrollEase = Ease.InOutSine;
    public Color dayAmbientColor = Color.White;
    public Color nightAmbientColor = Color.White;
    public Color insideAmbientColor = Color.White;

    /// <summary>The look that the world is drawn in; the day and night looks are copied and faded into it.</summary>
    public PostProfile currentProfile = new();
    public PostProfile dayProfile = new();
    public PostProfile nightProfile = new();

    /// <summary>The materials that glow at night, each by its own amount.</summary>
    public BuildingEmissionConfig[] buildingEmissionConfigs = [];

    // The materials of lettering in the world, whose outline is one colour by day and another by night.
    public Material[] worldTextMaterials = [];
    public Color dayTmpColor;
    public Color nightTmpColor;
    public List<VirtualCameraConfig> virtualCameraConfigs = [];
    public List<FlashToFlash> flashToFlashs = [];

    /// <summary>The outline of the selected object.</summary>
    public Color selectColor;

    /// <summary>Marks what a worn card's effect has changed.</summary>
    public Color effectColor;

    /// <summary>The outline of characters that are not selected.</summary>
    public Color npcColor;

    /// <summary>A scene's walk-area weights, its traffic and where the player enters it.</summary>
    public sealed class AreaData
    {
        public SceneName atSceneName;
        public TargetWeight[] thisTargetWeights = [];
        public VehicleData vehicleData = new();
        public LoadPlayer loadPlayer = new();

        /// <summary>The designers' shade of a weight: green for a light one, red for a heavy one.</summary>
        public static Color PerformanceColor(float value)
        {
            var v = MathF.Min(MathF.Pow(value * 0.015f, 2), 1);
            return new Color(v, 1 - v, 0, 1);
        }

        public sealed class TargetWeight
        {
            public string areaName = "";
            public int mainWeight = 100;

            /// <summary>The inside part is taken when a draw of 1..100 is below this.</summary>
            public int inSideWeight;

            public void OnSetData(int mainWeight, int inSideWeight) => (this.mainWeight, this.inSideWeight) = (mainWeight, inSideWeight);
        }

        public sealed class VehicleData
        {
            public bool isVehicle;
            public int vehicleCount;
        }

        public sealed class LoadPlayer
        {
            public bool isLoad;
            public FlashName flashName;
        }
    }

    /// <summary>A material that glows by night.</summary>
    public sealed class BuildingEmissionConfig
    {
        public Material buildingMaterial = Material.Building;

        /// <summary>How far its visuals glow by night.</summary>
        public float emissionValue;

        public void OnSetConfig(bool isDay) => buildingMaterial.EmissionValue = isDay ? 0 : emissionValue;
    }

    /// <summary>How the camera of that name follows the player.</summary>
    public sealed class VirtualCameraConfig
    {
        public string name = "";
        public Vector3 virtualCameraPlayerOffset;
        public Vector2 minMaxDistance;
        public float changeSpeed;

        /// <summary>In a room of two storeys, how high the upper floor lies; 0 for a room of one.</summary>
        public float upperFloorHeight;

        /// <summary>Where the camera looks while the player is below the upper floor, so that the floor above, which the
        /// HUD's top rows would cover, keeps out of the picture.</summary>
        public Vector3 groundFloorOffset;

        /// <summary>Where the camera looks, counted from a player standing at that height.</summary>
        public Vector3 OffsetAt(float height) =>
            upperFloorHeight > 0 && height < upperFloorHeight / 2 ? groundFloorOffset : virtualCameraPlayerOffset;
    }

    /// <summary>Two teleport points that lead to each other.</summary>
    public sealed class FlashToFlash
    {
        public FlashName from;
        public FlashName to;
    }
}
