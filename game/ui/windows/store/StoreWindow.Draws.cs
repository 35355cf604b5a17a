using static Daywage.Game.CardDraws;
using static Daywage.Game.EnumDef;
using static Daywage.Game.ForceGuidePanel;
using WardrobeData = Daywage.Game.CloudSaveManager.SaveData.WardrobeData;

namespace Daywage.Game;

// The three boxes. Every draw is in the account save before its upload starts, and its result shows once the upload is through.
public sealed partial class StoreWindow
{
    private const int AdChestAdType = 6;
    private const int ChestsADay = 10;
    private const float RefundNoticeDelay = 1;
    private const float RefundNoticeSeconds = 2;

    /// <summary>The next honour draw is a pity draw. Lives only as long as the process.</summary>
    private bool _isGuarantee;

    private static int UnitPrice => GameController.Instance.drawUnitPrice;

    private static WardrobeConfigData Rates => GameController.Instance.wardrobeConfigData;

    public void OnRefreshBoxPrice()
    {
        if (!IsBuilt)
        {
            return;
        }

        LabelAt($"{DrawPage}/boxes/btn_BoxCombine/cost/text").SetNumber(TenDrawPrice(UnitPrice));
        LabelAt($"{DrawPage}/boxes/btn_BoxHonor/cost/text").SetNumber(UnitPrice);
        LabelAt($"{DrawPage}/boxes/btn_BoxADV/cost/text").Text = $"{Account.getBoxAdsCount}/{ChestsADay}";
    }

    /// <param name="showType">1 counts a draw without a legendary, 0 starts the count again, 2 only shows it.</param>
    public void OnRefreshGuarantee(int showType)
    {
        switch (showType)
        {
            case 1:
                Account.guaranteeCount++;
                break;
            case 0:
                _isGuarantee = false;
                Account.guaranteeCount = 0;
                break;
        }

        if (IsBuilt)
        {
            LabelAt($"{DrawPage}/guarantee/rate").Text = $"{Account.guaranteeCount} / {PityShownOf}";
        }

        _isGuarantee |= Account.guaranteeCount == PityAt;
    }

    public void OnDraw_Combine()
    {
        var price = TenDrawPrice(UnitPrice);
        if (!TryPay(price))
        {
            return;
        }

        OnRefreshHonorText();
        var balance = Account.honor;
        var isNeedCombineGuarantee = true;
        List<WardrobeData> cards = [];
        var unlocked = false;
        for (var rollcount = 0; rollcount < TenDrawCount; rollcount++)
        {
            unlocked |= OnDraw((int)Box.TenDraw, ref isNeedCombineGuarantee, out _, cards, rollcount);
        }

        if (unlocked)
        {
            OnRefreshEffectDatas();
        }

        if (Account.honor > balance)
        {
            ShowRefundNotice();
        }

        CloudSaveManager.instance.OnUpLoadDataForce(() =>
        {
            OnRefreshHonorText();
            OnShowResult(cards);
            ThinkingAnalyticsManager.Instance.OnDrawCard("十连抽");
        }, checkDui: true);
    }

    public void OnDraw_Honor()
    {
        if (!TryPay(UnitPrice))
        {
            return;
        }

        var isNeedCombineGuarantee = false;
        DrawOneAndShow(Box.Single, ref isNeedCombineGuarantee, afterResult: () => ThinkingAnalyticsManager.Instance.OnDrawCard("单抽"));
    }

    public void OnDraw_ADV()
    {
        if (Account.getBoxAdsCount <= 0)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.AdTakenToday));
            return;
        }

        if (Guide.Complete(GuideStep.DrawCard))
        {
            Guide.OnHide();
        }

        if (Account.getBoxAdsCount == ChestsADay)
        {
            // The day's first chest is free.
            OnGetAdsReward();
            return;
        }

        RewardedAd.Watch(AdChestAdType, OnGetAdsReward);
    }

    public void OnGetAdsReward()
    {
        ThinkingAnalyticsManager.Instance.OnDrawCard("广告宝箱");
        Account.getBoxAdsCount--;
        var isNeedCombineGuarantee = false;
        DrawOneAndShow(Box.Ad, ref isNeedCombineGuarantee, beforeResult: OnRefreshBoxPrice);
    }

    /// <summary>One draw from a box.</summary>
    /// <param name="drawtype">0 one of a ten-draw, 1 the single honour draw, 2 the ad chest.</param>
    /// <param name="isNeedCombineGuarantee">Set through a ten-draw until it gives an SR or better.</param>
    /// <param name="targetCardDatas">A ten-draw's cards so far, to which this one is added.</param>
    /// <param name="rollcount">The draw's place in a ten-draw, else 0.</param>
    /// <returns>Whether the card was new.</returns>
    public bool OnDraw(int drawtype, ref bool isNeedCombineGuarantee, out WardrobeData? targetCardData, List<WardrobeData>? targetCardDatas,
        int rollcount)
    {
        var box = (Box)drawtype;
        var roll = Rand.Range(1, RollCeiling(box, _isGuarantee, isNeedCombineGuarantee, rollcount) + 1);
        var rarity = box == Box.Ad ? (Guide.isInGuide ? CardType.N : AdRarity(roll, Rates)) : HonourRarity(roll, Rates);
        if (box != Box.Ad)
        {
            isNeedCombineGuarantee &= rarity == CardType.R;
            OnRefreshGuarantee(rarity == CardType.SSR ? 0 : 1);
        }

        targetCardData = PickCard(box, rarity);
        if (targetCardData is not { } card)
        {
            Log.Error($"No card of the rarity {rarity} can be drawn.");
            return false;
        }

        if (box == Box.TenDraw)
        {
            targetCardDatas?.Add(card);
        }

        if (!card.unLock)
        {
            card.unLock = true;
            if (OnGetSameTypeEquipState(card.clothingType))
            {
                // Rebuilt first, so that the clock, which looks its effects up again, sees the new card.
                OnRefreshEffectDatas();
                OnRefreshEquip(true, card.clothingType);
            }

            return true;
        }

        if (!card.isMax)
        {
            card.curNum++;
            return false;
        }

        Account.honor += Refund(UnitPrice, copies: 1, BackPercent(Rates, rarity));
        if (box != Box.TenDraw)
        {
            ShowRefundNotice();
        }

        return false;
    }

    /// <summary>
    /// The tutorial's chest gives its own card. Any other draw picks by weight, also while the tutorial runs: a card taken
    /// only from the tutorial's step would leave every other draw of the first run without a card.
    /// </summary>
    private WardrobeData? PickCard(Box box, CardType rarity)
    {
        List<WardrobeData> candidates = [];
        List<int> weights = [];
        foreach (var card in Account.wardrobeDatas)
        {
            var config = card.Config;
            if (config.efftectId == EffectId.CountPoultry || config.cardType != rarity)
            {
                continue;
            }

            if (box == Box.Ad && Guide.IsAt(GuideStep.DrawCard) && config.efftectId == EffectId.LongerStates)
            {
                return card;
            }

            candidates.Add(card);
            weights.Add(Weight(config, box));
        }

        var total = weights.Sum();
        return total > 0 ? candidates[PickIndex(weights, Rand.Range(0, total))] : null;
    }

    private void DrawOneAndShow(Box box, ref bool isNeedCombineGuarantee, Action? beforeResult = null, Action? afterResult = null)
    {
        // What was paid is spent now, whether or not the upload that shows the card goes through at once.
        OnRefreshHonorText();
        if (OnDraw((int)box, ref isNeedCombineGuarantee, out var card, null, 0))
        {
            OnRefreshEffectDatas();
        }

        CloudSaveManager.instance.OnUpLoadDataForce(() =>
        {
            beforeResult?.Invoke();
            OnRefreshHonorText();
            if (card != null)
            {
                OnShowResult(card);
            }

            afterResult?.Invoke();
        }, checkDui: true);
    }

    /// <summary>An equal balance is enough. Without it, the honour window opens.</summary>
    private static bool TryPay(int price)
    {
        if (Account.honor < price)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.NotEnoughHonor));
            RechargeWindow.Instance.OnShow(null, isFromHome: false);
            return false;
        }

        Account.honor -= price;
        return true;
    }

    private static void ShowRefundNotice() => Tween.DelayUnscaled(RefundNoticeDelay,
        () => UiManager.instance.OnShowNotification(Texts.Ui(UiText.DuplicatesRefunded), RefundNoticeSeconds));

    private void BindDrawPage()
    {
        _myTransform.Child<Button>($"{DrawPage}/btn_girl").SetListener(() => SoundManager.instance.Play(SoundId.StoreGirl));
        OnClick($"{DrawPage}/boxes/btn_BoxCombine", OnDraw_Combine);
        OnClick($"{DrawPage}/boxes/btn_BoxHonor", OnDraw_Honor);
        OnClick($"{DrawPage}/boxes/btn_BoxADV", OnDraw_ADV);
        OnClick($"{DrawPage}/boxes/btn_BoxCombine/btn_infoCombine", () => OnShowRateExplain(0));
        OnClick($"{DrawPage}/boxes/btn_BoxHonor/btn_infoHonor", () => OnShowRateExplain(0));
        OnClick($"{DrawPage}/boxes/btn_BoxADV/btn_infoADV", () => OnShowRateExplain(1));
        OnClick($"{DrawPage}/rateExplain/content/btn_Close", () => _myTransform.Child($"{DrawPage}/rateExplain").Active = false);
        _shopItemPool = new RowList<WardrobeShopItem>("items/wardrobe-shop-item", _myTransform.Child($"{DrawPage}/rateExplain/content/scroll/Content"));
    }
}
