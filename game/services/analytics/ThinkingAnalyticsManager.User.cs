/*
 * Builds the player's profile, the properties that go with each tracked event, and a play-time
 * counter. Start-up identifies the device, and settlement sends account totals together with
 * figures of the current run. AnalyticsLog asks the provider at each event, so the shared values
 * are those of that moment. The counter lives both in a field and in a preference keyed by user
 * id, which lets a run resume after a restart.
 */
namespace Daywage.Game;

public sealed partial class ThinkingAnalyticsManager
{
    /// <summary>Stands for a value of the run while the run has not begun.</summary>
    private const int NoRun = -1;

    /// <summary>
    /// Null means that no counter is running; OnSaveInGameTime relies on this to start no second
    /// one.
    /// </summary>
    private TimerObject? _countTime;
    /// <summary>
    /// Counted in seconds; replaced by the stored value when counting starts and raised by one at
    /// each tick.
    /// </summary>
    private int _inGameTime;
    /// <summary>
    /// Set when counting starts or stops; ticks keep writing to this key even if the user id
    /// changes in between.
    /// </summary>
    private string _inGameTimeSaveKey = "";
    private DynamicSuperProperties? _dynamicSuperProperties;

    /// <summary>
    /// Looked up at each use, so a save object replaced in SaveManager is picked up at once.
    /// </summary>
    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    /// <summary>The device as the events name it: never its own id, which is also the guest's login credential.</summary>
    private static string DeviceId => DeviceDigest.Of(WendrakeSDK.instance.localDeviceId);

    /// <summary>
    /// Empty when there is no service or its DistroId is null, so the property is sent in either
    /// case.
    /// </summary>
    private static string Channel => WendrakeSDK.instance.GetWendrakeService()?.Core.Context.DistroId ?? "";

    /// <summary>The preference that counts the seconds of an account's run.</summary>
    public static string InGameTimeKeyOf(string userId) => $"inGameTime_{userId}";

    public void OnUploadUserAttributeByStart()
    {
        // Comes first because AnalyticsLog stamps each entry with the id it holds at that time;
        // the UserSet below would otherwise lack it.
        Sink.Identify(DeviceId);
        Sink.EnableAutoTrack(AnalyticsLog.AutoTrackEventType.AppEnd);
        Sink.UserSet(("unique_id", DeviceId), ("channel_name", Channel), ("version_name", App.Version));
    }

    public void OnUploadUserId(string acountId, string playerId) => Sink.UserSet(("user_id", acountId), ("player_id", playerId));

    public void OnLogin(string userId) => Sink.Login(userId);

    public void OnUploadUserAttributeBySettlement()
    {
        var account = CloudSaveManager.instance.saveData;
        var goals = GameController.Instance.endConfigData;
        // A lazy query, run when the entry is serialized, which happens before UserSet returns.
        var cards = account.wardrobeDatas.Where(card => card.unLock)
            .Select(card => new { clothingId = CardName(card), strengthen = card.strengthen ? "yes" : "no" });
        // Tasks below atTaskIndex count as done: an index of 2 gives task0 and task1, and 0 gives
        // none. A list is built because both the names and their count are sent.
        var tasks = account.npcTaskDatas.SelectMany(npc => Enumerable.Range(0, npc.atTaskIndex).Select(i => TaskName(npc.npcId, i)))
            .ToList();
        // A goal's needCount is the one now being worked towards. With needCount 300 and condition
        // 100, 300 / 100 - 1 gives two claimed rounds, 100/100 and 200/200. A condition of 0 would
        // throw.
        List<string>[] achievements =
        [
            OnCalAchievementData("earnEnough", account.earnEnough.needCount, goals.earnEnoughCondition),
            OnCalAchievementData("repayMent", account.repayMent.needCount, goals.repayMentCondition),
            OnCalAchievementData("taskComplete", account.taskComplete.needCount, goals.taskCompleteCondition),
            OnCalAchievementData("addFurniture", account.addFurniture.needCount, goals.addFurnitureCondition),
        ];
        // User entries carry no dynamic properties, so run figures such as money must be listed
        // here to be part of the profile.
        Sink.UserSet(
            ("honor_count", account.honor),
            ("ingame_money", OnceBegun(Run.playerData.money)),
            ("wardrobe_data", cards),
            ("achievement_data", achievements),
            ("loancomplete_data", account.repayMent.atCount),
            ("days_remaining", OnceBegun(OnGetDaysRemaining())),
            ("thumb_count", Run.playerData.thumb),
            ("trash_count", account.trashCount),
            ("success_count", account.earnEnough.atCount),
            ("death_count", account.deathCount),
            ("furniture_unlock", account.unLockFurnitureData.Select(piece => $"{piece.furnitureType}_{piece.level}")),
            ("taskcomplete_data", tasks),
            ("taskcomplete_count", tasks.Count));
    }

    /// <summary>
    /// One provider is made and reused; it holds this manager and not a copy of the values, so they
    /// stay current.
    /// </summary>
    public void OnSetSuperProperties() => Sink.SetDynamicSuperProperties(_dynamicSuperProperties ??= new DynamicSuperProperties(this));

    /// <summary>
    /// A day has 1440 minutes, and started days do not count. With limitDay 20 and gameDuration
    /// 3000, 20 - 1 - 2 leaves 17; past the limit it stays at 0.
    /// </summary>
    public int OnGetDaysRemaining() => Math.Max(0, GameController.Instance.limitDay - 1 - (int)(Run.gameDuration / 1440));

    /// <summary>The rounds of an achievement that are already claimed.</summary>
    public List<string> OnCalAchievementData(string name, int needCount, int condition) =>
        [.. Enumerable.Range(1, Math.Max(0, needCount / condition - 1)).Select(round => $"{name}_{round * condition}/{round * condition}")];

    /// <summary>Starts or resumes the run's play-time counter; stopping it forgets the stored count but not the one to report.</summary>
    public void OnCountInGameTime(bool value)
    {
        // Worked out before the branches, so both address the count of the current user.
        _inGameTimeSaveKey = InGameTimeKeyOf(WendrakeSDK.instance.OnGetUserId());
        // The old timer must be stopped and cleared first, or OnSaveInGameTime would find it and
        // start no new one.
        _countTime?.Stop();
        _countTime = null;
        if (value)
        {
            // Must be read before the timer starts, because the first tick overwrites the stored
            // value.
            _inGameTime = Prefs.GetInt(_inGameTimeSaveKey);
            OnSaveInGameTime();
        }
        else
        {
            Prefs.SetInt(_inGameTimeSaveKey, 0);
        }
    }

    /// <summary>
    /// Does nothing while a timer exists. Each tick raises the field and then stores it, so 41
    /// becomes 42 in both places.
    /// </summary>
    public void OnSaveInGameTime() =>
        _countTime ??= TimerSystem.Start(_ =>
            Prefs.SetInt(_inGameTimeSaveKey, ++_inGameTime), pause: false, time: 1, interval: 1, count: -1);

    /// <summary>
    /// Keeps a real 0, such as having no money, apart from a run that has not begun, which gives
    /// -1.
    /// </summary>
    private static int OnceBegun(int value) => Run.isNew ? NoRun : value;

    /// <summary>What every event says of the game, the player and the run as they are when it is recorded.</summary>
    public sealed class DynamicSuperProperties(ThinkingAnalyticsManager manager) : IDynamicSuperProperties
    {
        public Dictionary<string, object> GetDynamicSuperProperties() => manager.CurrentProperties();
    }

    /// <summary>
    /// Must return a new dictionary each time, because AnalyticsLog writes the event's own
    /// properties into it; a shared one would carry them over to later events. An event property of
    /// the same name replaces the value given here.
    /// </summary>
    private Dictionary<string, object> CurrentProperties() => new()
    {
        ["utc_time"] = App.Clock.GetLocalNow().DateTime,
        ["version_code"] = App.Version,
        ["version_name"] = App.Version,
        ["channel_name"] = Channel,
        ["user_id"] = WendrakeSDK.instance.user?.Id ?? 0,
        ["player_id"] = WendrakeSDK.instance.user?.PlayerId ?? 0,
        ["unique_id"] = DeviceId,
        ["starving"] = OnceBegun(Run.playerData.starving),
        ["happiness"] = OnceBegun(Run.playerData.happiness),
        ["health"] = OnceBegun(Run.playerData.health),
        ["money"] = OnceBegun(Run.playerData.money),
    };
}
