/*
 * Gives testers one-call shortcuts that change money, properties, medals, the clock, the scene or
 * the saves. Most hand their effect as a lambda to Press, which runs it when IsRunning holds and
 * otherwise logs the refusal, if there is one. The managers named in a lambda are therefore not
 * looked up until that check has passed. The two deletions do not go through Press.
 */
using static Daywage.Game.EnumDef;

namespace Daywage.Game;

// The testers' shortcuts. Nothing in the game presses them; a play script does, as in `arrange BaseController.OnAdd3Hour()`.
public sealed partial class BaseController
{
    private const int PropertyStep = 10;
    private const string NotRunning = "程序未运行", RunFirst = "请先运行！";

    /// <summary>
    /// The order matters: SaveManager.Instance is not touched unless the runtime is up.
    /// </summary>
    private static bool IsRunning => Runtime.IsRunning && SaveManager.Instance.HasRun;

    /// <summary>
    /// Both ends matter: 6 to 17 give light grey, while 5, 18 and other values outside give near
    /// black.
    /// </summary>
    public static Color DayValueColor(int value) => value is >= 6 and < 18 ? new Color(0.8f, 0.8f, 0.8f) : new Color(0.1f, 0.1f, 0.1f);

    public static string GetRoute(Node node) => node.Path;

    public static void OnAdd3Hour() => Press(NotRunning, () => PropertyPanel.Instance.OnClockRotate(180, isManual: true));

    /// <summary>
    /// The change asked for is minus the whole balance: with 250 held it is -250.
    /// </summary>
    public static void OnClearMoney() => Press(RunFirst, () =>
        UiManager.instance.OnMoneyChange(-SaveManager.Instance.saveDataInGame.playerData.money, GameController.Instance.transactionSprite));

    public static void OnAddHealth() => Change(PropertyName.健康值, PropertyStep);

    public static void OnReduceHealth() => Change(PropertyName.健康值, -PropertyStep);

    public static void OnAddStarving() => Change(PropertyName.饥饿值, PropertyStep);

    public static void OnReduceStarving() => Change(PropertyName.饥饿值, -PropertyStep);

    public static void OnAddHappiness() => Change(PropertyName.心情值, PropertyStep);

    public static void OnReduceHappiness() => Change(PropertyName.心情值, -PropertyStep);

    public static void OnAddThumb() => Press(null, () => PropertyPanel.Instance.OnAddMedal(PropertyStep));

    public static void OnDeleteSaveData() => Prefs.DeleteAll();

    public static void OnDeleteCloudSaveData()
    {
        // Needs a login where Press asks for HasRun, so it has its own check; StartPanel is not
        // read unless the runtime is up.
        if (!Runtime.IsRunning || !StartPanel.Instance.isLoginSuccess)
        {
            Log.Info(Runtime.IsRunning ? "请先登录" : "请先运行");
            return;
        }

        CloudSaveManager.instance.OnClearData(null);
    }

    public void OnAddMoney0() => Press(RunFirst, () =>
        UiManager.instance.OnMoneyChange(addMoney, GameController.Instance.transactionSprite, new Vector3(-22, -20, 130)));

    public void OnUpdateScene() => Press(NotRunning, () =>
    {
        UiManager.instance.OnHideAllUI();
        // Set before the save below, so that the save is made with the new time: a time24Hour of 8
        // gives 480.
        SaveManager.Instance.saveDataInGame.gameDuration = time24Hour * 60;
        GameTimerManager.Instance.BeginTiming();
        SaveManager.Instance.OnSaveDataInGame();
        GameManager.instance.OnReset(isClear: false);
        GameManager.instance.OnBlackEnterScene(initLoadScene, blackFrist: false, isUseSaveData: false, isSetPlayer: true);
    });

    /// <summary>
    /// The null refusal makes a press outside a running game do nothing, without a message.
    /// </summary>
    private static void Change(PropertyName property, int amount) =>
        Press(null, () => UiManager.instance.OnChangeProperty(property, amount, GameController.Instance.elapsedtimeSprite));

    private static void Press(string? refusal, Action effect)
    {
        if (IsRunning)
        {
            effect();
        }
        else if (refusal != null)
        {
            Log.Info(refusal);
        }
    }
}
