using static Daywage.Game.BuffConfig;

namespace Daywage.Game;

/// <summary>Grants, shortens and ends the run's buffs, and lists the good and the bad ones with their remaining time.</summary>
public sealed class BuffWindow : ModalWindow<BuffWindow>
{
    private const int SicknessGuideArrow = 9;
    private const float MissedNoticeSeconds = 2;

    /// <summary>What one buff does to health and hunger in one step of the clock.</summary>
    public sealed record BuffPropertyTotal(BuffConfig buffConfig, int healthCount, int starvingCount);

    private Node _goodEmptyTip = null!;
    private RowList<BuffItem> _good = null!;
    private RowList<BuffItem> _bad = null!;

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    private static ActiveBuffs Buffs => new(Run.playerData.buffs, GameDataManager.Instance.OnGetBuffConfig);

    public bool OnCheckBuff(string id) => Buffs.Has(id);

    public int OnGetDebuffCount() => Buffs.All.Count(buff => buff.Config.buffOrDebuff == BuffOrDebuff.DEBUFF);

    public void OnLoadData() => Refresh();

    public void OnClearUI()
    {
        _good.Clear();
        _bad.Clear();
    }

    public void OnAddBuff(string id)
    {
        if (GameDataManager.Instance.OnGetBuffConfig(id) is not { } buff)
        {
            return;
        }

        switch (Buffs.Add(buff, GiftEffects.BuffMinutes(buff.continueTime) ?? buff.continueTime, Run.gameDuration))
        {
            case ActiveBuffs.Grant.Ignored:
                return;
            case ActiveBuffs.Grant.Stacked:
                UiManager.instance.OnShowBuffInfoWindow(buff, BuffInfoWindowItem.Stacked);
                break;
            default:
                AnnounceNew(buff);
                break;
        }

        SoundManager.instance.Play(buff.buffOrDebuff == BuffOrDebuff.BUFF ? SoundId.Buff : SoundId.Debuff);
        MainPanel.Instance.newBuff.Active = true;
        SaveAndRedraw();
    }

    /// <summary>Rolls each chance and adds the buffs that came up. A chance that did not come up is told too, or a buff shown as a chance would seem forgotten.</summary>
    public void OnCheckGetBuff(IEnumerable<BuffConfigData.BuffState> buffStates)
    {
        var rolls = ActiveBuffs.RollEach(buffStates);
        var missed = rolls.Where(roll => !roll.Won).Select(roll =>
            Texts.Get(LocationType.StaticUi, "buff.missed", roll.Chance.buffConfig.OnGetLocailzationName(), roll.Chance.weight)).ToList();
        if (missed.Count > 0)
        {
            UiManager.instance.OnShowNotification(string.Join("\n", missed), MissedNoticeSeconds);
        }

        rolls.Where(roll => roll.Won).ToList().ForEach(roll => OnAddBuff(roll.Chance.buffConfig.id));
    }

    /// <summary>A buff shortened to nothing shows no tip: the next tick ends it with its own notice.</summary>
    public void OnReduceBuffTime(string id, int minutes, string tip)
    {
        if (Buffs.Shorten(id, GiftEffects.CureMinutes(minutes) ?? minutes, Run.gameDuration))
        {
            UiManager.instance.OnShowMessageWindow(tip);
        }

        SaveAndRedraw();
    }

    /// <summary>Holds every buff still through a sleep of that length.</summary>
    public void OnExtendBeginTime(long minutes) => Buffs.Postpone(minutes);

    public void OnDeleteBuff(string id)
    {
        if (Buffs.Remove(id) && GameDataManager.Instance.OnGetBuffConfig(id) is { } buff && buff.OnGetLocailzationTipDelete() != "")
        {
            UiManager.instance.OnShowBuffInfoWindow(buff, BuffInfoWindowItem.Removed);
        }

        SaveAndRedraw();
    }

    /// <summary>Cures every sickness. Other bad buffs stay.</summary>
    public void OnClearDebuff() =>
        Buffs.All.Where(buff => buff.Config.buffType == BuffType.生病).ToList().ForEach(buff => OnDeleteBuff(buff.Data.id));

    public void OnElapsedTimeProperty(int minutes)
    {
        var (health, starving) = Buffs.Elapse(minutes, Run.playerData.starving, MenuWindow.Instance.isEating);
        string clock = GameController.Instance.elapsedtimeSprite;
        UiManager.instance.OnChangeProperty(PropertyName.健康值, health, clock);
        UiManager.instance.OnChangeProperty(PropertyName.饥饿值, starving, clock);
    }

    public void OnUpdateBuffTime() => Buffs.Expired(Run.gameDuration).ForEach(OnDeleteBuff);

    protected override void Bind()
    {
        _goodEmptyTip = _myTransform.Child("Body/Content/Good/empty");
        _good = new RowList<BuffItem>("items/buff-item", _myTransform.Child("Body/Content/Good/Menu/Content"));
        _bad = new RowList<BuffItem>("items/buff-item", _myTransform.Child("Body/Content/Bad/Menu/Content"));
        OnClick("Body/Close", OnHideAndShowMain);
    }

    protected override void Refresh()
    {
        if (!isShow)
        {
            return;
        }

        MainPanel.Instance.newBuff.Active = false;
        OnClearUI();
        foreach (var (data, config) in Buffs.All)
        {
            (config.buffOrDebuff == BuffOrDebuff.BUFF ? _good : _bad).Add().Init(config, data.endTime - Run.gameDuration);
        }

        _goodEmptyTip.Active = _good.Rows.Count == 0;
    }

    private static void AnnounceNew(BuffConfig buff)
    {
        if (buff.buffType == BuffType.生病)
        {
            EventSystem.Broadcast(EventDefine.OPEN_GUIDEARROW, SicknessGuideArrow);
        }

        if (buff.OnGetLocailzationTipAppear() != "")
        {
            UiManager.instance.OnShowBuffInfoWindow(buff, BuffInfoWindowItem.Gained);
        }
    }

    private void SaveAndRedraw()
    {
        SaveManager.Instance.OnSaveDataInGame();
        Refresh();
    }
}
