using GuideStep = Daywage.Game.ForceGuidePanel.GuideStep;

namespace Daywage.Game;

/// <summary>The town map, which takes the player to any open door for a quarter of an hour of his day.</summary>
public sealed class MapWindow : Panel<MapWindow>
{
    private const int TripMinutes = 15;

    /// <summary>Real seconds for which the tutorial holds its second trip.</summary>
    private const float TutorialPause = 2;

    private List<SceneJumpUI> _jumpItems = [];
    private Button _confirmJumpBtn = null!;
    private FlashName _curSelectPos = FlashName.未知;

    private static ForceGuidePanel Guide => UiManager.instance.forceGuidePanel;

    private static SceneName Scene => SceneManager.instance.atSceneBase!.sceneName;

    public override void OnShow()
    {
        Main.instance.OnPushEscapeStack(OnBackKey);
        SoundManager.instance.Play(SoundId.WindowOpen);
        base.OnShow();
        _myTransform.Child("selectInfo").Active = false;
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
        _jumpItems.ForEach(item => item.SetState(MapPlaces.CanTravel(Scene, item.Door), !GameDataManager.Instance.CheckeDoorsOpen(item.Door)));
    }

    public void OnCheckPos() =>
        _myTransform.Child("mapRoot/locationPos").Rect.Position = _myTransform.Child<JumpPosItem>("mapRoot/locations").OnJumpPos[MapPlaces.MarkerOf(Scene)].Position;

    public bool OnCheckInScene(FlashName curSelectPos) => MapPlaces.IsInside(Scene, curSelectPos);

    public void OnJumpLoaction()
    {
        if (_curSelectPos == FlashName.未知)
        {
            return;
        }

        SoundManager.instance.Play(SoundId.Click);
        OnHideAndShowMain();
        SceneManager.instance.OnJumpScene(_curSelectPos);
        PropertyPanel.Instance.OnClockRotate(TripMinutes, isManual: true, isResetPassersby: false);
        ThinkingAnalyticsManager.Instance.OnGetMapJump(_curSelectPos.ToString());
        _curSelectPos = FlashName.未知;
    }

    protected override void Bind()
    {
        OnClick("RightAxis/leaveButton", OnHideAndShowMain);
        _confirmJumpBtn = _myTransform.Child<Button>("selectInfo/confirmBtn");
        _confirmJumpBtn.SetListener(Confirm);
        var buttons = _myTransform.Child("mapRoot/sceneBtns");
        _jumpItems = [.. buttons.Children.Zip(buttons.Require<JumpInfoItem>().OnJumpPos, (node, door) => new SceneJumpUI(node, door))];
        _jumpItems.ForEach(item => item.Button.OnClick(() => Choose(item)));
    }

    private void Choose(SceneJumpUI item)
    {
        if (item.IsClosed)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.PlaceClosed));
            return;
        }

        OnClearSelect();
        item.SetChosen(true);
        LabelAt("selectInfo/confirmInfo/text").Text = Texts.Ui(UiText.GoThereQuestion, item.Name);
        _myTransform.Child("selectInfo").Active = true;
        _curSelectPos = item.Door;
        Guide.Advance(GuideStep.SelectRecruitment, GuideStep.ConfirmRecruitment, showPanel: false);
        Guide.Advance(GuideStep.SelectInternetCafe, GuideStep.ConfirmInternetCafe, showPanel: false);
    }

    private void Confirm()
    {
        if (Guide.IsAt(GuideStep.ConfirmInternetCafe))
        {
            _confirmJumpBtn.Interactable = false;
            Tween.DelayUnscaled(TutorialPause, Travel);
        }
        else
        {
            Travel();
        }

        void Travel()
        {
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
    private sealed class SceneJumpUI(Node node, FlashName door)
    {
        /// <summary>A place that cannot be travelled to now.</summary>
        private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 1);

        public FlashName Door => door;

        public Button Button => node.Require<Button>();

        public string Name => node.Child<Label>("plate/text").Text;

        public bool IsClosed { get; private set; }

        public void SetState(bool canTravel, bool isClosed)
        {
            IsClosed = isClosed;
            Button.Enabled = canTravel;
            var isOpen = canTravel && !isClosed;
            node.Child<Image>("plate").Color = isOpen ? Color.White : Greyed;
            node.Child<Image>("picture").Color = isOpen ? Color.White : Greyed;
            node.Child("closed").Active = isClosed;
        }

        public void SetChosen(bool isChosen) => node.Child("outline").Active = node.Child("plate/chosen").Active = isChosen;
    }
}
