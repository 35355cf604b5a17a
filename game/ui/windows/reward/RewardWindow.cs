namespace Daywage.Game;

/// <summary>Shows what the player has just earned. It pays by itself, except for a job, whose pay it hands back to the caller.</summary>
public sealed class RewardWindow : Panel<RewardWindow>
{
    private const string Details = "LeftAxis/Details";
    private const int DoublePayAdType = 4;

    /// <summary>The tutorial's first job has to cover an internet session, a meal and a bed.</summary>
    private const int TutorialMinimum = 100;

    private RowList<RewardProp> _rewardPropPool = null!;
    private int _moneyCount;
    private int _honorCount;
    private List<RewardData>? _rewardDatas = [];
    private Action<int>? _callback;
    private bool _isJobComplete;

    /// <summary>Cleared by the first OK, so that neither a key during the closing nor a late ad pays again.</summary>
    private bool _isUnclaimed;

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    /// <param name="callBack">Receives the money when the window closes, doubled after an ad.</param>
    public void OnShow(string title, int moneyCount, int honorCount, List<RewardData>? rewardDatas, Action<int>? callBack, bool isJobComplete)
    {
        SoundManager.instance.Play(SoundId.WindowOpen);
        SetShown(true);
        var details = _myTransform.Child(Details);
        CommonFunction.Instance.OnCommonPanelTweenOcclusion(details, showOrHide: true);

        bool isTutorialPay = Run.playerData.workCount == 0 && UiManager.instance.forceGuidePanel.isInGuide;
        _moneyCount = isTutorialPay ? Math.Max(moneyCount, TutorialMinimum) : moneyCount;
        (_honorCount, _rewardDatas, _callback, _isJobComplete, _isUnclaimed) = (honorCount, rewardDatas, callBack, isJobComplete, true);

        details.Child<Label>("Title").Text = title;
        details.Child("buttons/02").Active = isJobComplete;
        details.Child("Properties/money/Hope").Active = isJobComplete;
        details.Child<Label>("Properties/money/Hope/text").Text = $"(+{Run.playerData.atJobPercentage}%";
        details.Child("Properties").Active = _moneyCount != 0 || honorCount != 0;
        ShowAmount(details.Child("Properties/money"), _moneyCount);
        ShowAmount(details.Child("Properties/honor"), honorCount);
        details.Child("ItemGet").Active = rewardDatas is not null;
        _rewardPropPool.Fill(rewardDatas ?? [], (cell, item) => cell.Init(item.itemId, item.count));
    }

    public void OnOk()
    {
        if (!_isUnclaimed)
        {
            return;
        }

        _isUnclaimed = false;
        SoundManager.instance.Play(SoundId.Click);
        if (_isJobComplete)
        {
            Run.playerData.workCount++;
            OnHide();
        }
        else
        {
            OnHideByDynamic();
        }

        _callback?.Invoke(_moneyCount);
    }

    public void OnWatchAds() => RewardedAd.Watch(DoublePayAdType, OnGetAdsReward);

    public void OnGetAdsReward()
    {
        Time.Scale = 1;
        Run.jobAdsRewardCount--;
        _moneyCount *= 2;
        OnOk();
    }

    /// <summary>Closes with the animation, and pays.</summary>
    public void OnHideByDynamic()
    {
        CommonFunction.Instance.OnCommonPanelTweenOcclusion(_myTransform.Child(Details), showOrHide: false, OnHide);
        PropertyPanel.Instance.OnAddMedal(_honorCount);
        UiManager.instance.OnMoneyChange(_moneyCount, GameController.Instance.transactionSprite);
        _rewardDatas?.ForEach(item => BagWindow.Instance.OnIncrease(item.itemId, item.count));
    }

    protected override void Bind()
    {
        _rewardPropPool = new RowList<RewardProp>("items/reward-prop", _myTransform.Child($"{Details}/ItemGet/items"));
        _myTransform.Child<Button>($"{Details}/buttons/01").SetListener(OnOk);
        _myTransform.Child<Button>($"{Details}/buttons/02").SetListener(OnWatchAds);
    }

    private static void ShowAmount(Node line, int amount)
    {
        line.Active = amount != 0;
        line.Child<Label>("Text").Text = $"+{amount}";
    }

    /// <summary>So many of one bag item.</summary>
    public sealed record RewardData(string itemId, int count);
}
