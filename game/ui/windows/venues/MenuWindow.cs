/*
 * Runs a meal from sitting down to the list coming back. OnSitDown notes which menu is wanted and
 * opens the list after a short delay; Refresh fills it, and a clicked row reaches OnShowDetail.
 * OnOrderEvent takes the money, shuts the list and has the chair serve the dish, which calls
 * OnPlayerBeginEat; once the time has passed, FinishMeal reopens the list and applies the gains.
 * The selected row carries the dish from the order to the first bite, so nothing may clear it in
 * between.
 */
using GuideStep = Daywage.Game.ForceGuidePanel.GuideStep;

namespace Daywage.Game;

/// <summary>The menu of the noodle house (index 0) or the restaurant, opened by sitting down at a table.</summary>
public sealed class MenuWindow : SeatedWindow<MenuWindow, MenuWindowItem>
{
    private const int MealMinutes = 20;
    /// <summary>"Find something to eat" and "Sit down and order": a meal ordered answers both, whether or not the cook sent him to the stool.</summary>
    private static readonly int[] MealGuideArrows = [3, 4];

    private static readonly Vector3 NoodleHouseExit = new(3011, 0, -15);
    private static readonly Vector3 ByTheLandlady = new(-1642, 0, -65);

    /// <summary>Hunger does not drain while this is set.</summary>
    public bool isEating;

    private int _menuIndex;

    protected override string RowTemplate => "menu-item";

    protected override float InterruptionDelay => 1;

    private static MenuConfigData Menus => GameController.Instance.menuConfigData;

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    private bool IsRestaurant => _menuIndex != 0;

    public void OnSitDown(int menuIndex)
    {
        // Stored before the delayed opening, because Refresh, the prices and the analytics name
        // all depend on which menu this is.
        _menuIndex = menuIndex;
        SitDown();
    }

    public void OnShowDetail(MenuWindowItem menuWindowItem)
    {
        if (Guide.Complete(GuideStep.ChooseMenuType))
        {
            Tween.DelayUnscaled(0.1f, () => Guide.OnShowGuide(GuideStep.OrderFood, showPanel: false));
        }

        Select(menuWindowItem);
        var dish = menuWindowItem.OnGetMenu();
        Details.Show(dish.icon, dish.OnGetLocailzationName(), dish.OnGetLocailzationDescription(), Texts.Ui(UiText.OrderFor, dish.money));
        Details.SetGain("health", dish.health);
        // Only the hunger gain is raised by a worn card; FinishMeal applies the same Boosted
        // value, so the pane and the effect agree.
        Details.SetGain("starving", Boosted(dish.starving), HasEffect);
        Details.SetGain("happiness", dish.happiness);
        Details.SetBuffs(dish.buffSates);
    }

    public void OnOrderEvent()
    {
        // Payment comes last because it takes the money: with no row chosen or a sold-out dish,
        // nothing is charged. Any refusal leaves the list open.
        if (Selected is not { } row || !Till.IsInStock(row) || !Till.TryPay(row.OnGetMenu().money, UiText.CannotAffordMeal))
        {
            return;
        }

        SoundManager.instance.Play(SoundId.FoodOrdered);
        if (Guide.Complete(GuideStep.OrderFood))
        {
            Guide.OnHide();
        }

        if (IsRestaurant)
        {
            // Set before the event goes out, so that a listener reading the flag finds the new
            // value.
            Run.playerData.lastEatWest = true;
            SimpleEventSystem.Publish(new UpdateTitleStateEvent());
        }

        var dish = row.OnGetMenu();
        Till.RecordUse($"{(IsRestaurant ? "restaurant" : "fastfood")}_{dish.id}", dish.money);
        // Hides the list without clearing Selected, which OnPlayerBeginEat still needs. The player
        // must keep his dining chair until FinishMeal has removed the meal from it.
        HideForOrder();
        PlayerManager.Instance.atDiningChair!.OnServe(OnPlayerBeginEat, dish.id, SceneManager.instance.atSceneBase!.sceneName, isPlayer: true);
        UiManager.instance.OnShowNotification(Texts.Ui(UiText.MealOrdered));
        foreach (int arrow in MealGuideArrows)
        {
            EventSystem.Broadcast(EventDefine.CLOSE_GUIDEARROW, arrow);
        }
    }

    public void OnPlayerBeginEat()
    {
        // Kept in a local and passed on, since FinishMeal calls OnShow, which sets Selected to
        // null.
        var dish = Selected!.OnGetMenu();
        isEating = true;
        Player.OnTryToChangeAnimation(GameController.Instance.playerConfigData.eatAnimations, isLoop: true);
        PropertyPanel.Instance.OnMarkCompleteHope(MoodConfigData.MoodType.用餐, dish.OnGetLocailzationName());
        PassTime(MealMinutes, () => FinishMeal(dish));
    }

    public void OnSetSoldOutGoods()
    {
        OnSetRandomSoldOut(Menus.noodleHouse.Count, Menus.noodleHouseSoldOutCount, Run.noodleHouseSoldOut);
        OnSetRandomSoldOut(Menus.restaurant.Count, Menus.restaurantSoldOutCount, Run.restaurantSoldOut);
        SaveManager.Instance.OnSaveDataInGame();
    }

    /// <summary>Refills <paramref name="saveSoldOut"/> with none to <paramref name="soldOutCount"/> different dishes, in the order drawn.</summary>
    public static void OnSetRandomSoldOut(int menuCount, int soldOutCount, List<int> saveSoldOut)
    {
        // The cap keeps the loop from drawing out of an empty list: with 5 dishes and a draw of 7,
        // count becomes 5 and the whole menu is sold out.
        int count = Math.Min(Rand.Range(0, soldOutCount + 1), menuCount);
        saveSoldOut.Clear();
        var candidates = Enumerable.Range(0, menuCount).ToList();
        while (saveSoldOut.Count < count)
        {
            saveSoldOut.Add(Rand.Pick(candidates));
            // Taking the drawn position out of the candidates rules out duplicates, so each pass
            // adds a new dish and the loop ends after count passes.
            candidates.Remove(saveSoldOut[^1]);
        }
    }

    protected override void Bind()
    {
        base.Bind();
        OnClick("LeftAxis/Details/buttons/01", OnOrderEvent);
        // The event must carry a boxed int; null or another type makes the cast throw.
        EventSystem.Register(EventDefine.UI_SHOW_MENUWINDOW, menuIndex => OnSitDown((int)menuIndex!), isCover: true);
    }

    protected override void Refresh()
    {
        LabelAt("LeftAxis/Band/text").Key = IsRestaurant ? "sign.restaurant" : "menu.noodleHouse";
        // Filling comes before the sold-out marks, because Init clears the mark on each row.
        Rows.Fill(IsRestaurant ? Menus.restaurant : Menus.noodleHouse, (row, dish) => row.Init(dish));
        foreach (int index in IsRestaurant ? Run.restaurantSoldOut : Run.noodleHouseSoldOut)
        {
            // A saved position past the end of the menu finds no row and is skipped.
            Rows.Rows.ElementAtOrDefault(index)?.SetSoldOut(true);
        }
    }

    protected override void LeadTutorial()
    {
        if (Guide.IsAt(GuideStep.TalkNoodleChair))
        {
            Guide.SetGuideHighLightObject(GuideStep.ChooseMenuType, GetButtons(0)!);
            Guide.OnShowGuide(GuideStep.ChooseMenuType, showPanel: false);
        }
    }

    private void FinishMeal(MenuConfig dish)
    {
        isEating = false;
        PlayerManager.Instance.atDiningChair!.OnRemoveMeal();
        // Reopens the list with nothing selected; the tutorial branch below then closes it again
        // by making the player get up.
        OnShow();
        UiManager.instance.OnChangeProperty(PropertyName.健康值, dish.health, dish.icon);
        UiManager.instance.OnChangeProperty(PropertyName.饥饿值, Boosted(dish.starving), dish.icon);
        UiManager.instance.OnChangeProperty(PropertyName.心情值, dish.happiness, dish.icon);
        PropertyPanel.Instance.OnCheckHopeComplete(MoodConfigData.MoodType.用餐, dish.OnGetLocailzationName());
        // Buffs are checked only outside the tutorial. During any other tutorial step neither
        // branch runs and the list just stays open.
        if (Guide.IsAt(GuideStep.OrderFood))
        {
            OnLeaveCallBack();
            Guide.LeadThrough(NoodleHouseExit, () => Guide.LeadTo(ByTheLandlady, GuideStep.TalkDajiao));
        }
        else if (!Guide.isInGuide && dish.isBuff)
        {
            BuffWindow.Instance.OnCheckGetBuff(dish.buffSates);
        }
    }
}
