using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tools;

/// <summary>Ways to set a scene up without playing the way there.</summary>
internal sealed partial class Driver
{
    private const int HintSeen = 1;
    private const float LoginToastSeconds = 3;
    private const float SceneChangeSeconds = 1.5f;

    private static readonly Vector3 MainStreetMiddle = new(-3038, 0, -67);

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    /// <summary>From a booted game to a guest's new run on the main street, with every first-time hint already seen.</summary>
    public void QuickStart()
    {
        Stage.Find<Loading>()?.delayTime = 0;
        Until(() => StartPanel.Instance.isShow, 60, "the title screen");
        Wait(1);
        Arrange(WendrakeSDK.instance.LoginGuest);
        Until(() => Main.instance.isAllowRun, 30, "the guest's login");
        Wait(LoginToastSeconds);
        Arrange(() =>
        {
            SkipHints();
            (Run.isNew, Run.playerData.playerPos) = (false, MainStreetMiddle);
            HomePanel.Instance.OnContinue();
        });
        Wait(SceneChangeSeconds);
        Arrange(GameTimerManager.Instance.OnNewDay);
        Frames();
    }

    /// <summary>Puts the player in a scene: at a place on the ground, or else at the scene's entrance.</summary>
    public void GoTo(SceneName scene, Vector2? place = null)
    {
        Run.playerData.playerPos = place?.AtHeight(0) ?? Run.playerData.playerPos;
        Arrange(() => GameManager.instance.OnBlackEnterScene(scene, blackFrist: false, isUseSaveData: place != null, isSetPlayer: true));
        Wait(SceneChangeSeconds);
    }

    /// <summary>Sets the time of the current day. Nothing ages, but the light and the townspeople follow.</summary>
    public void SetTime(TimeSpan timeOfDay)
    {
        Arrange(() =>
        {
            Run.gameDuration += (int)timeOfDay.TotalMinutes - GameClock.Now;
            PropertyPanel.Instance.OnSetClock(GameClock.Now);
            GameManager.instance.OnSetDayNight(GameManager.instance.isDay);
            GameManager.instance.flare.Active = GameManager.instance.isDay;
            GameManager.instance.OnReset(isClear: false);
        });
        Frames();
    }

    /// <summary>Calls into the game as its own frame would, so that what it awaits resumes on the main thread.</summary>
    public static void Arrange(Action action)
    {
        using var context = MainThread.Enter();
        action();
    }

    private static void SkipHints()
    {
        var cloud = CloudSaveManager.instance;
        var account = cloud.saveData;
        (account.forceGuideComplete, account.panelGuideAvailable, Run.firstShowMood) = (true, false, false);
        account.guideAvailable = account.guideAvailable.ConvertAll(_ => false);
        account.guideArrow = account.guideArrow.ConvertAll(_ => HintSeen);

        // The run survives a restart only on the device that owns the account.
        cloud.cloudDeviceId = WendrakeSDK.instance.localDeviceId;
        cloud.OnUpLoadDui();
        cloud.OnUpLoadData(checkDui: false);
    }
}
