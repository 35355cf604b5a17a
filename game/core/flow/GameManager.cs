using System.Globalization;

namespace Daywage.Game;

/// <summary>The flow of a run: reset and start, scene entry, day and night, job completion and settlement.</summary>
public sealed partial class GameManager : MonoSingleton<GameManager>
{
    private const float SpawnInterval = 0.02f;

    private Routine? _spawning;

    public bool isDay = true;

    /// <summary>Set when a run has ended, until the next one begins.</summary>
    public bool isDeath;

    public GameController gameController => GameController.Instance;

    public Dictionary<SceneName, GameController.AreaData> sceneWeight { get; private set; } = [];

    public Dictionary<string, GameController.VirtualCameraConfig> virtualCameraConfigs { get; private set; } = [];

    public Dictionary<FlashName, FlashName> flashToFlashs { get; private set; } = [];

    /// <summary>The sun. Found on first use, because the scenes are loaded after <see cref="Init"/>.</summary>
    public Node flare => field ??= Tagged("flare");

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    private static CloudSaveManager.SaveData Account => CloudSaveManager.instance.saveData;

    public void Init()
    {
        // The renderer draws in the live profile, which the looks are copied and faded into.
        Lighting.Profile = gameController.currentProfile;
        sceneWeight = [];
        foreach (var area in gameController.areaDatas)
        {
            if (!sceneWeight.TryAdd(area.atSceneName, area))
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "数据大杂烩中有重复的路人场景-{0}-请检查", area.atSceneName));
            }
        }

        virtualCameraConfigs = gameController.virtualCameraConfigs.ToDictionary(camera => camera.name);
        flashToFlashs = gameController.flashToFlashs.ToDictionary(pair => pair.from, pair => pair.to);
        isDay = true;
    }

    /// <summary>Frees every facility, then either clears the run's world or moves the passers-by to the current time of day.</summary>
    public void OnReset(bool isClear)
    {
        ResetFacilities();
        if (!isClear)
        {
            PeopleManager.Instance.OnResetPassersbyTimePoint(GameClock.Now);
            return;
        }

        TitleWindow.Instance.OnClear();
        TaskPanel.Instance.OnClear();
        ClearPassersby();
        BuffWindow.Instance.OnClearUI();
        NpcDataManager.Instance.OnClearNpc();
    }

    /// <summary>Enters the opening scene once the saves are loaded.</summary>
    /// <param name="entered">Runs once the opening scene shows.</param>
    public void OnStart(Action? entered = null)
    {
        isDay = true;
        var opening = gameController.baseController.initLoadScene;
        if (opening is not (SceneName.家庭室外 or SceneName.家))
        {
            GameTimerManager.Instance.BeginTiming();
            if (gameController.isLoadPassersby)
            {
                OnBuildPasserbyAndNpc();
            }

            UiManager.instance.OnLoadData();
        }

        OnBlackEnterScene(opening, blackFrist: false, isUseSaveData: false, isSetPlayer: true, entered);
        SceneManager.instance.OnLoadTodayJob();
        PlayerManager.Instance.OnLoadData();
    }

    /// <summary>Spawns the named townspeople at once and the crowd over the next few seconds.</summary>
    public void OnBuildPasserbyAndNpc()
    {
        // Every floor the crowd may walk is mapped now, while the town is being filled, and not at the first step onto it.
        Floors.Prepare();
        int minute = GameClock.Now;
        foreach (var config in gameController.passerbyConfigData.passerbyConfigs.Where(config => config.isNpc))
        {
            var figure = Templates.Instantiate("People/" + config.resourceName, PeopleManager.Instance.passersbyClone);
            if (figure.Get<Passersby>() is { } passerby)
            {
                SendOut(passerby, config, minute);
                PeopleManager.Instance.OnAddNpc(passerby);
            }
        }

        _spawning = StartRoutine(OnBuildPasserbyDelay(minute));
    }

    private static void ResetFacilities()
    {
        EventSystem.Broadcast(EventDefine.RESET_TRAIN);
        SceneManager.instance.OnResetAllFacility();
        WaiterServerManager.Instance.OnResetAll();
    }

    private static Node Tagged(string tag) =>
        Stage.Roots.SelectMany(root => root.Descendants()).FirstOrDefault(node => node.Tag == tag)
        ?? throw new ContentException($"no node is tagged '{tag}'");

    private static void SendOut(Passersby passerby, PasserbyConfigData.PasserbyConfig config, int minute)
    {
        passerby.Init(Vector3.Zero);
        passerby.OnSkinAllChange(SkinDataManager.Instance.OnGetSuitSkin(config.skinSuitName));
        passerby.OnSetConfigData(config, config.name);
        passerby.OnEnforceEnterSceneByTimePoint(minute);
    }

    private IEnumerable<Wait> OnBuildPasserbyDelay(int minute)
    {
        foreach (var config in gameController.passerbyConfigData.passerbyConfigs.Where(config => !config.isNpc))
        {
            for (int i = 0; i < config.count; i++)
            {
                SendOut(PeopleManager.Instance.OnCreatePassersby(), config, minute);
                yield return Wait.Seconds(SpawnInterval);
            }
        }
    }

    private void ClearPassersby()
    {
        _spawning?.Stop();
        PeopleManager.Instance.OnClearPasserby();
    }
}
