/*
 * Runs a search of one garbage can from the opening of its lid to the reward. OnShow stores the
 * can's index and its object in the scene, which everything after it reads. OnSearch takes the
 * mood cost, puts the player at the can and hides the window; after a delay and a fade to black,
 * FinishSearch moves the clock, brings the player back and rolls the finds. The chances are rolled
 * beforehand by OnSetNewProbability and kept in the save, so opening the window again does not
 * change them.
 */
using static Daywage.Game.GiftEffectConfigData;

namespace Daywage.Game;

/// <summary>Shows what a garbage can may hold today, and carries out the search.</summary>
public sealed class JunkWindow : ModalWindow<JunkWindow>, IGiftEffectReceiver
{
    private const float SearchSeconds = 2;
    private const float FadeSeconds = 0.5f;
    private const float LidSeconds = 0.5f;

    private static readonly Vector3 LidOpen = new(-70, 0, 0);

    private RowList<JunkWindowItem> _junkPropPool = null!;
    private int _targetGarbageCanIndex;
    /// <summary>
    /// Without it the lid simply does not move, but a search needs it for the spots where the
    /// player stands during and after.
    /// </summary>
    private NpcGarbageCan? _npcGarbageCan;
    private EffectConfig? _effectData;
    private int _curLevel;

    protected override bool IsOpenedOnObject => true;

    private static JunkConfigData Config => GameController.Instance.junkConfigData;

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    private JunkConfigData.GarbageCan Can => Config.garbageCan[_targetGarbageCanIndex];

    /// <summary>
    /// The same index picks the can in the config and its chances in the save, so both lists must
    /// keep one order.
    /// </summary>
    private List<int> Chances => Run.allJunkProbability[_targetGarbageCanIndex].probabilitys;

    /// <summary>
    /// The card's parameter is cut to a whole number before it is taken off: a cost of 10 with 2.7
    /// becomes 8. With no effect the full cost stands.
    /// </summary>
    private int MoodCost => Config.spendHappiness - (int)(_effectData?.OnGetCurLevelParameter(_curLevel) ?? 0);

    public void OnSetEffectData(bool effective, EffectConfig? effectData, int curLevel) =>
        (_effectData, _curLevel) = (effective ? effectData : null, curLevel);

    public void OnSetNewProbability()
    {
        Run.allJunkProbability = [.. Config.garbageCan.Select(can => new SaveManager.SaveDataInGame.JunkProbability
        {
            probabilitys = Junk.RollChances(can),
        })];
        SaveManager.Instance.OnSaveDataInGame();
    }

    public void OnShow(int index, NpcGarbageCan? npcGarbageCan)
    {
        (_targetGarbageCanIndex, _npcGarbageCan) = (index, npcGarbageCan);
        // The index must be set first, since Refresh reads Can and Chances through it.
        OnShow();
        SwingLid(SoundId.LidOpen, Vector3.Zero, LidOpen, Ease.OutBack);
    }

    /// <summary>
    /// Both the close button and the end of a search come through here, so the lid shuts either
    /// way.
    /// </summary>
    public override void OnHideAndShowMain()
    {
        base.OnHideAndShowMain();
        SwingLid(SoundId.LidClose, LidOpen, Vector3.Zero, Ease.InQuart);
    }

    protected override void Bind()
    {
        _junkPropPool = new RowList<JunkWindowItem>("items/junk-find", _myTransform.Child("Body/Content/Junks"));
        OnClick("Body/Close", OnHideAndShowMain);
        OnClick("Body/Content/Search", OnSearch);
    }

    protected override void Refresh()
    {
        // Goods and chances pair up by position, as RollChances wrote them.
        _junkPropPool.Fill(Can.garbageGoods.Zip(Chances), (row, good) => row.Init(good.Second, good.First.bagItemConfig));
        StatLine.Show(_myTransform.Child("Body/Content/Cost/Time"), Texts.Ui(UiText.Minutes, Config.spendTime));
        StatLine.Show(_myTransform.Child("Body/Content/Cost/Happiness"), $"-{MoodCost}", byCard: _effectData is not null);
        var buffs = _myTransform.Child("Body/Content/Cost/buffs");
        buffs.Active = BuffRows.Fill(buffs, Config.buffSates);
        _myTransform.Child<EffectTip>("Body/Band/Effect").OnShowOrHide(_effectData);
    }

    private void OnSearch()
    {
        // Mood equal to the cost is enough.
        if (Run.playerData.happiness < MoodCost)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.MoodTooLowToSearch));
            return;
        }

        ThinkingAnalyticsManager.Instance.OnUploadEventFacilityTrigger("trashcan", 0);
        CloudSaveManager.instance.saveData.trashCount++;
        CloudSaveManager.instance.OnUpLoadData();
        // Hopes.HasRunOut spares a hope that is marked as being fulfilled, so the mark comes
        // before FinishSearch moves the clock; OnCheckHopeComplete follows at the end.
        PropertyPanel.Instance.OnMarkCompleteHope(MoodConfigData.MoodType.开宝箱, "");
        UiManager.instance.OnChangeProperty(PropertyName.心情值, -MoodCost, GameController.Instance.completeHopeSprite);

        var players = PlayerManager.Instance;
        players.OnSetBusy();
        players.myPlayer.mySkeletonAnimation.TimeScale = 1;
        players.myPlayer.OnTryToChangeAnimation(players.OnGetPlayerConfigData().doTrashAnimations, isLoop: true);
        players.myPlayer.OnSetPos(_npcGarbageCan!.inPos);
        Unregister();
        // Not OnHideAndShowMain, whose override would shut the lid while the player is still
        // searching.
        OnHide();
        Tween.Delay(SearchSeconds, () => UiManager.instance.OnShowBlackScene(FadeSeconds, FinishSearch));
    }

    private void FinishSearch()
    {
        UiManager.instance.OnHideBlackScene(0);
        PropertyPanel.Instance.OnClockRotate(Config.spendTime, isManual: true, isResetPassersby: false);
        var player = PlayerManager.Instance.myPlayer;
        player.OnSetPos(_npcGarbageCan!.outPos);
        player.ClearOverride();
        player.PlayIdle();
        OnHideAndShowMain();
        PlayerManager.Instance.OnCheckAndDealAction();

        // Each good is rolled separately, so a search may bring several or none. A chance of 30
        // wins on a roll of 30 or less, and a chance of 0 cannot win.
        var finds = Junk.RollFinds(Can, Chances).ConvertAll(find => new RewardWindow.RewardData(find.Id, find.Count));
        if (finds.Count > 0)
        {
            RewardWindow.Instance.OnShow(Texts.Ui(UiText.JunkFound), 0, 0, finds, null, isJobComplete: false);
        }
        else
        {
            UiManager.instance.OnShowMessageWindow(Texts.Ui(UiText.NothingFound));
        }

        PropertyPanel.Instance.OnCheckHopeComplete(MoodConfigData.MoodType.开宝箱, "");
        BuffWindow.Instance.OnCheckGetBuff(Config.buffSates);
        GameTimerManager.Instance.OnContinueTime();
    }

    private void SwingLid(int sound, Vector3 from, Vector3 to, Ease ease)
    {
        if (_npcGarbageCan?.cover is { } lid)
        {
            SoundManager.instance.Play(sound);
            // Closing may begin while the lid is still opening; the old swing is stopped and the
            // start angle set, so that the two do not pull against each other.
            lid.KillTweens();
            lid.LocalEuler = from;
            lid.RotateLocalTo(to, LidSeconds).WithEase(ease);
        }
    }
}
