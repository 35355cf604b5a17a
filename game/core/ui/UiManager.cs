namespace Daywage.Game;

/// <summary>The root of the interface: builds every panel and window, and offers notices, fades, tooltips and money changes.</summary>
public sealed partial class UiManager : MonoSingleton<UiManager>
{
    private const string RootLayout = "ui/root";

    private readonly Dictionary<string, IPanel> _panels = [];
    private LocalizationText[] _localizationTexts = [];

    public Canvas myCanvas => Root.Require<Canvas>();

    public Node Root { get; private set; } = null!;

    public ForceGuidePanel forceGuidePanel { get; private set; } = null!;

    /// <summary>The panels and windows that have a layout, by class name.</summary>
    public IReadOnlyDictionary<string, IPanel> Panels => _panels;

    /// <summary>Every layout that <see cref="Init"/> builds, in its order: the root first, then each panel and window.</summary>
    public static IEnumerable<string> Layouts =>
        PanelList.All.Select(PanelList.LayoutOf).Where(Templates.Exists).Prepend(RootLayout);

    /// <summary>What <see cref="Init"/> does, in its order, a short step each: the root, then a panel or window a step.</summary>
    public static IEnumerable<Action> InitSteps =>
    [
        () => Instance.BuildRoot(),

        // One faulty layout must not take the whole interface down with it.
        .. PanelList.All.Where(name => Templates.Exists(PanelList.LayoutOf(name)))
            .Select<string, Action>(name => () => Log.Guard(() => Instance.Build(name))),
        () => Instance.BindTexts(),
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
        MainPanel.Instance.OnUpdateDoorTip();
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
        Root = Prebuilt.Instantiate(RootLayout);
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
            node.SiblingIndex = strip.Root.SiblingIndex;
            main.Root.SiblingIndex = strip.Root.SiblingIndex;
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
