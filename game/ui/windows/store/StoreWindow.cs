/*
 * Opens and closes the store, switches its two tabs and binds its controls. OnShow(bool) starts on
 * the draw page and notes in _openFormGame where it was opened from; it then either pauses the
 * clock and hides the HUD, or puts a handler on the escape stack. Close and OnHide read that flag
 * to undo the matching half. _windowType holds the tab, but a change to it shows only once
 * OnRefreshPageState has run.
 */
using static Daywage.Game.ForceGuidePanel;

namespace Daywage.Game;

/// <summary>
/// The wardrobe: honour buys random clothing cards, a few free chests a day give common ones, and the collection puts them on.
/// Opened from the main HUD during a run, or from the home screen between runs.
/// </summary>
public sealed partial class StoreWindow : Panel<StoreWindow>
{
    private const string Sheet = "LeftAxis";
    private const string DrawPage = $"{Sheet}/page_drawcard";
    private const string EquipPage = $"{Sheet}/page_equip";
    private const string ResultPage = "page_Result";

    /// <summary>0 the draw page, 1 the collection.</summary>
    private int _windowType;
    /// <summary>
    /// Set at each opening and read at closing: true brings back the HUD and the clock, false leads
    /// back to the home screen.
    /// </summary>
    private bool _openFormGame;
    private Node _pageDrawcard = null!;
    private Node _pageEquiped = null!;
    private Node _pageResult = null!;
    private Label _honorCount = null!;
    /// <summary>
    /// Held in a field so that the same delegate is pushed on to the escape stack and later removed
    /// from it.
    /// </summary>
    private Action _hideAndShowHome = null!;

    private static ForceGuidePanel Guide => UiManager.instance.forceGuidePanel;

    public void OnShow(bool openFromGame)
    {
        _windowType = 0;
        OnRefreshPageState();
        OnRefreshHonorText();
        OnRefreshBoxPrice();
        OnRefreshGuarantee(2);
        _myTransform.Child(Sheet).SwingIn(-12);
        SetShown(true);
        _openFormGame = openFromGame;
        if (openFromGame)
        {
            // The clock stands still, and the player with it: the HUD carries the joystick.
            GameTimerManager.Instance.OnPauseTime(isClockRun: false);
            MainPanel.Instance.OnHide();
        }
        else
        {
            Main.instance.OnPushEscapeStack(_hideAndShowHome);
        }

        if (PropertyPanel.Instance.isShow)
        {
            PropertyPanel.Instance.OnIsProminent(false);
        }

        RechargeWindow.Instance.OnCheckAdsDaily();
    }

    /// <summary>
    /// An opening without an argument counts as one from a run, so it pauses the clock.
    /// </summary>
    public override void OnShow() => OnShow(openFromGame: true);

    public override void OnHide()
    {
        // Read before SetShown changes the state. Without it, hiding a store that is already
        // closed would show the HUD and set the clock going again.
        bool wasOpen = isShow;
        SetShown(false);
        if (wasOpen && _openFormGame)
        {
            MainPanel.Instance.OnShow();
            GameTimerManager.Instance.OnContinueTime();
        }
    }

    /// <summary>
    /// Leaves for the home screen, from the close button or the escape stack. The handler comes off
    /// the stack first, so a later escape can't run it again. OnHide then leaves HUD and clock
    /// alone, since _openFormGame is false on this path.
    /// </summary>
    public void OnHideAndShowHome()
    {
        Main.instance.OnRemoveFromEscapeStack(_hideAndShowHome);
        SoundManager.instance.Play(SoundId.Click);
        HomePanel.Instance.OnShow();
        OnHide();
    }

    /// <summary>The honour window raises the status panel again only when no store is left under it.</summary>
    public bool OnGetPageOnShow() => isShow;

    public void OnRefreshHonorText()
    {
        // The honour may change before the window is built, when there is no label to write to
        // yet.
        if (IsBuilt)
        {
            _honorCount.SetNumber(Account.honor);
        }
    }

    /// <summary>
    /// Makes the pages and tab marks follow _windowType, then moves the guide on. The draw page
    /// returns early, so the collection is refreshed here only when its own tab is showing.
    /// </summary>
    public void OnRefreshPageState()
    {
        bool isDrawing = _windowType == 0;
        _pageDrawcard.Active = isDrawing;
        _pageEquiped.Active = !isDrawing;
        _myTransform.Child($"{Sheet}/buttons/tabs/btn_TypeDrawcard/selected").Active = isDrawing;
        _myTransform.Child($"{Sheet}/buttons/tabs/btn_TypeEquiped/selected").Active = !isDrawing;
        if (isDrawing)
        {
            if (Guide.IsAt(GuideStep.OpenStore))
            {
                Guide.OnShowGuide(GuideStep.DrawCard, showPanel: false);
            }

            return;
        }

        if (Guide.Complete(GuideStep.OpenWardrobe))
        {
            Guide.OnShowGuide(GuideStep.SelectWardrobe, showPanel: false);
        }

        OnRefreshPageEquipState();
    }

    /// <summary>
    /// The page nodes are fetched before the other Bind methods run, so those can build on them.
    /// </summary>
    protected override void Bind()
    {
        _hideAndShowHome = OnHideAndShowHome;
        _pageDrawcard = _myTransform.Child(DrawPage);
        _pageEquiped = _myTransform.Child(EquipPage);
        _pageResult = _myTransform.Child(ResultPage);
        _honorCount = LabelAt($"{Sheet}/honor/text");
        OnClick("RightAxis/Close", Close);
        OnClick($"{Sheet}/buttons/btn_Recharge", () =>
        {
            RechargeWindow.Instance.OnShow(null, isFromHome: false);
            OnSelectWardrobe(null);
        });
        // Leaving the collection also drops the selected card; the other tab's handler leaves the
        // selection as it is.
        OnClick($"{Sheet}/buttons/tabs/btn_TypeDrawcard", () =>
        {
            (_windowType, _selectWardrobeItem) = (0, null);
            OnRefreshPageState();
        });
        OnClick($"{Sheet}/buttons/tabs/btn_TypeEquiped", () =>
        {
            _windowType = 1;
            OnRefreshPageState();
        });
        BindDrawPage();
        BindCollection();
        BindEffects();
    }

    private void Close()
    {
        // Closing the store is itself a guide step, and completing it ends the guide altogether.
        if (Guide.Complete(GuideStep.CloseStore))
        {
            Guide.OnHide();
            Guide.isInGuide = false;
        }

        if (_openFormGame)
        {
            OnHide();
        }
        else
        {
            OnHideAndShowHome();
        }
    }
}
