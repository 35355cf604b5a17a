using GuideStep = Daywage.Game.ForceGuidePanel.GuideStep;

namespace Daywage.Game;

/// <summary>The ladder of titles: what each one asks and opens up, and the button that takes the next one once it is earned.</summary>
public sealed class TitleWindow : ModalWindow<TitleWindow>
{
    private const string Content = "Body/Content";
    private const int StageEvents = 2000;

    private readonly List<TitleItem> detailItems = [];
    private Label title_txt = null!;
    private Image icon = null!;
    private Node lockObj = null!;
    private Node contentRoot = null!;
    private readonly string unlockItem_pfb = "items/title-unlock";
    private readonly List<TitleCondition> conditionItems = [];
    private Node unlockTip = null!;
    private Button exitBtn = null!;

    /// <summary>The ribbons thrown when a title is taken.</summary>
    private Node ribbons = null!;
    private SaveManager.SaveDataInGame.PlayerData playData = new();
    private bool hasInit;
    private RowList<TitleUnlockItem> _unlockItemListPool = null!;

    protected override bool RaisesStatus => false;

    /// <summary>The title whose details are shown.</summary>
    public PlayerTitle cur_Title { get; private set; } = PlayerTitle.Title_YWSY;

    public IReadOnlyList<TitleItem> Entries => detailItems;

    private static ForceGuidePanel Guide => UiManager.instance.forceGuidePanel;

    /// <summary>A reset makes the next opening take up the new run's record.</summary>
    public void OnClear() => hasInit = false;

    /// <summary>Shows the details of a title and, when the next one's goals are all met, offers it.</summary>
    public void RefreshDetail()
    {
        var current = playData.playerTitle;
        if (GameDataManager.Instance.OnGetPlayerTargetData(cur_Title) is not { } config)
        {
            return;
        }

        detailItems.ForEach(item => item.Node.Child("chosen").Active = item.title == cur_Title);
        title_txt.Text = config.OnGetLocailzationName();
        icon.SetPicture(config.icon);
        lockObj.Active = cur_Title > current;
        _unlockItemListPool.Fill(config.UnlockItems, (row, unlock) => row.Init(unlock, cur_Title <= current));
        bool isFar = cur_Title - current >= 2;
        unlockTip.Active = isFar;
        foreach (var row in conditionItems)
        {
            if (isFar)
            {
                row.Node.Active = false;
            }
            else
            {
                row.Init(cur_Title);
            }
        }

        CheckUnlock();
    }

    public void CheckUnlock()
    {
        if (TitleGoals.Next(playData) is { } next && CheckMoney(next) && UpdateOther(next))
        {
            SimpleEventSystem.Publish(new TitleUnlockEvent(next.playerTitle));
        }
    }

    /// <summary>The title's money goal: what the run has earned, not what is in hand.</summary>
    public bool CheckMoney(PlayerTargetConfig config) => TitleGoals.MoneyMet(config, playData);

    /// <summary>Every other goal of the title; a title with none has them all.</summary>
    public bool UpdateOther(PlayerTargetConfig config) => TitleGoals.OtherMet(config, playData);

    public override void OnHideAndShowMain()
    {
        base.OnHideAndShowMain();

        // Every way out of the window after the tutorial's unlock leads on to the store.
        if (Guide.IsAt(GuideStep.ClickJustSurvive))
        {
            Guide.OnShowGuide(GuideStep.OpenStore, showPanel: true);
        }
    }

    /// <summary>Takes the title: its medals replace the old count, and the ladder moves on.</summary>
    public void OnUnlock(PlayerTargetConfig config)
    {
        playData.playerTitle = config.playerTitle;
        playData.thumb = config.unlockReward;
        SimpleEventSystem.Publish(new TitleDoUnlockEvent(config.playerTitle));
        SimpleEventSystem.Publish(new UpdateTitleStateEvent());
        SaveManager.Instance.OnSaveDataInGame();
        PropertyPanel.Instance.OnLoadMedal();
        detailItems.ForEach(item => item.UpdateData());
        if (Guide.IsAt(GuideStep.ClickJustSurvive))
        {
            ThinkingAnalyticsManager.Instance.OnForceGuideIn(49);
            Guide.OnClickDeal();
            Guide.OnHide();
        }

        ThinkingAnalyticsManager.Instance.OnForceGuideIn((int)config.playerTitle + StageEvents);
    }

    protected override void Bind()
    {
        title_txt = LabelAt($"{Content}/Detail/Name/text");
        icon = ImageAt($"{Content}/Detail/Name/icon/image");
        lockObj = _myTransform.Child($"{Content}/Detail/Name/icon/lock");
        unlockTip = _myTransform.Child($"{Content}/Detail/Goals/unlockTip");
        contentRoot = _myTransform.Child($"{Content}/Detail/Unlocks/List");
        _unlockItemListPool = new RowList<TitleUnlockItem>(unlockItem_pfb, contentRoot);
        ribbons = _myTransform.Child($"{Content}/Ribbons");
        foreach (var entry in _myTransform.Child($"{Content}/Ladder").Children)
        {
            detailItems.Add(entry.Require<TitleItem>());
        }

        conditionItems.AddRange(_myTransform.Child($"{Content}/Detail/Goals").Descendants().Select(node => node.Get<TitleCondition>()).OfType<TitleCondition>());
        exitBtn = _myTransform.Child<Button>("Body/Close").OnClick(OnHideAndShowMain);
        RegisterEvent();
    }

    /// <summary>A ladder entry's click shows its title; its unlock button's shows it taken, with a cheer.</summary>
    private void RegisterEvent()
    {
        SimpleEventSystem.GetEvent<TargetDetailEvent>().Subscribe(shown =>
        {
            cur_Title = shown.title;
            RefreshDetail();
        });
        SimpleEventSystem.GetEvent<TitleDoUnlockEvent>().Subscribe(unlocked =>
        {
            cur_Title = unlocked.title;
            RefreshDetail();
            Confetti.Throw(ribbons);
            SoundManager.instance.Play(SoundId.Buff);
        });
    }

    protected override void Refresh()
    {
        if (!hasInit)
        {
            playData = SaveManager.Instance.saveDataInGame.playerData;
            detailItems.ForEach(item => item.Init(playData, forceInit: true));
            hasInit = true;
        }

        cur_Title = TitleGoals.Next(playData)?.playerTitle ?? playData.playerTitle;
        MainPanel.Instance.newTask.Active = false;
        RefreshDetail();
        if (Guide.IsAt(GuideStep.ClickLifeGoal))
        {
            ThinkingAnalyticsManager.Instance.OnForceGuideIn(47);
            Guide.OnClickDeal();
            Guide.OnShowGuide(GuideStep.ClickJustSurvive, showPanel: true);
        }
    }
}
