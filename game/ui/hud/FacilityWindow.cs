/*
 * Shows what the selected facility gives and costs, and broadcasts that facility's event when the
 * player confirms. The opening event carries the facility's own event, which OnShow keeps as
 * eventId for Confirm to send. Refresh goes from the NPC selected in MainPanel to its config and
 * on to the facility's, then fills the lines, letting a worn card change a figure. Nothing is paid
 * or granted here; the figures are only displayed.
 */
using static Daywage.Game.FacilityConfigData;
using static Daywage.Game.ForceGuidePanel;

namespace Daywage.Game;

/// <summary>Shows what using the selected facility gives and costs. Confirming leaves the rest to the facility, closing included.</summary>
public sealed class FacilityWindow : ModalWindow<FacilityWindow>
{
    /// <summary>
    /// Used here only as the wait before OnShow looks at the guide.
    /// </summary>
    private const float SwingSeconds = 0.5f;
    private const string Lines = "Body/Content/Lines";

    private Label name = null!;
    private Node _get = null!;
    private Label happiness = null!;
    private Image _happinessArrow = null!;
    private Label honor = null!;
    private Image _honorArrow = null!;
    private Node _cost = null!;
    private Label money = null!;
    private Image _moneyArrow = null!;
    private Label time = null!;
    private Image _timeArrow = null!;
    private Node buff = null!;
    private Node _contentBuffParent = null!;
    private EffectTip _effectTip = null!;
    private Label _enterText = null!;
    private Node _content = null!;

    /// <summary>The event that the facility listens for.</summary>
    public int eventId { get; private set; }

    protected override bool IsOpenedOnObject => true;

    private static ForceGuidePanel Guide => UiManager.instance.forceGuidePanel;

    public void OnShow(object? facilityEvent)
    {
        // Stored before the window opens, since Confirm broadcasts whatever the last opening left
        // here.
        eventId = EventSystem.ToInt(facilityEvent);
        OnShow();
        Tween.Delay(SwingSeconds, () =>
        {
            // Checked when the delay ends, not when it starts, so a guide that has left this step
            // in the meantime is not pulled to Sleeping.
            if (Guide.IsAt(GuideStep.TalkDailyBed))
            {
                Guide.OnShowGuide(GuideStep.Sleeping, showPanel: true);
            }
        });
    }

    /// <summary>Makes way for the use itself, which gives the HUD and the clock back when it ends.</summary>
    public override void OnHide()
    {
        Unregister();
        base.OnHide();
    }

    protected override void Bind()
    {
        _content = _myTransform.Child("Body/Content");
        name = LabelAt("Body/Band/text");
        _get = _myTransform.Child($"{Lines}/Get");
        (happiness, _happinessArrow) = LineAt("Get/Happiness");
        (honor, _honorArrow) = LineAt("Get/Honor");
        _cost = _myTransform.Child($"{Lines}/Cost");
        (money, _moneyArrow) = LineAt("Cost/Money");
        (time, _timeArrow) = LineAt("Cost/Time");
        buff = _myTransform.Child($"{Lines}/buffs");
        _contentBuffParent = buff.Child("items");
        _effectTip = _content.Child<EffectTip>("Picture/Effect");
        _enterText = _content.Child<Label>("Enter/text");
        foreach (var arrow in new[] { _happinessArrow, _honorArrow, _moneyArrow, _timeArrow })
        {
            // ShowLine takes its highlight for the text from this colour too, so a change here
            // recolours both.
            arrow.Color = GameController.Instance.effectColor;
        }

        OnClick("Body/Close", OnHideAndShowMain);
        OnClick("Body/Content/Enter", Confirm);
        EventSystem.Register(EventDefine.OPEN_FACILITYWINDOW, OnShow);
    }

    protected override void Refresh()
    {
        // Clears the tip of the last facility first, because CardFigure only ever shows a tip and
        // does not hide one.
        _effectTip.OnShowOrHide(null);
        // With nothing selected the id is MainPanel.NoSelection, "-1".
        var npc = GameDataManager.Instance.OnGetNpcConfig(MainPanel.Instance.OnGetAtNpcId());
        var facility = GameDataManager.Instance.OnGetFacilityConfig(npc.facilitytype);
        name.Text = npc.OnGetLocailzationName();
        _content.Child<Image>("Picture/image").SetPicture(facility.icon);
        _content.Child<Label>("Picture/text").Text = facility.OnGetLocailzationDescription();
        _get.Active = facility.addThumb != 0 || facility.happiness != 0;
        _cost.Active = facility.spendTime != 0 || facility.spendMoney != 0;
        _enterText.Text = facility.OnGetLocailzationButton();

        // A worn card may set what petting the cat gives, or take a share off the hotel's price.
        float? mood = facility.facilitytype == Facilitytype.撸猫 ? CardFigure(EffectId.CatMood) : null;
        // The card's figure replaces the configured one instead of adding to it, and the cast
        // drops the fraction: 7.9 reads "+7". Whether the line shows still depends on the
        // configured value.
        ShowLine(happiness, _happinessArrow, facility.happiness, $"+{(int)(mood ?? facility.happiness)}", byCard: mood is not null);

        time.Text = Texts.Ui(UiText.FacilityMinutes, facility.spendTime);
        ShowLine(time, _timeArrow, facility.spendTime, time.Text, byCard: false);

        float? share = facility.facilitytype == Facilitytype.酒店 ? CardFigure(EffectId.HotelPrice) : null;
        // The share is the part still paid: 0.5 of a price of 99 is 49.5, cut to 49 and shown as
        // "-49". Without a card the share is 1.
        ShowLine(money, _moneyArrow, facility.spendMoney, $"{-(int)((share ?? 1) * facility.spendMoney)}", byCard: share is not null);
        ShowLine(honor, _honorArrow, facility.addThumb, $"+{facility.addThumb}", byCard: false);
        buff.Active = BuffRows.Fill(_contentBuffParent, facility.buffSates, facility.removeBuffConfig);
    }

    private (Label Text, Image Arrow) LineAt(string path) =>
        (_myTransform.Child<Label>($"{Lines}/{path}/text"), _myTransform.Child<Image>($"{Lines}/{path}/Arrow/image"));

    /// <summary>The worn card's figure at its level, shown in the tip; null when no such card is worn.</summary>
    private float? CardFigure(string effectId)
    {
        if (StoreWindow.Instance.OnGetTriggerEffect(effectId, out int level) is not { } effect)
        {
            return null;
        }

        // Asking for the figure also shows the tip, so call this only for a facility that the card
        // applies to, as the type checks in Refresh do.
        _effectTip.OnShowOrHide(effect);
        return effect.OnGetCurLevelParameter(level);
    }

    /// <summary>A gain or cost line, shown only when the facility configures one; a figure that a card set is in its colour.</summary>
    private static void ShowLine(Label text, Image arrow, int configured, string shown, bool byCard)
    {
        // The text's parent is the whole line, so hiding it takes the arrow along; the arrow
        // image's parent is only the arrow.
        text.Node.Parent!.Active = configured > 0;
        text.Text = shown;
        text.Color = byCard ? arrow.Color : Palette.Get("ink");
        arrow.Node.Parent!.Active = byCard;
    }

    private void Confirm()
    {
        EventSystem.Broadcast(eventId);
        // The guide is hidden only if Sleeping was the step being completed; any other guide stays
        // as it is.
        if (Guide.Complete(GuideStep.Sleeping))
        {
            Guide.OnHide();
        }
    }
}
