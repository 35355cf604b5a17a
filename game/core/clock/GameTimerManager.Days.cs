namespace Daywage.Game;

public sealed partial class GameTimerManager
{
    /// <summary>Analytics numbers the days of an account's first run from here.</summary>
    private const int FirstRunDayStep = 1000;

    /// <summary>Runs after a night's sleep and on arriving in town; midnight by itself starts no new day.</summary>
    public void OnNewDay()
    {
        for (int i = 0; i < Run.partTimeDo.Count; i++)
        {
            Run.partTimeDo[i] = false;
        }

        Run.playerData.sleepCount++;
        Streaks.BeginDay(Run.playerData);
        LotteryDraw.BeginDay(Run.lotteryData, LotteryWindow.Instance.effectData is null ? 0 : LotteryWindow.Instance.curLevel);

        TaskPanel.Instance.OnClearAppearTask();
        TaskPanel.Instance.OnRandomNewTask();
        SceneManager.instance.OnSetNewDayJob();
        ShoppingWindow.Instance.OnSetSoldOutGoods();
        JunkWindow.Instance.OnSetNewProbability();
        JunkStoreWindow.Instance.OnSetNewGain();
        BagWindow.Instance.OnCheckLotteryDate();
        PropertyPanel.Instance.OnSetDayRemain(newDay: true);
        SimpleEventSystem.Publish(new UpdateTitleStateEvent());

        var account = CloudSaveManager.instance.saveData;
        if (Run.playerData.money > account.maxEarning)
        {
            account.maxEarning = Run.playerData.money;
            RankWindow.Instance.OnGetLocalRank();
        }

        int day = Config.limitDay - ThinkingAnalyticsManager.Instance.OnGetDaysRemaining();
        if (account.firstSet && day >= 2)
        {
            ThinkingAnalyticsManager.Instance.OnForceGuideIn(FirstRunDayStep + day);
        }
    }

    /// <summary>Ends the run if its days are used up; the caller then skips its own waking-up.</summary>
    public bool OnCheckDayRemain()
    {
        if (GameClock.DaysLeft(Run.gameDuration, Config.limitDay) >= 0)
        {
            return false;
        }

        OnPauseTime(isClockRun: true);
        ThinkingAnalyticsManager.Instance.OnUploadEventGameOver(isDeath: false, Run.playerData.money, Run.playerData.thumb, isGiveUp: false);
        GameManager.instance.OnCountResultData(() =>
        {
            GameManager.instance.isDeath = true;
            MainPanel.Instance.RemoveAllSelectedObject();
            UiManager.instance.OnShowMessageWindow(Texts.Ui(UiText.DaysUsedUp), GameManager.instance.OnLeaveTown);
        });
        return true;
    }
}
