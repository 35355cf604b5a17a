using GuideStep = Daywage.Game.ForceGuidePanel.GuideStep;

namespace Daywage.Game;

/// <summary>The controls of town play: the joystick, the action button and the buttons that open the windows.</summary>
public sealed partial class MainPanel : Panel<MainPanel>
{
    public Node bagRect { get; private set; } = null!;

    /// <summary>Where icons fly to enter the bag.</summary>
    public Vector3 bagRectPos => bagRect.Rect.Position;

    public Joystick myJoystick { get; private set; } = null!;

    public Node phonePoint { get; private set; } = null!;

    public Node newBuff { get; private set; } = null!;

    /// <summary>The mark of a task newly taken, on the to-do list's caption, which moves as the list grows.</summary>
    public Node newTask => field ??= TaskPanel.Instance._myTransform.Child("RightAxis/detail/Main/Tasks/caption/new");

    public Node newHope { get; private set; } = null!;

    /// <summary>The count of a minor's play time left, which only the edition with the real-name rules shows.</summary>
    public Node playTime { get; private set; } = null!;

    private static bool ShowsPlayTime => WendrakeSDK.instance.openRealName;

    /// <summary>How far the hints under the buttons move down to clear the play-time count, in canvas units.</summary>
    public float PlayTimeRoom => ShowsPlayTime ? playTime.Rect.Size.Y + 12 : 0;

    private static ForceGuidePanel Guide => UiManager.instance.forceGuidePanel;

    // The edition is known once the services have started, which is after the panels are bound.
    public override void OnShow()
    {
        playTime.Active = ShowsPlayTime;
        base.OnShow();
    }

    public void OnInitJoystick()
    {
        var player = PlayerManager.Instance.myPlayer;
        myJoystick.onMove += player.OnJoystickMoveEvent;
        myJoystick.onMove += CameraManager.instance.OnJoystickMoveEvent;
        myJoystick.onMoveEnd += player.OnJoystickMoveEndEvent;
        myJoystick.onMoveEnd += CameraManager.instance.OnJoystickMoveEndEvent;
    }

    /// <summary>What a HUD button does to open its window. Refused while the HUD is hidden, that is, while another is open.</summary>
    public bool TryOpen(IPanel window)
    {
        if (!isShow || !window.IsBuilt)
        {
            return false;
        }

        SoundManager.instance.Play(SoundId.Click);
        StopPlayer();
        OnHide();
        window.OnShow();
        return true;
    }

    protected override void Bind()
    {
        myJoystick = _myTransform.Child<Joystick>("LeftAxis/Joystick");
        foreach (var control in new[] { myJoystick.Node, _myTransform.Child("RightAxis/enter") })
        {
            NamePlate.RiseClearOf.Remove(control);
            NamePlate.RiseClearOf.Add(control);
        }

        bagRect = _myTransform.Child("RightAxis/bag");
        phonePoint = _myTransform.Child("RightAxis/Phone/Icon/new");
        newBuff = _myTransform.Child("RightAxis/Buff/Icon/new");
        newHope = _myTransform.Child("RightAxis/Hope/Icon/new");
        playTime = _myTransform.Child("RightAxis/PlayTime");
        phonePoint.Active = newBuff.Active = newHope.Active = false;

        OnClick("RightAxis/Store", OpenStore);
        OnClick("RightAxis/Setting", OpenSettings);
        Listen("enter", OnEnterClick);
        Listen("Phone", () => PhoneWindow.Instance.OnShow());
        Listen("bag", () => TryOpen(BagWindow.Instance));
        Listen("Buff", () => TryOpen(BuffWindow.Instance));
        Listen("Rank", () => TryOpen(RankWindow.Instance));
        Listen("Map", OpenMap);
        EventSystem.Register(EventDefine.CAMERA_STOP_FOCUSING, StopFocusing);

        void Listen(string button, Action action) => _myTransform.Child<Button>("RightAxis/" + button).SetListener(action);
    }

    private static void StopPlayer() => PlayerManager.Instance.myPlayer.OnJoystickMoveEndEvent();

    private static void OpenStore()
    {
        Guide.Complete(GuideStep.OpenStore);
        StoreWindow.Instance.OnShow(openFromGame: true);
    }

    private static void OpenSettings()
    {
        StopPlayer();
        SettingWindow.Instance.OnShow(SettingMode.PauseInTown);
        PropertyPanel.Instance.OnIsProminent(true);
    }

    private void OpenMap()
    {
        Guide.Advance(GuideStep.OpenMapToRecruitment, GuideStep.SelectRecruitment);
        Guide.Advance(GuideStep.OpenMapToInternetCafe, GuideStep.SelectInternetCafe);
        TryOpen(MapWindow.Instance);
    }
}
