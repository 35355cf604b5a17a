/*
 * Sets up the home scene and answers what the player does in it. Init finds the nodes, lets the
 * wife and the furniture set themselves up, and registers the event handlers. OnShow places the
 * player and, a second later, has Greet open the home panel or start the wife's welcome. The door,
 * pass book, wardribe and buddhaa events all go through Interact, which moves the camera and plays
 * an opening or closing clip. OnUpdate looks for taps on appliances.
 */
namespace Daywage.Game;

/// <summary>The room where the player is between runs, with his wife and whatever furniture he has sent home.</summary>
public sealed partial class HomeScene : FixedScene
{
    private const float GreetingDelay = 1;

    private static readonly Vector3 SpotByTheDoor = new(6, 0, -15);
    private static readonly Vector3 SpotOutOfSight = new(0, 0, -90);

    private Node _appliances = null!;
    private ClipPlayer _doorAnimation = null!;
    private VirtualCamera _doorCamera = null!;
    private ClipPlayer _passBookAnimation = null!;
    private VirtualCamera _passBookCamera = null!;
    private ClipPlayer _wardribeAnimation = null!;
    private VirtualCamera _wardribeCamera = null!;
    private ClipPlayer _buddhaaAnimation = null!;
    private VirtualCamera _buddhaaCamera = null!;
    private VirtualCamera _playerCamera = null!;

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        // InitFurniture and FindCloseUp search below this node, so it has to be set before they
        // run.
        _appliances = myTransform.Child("Art/MainHouse/HomeAppliance");
        InitWife();
        InitFurniture();
        (_doorAnimation, _doorCamera) = FindCloseUp("Door");
        (_wardribeAnimation, _wardribeCamera) = FindCloseUp("Wardribe");
        (_passBookAnimation, _passBookCamera) = FindCloseUp("Passbook");
        (_buddhaaAnimation, _buddhaaCamera) = FindCloseUp("Buddhaa");
        _playerCamera = myTransform.Child<VirtualCamera>("camera");
        // Works on the lists that InitFurniture has filled, so it must come later. The pieces then
        // stay hidden until OnShowFurniture or Unveil turns them on.
        OnHideAllFurniture();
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
        SoundManager.instance.Play(SoundId.Home);
        PlayerManager.Instance.myPlayer.Face(right: true);
        // Only a new game puts him by the door, at z = -15; otherwise he waits at z = -90, away
        // from the room.
        PlayerManager.Instance.OnShowHidePlayer(true, SaveManager.Instance.saveDataInGame.isNew ? SpotByTheDoor : SpotOutOfSight, 0);
        GameManager.instance.flare.Active = false;
        // Bound to the scene, so that KillAll in OnHide cancels the greeting when the scene is
        // left within that second.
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
        // A tap that lands on the interface must not reach the appliance behind it.
        if (!Input.PointerPressed || UiInput.IsPointerOverUi)
        {
            return;
        }

        var (origin, direction) = Camera.ScreenRay(Input.PointerPosition);
        // The tag is on the node with the collider, but the clips are on its parent. An appliance
        // that is still moving is left to finish, so quick taps do not restart it.
        if (Colliders.Raycast(origin, direction)?.Collider.Node is { Tag: Tags.HomeAppliance } appliance
            && appliance.Parent?.Get<ClipPlayer>() is { } clips
            && !clips.IsPlaying())
        {
            clips.Play(clips.Names.First());
        }
    }

    public void OnFocusPlayer(object? obj) => CameraManager.instance.OnFocus(_playerCamera);

    /// <summary>
    /// As with the other three handlers below, only a true value opens; null or anything else
    /// closes.
    /// </summary>
    public void OnInteractDoor(object? value) => Interact(_doorAnimation, _doorCamera, value is true);

    public void OnInteractPassBook(object? value) => Interact(_passBookAnimation, _passBookCamera, value is true);

    public void OnInteractWardribe(object? value) => Interact(_wardribeAnimation, _wardribeCamera, value is true);

    public void OnInteractBuddhaa(object? value) => Interact(_buddhaaAnimation, _buddhaaCamera, value is true);

    /// <param name="withPlayer">The close-up is of somebody he talks to, and shows the two of them.</param>
    private static void SetCloseUp(VirtualCamera camera, bool isOn, bool withPlayer = false)
    {
        if (isOn)
        {
            CameraManager.instance.OnFocus(camera, withPlayer);
        }
        else
        {
            // Releasing takes no camera, so the one passed in matters only when switching on.
            CameraManager.instance.OnUnFocus(isCut: false);
        }
    }

    private static void Greet()
    {
        // Without the tutorial, or once the forced guide is complete, the home panel opens at
        // once. Otherwise the wife talks first, and EndWelcome opens the panel after the dialogue.
        if (!GameController.Instance.isTutorialOn || CloudSaveManager.instance.saveData.forceGuideComplete)
        {
            HomePanel.Instance.OnShow();
            return;
        }

        EventSystem.Broadcast(EventDefine.HOME_WIFT_TALK);
        UiManager.instance.forceGuidePanel.isInGuide = true;
    }

    // Every clip whose name fits is started in turn, so the last of them is the one that plays.
    private static void Interact(ClipPlayer clips, VirtualCamera camera, bool isOpen)
    {
        SetCloseUp(camera, isOpen);
        // Last picks a single clip, and only that one is started. It throws when no name fits, so
        // each of these things needs a clip with "Open" in its name and one with "Close", in that
        // exact case.
        clips.Play(clips.Names.Last(clip => clip.Contains(isOpen ? "Open" : "Close", StringComparison.Ordinal)));
    }

    private (ClipPlayer Animation, VirtualCamera Camera) FindCloseUp(string name)
    {
        var thing = _appliances.Child(name);
        return (thing.Require<ClipPlayer>(), thing.Child<VirtualCamera>("camera"));
    }

    private void DressUp(object? _)
    {
        // Reads the save again each time, so the room follows the levels stored by then.
        OnShowFurniture();
        _wife.OnSkinAllChange(SkinDataManager.Instance.OnGetSuitSkin(WifeSuit));
    }
}
