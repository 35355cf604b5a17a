namespace Daywage.Game;

/// <summary>The room where the player is between runs, with his wife and whatever furniture he has sent home.</summary>
public sealed partial class HomeScene : FixedScene
{
    private const float GreetingDelay = 1;

    private static readonly Vector3 SpotByTheDoor = new(6, 0, -15);
    private static readonly Vector3 SpotOutOfSight = new(0, 0, -90);

    private VirtualCamera _playerCamera = null!;
    private Node _appliances = null!;

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        _playerCamera = myTransform.Child<VirtualCamera>("camera");
        _appliances = myTransform.Child("Art/MainHouse/HomeAppliance");
        InitWife();
        InitFurniture();
        EventSystem.Register(EventDefine.HOME_INTERACT_DOOR, OnInteractDoor);
        EventSystem.Register(EventDefine.HOME_INTERACT_PASSBOOK, OnInteractPassBook);
        EventSystem.Register(EventDefine.HOME_INTERACT_WARDRIBE, OnInteractWardribe);
        EventSystem.Register(EventDefine.HOME_INTERACT_BUDDHAA, OnInteractBuddhaa);
        EventSystem.Register(EventDefine.HOME_FOCUSPLAYER, OnFocusPlayer);
        EventSystem.Register(EventDefine.HOME_SHOW_DETAIL, DressUp);
    }

    public override void OnShow()
    {
        base.OnShow();
        SoundManager.Instance.Play(SoundId.Home);
        PlayerManager.Instance.myPlayer.Face(right: true);
        PlayerManager.Instance.OnShowHidePlayer(true, SaveManager.Instance.saveDataInGame.isNew ? SpotByTheDoor : SpotOutOfSight, 0);
        GameManager.Instance.flare.Active = false;
        Tween.Delay(GreetingDelay, Greet).For(this);
    }

    public override void OnHide()
    {
        base.OnHide();
        Tween.KillAll(this);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        OnTouchEvent();
    }

    /// <summary>Makes the appliance under a fresh tap or click wiggle.</summary>
    public void OnTouchEvent()
    {
        if (!Input.PointerPressed || UiInput.IsPointerOverUi)
        {
            return;
        }

        var (origin, direction) = Camera.ScreenRay(Input.PointerPosition);
        if (Colliders.Raycast(origin, direction)?.Collider.Node is { Tag: Tags.HomeAppliance } appliance
            && appliance.Parent?.Get<ClipPlayer>() is { } clips
            && !clips.IsPlaying())
        {
            clips.Play(clips.Names.First());
        }
    }

    public void OnFocusPlayer(object? obj) => CameraManager.Instance.OnFocus(_playerCamera);

    public void OnInteractDoor(object? value) => Interact("Door", value is true);

    public void OnInteractPassBook(object? value) => Interact("Passbook", value is true);

    public void OnInteractWardribe(object? value) => Interact("Wardribe", value is true);

    public void OnInteractBuddhaa(object? value) => Interact("Buddhaa", value is true);

    /// <param name="withPlayer">The close-up is of somebody he talks to, and shows the two of them.</param>
    private static void SetCloseUp(VirtualCamera camera, bool isOn, bool withPlayer = false)
    {
        if (isOn)
        {
            CameraManager.Instance.OnFocus(camera, withPlayer);
        }
        else
        {
            CameraManager.Instance.OnUnFocus(isCut: false);
        }
    }

    private static void Greet()
    {
        if (!GameController.Instance.isTutorialOn || CloudSaveManager.Instance.saveData.forceGuideComplete)
        {
            HomePanel.Instance.OnShow();
            return;
        }

        EventSystem.Broadcast(EventDefine.HOME_WIFT_TALK);
        UiManager.Instance.forceGuidePanel.isInGuide = true;
    }

    private void Interact(string name, bool isOpen)
    {
        var thing = _appliances.Child(name);
        var clips = thing.Require<ClipPlayer>();
        SetCloseUp(thing.Child<VirtualCamera>("camera"), isOpen);
        clips.Play(clips.Names.Last(clip => clip.Contains(isOpen ? "Open" : "Close", StringComparison.Ordinal)));
    }

    private void DressUp(object? _)
    {
        OnShowFurniture();
        _wife.OnSkinAllChange(SkinDataManager.Instance.OnGetSuitSkin(WifeSuit));
    }
}
