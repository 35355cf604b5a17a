/*
 * Gathers the singletons through which game code reaches the run, the timer, the UI panels and the
 * windows, next to a static clock. Shared state sits in public fields that callers read and write
 * directly. The methods leave those fields alone, so a flag such as isShow changes only when a
 * caller writes it. Queries give fixed answers: numbers are 0 and flags false, except
 * OnMoneyChange, which answers true.
 */
namespace Daywage.Game;

public sealed class GameManager : Singleton<GameManager>
{
    public bool isDay, isDeath;
    /// <summary>
    /// Unset until assigned, although typed as non-null; using a member of it earlier throws.
    /// </summary>
    public Node flare = null!;
    /// <summary>
    /// Null while nobody waits for the fade, so invoke it with a null check.
    /// </summary>
    public Action? onFadeComplete;
    /// <summary>
    /// Starts empty, so indexing a scene that was not added throws; TryGetValue avoids that.
    /// </summary>
    public Dictionary<SceneName, GameController.AreaData> sceneWeight = [];
    public Dictionary<string, GameController.VirtualCameraConfig> virtualCameraConfigs = [];
    /// <summary>
    /// Key and value are both FlashName, so each name leads to one other, and assigning the same
    /// key again replaces the target.
    /// </summary>
    public Dictionary<FlashName, FlashName> flashToFlashs = [];
    public void OnBlackEnterScene(SceneName sceneName, bool blackFrist, bool isUseSaveData, bool isSetPlayer) { }
    public void OnBlackEnterScene(FlashName flashName, bool blackFrist, Action? callBack, bool isShowPlayer) { }
    public void OnSetDayNight(bool day) { }
    public void OnBuildPasserbyAndNpc() { }
    public void OnEnterTrainstation() { }
    public void OnReset(bool isClear) { }
    public void OnCountResultData(Action then) { }
}

public sealed class GameTimerManager : Singleton<GameTimerManager>
{
    public int finallyWakeUpTime, finallySleepTime;
    public void BeginTiming() { }
    public void OnContinueTime() { }
    public void OnPauseTime(bool isClockRun) { }
    public void OnNewDay() { }
    /// <summary>
    /// A constant 0 that does not depend on finallySleepTime or finallyWakeUpTime.
    /// </summary>
    public int OnGetSleepTime() => 0;
    public bool OnCheckDayRemain() => false;
}

public static class GameClock
{
    /// <summary>
    /// Dawn is counted in minutes: 360 / 60 gives hour 6.
    /// </summary>
    public const int MinutesPerHour = 60, Dawn = 360;
    /// <summary>
    /// Gives 0 at each read, which lies before Dawn, so a check for Now &lt; Dawn holds.
    /// </summary>
    public static int Now => 0;
}

public sealed class UiManager : Singleton<UiManager>
{
    public bool isLowHealth;
    /// <summary>
    /// Created together with the manager; the panel is no Singleton, so this field is the way to
    /// reach that instance.
    /// </summary>
    public ForceGuidePanel forceGuidePanel = new();
    public void OnLoadData() { }
    public void OnHideAllUI() { }
    public void OnSetOcclusion(bool value) { }
    public void OnShowNotification(string text, float staytime) { }
    public void OnShowMessageWindow(string text, Action? closed = null) { }
    public void OnShowBlack(float duration, Action callBack) { }
    public void OnHideBlack(float duration, Action callBack) { }
    public void OnCameraScreenFade(Picture? picture) { }
    public void OnChangeProperty(PropertyName name, int value) { }
    /// <summary>
    /// Answers true for negative amounts too, so a caller that spends money goes on as if it was
    /// paid.
    /// </summary>
    public bool OnMoneyChange(int value, string? sprite) => true;
}

public sealed class MainPanel : Singleton<MainPanel>
{
    public bool isShow, isVisible;
    /// <summary>
    /// Null while no guide is active, so check it before reading its members.
    /// </summary>
    public GuideConfigData.GuideArrowConfig? activationGuide;
    /// <summary>
    /// Returns the panel itself, so calls through myJoystick act on the same MainPanel instance.
    /// </summary>
    public MainPanel myJoystick => this;
    public void OnShow() { }
    public void OnHide() { }
    public void OnInitJoystick() { }
    public void RemoveAllSelectedObject() { }
    public void OnAddSelectedNpc(Npc npc) { }
    public void OnRemoveSelectedNpc(Npc npc) { }
}

public sealed class PropertyPanel : Singleton<PropertyPanel>
{
    /// <summary>
    /// Both are null until a handler is set. Assigning with = drops the handlers already there,
    /// while += keeps them.
    /// </summary>
    public Action<Vector3>? onHourHandleChange, onMinuteHandleChange;
    public void OnIsProminent(bool value) { }
    /// <summary>
    /// Three booleans stand in a row, and the compiler will not notice a swap; named arguments
    /// prevent it.
    /// </summary>
    public void OnClockRotate(int minutes, bool isManual, bool isSleep, bool isResetPassersby) { }
}

public sealed class ForceGuidePanel
{
    public bool isInGuide;
    /// <summary>
    /// Starts at ConfirmRecruitment, the value 0, so this field alone cannot tell that no step was
    /// set.
    /// </summary>
    public GuideStep atIndex;
    /// <summary>
    /// Numbers run from ConfirmRecruitment at 0 to TalkDailyBed at 6; a new step in between shifts
    /// the later ones.
    /// </summary>
    public enum GuideStep { ConfirmRecruitment, TalkBillboard, ConfirmInternetCafe, TalkErGou, TalkGamingChair, TalkNoodleChair, TalkDailyBed }
    public void OnShowGuide(GuideStep index, bool showPanel) { }
}

public sealed class TaskPanel : Singleton<TaskPanel>
{
    public void OnUpdateShortPath() { }
    public void OnHideFurnitureTask() { }
    public bool OnGetMaxTask() => false;
    public void OnCompleteTask(string taskID) { }
    public void OnAddTask(SaveManager.SaveDataInGame.SaveTaskData saveTaskData, bool isLoadData) { }
}

public sealed class BagWindow : Singleton<BagWindow>
{
    /// <summary>
    /// Gives 0 for each id, so a caller that needs at least one item takes its branch for having
    /// none.
    /// </summary>
    public int OnGetItemCount(string id) => 0;
    public void OnIncrease(string id, int count) { }
    public void OnDecrease(string id, int count) { }
}

public sealed class BuffWindow : Singleton<BuffWindow>
{
    public void OnAddBuff(string id) { }
    public void OnClearDebuff() { }
    public void OnExtendBeginTime(int minutes) { }
    public void OnCheckGetBuff(List<BuffConfigData.BuffState> buffSates) { }
    public void OnReduceBuffTime(string id, int minutes, string tip) { }
}

public sealed class DialoguesWindow : Singleton<DialoguesWindow>
{
    public bool isShow;
    public void OnBeginDialogues(Dialogues targetDialogues, string targetTree, Npc atNpc) { }
    /// <summary>
    /// The third argument picks the overload: a string here, an Npc above. This one also needs a
    /// callback.
    /// </summary>
    public void OnBeginDialogues(Dialogues targetDialogues, string targetTree, string name, Action callBack) { }
}

public sealed class SelectionWindow : Singleton<SelectionWindow>
{
    public bool isShow;
    public void OnCreateButtonItem(string buttonText, Action buttonAction, string? sprite = null, int needHonor = -1) { }
    public void OnShow(string selectionText, string? sprite, bool isShowCloseBtn) { }
}

public sealed class StoreWindow : Singleton<StoreWindow>
{
    /// <summary>
    /// The value may be null even when the clothing is present as a key, so a successful lookup
    /// still needs a null check.
    /// </summary>
    public Dictionary<Clothing, CloudSaveManager.SaveData.WardrobeData?> curEquipWardrobe = [];
    public string OnGetWardrobeId(Clothing clothing, string id) => "";
}

public sealed class RewardWindow : Singleton<RewardWindow>
{
    /// <summary>
    /// Since rewardDatas is typed as object, the compiler does not check what kind of rows a caller
    /// passes.
    /// </summary>
    public void OnShow(string title, int moneyCount, int honorCount, object? rewardDatas, Action<int>? callBack, bool isJobComplete) { }
}

public sealed class HireWindow : Singleton<HireWindow> { public JobGameConfig? atJobGameConfig; }

public sealed class GuideWindow : Singleton<GuideWindow> { public void OnShow(GuideConfigData.GuideConfig guideConfig) { } }

/// <summary>
/// Both parameters are of type Action, so swapping revival and death would still compile.
/// </summary>
public sealed class RebornWindow : Singleton<RebornWindow> { public void OnShow(Action reliveCall, Action deathCall) { } }

public sealed class AlarmPanel : Singleton<AlarmPanel> { public void OnShow() { } }

public sealed class HomePanel : Singleton<HomePanel> { public void OnShow() { } }

public sealed class CantPayAdsWindow : Singleton<CantPayAdsWindow> { public void OnShow() { } }

public sealed class DungeonCompleteWindow : Singleton<DungeonCompleteWindow> { public void OnShow() { } }
