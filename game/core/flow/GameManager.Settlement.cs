namespace Daywage.Game;

public sealed partial class GameManager
{
    /// <summary>Cashes the run in, carries the result into the account and discards the run.</summary>
    /// <param name="upLoadCall">Runs once the account is safely uploaded.</param>
    public void OnCountResultData(Action? upLoadCall)
    {
        UiManager.instance.OnPayOwedIncome();
        var run = Run;
        int curMoney = run.playerData.money = Settlement.Worth(run);
        var settlement = Settlement.Of(curMoney, Account, gameController.unitLoanCount);
        settlement.KeepPending();
        Apply(settlement);
        ThinkingAnalyticsManager.Instance.OnUploadUserAttributeBySettlement();
        DungeonCompleteWindow.Instance.OnSetPreData(
            run.preSettlementEarnEnough, run.preSettlementRepayMent, run.preSettlementTaskComplete, run.preSettlementAddFurniture,
            run.preSettlementMoney, curMoney, run.playerData.thumb);
        DiscardRunAndUpload(upLoadCall);
        ThinkingAnalyticsManager.Instance.OnCountInGameTime(false);
    }

    /// <summary>Finishes a settlement that a quit or a crash cut short.</summary>
    public void OnResumeSettlement()
    {
        if (Settlement.Pending() is { } settlement)
        {
            Apply(settlement);
            DiscardRunAndUpload(null);
        }
    }

    /// <summary>The train ride home that follows a settlement.</summary>
    public void OnLeaveTown()
    {
        UiManager.instance.OnHideBlackScene(0);
        UiManager.instance.OnHideAllUI();
        OnReset(isClear: true);
        OnBlackEnterScene(SceneName.荒野, blackFrist: false, isUseSaveData: false, isSetPlayer: true);
        EventSystem.Broadcast(EventDefine.WILDERNESS_OUT);
    }

    private static void Apply(Settlement settlement)
    {
        bool isRecord = settlement.MaxEarning > Account.maxEarning;
        settlement.ApplyTo(Account);
        if (isRecord)
        {
            RankWindow.Instance.OnGetLocalRank();
        }
    }

    private static void DiscardRunAndUpload(Action? uploaded)
    {
        SaveManager.Instance.OnDeleteAtAcountLocalData();
        SaveManager.Instance.OnLoadDataInGame();
        Account.firstSet = false;

        // The settlement is let go of only once a record that holds it is stored, which with full services is later.
        CloudSaveManager.instance.OnceStored(Settlement.ClearPending);
        CloudSaveManager.instance.OnUpLoadDataForce(uploaded, checkDui: true);
    }
}
