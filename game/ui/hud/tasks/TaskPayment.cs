namespace Daywage.Game;

/// <summary>What changes hands when a task is done: the player's payment to the NPC, then the NPC's reward.</summary>
public static class TaskPayment
{
    public static void HandOver(TaskConfig? task, string npcId)
    {
        if (task is { isNeedMoney: true })
        {
            UiManager.instance.OnMoneyChange(-task.needMoneyCount);
            ThinkingAnalyticsManager.Instance.OnUploadEventMoneyChange("npctask_" + npcId, -task.needMoneyCount);
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.TaskPaid, task.needMoneyCount));
        }

        if (task is { isNeedItem: true })
        {
            var item = task.needItem;
            BagWindow.Instance.OnDecrease(item.bagItemConfig.ID, item.itemCount);
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.TaskHandedOver, item.bagItemConfig.OnGetLocailzationName(), item.itemCount));
        }
    }

    /// <summary>Opens the reward window, which pays when it is closed; a task that opens a part-time job opens it then.</summary>
    public static void Reward(TaskConfig task, string npcId)
    {
        List<RewardWindow.RewardData>? items = task.isRewardItem
            ? [.. task.rewardItem.Select(item => new RewardWindow.RewardData(item.bagItemConfig.ID, item.itemCount))]
            : null;
        int money = task.isRewardMoney ? task.rewardMoneyCount : 0;
        ThinkingAnalyticsManager.Instance.OnUploadEventMoneyChange("npctask_" + npcId, money);
        RewardWindow.Instance.OnShow(task.OnGetLocailzationName(), money, 0, items, _ =>
        {
            if (task.partTimeConfig is { } job)
            {
                UiManager.instance.OnShowMessageWindow(task.OnGetLocailzationUnlockPartTime());
                NpcDataManager.Instance.OnUnLockPartTime(job);
            }
        }, isJobComplete: false);
    }
}
