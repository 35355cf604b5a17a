using static Daywage.Game.CardDraws;
using EffectConfig = Daywage.Game.GiftEffectConfigData.EffectConfig;
using WardrobeData = Daywage.Game.CloudSaveManager.SaveData.WardrobeData;

namespace Daywage.Game;

// Copies raise a card a level at a time. Those left over once it reaches the top come back as honour.
public sealed partial class StoreWindow
{
    /// <summary>An upgrade is being shown; the next waits until its confirmation is closed.</summary>
    public bool isUpgradeAnim;

    private Node _upgradeInfo = null!;

    internal void Upgrade(WardrobeItem item)
    {
        var card = item.SaveData;
        if (isUpgradeAnim || !card.unLock || card.isMax || card.curLevel < 1 || card.curNum < WardrobeItem._upgradeLimt[card.curLevel - 1])
        {
            return;
        }

        isUpgradeAnim = true;
        SoundManager.instance.Play(SoundId.Click);
        card.curNum -= WardrobeItem._upgradeLimt[card.curLevel - 1];
        card.curLevel++;
        if (card.curLevel >= card.maxLevel)
        {
            card.isMax = true;
            if (card.curNum > 0)
            {
                Account.honor += Refund(UnitPrice, card.curNum, BackPercent(Rates, item.Config.cardType));
                card.curNum = 0;
                OnRefreshHonorText();
                ShowRefundNotice();
            }
        }

        item.OnRefreshProgress(isRefresh: false);
        CloudSaveManager.instance.OnUpLoadData(checkDui: true);
    }

    /// <summary>After the animation: the before and after, and the card's new level into force.</summary>
    internal void Upgraded(WardrobeItem item)
    {
        var card = item.SaveData;
        OnShowUpgrade(card, item.Config, item.Config.Effect);

        // A card whose slot has nothing worn keeps its old level until it is shown again, and nobody is told.
        if (!card.isEquip && !OnGetSameTypeEquipState(card.clothingType))
        {
            return;
        }

        // Taken before the list is rebuilt, which may fill this item with another card.
        var effect = item.TakeNewLevel();

        if (card.isEquip)
        {
            OnRefreshPageEquipState();
        }

        OnRefreshEffectItems();
        OnSetEffectInGameDeal(true, effect);
    }

    public void OnShowUpgrade(WardrobeData card, WardrobeConfigData.WardrobeConfig config, EffectConfig effect)
    {
        _upgradeInfo.Child<WardrobeShowItem>("org").Init(config, isOrg: true, isMax: false, isShowCurLevel: true, card.curLevel);
        _upgradeInfo.Child<WardrobeShowItem>("cur").Init(config, isOrg: false, card.isMax, isShowCurLevel: true, card.curLevel);
        _upgradeInfo.Child<Label>("content_org").Text = effect.OnGetLocailzationCurLevelDescription(card.curLevel - 1);
        _upgradeInfo.Child<Label>("content_cur").Text = effect.OnGetLocailzationCurLevelDescription(card.curLevel);
        _upgradeInfo.Child<WardrobeShowItem>("cur").Shine();
        _single.Active = _combine.Active = false;
        _pageResult.Active = _upgradeInfo.Active = true;
    }

    private void BindUpgrade()
    {
        _upgradeInfo = _pageResult.Child("upgrade");
        _upgradeInfo.Child<Button>("confirm").OnClick(() =>
        {
            _upgradeInfo.Active = false;
            _pageResult.Active = false;
            isUpgradeAnim = false;
        });
    }
}
