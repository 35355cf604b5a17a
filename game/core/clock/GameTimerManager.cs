namespace Daywage.Game;

/// <summary>The game clock: one game minute every two seconds, the waking hours, the new day and the end of a run.</summary>
public sealed partial class GameTimerManager : Singleton<GameTimerManager>
{
    public const float SecondsPerMinute = 2;

    private const int Endless = -1;

    private List<TimeControllData.ObjectStateData> _objectStateDatas = [];

    public TimerObject? defultTimer;
    private bool _isPause;
    private bool _isClockRun;
    public int finallyWakeUpTime;
    public int finallySleepTime;

    public bool IsPaused => _isPause;

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    private static GameController Config => GameManager.instance.gameController;

    public void BeginTiming()
    {
        _objectStateDatas = GameDataManager.Instance.OnGetAllObjectStateData();
        PropertyPanel.Instance.OnSetClock(GameClock.Now);
        defultTimer ??= TimerSystem.Start(OnGameDurationAdd, pause: false, SecondsPerMinute, SecondsPerMinute, Endless);
        OnSetEffectData();
    }

    /// <summary>Works out the wake-up and bedtime hours, which wardrobe cards can move.</summary>
    public void OnSetEffectData()
    {
        float? earlier = GiftEffects.Parameter(EffectId.EarlyBird);
        float? later = GiftEffects.Parameter(EffectId.LateSleep);
        PropertyPanel.Instance.eqrlyBird.Active = earlier is not null;
        PropertyPanel.Instance.lateSleep.Active = later is not null;
        finallyWakeUpTime = Config.playerConfigData.wakeUpTime - (int)(earlier ?? 0);
        finallySleepTime = (Config.playerConfigData.sleepingTime + (int)(later ?? 0)) % 24;
    }

    public void OnGameDurationAdd(object? obj)
    {
        if (_isPause)
        {
            if (_isClockRun)
            {
                PropertyPanel.Instance.OnClockRotateOnly();
            }

            return;
        }

        PropertyPanel.Instance.OnClockRotate(1);
        PeopleManager.Instance.OnCheckTimePointPath(GameClock.Now);
        foreach (var openingHours in _objectStateDatas)
        {
            if (!openingHours.controllByNpc)
            {
                openingHours.OnUpdateState();
            }
        }

        BuffWindow.Instance.OnUpdateBuffTime();
        PlayerManager.Instance.OnCheckSleep();
    }

    /// <summary>Stops game time. This is a flag, not a count: one <see cref="OnContinueTime"/> undoes any number of pauses.</summary>
    /// <param name="isClockRun">Whether the clock's hands keep turning meanwhile.</param>
    public void OnPauseTime(bool isClockRun = true)
    {
        _isClockRun = isClockRun;
        _isPause = true;
    }

    public void OnContinueTime()
    {
        _isPause = false;

        // Dialogs also close on the title screen, before any run is loaded.
        if (SaveManager.Instance.HasRun)
        {
            PropertyPanel.Instance.OnSetClock(GameClock.Now);
        }
    }

    public int OnGetSleepTime() => GameClock.MinutesUntilWakeUp(GameClock.Now, finallyWakeUpTime);

    /// <summary>Has no effect: the hours come from <see cref="OnSetEffectData"/>.</summary>
    public void OnSetSleepWakeUpTime() { }

    /// <summary>Starts the countdown to the next furniture offer from home.</summary>
    public void OnRandomFurnitureTime()
    {
        const int spreadHours = 6;
        int hours = Config.furnitureConfigData.broadcastTime + Rand.Range(-spreadHours, spreadHours + 1);
        Run.remainingFurnitureTime = hours * GameClock.MinutesPerHour;
        Run.countFurnitureTime = true;
        SaveManager.Instance.OnSaveDataInGame();
    }
}
