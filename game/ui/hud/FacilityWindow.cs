using static Daywage.Game.FacilityConfigData;
using static Daywage.Game.ForceGuidePanel;

namespace Daywage.Game;

/// <summary>Shows what using the selected facility gives and costs. Confirming leaves the rest to the facility, closing included.</summary>
public sealed class FacilityWindow : ModalWindow<FacilityWindow>
{
    private const float SwingSeconds = 0.5f;

    private Node _content = null!;

    /// <summary>The event that the facility listens for.</summary>
    public int eventId { get; private set; }

    protected override bool IsOpenedOnObject => true;

    private static ForceGuidePanel Guide => UiManager.instance.forceGuidePanel;

    public void OnShow(object? facilityEvent)
    {
        eventId = EventSystem.ToInt(facilityEvent);
        OnShow();
        Tween.Delay(SwingSeconds, () =>
        {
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
        OnClick("Body/Close", OnHideAndShowMain);
        OnClick("Body/Content/Enter", Confirm);
        EventSystem.Register(EventDefine.OPEN_FACILITYWINDOW, OnShow);
    }

    protected override void Refresh()
    {
        var npc = GameDataManager.Instance.OnGetNpcConfig(MainPanel.Instance.OnGetAtNpcId());
        var facility = GameDataManager.Instance.OnGetFacilityConfig(npc.facilitytype);
        LabelAt("Body/Band/text").Text = npc.OnGetLocailzationName();
        _content.Child<Image>("Picture/image").SetPicture(facility.icon);
        _content.Child<Label>("Picture/text").Text = facility.OnGetLocailzationDescription();
        _content.Child<Label>("Enter/text").Text = facility.OnGetLocailzationButton();
        _content.Child("Lines/Get").Active = facility.happiness != 0 || facility.addThumb != 0;
        _content.Child("Lines/Cost").Active = facility.spendMoney != 0 || facility.spendTime != 0;

        int level = 0;
        var effect = facility.facilitytype switch
        {
            Facilitytype.撸猫 => StoreWindow.Instance.OnGetTriggerEffect(EffectId.CatMood, out level),
            Facilitytype.酒店 => StoreWindow.Instance.OnGetTriggerEffect(EffectId.HotelPrice, out level),
            _ => null,
        };
        float? parameter = effect?.OnGetCurLevelParameter(level);
        var (mood, priceFactor) = facility.facilitytype == Facilitytype.撸猫 ? (parameter, (float?)null) : (null, parameter);
        _content.Child<EffectTip>("Picture/Effect").OnShowOrHide(effect);
        ShowLine("Get/Happiness", facility.happiness, $"+{(int)(mood ?? facility.happiness)}", byCard: mood is not null);
        ShowLine("Get/Honor", facility.addThumb, $"+{facility.addThumb}");
        ShowLine("Cost/Money", facility.spendMoney, $"{-(int)((priceFactor ?? 1) * facility.spendMoney)}", byCard: priceFactor is not null);
        ShowLine("Cost/Time", facility.spendTime, Texts.Ui(UiText.FacilityMinutes, facility.spendTime));
        _content.Child("Lines/buffs").Active = BuffRows.Fill(_content.Child("Lines/buffs"), facility.buffSates, facility.removeBuffConfig);
    }

    private void ShowLine(string path, int configured, string text, bool byCard = false)
    {
        var line = _content.Child($"Lines/{path}");
        line.Active = configured > 0;
        StatLine.Show(line, text, byCard);
    }

    private void Confirm()
    {
        EventSystem.Broadcast(eventId);
        if (Guide.Complete(GuideStep.Sleeping))
        {
            Guide.OnHide();
        }
    }
}
