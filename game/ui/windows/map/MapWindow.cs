/*
 * Lets the player pick a door on the town map and, once he confirms, moves him there and turns the
 * clock on by 15 minutes. OnShow stops the clock and works out afresh which places can be reached
 * from the current scene and which are shut. Choose remembers the door in _curSelectPos, and
 * Confirm leads to OnJumpLoaction, which closes the map, makes the jump and forgets the door.
 * MapPlaces decides where the marker stands and where travel is allowed, and the tutorial's steps
 * are moved on along the way.
 */
using GuideStep = Daywage.Game.ForceGuidePanel.GuideStep;

namespace Daywage.Game;

/// <summary>The town map, which takes the player to any open door for a quarter of an hour of his day.</summary>
public sealed class MapWindow : Panel<MapWindow>
{
    private const int TripMinutes = 15;

    /// <summary>Real seconds for which the tutorial holds its second trip.</summary>
    private const float TutorialPause = 2;

    private Button _leaveBtn = null!;
    private Node _selectObj = null!;
    private Label _selectText = null!;
    private Button _confirmJumpBtn = null!;
    private Node _sceneBtnObj = null!;
    private JumpInfoItem _onJumpInfo = null!;
    private JumpPosItem _onJumpPos = null!;
    private UiRect _posTrans = null!;
    private List<SceneJumpUI> _jumpItems = [];
    /// <summary>
    /// 未知 means that nothing is chosen, and OnJumpLoaction then does nothing.
    /// </summary>
    private FlashName _curSelectPos = FlashName.未知;

    private static ForceGuidePanel Guide => UiManager.instance.forceGuidePanel;

    private static SceneName Scene => SceneManager.instance.atSceneBase!.sceneName;

    public override void OnShow()
    {
        // OnHideAndShowMain takes the same handler off the stack and sets the clock going again,
        // so closing has to go through it to undo what is done here.
        Main.instance.OnPushEscapeStack(OnBackKey);
        SoundManager.instance.Play(SoundId.WindowOpen);
        base.OnShow();
        _selectObj.Active = false;
        OnClearSelect();
        OnCheckUseful();
        GameTimerManager.Instance.OnPauseTime(isClockRun: false);
        if (Scene == SceneName.天潮水荟男汤)
        {
            // Every place is greyed from the bath, which is left only dressed, by its way out.
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.MapFromBath), 2);
        }
    }

    public void OnHideAndShowMain()
    {
        Main.instance.OnRemoveFromEscapeStack(OnBackKey);
        OnHide();
        MainPanel.Instance.OnShow();
        GameTimerManager.Instance.OnContinueTime();
    }

    public void OnClearSelect() => _jumpItems.ForEach(item => item.SetChosen(false));

    public void OnCheckUseful()
    {
        OnCheckPos();
        // The two conditions stay apart because they act differently: a place that cannot be
        // travelled to has its button disabled, while a shut one keeps it and answers a press with
        // a message.
        _jumpItems.ForEach(item => item.SetState(MapPlaces.CanTravel(Scene, item.Door), !GameDataManager.Instance.CheckeDoorsOpen(item.Door)));
    }

    /// <summary>
    /// The list needs 15 positions: 0 to 12 for the venues, 13 for the back street and 14 for any
    /// other scene.
    /// </summary>
    public void OnCheckPos() => _posTrans.Position = _onJumpPos.OnJumpPos[MapPlaces.MarkerOf(Scene)].Position;

    public bool OnCheckInScene(FlashName curSelectPos) => MapPlaces.IsInside(Scene, curSelectPos);

    public void OnJumpLoaction()
    {
        if (_curSelectPos == FlashName.未知)
        {
            return;
        }

        SoundManager.instance.Play(SoundId.Click);
        // The map closes first, which resumes the clock, and only then come the jump and the 15
        // minutes.
        OnHideAndShowMain();
        SceneManager.instance.OnJumpScene(_curSelectPos);
        PropertyPanel.Instance.OnClockRotate(TripMinutes, isManual: true, isResetPassersby: false);
        ThinkingAnalyticsManager.Instance.OnGetMapJump(_curSelectPos.ToString());
        // Cleared last, since the jump and the analytics event above still need the door.
        _curSelectPos = FlashName.未知;
    }

    protected override void Bind()
    {
        _leaveBtn = OnClick("RightAxis/leaveButton", OnHideAndShowMain);
        _selectObj = _myTransform.Child("selectInfo");
        _selectText = _selectObj.Child<Label>("confirmInfo/text");
        _confirmJumpBtn = _selectObj.Child<Button>("confirmBtn");
        _confirmJumpBtn.SetListener(Confirm);
        _selectObj.Active = false;
        _sceneBtnObj = _myTransform.Child("mapRoot/sceneBtns");
        _onJumpInfo = _sceneBtnObj.Require<JumpInfoItem>();
        _onJumpPos = _myTransform.Child<JumpPosItem>("mapRoot/locations");
        _posTrans = _myTransform.Child("mapRoot/locationPos").Rect;
        // Buttons and doors are paired by position, so their order must match. Zip stops at the
        // shorter list, and a button without a door would get no click handler here.
        _jumpItems = [.. _sceneBtnObj.Children.Zip(_onJumpInfo.OnJumpPos, (node, door) => new SceneJumpUI(node, door))];
        _jumpItems.ForEach(item => item.Button.OnClick(() => Choose(item)));
    }

    private void Choose(SceneJumpUI item)
    {
        // Returns before anything is cleared, so an earlier choice stays chosen and can still be
        // confirmed.
        if (item.IsClosed)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.PlaceClosed));
            return;
        }

        // Removes the previous outline, so that only the new choice is marked.
        OnClearSelect();
        item.SetChosen(true);
        _selectText.Text = Texts.Ui(UiText.GoThereQuestion, item.Name);
        _selectObj.Active = true;
        _curSelectPos = item.Door;
        Guide.Advance(GuideStep.SelectRecruitment, GuideStep.ConfirmRecruitment, showPanel: false);
        Guide.Advance(GuideStep.SelectInternetCafe, GuideStep.ConfirmInternetCafe, showPanel: false);
    }

    private void Confirm()
    {
        if (Guide.IsAt(GuideStep.ConfirmInternetCafe))
        {
            // Keeps a second press from starting another trip during the pause. Travel enables the
            // button again.
            _confirmJumpBtn.Interactable = false;
            Tween.DelayUnscaled(TutorialPause, Travel);
        }
        else
        {
            Travel();
        }

        void Travel()
        {
            // The second step is tried only if the first was not completed, and the guide is
            // hidden if either was.
            if (Guide.Complete(GuideStep.ConfirmRecruitment) || Guide.Complete(GuideStep.ConfirmInternetCafe))
            {
                Guide.OnHide();
            }

            _confirmJumpBtn.Interactable = true;
            OnJumpLoaction();
        }
    }

    /// <summary>The tutorial lets only a widget of this window be pressed, so the window must stay.</summary>
    private void OnBackKey()
    {
        if (!Guide.isInGuide)
        {
            OnHideAndShowMain();
        }
    }

    /// <summary>One destination's button.</summary>
    private sealed class SceneJumpUI
    {
        /// <summary>A place that cannot be travelled to now.</summary>
        private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 1);

        private readonly Node _node;
        private readonly Button _btn;
        private readonly Node _outline;
        private readonly Label _text;

        /// <summary>The door is shut at this hour.</summary>
        private bool _close;

        public SceneJumpUI(Node node, FlashName door)
        {
            (_node, Door) = (node, door);
            _btn = node.Require<Button>();
            _outline = node.Child("outline");
            _text = node.Child<Label>("plate/text");
        }

        public FlashName Door { get; }

        public Button Button => _btn;

        public string Name => _text.Text;

        public bool IsClosed => _close;

        /// <summary>
        /// Reachable and open gives white pictures. Either obstacle greys them, but the closed sign
        /// appears only for a shut door, even one that cannot be travelled to anyway.
        /// </summary>
        public void SetState(bool canTravel, bool isClosed)
        {
            _close = isClosed;
            _btn.Enabled = canTravel;
            var isOpen = canTravel && !isClosed;
            _node.Child<Image>("plate").Color = isOpen ? Color.White : Greyed;
            _node.Child<Image>("picture").Color = isOpen ? Color.White : Greyed;
            _node.Child("closed").Active = isClosed;
        }

        public void SetChosen(bool isChosen) => _outline.Active = _node.Child("plate/chosen").Active = isChosen;
    }
}
