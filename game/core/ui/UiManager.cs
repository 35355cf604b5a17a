namespace Daywage.Game;

/// <summary>The root of the interface: builds every panel and window, and offers notices, fades, tooltips and money changes.</summary>
public sealed partial class UiManager : MonoSingleton<UiManager>
{
    private const string RootLayout = "ui/root";

    /// <summary>The root of the interface, under which every panel and window is built.</summary>
    private Node _myTransform = null!;

    public Canvas myCanvas = null!;

    /// <summary>The visible canvas, centred on 0, in canvas units. Worked out at each use, as the window can be resized.</summary>
    private static Rect _canvasRect => Rect.Around(Vector2.Zero, Canvas.Size);

    private Node? _commonTipRectTransform;
    private Label _commonTip = null!;
    public ObjectPool<Notification> notificationPool = null!;
    private UiRect _occlusion = null!;

    /// <summary>The status panel's money icon, where the coins fly to.</summary>
    private UiRect _moneyIcon = null!;

    public ObjectPool<PropertyEffect> propertyEffectPool = null!;
    public ObjectPool<RewardProp> rewardPropPool = null!;
    private ObjectPool<PropertyChangeItem> _propertyChangeItemPool = null!;

    /// <summary>The money that one flying coin stands for.</summary>
    public int moneyEffectUnit = 20;

    public ObjectPool<MessageWindowItem> messageWindowPool = null!;
    public ObjectPool<BuffInfoWindowItem> buffInfoWindowPool = null!;
    public ObjectPool<BuffPropertyItem> buffPropertyItemPool = null!;
    public ObjectPool<GiftEffectPropertyItem> giftEffectPropertyItemPool = null!;
    private Image _screenFade = null!;
    private readonly List<Action> _afterScreenFade = [];
    private Image? _black;
    private Image _blackScene = null!;
    public bool isLowHealth;

    /// <summary>The middle of the screen, where flying rewards start.</summary>
    public UiRect centerPos = null!;

    private Node _buffStatus = null!;
    private Image _buffStatuIcon = null!;
    private Label _buffStatuName = null!;
    private Label _buffStatuDescription = null!;
    private Node _itemStatus = null!;
    private Image _itemStatuIcon = null!;
    private Label _itemStatuName = null!;
    private Label _itemStatuType = null!;
    private Label _itemStatuDescription = null!;
    private Node _giftEffectStatus = null!;
    private Image _giftEffectStatuIcon = null!;
    private Label _giftEffectStatuName = null!;
    private Label _giftEffectStatuDescription = null!;
    private Node _propertyGuide = null!;
    private Node _mainGuide = null!;
    private Node _guideOcclusion = null!;

    /// <summary>The status panel's layer, lifted above the guide's backdrop while the guide explains it.</summary>
    private UiRect _propertyCanvas = null!;

    private bool _isShowPropertyCom;
    public ForceGuidePanel forceGuidePanel = null!;
    private LocalizationText[] _localizationTexts = [];

    private readonly Dictionary<string, IPanel> _panels = [];

    public Node Root => _myTransform;

    /// <summary>The panels and windows that have a layout, by class name.</summary>
    public IReadOnlyDictionary<string, IPanel> Panels => _panels;

    /// <summary>Every layout that <see cref="Init"/> builds, in its order: the root first, then each panel and window.</summary>
    public static IEnumerable<string> Layouts =>
        PanelList.All.Select(PanelList.LayoutOf).Where(Templates.Exists).Prepend(RootLayout);

    /// <summary>What <see cref="Init"/> does, in its order, a short step each: the root, then a panel or window a step.</summary>
    public static IEnumerable<Action> InitSteps =>
    [
        () => instance.BuildRoot(),

        // One faulty layout must not take the whole interface down with it.
        .. PanelList.All.Where(name => Templates.Exists(PanelList.LayoutOf(name)))
            .Select<string, Action>(name => () => Log.Guard(() => instance.Build(name))),
        () => instance.BindTexts(),
    ];

    public void Init()
    {
        foreach (var step in InitSteps)
        {
            step();
        }
    }

    /// <summary>Fills the HUD and the windows from the run that has just started or been continued.</summary>
    public void OnLoadData()
    {
        var status = PropertyPanel.Instance;
        status.OnLoadPlayerData();
        status.healthUi.OnSetValue(PlayerData.health);
        status.starvingUi.OnSetValue(PlayerData.starving);
        status.happinessUi.OnSetValue(PlayerData.happiness);
        OnMoneyChange(0);
        status.OnLoadMedal();
        status.OnSetDayRemain(newDay: false);
        status.OnCheckHealthState(PlayerData);
        BagWindow.Instance.OnLoadData();
        BuffWindow.Instance.OnLoadData();
        PhoneWindow.Instance.OnLoadData();
        Tween.Delay(1, TaskPanel.Instance.OnLoadData);
    }

    public void OnUpdate()
    {
        TaskPanel.Instance.OnUpdateGuideArrow();
        PropertyPanel.Instance.ShowHopeTip();
        MainPanel.Instance.OnUpdateTip();
        OnHudBack();
    }

    public void OnChangeLanguage()
    {
        Array.ForEach(_localizationTexts, text => text.OnChangeLanguage());
        PropertyPanel.Instance.OnChangeLanguage();
    }

    public void OnHideAllPanel() => ForEach(PanelList.Hud, panel => panel.OnHide());

    public void OnHideAllUI() => ForEach(PanelList.InPlay, panel => panel.OnHide());

    /// <summary>Closes whatever the player had open with a passer-by who has walked away.</summary>
    public void OnNpcLeaveToHideSomeWindows()
    {
        DialoguesWindow.Instance.OnForceHide();
        SelectionWindow.Instance.OnHideByDynamic();
        ShoppingWindow.Instance.OnHideAndShowMain();
        JunkWindow.Instance.OnHideAndShowMain();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        App.Quitting += OnPayOwedIncome;
    }

    protected override void OnDestroyed() => App.Quitting -= OnPayOwedIncome;

    private void BuildRoot()
    {
        _myTransform = Prebuilt.Instantiate(RootLayout);
        myCanvas = _myTransform.Require<Canvas>();
        centerPos = _myTransform.Child("centerPos").Rect;
        CreatePools();
        BindOverlays();
        BindTooltips();
        forceGuidePanel = Root.Child<ForceGuidePanel>("ForceGuidePanel");
        forceGuidePanel.Init();
        forceGuidePanel.OnHide();
    }

    private void BindTexts()
    {
        BindGuide();
        _moneyIcon = Root.Child("Panels/propertyPanel/LeftAxis/Money/Icon").Rect;
        _localizationTexts = [.. Root.AllInChildren<LocalizationText>(includeInactive: true)];
        Array.ForEach(_localizationTexts, text => text.Init());
        foreach (var (id, names) in PanelList.ShownBy)
        {
            EventSystem.Register(id, _ =>
            {
                OnHideAllPanel();
                ForEach(names, panel => panel.OnShow());
            });
        }
    }

    private void Build(string name)
    {
        var panel = PanelList.InstanceOf(name);
        var node = Prebuilt.Instantiate(PanelList.LayoutOf(name), Root.Child(PanelList.IsPanel(name) ? PanelList.Panels : PanelList.Windows));
        node.Name = PanelList.NodeName(name);
        panel.Init(node);
        _panels[name] = panel;

        // The to-do list goes under the status strip, whose tips reach down over it, and the HUD's badges on the
        // buttons of both over them; all of them stay under a window that dims the HUD.
        if (name == nameof(TaskPanel) && _panels.GetValueOrDefault(nameof(PropertyPanel)) is PropertyPanel strip
            && _panels.GetValueOrDefault(nameof(MainPanel)) is MainPanel main)
        {
            node.SiblingIndex = strip._myTransform.SiblingIndex;
            main._myTransform.SiblingIndex = strip._myTransform.SiblingIndex;
        }
    }

    private void ForEach(string[] names, Action<IPanel> action)
    {
        foreach (var name in names)
        {
            if (_panels.TryGetValue(name, out var panel))
            {
                action(panel);
            }
        }
    }
}
