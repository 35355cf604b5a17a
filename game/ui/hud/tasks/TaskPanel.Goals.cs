/*
 * Runs the goal side of the task panel: the rows for the next title's money and other goals, the
 * row for furniture on its way home, and the way out of town. TitleGoals decides from the player
 * data what is next and what is met; the code here turns those answers into texts, check marks and
 * visible rows. BindGoals has to run first, since it finds the nodes and hides the rows, then
 * ShowGoalRows reveals them and OnUpdateLoanTaskState refreshes them. With all goals met, that
 * refresh starts a short delay ending in OfferNextTitle, which checks again before it opens the
 * title window.
 */
namespace Daywage.Game;

public sealed partial class TaskPanel
{
    private const float TitleWindowDelay = 2;
    private const float BlackSeconds = 2;

    private Node _loanTransform = null!;
    private Label loanTitle = null!;
    private Node _loanTip = null!;
    private Label _loanCount = null!;
    private Node _loanOtherTransform = null!;
    private Label loanOtherTitle = null!;
    private Node _loanOtherTip = null!;

    // The other goals are told by their check mark alone: this count stays as the layout has it.
    private Label _loanOtherCount = null!;

    /// <summary>The furniture on its way home, or null. The post boxes read it.</summary>
    public FurnitureConfigData.FurnitureConfig? targetFurnitureConfig;
    private Node _furnitureTransform = null!;
    private Label _furnitureTitle = null!;
    private Image _furnitureImage = null!;

    /// <summary>Shown once the furniture is in the bag, ready to post.</summary>
    public Node furnitureTip = new("furnitureTip", active: false);
    private Label _furnitureCount = null!;
    /// <summary>
    /// Holds the latest delay so that a newer refresh can cancel it; null until all goals are first
    /// found met.
    /// </summary>
    private Tween? _titleWindowDelay;

    private static SaveManager.SaveDataInGame.PlayerData Player => Run.playerData;

    /// <summary>True for the moments between reaching a title's goals and the title window opening by itself.</summary>
    public bool isOfferingTitle => _titleWindowDelay is { IsPlaying: true };

    /// <summary>Brings the goal rows up to date, and offers the next title once all its goals are met.</summary>
    public void OnUpdateLoanTaskState()
    {
        if (TitleGoals.Next(Player) is not { } next)
        {
            HideGoalRows();
            return;
        }

        bool money = TitleGoals.MoneyMet(next, Player);
        // The money row shows either its check mark or its count, never both.
        _loanTip.Active = money;
        _loanCount.Node.Active = !money;
        _loanCount.Text = $"({CommonTool.FormatNumber(Player.sumMoney)}/{CommonTool.FormatNumber(next.targetMoney)})";
        loanTitle.Text = Texts.Ui(UiText.EarnGoal, CommonTool.FormatNumber(next.targetMoney));
        bool hasOther = next.targetItems.Count > 0;
        // The second row follows the money row, so a refresh that comes before ShowGoalRows does
        // not reveal it early.
        _loanOtherTransform.Active = hasOther && _loanTransform.Active;
        loanOtherTitle.Text = Texts.Ui(next.nameLocalizationTId);
        _loanOtherTip.Active = TitleGoals.OtherMet(next, Player);
        if (TitleGoals.AllMet(next, Player))
        {
            // Each refresh with all goals met restarts the wait: two refreshes one second apart
            // lead to a single offer, three seconds after the first.
            _titleWindowDelay?.Kill();
            _titleWindowDelay = Tween.DelayUnscaled(TitleWindowDelay, OfferNextTitle);
        }
    }

    /// <summary>
    /// Builds the row from the furniture type and level kept in the run. With none available
    /// nothing changes; with no matching config targetFurnitureConfig becomes null and the row is
    /// left as it was.
    /// </summary>
    public void OnShowFurnitureTask()
    {
        if (!Run.availableTaskFurniture)
        {
            return;
        }

        targetFurnitureConfig = GameDataManager.Instance.OnGetFurnitureConfig(Run.taskFurniture.furnitureType, Run.taskFurniture.level);
        if (targetFurnitureConfig is not { } furniture)
        {
            return;
        }

        _furnitureImage.SetPicture(furniture.bagItemConfig.icon);
        _furnitureTitle.Text = $"（{Texts.Ui(UiText.FurnitureEntry)}）{furniture.OnGetLocailzationName()}";
        OnUpdateFurnitureTaskState();
        _furnitureTransform.Active = true;
        _furnitureTransform.Pop();
    }

    /// <summary>
    /// The bag decides both count and mark: two pieces read (2/1) with the mark on, none reads
    /// (0/1) with it off. Does nothing while no furniture is set.
    /// </summary>
    public void OnUpdateFurnitureTaskState()
    {
        if (targetFurnitureConfig is { } furniture)
        {
            int have = BagWindow.Instance.OnGetItemCount(furniture.bagItemConfig.ID);
            _furnitureCount.Text = $"({have}/1)";
            furnitureTip.Active = have > 0;
        }
    }

    /// <summary>
    /// Asks the bag afresh instead of reading furnitureTip, so the answer does not depend on when
    /// the row was last refreshed.
    /// </summary>
    public bool OnCheckFurnitureTask() =>
        targetFurnitureConfig is { } furniture && BagWindow.Instance.OnGetItemCount(furniture.bagItemConfig.ID) > 0;

    /// <summary>
    /// Changes only what is shown: targetFurnitureConfig stays set, so OnCheckFurnitureTask goes on
    /// answering from the bag.
    /// </summary>
    public void OnHideFurnitureTask()
    {
        furnitureTip.Active = false;
        _furnitureTransform.Active = false;
    }

    public void OnCheckToGoHome(object? _)
    {
        SelectionWindow.Instance.OnCreateButtonItem(Texts.Ui(UiText.GoHome), OnCheckLoanAndGoHome);
        SelectionWindow.Instance.OnShow(Texts.Ui(UiText.GoHomeQuestion), null, isShowCloseBtn: true);
    }

    /// <summary>Ends the run and sends the player home, once he has earned enough to face it.</summary>
    public void OnCheckLoanAndGoHome()
    {
        // Sent before the goal check, so the camera stops focusing even when the player is
        // refused.
        EventSystem.Broadcast(EventDefine.CAMERA_STOP_FOCUSING);
        if (!TitleGoals.MayGoHome(Player))
        {
            UiManager.instance.OnShowMessageWindow(Texts.Ui(UiText.GoalNotReached));
            return;
        }

        GameTimerManager.Instance.OnPauseTime(isClockRun: true);
        ThinkingAnalyticsManager.Instance.OnUploadEventGameOver(isDeath: false, Player.money, Player.thumb, isGiveUp: false);
        // The steps are nested callbacks because each waits for the one before: the result count,
        // then the cleared UI and black screen, then the message, which is handed OnLeaveTown.
        GameManager.instance.OnCountResultData(() =>
        {
            MainPanel.Instance.RemoveAllSelectedObject();
            UiManager.instance.OnHideAllUI();
            UiManager.instance.OnShowBlackScene(BlackSeconds, () =>
                UiManager.instance.OnShowMessageWindow(Texts.Ui(UiText.GoingHome), GameManager.instance.OnLeaveTown));
        });
    }

    private void BindGoals()
    {
        _loanTransform = _myTransform.Child($"{Main}/Tasks/loan");
        loanTitle = _myTransform.Child<Label>($"{Main}/Tasks/loan/Content/Text/01");
        _loanTip = _myTransform.Child($"{Main}/Tasks/loan/Content/check/image");
        _loanCount = _myTransform.Child<Label>($"{Main}/Tasks/loan/Content/Item/count");
        _loanOtherTransform = _myTransform.Child($"{Main}/Tasks/loan_other");
        loanOtherTitle = _myTransform.Child<Label>($"{Main}/Tasks/loan_other/Content/Text/01");
        _loanOtherTip = _myTransform.Child($"{Main}/Tasks/loan_other/Content/check/image");
        _loanOtherCount = _myTransform.Child<Label>($"{Main}/Tasks/loan_other/Content/Item/count");
        _furnitureTransform = _myTransform.Child($"{Main}/Tasks/furniture");
        _furnitureTitle = _myTransform.Child<Label>($"{Main}/Tasks/furniture/Content/title");
        _furnitureImage = _myTransform.Child<Image>($"{Main}/Tasks/furniture/Content/Item/Icon/image");
        // Replaces the inactive placeholder node that lets furnitureTip be read before binding.
        furnitureTip = _myTransform.Child($"{Main}/Tasks/furniture/Content/check/image");
        _furnitureCount = _myTransform.Child<Label>($"{Main}/Tasks/furniture/Content/Item/count");
        _loanTransform.Active = _loanOtherTransform.Active = _furnitureTransform.Active = false;
    }

    /// <summary>
    /// Rewrites the money title alone; unlike OnUpdateLoanTaskState it touches no check mark and
    /// starts no delay towards the title window.
    /// </summary>
    private void ShowMoneyGoalText()
    {
        if (TitleGoals.Next(Player) is { } next)
        {
            loanTitle.Text = Texts.Ui(UiText.EarnGoal, CommonTool.FormatNumber(next.targetMoney));
        }
        else
        {
            HideGoalRows();
        }
    }

    private void ShowGoalRows()
    {
        if (TitleGoals.Next(Player) is not { } next)
        {
            return;
        }

        // Has to be on before the refresh at the end, which keeps the second row visible only
        // while this one is active.
        _loanTransform.Active = true;
        _loanTransform.Pop();
        if (next.targetItems.Count > 0)
        {
            _loanOtherTransform.Active = true;
            _loanOtherTransform.Pop();
        }

        OnUpdateLoanTaskState();
    }

    private void HideGoalRows() => _loanTransform.Active = _loanOtherTransform.Active = false;

    // Only over the town with its HUD up: elsewhere the window would leave the HUD and the clock running when it closed, and
    // the next change of money or goals offers it again.
    private static void OfferNextTitle()
    {
        // True up to and including the ClickLifeGoal step; without a guide panel the pattern does
        // not match and this is false.
        bool guided = UiManager.instance.forceGuidePanel is { isInGuide: true, atIndex: <= ForceGuidePanel.GuideStep.ClickLifeGoal };
        // The goals are asked for again because the player data can change during the two seconds
        // of delay.
        if (guided || TitleWindow.Instance.isShow || !MainPanel.Instance.isShow || !IsInTown
            || TitleGoals.Next(Player) is not { } next || !TitleGoals.AllMet(next, Player))
        {
            return;
        }

        PlayerManager.Instance.myPlayer.OnJoystickMoveEndEvent();
        MainPanel.Instance.OnHide();
        TitleWindow.Instance.OnShow();
    }
}
