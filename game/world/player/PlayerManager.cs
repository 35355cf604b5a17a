/*
 * Creates the one player figure and is where other code dresses, places and animates it. Init has
 * to come first, as it fetches the configuration that the figure and the methods here read, and
 * opens control. Short scenes such as eating and getting up go through PlayOnce, which plays an
 * animation and calls back after its duration. The control and death flags are shared with the
 * forced actions, so a scene that ends late has to check them.
 */
namespace Daywage.Game;

/// <summary>Owns the player figure: creates, dresses and places it, and plays its small scenes.</summary>
public sealed partial class PlayerManager : Singleton<PlayerManager>, IGiftEffectReceiver
{
    private const float FallenHeight = -3;

    private static readonly Vector3 ParkingSpot = new(0, 0, -100);
    private static readonly Vector3 RescueSpot = new(-3038, 0, -67);

    public Player myPlayer = null!;
    public DiningChair? atDiningChair;
    public InternetChair? atInternetChair;

    /// <summary>
    /// While false, forced actions are stored instead of run. It starts false, and ResetControl in
    /// Init turns it on.
    /// </summary>
    private bool _isControl;

    /// <summary>How to close each open window or leave each seat when a forced action takes over.</summary>
    private Action? _recoverToCall;

    // Forced actions that came while the player was busy.
    private Action? _preSceneCloseAction;
    private Action? _preSleepAction;
    private Action? _preDealthAction;

    private PlayerConfigData _playerConfigData = null!;

    /// <summary>The effect of the walking card that is worn, and its level.</summary>
    public GiftEffectConfigData.EffectConfig? effectData;

    public int curLevel;

    /// <summary>
    /// True from the closing notice until the player stands outside, including any time the notice
    /// waits for him to be free.
    /// </summary>
    private bool _isSceneClose;
    private bool _isDeath;

    /// <summary>The seat that the player is on.</summary>
    public NpcSeat? atSeat;

    private bool _isFallingAsleep;

    private PlayerConfigData Config => _playerConfigData;

    public void Init()
    {
        // Must precede myPlayer.Init, which reads the configuration back through
        // OnGetPlayerConfigData.
        _playerConfigData = GameController.Instance.playerConfigData;
        if (myPlayer is null or { IsDestroyed: true })
        {
            myPlayer = Templates.Instantiate("Player").Require<Player>();
        }

        myPlayer.Init(ParkingSpot);
        myPlayer.moveSpeed = _playerConfigData.moveSpeed;
        ResetControl();
        MainPanel.Instance.OnInitJoystick();
    }

    public void OnUpdate() => myPlayer.OnUpdate();

    public PlayerConfigData OnGetPlayerConfigData() => Config;

    public void OnLoadData()
    {
        myPlayer.OnSkinSwimsuitChange(SkinDataManager.DefaultSwimsuit);
        OnLoadPlayerSkin(StoreWindow.Instance._curEquipWardrobe);
    }

    /// <summary>
    /// Dresses the four slots that the wardrobe covers here. An empty slot leaves hat and face
    /// bare, while coat and trousers fall back to their defaults; hair, hands and swimsuit stay as
    /// they are.
    /// </summary>
    public void OnLoadPlayerSkin(IReadOnlyDictionary<Clothing, CloudSaveManager.SaveData.WardrobeData?> equiptWardrobeDatas)
    {
        string? SkinOf(Clothing slot) => equiptWardrobeDatas.GetValueOrDefault(slot) is { } card
            ? GameDataManager.Instance.OnGetWardrobeConfig(StoreWindow.Instance.OnGetWardrobeId(card.clothingType, card.id)).skinName
            : null;

        myPlayer.OnSkinHatChange(SkinOf(Clothing.Hat));
        myPlayer.OnSkinFaceChange(SkinOf(Clothing.Mask));
        myPlayer.OnSkinCoatChange(SkinOf(Clothing.Coat) ?? SkinDataManager.DefaultCoat);
        myPlayer.OnSkinTrousersChange(SkinOf(Clothing.Trousers) ?? SkinDataManager.DefaultTrousers);
    }

    public void OnSetEffectData(bool effective, GiftEffectConfigData.EffectConfig? effectData, int curLevel)
    {
        this.effectData = effective ? effectData : null;
        this.curLevel = curLevel;
        // Counted from the configured speed, not the current one, so repeated calls do not add up:
        // base 10 with a parameter of 3 gives 13 each time, and 10 again once the effect is off.
        myPlayer.moveSpeed = Config.moveSpeed + (this.effectData?.OnGetCurLevelParameter(curLevel) ?? 0);
    }

    public void OnSetLockState(bool value) => myPlayer.OnSetLockState(value);

    public void OnShowHidePlayer(bool isShow) => myPlayer.OnGetMeshRenderer().Enabled = isShow;

    public void OnShowHidePlayer(bool isShow, Vector3 initPos, float angleY = 0)
    {
        OnShowHidePlayer(isShow);
        atSeat?.OnGetUpChair(null);
        // Ends a running ride before the move, since its tween could otherwise carry him away from
        // the new place.
        myPlayer.OnChangeScene();
        myPlayer.OnSetPos(initPos);
        myPlayer.OnSetAngleY(angleY);
    }

    /// <returns>How long the bite takes, in seconds.</returns>
    public float OnEat() => PlayOnce(Rand.Pick(Config.eatAnimations), myPlayer.ClearOverride);

    public void OnGetUp() => PlayOnce(Config.wakeUpAnimation, () =>
    {
        // Death may strike while he is still getting up; the panel and the buff must not appear
        // over it.
        if (_isDeath)
        {
            return;
        }

        myPlayer.ClearOverride();
        if (!GameTimerManager.Instance.OnCheckDayRemain())
        {
            MainPanel.Instance.OnShow();
            BuffWindow.Instance.OnAddBuff(BuffId.SleptOutside);
        }
    });

    public void OnUpdateDifHealthAnimation(bool isLowHealth)
    {
        // Only a standing or drooping figure changes its pose, so walking, sleeping or sitting is
        // not interrupted.
        if (myPlayer.BaseAnimation == Config.standAnimation || Config.lowHealthAnimations.Contains(myPlayer.BaseAnimation))
        {
            myPlayer.OnTryToChangeAnimation(isLowHealth ? Rand.Pick(Config.lowHealthAnimations) : Config.standAnimation, true);
        }
    }

    public void OnDisengagementStuck()
    {
        float height = myPlayer.myPos.Y;
        Log.Info($"Player height: {height}");
        // A height of exactly -3 still counts as not stuck; -3.1 leads to the rescue.
        if (height >= FallenHeight)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.NotStuck), 1);
            return;
        }

        UiManager.instance.OnShowNotification(Texts.Ui(UiText.Unstuck), 1);
        // The street is entered with isUseSaveData on, so the rescue spot is written into the
        // saved position first.
        SaveManager.Instance.saveDataInGame.playerData.playerPos = RescueSpot;
        GameManager.instance.OnBlackEnterScene(SceneName.主街道, blackFrist: false, isUseSaveData: true, isSetPlayer: true);
    }

    /// <summary>
    /// Plays an animation without looping and calls back after its duration. An unknown animation
    /// counts as 0 seconds, so the callback still comes. The delay is not tied to the player's
    /// node, so the callback has to cope with whatever has changed meanwhile.
    /// </summary>
    private float PlayOnce(string animation, Action then)
    {
        float seconds = SkinDataManager.Instance.OnGetAnimation(animation)?.Duration ?? 0;
        myPlayer.OnTryToChangeAnimation(animation, false);
        Tween.Delay(seconds, then);
        return seconds;
    }
}
