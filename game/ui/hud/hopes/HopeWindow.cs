using static Daywage.Game.GiftEffectConfigData;
using static Daywage.Game.MoodConfigData;

namespace Daywage.Game;

/// <summary>Lists the hopes that the player holds, and has a hoped-for item delivered.</summary>
public sealed class HopeWindow : ModalWindow<HopeWindow>, IGiftEffectReceiver
{
    private RowList<HopeUiData> _rows = null!;

    /// <summary>The effect of the worn card that makes hopes worth more, if any.</summary>
    public EffectConfig? effectData { get; private set; }

    public int curLevel { get; private set; }

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    public void OnSetEffectData(bool effective, EffectConfig? effectData, int curLevel) =>
        (this.effectData, this.curLevel) = (effective ? effectData : null, curLevel);

    public int MoodGain(InfluenceObject hope) => (int)((effectData?.OnGetCurLevelParameter(curLevel) ?? 1) * hope.additionMood);

    public void ShowRows()
    {
        var hopes = new Hopes(Run.playerData, GameController.Instance.moodConfigData);
        var running = Run.playerData.moodDatas.Where(slot => Hopes.MinutesLeft(slot, Run.gameDuration) >= 0);
        _rows.Fill(running.Select(hopes.In).OfType<InfluenceObject>(), (row, hope) => row.OnSetData(hope));
        Root.Child("Body/Content/Empty").Active = _rows.Rows.Count == 0;
    }

    /// <param name="price">Including the fee.</param>
    public void OnDelivery(int price, BagItemConfig item)
    {
        if (!UiManager.Instance.OnMoneyChange(-price, GameController.Instance.transactionSprite))
        {
            UiManager.Instance.OnShowNotification(Texts.Ui(UiText.NotEnoughMoney));
            return;
        }

        ThinkingAnalyticsManager.Instance.OnGetHopeDelivery();
        ThinkingAnalyticsManager.Instance.OnUploadEventMoneyChange($"buygoods_{item.ID}", -price);
        ItemUse.ChangeProperties(item);
        Tween.Delay(ItemUse.AfterEffectDelay, () =>
        {
            ItemUse.ApplyAfterEffects(item);
            if (isShow && Run.playerData.moodDatas[0].index == Hopes.Empty)
            {
                OnHideAndShowMain();
            }
        });
    }

    protected override void Bind()
    {
        _rows = new RowList<HopeUiData>("items/hope-item", Root.Child("Body/Content/Menu"));
        OnClick("Body/Close", OnHideAndShowMain);
    }

    protected override void Refresh()
    {
        MainPanel.Instance.newHope.Active = false;
        Root.Child<EffectTip>("Body/Band/Effect").OnShowOrHide(effectData);
        PropertyPanel.Instance.OnUpdateMoodData(refreshMoodUI: true);
    }
}
