using static Daywage.Game.BuffConfig;

namespace Daywage.Game;

/// <summary>Grants, shortens and ends the run's buffs, and lists the good and the bad ones with their remaining time.</summary>
public sealed class BuffWindow : ModalWindow<BuffWindow>
{
    private const int SicknessGuideArrow = 9;
    private const float ChanceNoticeSeconds = 2;

    /// <summary>A chance of this weight or more is as good as sure: only its miss is worth a word.</summary>
    private const int CertainWeight = 100;

    /// <summary>What one buff does to health and hunger in one step of the clock.</summary>
    public sealed record BuffPropertyTotal(BuffConfig buffConfig, int healthCount, int starvingCount);

    /// <summary>One row for each active buff, in the order they were added.</summary>
    private readonly List<BuffItem> _buffItems = [];

    /// <summary>What one step of the clock does, buff by buff; refilled at every step.</summary>
    private readonly List<BuffPropertyTotal> _buffPropertyTotals = [];

    private ObjectPool<BuffItem> _buffObjectPool = null!;
    private Node _buffContainer = null!;
    private Node _debuffContainer = null!;
    private Node _goodEmptyTip = null!;

    /// <summary>The worn card that changes the lengths of buffs, if any, and its level: asked afresh before each grant and each cure.</summary>
    private GiftEffectConfigData.EffectConfig? _effectData;
    private int _curLevel;

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    private static ActiveBuffs Buffs => new(Run.playerData.buffs, GameDataManager.Instance.OnGetBuffConfig);

    /// <summary>The effect's factor at its card's level, or null when no such card is worn.</summary>
    private float? EffectFactor(params string[] ids) =>
        _effectData is { } effect && ids.Contains(effect.effectId) ? effect.OnGetCurLevelParameter(_curLevel) : null;

    public bool OnCheckBuff(string id) => Row(id) != null;

    public int OnGetDebuffCount() => _buffItems.Count(row => row.buffConfig.buffOrDebuff == BuffOrDebuff.DEBUFF);

    /// <summary>Builds the rows afresh from a run that was just loaded.</summary>
    public void OnLoadData()
    {
        OnClearUI();
        foreach (var (data, config) in Buffs.All)
        {
            AddRow(config, data.endTime);
        }

        ShowGoodEmptyTip();
    }

    public void OnClearUI()
    {
        _buffItems.Clear();
        _buffObjectPool.Clear(destroy: false);
    }

    public void OnAddBuff(string id)
    {
        OnCheckEffectData();
        if (GameDataManager.Instance.OnGetBuffConfig(id) is not { } buff)
        {
            return;
        }

        // Both cards on lengths work on good and bad buffs alike.
        int minutes = EffectFactor(EffectId.ShorterStates, EffectId.LongerStates) is { } factor ? (int)(factor * buff.continueTime) : buff.continueTime;
        long now = Run.gameDuration;
        switch (Buffs.Add(buff, minutes, now))
        {
            case ActiveBuffs.Grant.Ignored:
                return;
            case ActiveBuffs.Grant.Stacked:
                UiManager.instance.OnShowBuffInfoWindow(buff, BuffInfoWindowItem.Stacked);
                if (Row(id) is { } row)
                {
                    row._endTime += minutes;
                    row.ShowTime();
                }

                break;
            default:
                if (buff.buffType == BuffType.生病)
                {
                    EventSystem.Broadcast(EventDefine.OPEN_GUIDEARROW, SicknessGuideArrow);
                }

                AddRow(buff, now + minutes);
                if (buff.OnGetLocailzationTipAppear() != "")
                {
                    UiManager.instance.OnShowBuffInfoWindow(buff, BuffInfoWindowItem.Gained);
                }

                break;
        }

        SoundManager.instance.Play(buff.buffOrDebuff == BuffOrDebuff.BUFF ? SoundId.Buff : SoundId.Debuff);
        SaveManager.Instance.OnSaveDataInGame();
        MainPanel.Instance.newBuff.Active = true;
    }

    /// <summary>
    /// Rolls each chance and adds the buffs that came up. How each chance that might have gone either way went is told in a
    /// line too: a chance missed, or a buff shown as a chance would seem forgotten, and one won, since the buff's own notice
    /// need not name it.
    /// </summary>
    public void OnCheckGetBuff(IEnumerable<BuffConfigData.BuffState> buffStates)
    {
        var rolls = ActiveBuffs.RollEach(buffStates);
        var told = rolls.Where(roll => !roll.Won || roll.Chance.weight < CertainWeight).Select(roll => Texts.Get(LocationType.StaticUi,
            roll.Won ? "buff.won" : "buff.missed", roll.Chance.buffConfig.OnGetLocailzationName(), roll.Chance.weight)).ToList();
        rolls.Where(roll => roll.Won).ToList().ForEach(roll => OnAddBuff(roll.Chance.buffConfig.id));
        if (told.Count > 0)
        {
            // A passing line would run out unread under a notice, such as the buff's own or the end of a starving spell that
            // the same meal brings, or pass over another line, such as a wish come true, so it waits for both.
            UiManager.instance.AfterNoticesAndLines(() => UiManager.instance.OnShowNotification(string.Join("\n", told), ChanceNoticeSeconds));
        }
    }

    /// <summary>A buff shortened to nothing shows no tip: the next tick ends it with its own notice.</summary>
    public void OnReduceBuffTime(string id, long minutes, string tip)
    {
        OnCheckEffectData();
        if (EffectFactor(EffectId.Cure) is { } factor)
        {
            minutes = (int)(factor * (minutes * 2));
        }

        bool isRunning = Buffs.Shorten(id, minutes, Run.gameDuration);
        if (Row(id) is { } row)
        {
            row._endTime -= minutes;
            row.ShowTime();
        }

        if (isRunning)
        {
            UiManager.instance.OnShowMessageWindow(tip);
        }

        SaveManager.Instance.OnSaveDataInGame();
    }

    /// <summary>Holds every buff still through a sleep of that length.</summary>
    public void OnExtendBeginTime(long minutes)
    {
        _buffItems.ForEach(row => row._endTime += minutes);
        Buffs.Postpone(minutes);
    }

    public void OnDeleteBuff(string id)
    {
        if (Buffs.Remove(id))
        {
            if (Row(id) is { } row)
            {
                _buffItems.Remove(row);
                _buffObjectPool.Remove(row);
            }

            if (GameDataManager.Instance.OnGetBuffConfig(id) is { } buff && buff.OnGetLocailzationTipDelete() != "")
            {
                UiManager.instance.OnShowBuffInfoWindow(buff, BuffInfoWindowItem.Removed);
            }
        }

        SaveManager.Instance.OnSaveDataInGame();
    }

    /// <summary>Cures every sickness. Other bad buffs stay.</summary>
    public void OnClearDebuff() =>
        Buffs.All.Where(buff => buff.Config.buffType == BuffType.生病).Select(buff => buff.Data.id).ToList().ForEach(OnDeleteBuff);

    public void OnElapsedTimeProperty(int minutes)
    {
        var (health, starving) = Buffs.Elapse(minutes, Run.playerData.starving, MenuWindow.Instance.isEating, _buffPropertyTotals);
        string clock = GameController.Instance.elapsedtimeSprite;
        UiManager.instance.OnChangeProperty(PropertyName.健康值, health, clock);
        UiManager.instance.OnChangeProperty(PropertyName.饥饿值, starving, clock);
    }

    /// <summary>At every tick of the clock each row counts its time down, the newest first, and ends its buff once it has run out.</summary>
    public void OnUpdateBuffTime()
    {
        for (int i = _buffItems.Count - 1; i >= 0; i--)
        {
            if (i < _buffItems.Count)
            {
                _buffItems[i].OnUpdate();
            }
        }

        ShowGoodEmptyTip();
    }

    /// <summary>The first of the cards "15", "17" and "25" that is worn is the one that changes buff lengths.</summary>
    private void OnCheckEffectData() => (_effectData, _curLevel) = GiftEffects.FirstBuffEffect();

    protected override void Bind()
    {
        _buffContainer = _myTransform.Child("Body/Content/Good/Menu/Content");
        _debuffContainer = _myTransform.Child("Body/Content/Bad/Menu/Content");
        _goodEmptyTip = _myTransform.Child("Body/Content/Good/empty");
        _buffItems.Clear();

        // Rows are made under the good list; binding one to its buff moves it to its own list.
        _buffObjectPool = NodePool.Of<BuffItem>("items/buff-item", _buffContainer);
        OnClick("Body/Close", OnHideAndShowMain);
    }

    /// <summary>The rows are live, so opening rebuilds nothing; it only brings their times up to date while the clock stands still.</summary>
    protected override void Refresh()
    {
        MainPanel.Instance.newBuff.Active = false;
        _buffItems.ForEach(row => row.ShowTime());
        ShowGoodEmptyTip();
    }

    private BuffItem? Row(string id) => _buffItems.Find(row => row.buffConfig.id == id);

    private void AddRow(BuffConfig config, long endTime)
    {
        var row = _buffObjectPool.Get();
        row.Init(config, endTime, config.buffOrDebuff == BuffOrDebuff.DEBUFF ? _debuffContainer : _buffContainer);
        _buffItems.Add(row);
    }

    private void ShowGoodEmptyTip() => _goodEmptyTip.Active = !_buffItems.Any(row => row.buffConfig.buffOrDebuff == BuffOrDebuff.BUFF);
}
