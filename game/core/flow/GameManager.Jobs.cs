namespace Daywage.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// Where workers are dropped off on the main street: before the job agency, a step ahead of where the works bus comes to
    /// rest at its stop. The bus and whatever waits behind it stand short of here, so none of them hides the player.
    /// </summary>
    private static readonly Vector3 JobReturnPoint = new(-3038, 0, -67);

    public static int PayWithBonus(int money, int percentage) => money + (int)(money * percentage * 0.01f);

    /// <summary>Turns a minigame's result into pay, items and elapsed time, and brings the player back to town.</summary>
    public void OnJobCompleteDeal(JobGameConfig jobGameConfig, int money, bool isJob, SceneName sceneName, string? partTimeJobName = null)
    {
        int pay = PayWithBonus(money, Run.playerData.atJobPercentage);
        if (isJob)
        {
            Run.playerData.playerPos = JobReturnPoint;
        }

        List<RewardWindow.RewardData>? rewards = jobGameConfig.bagItemConfig is { } item
            ? [new(item.ID, jobGameConfig.bagitemCount.Roll())]
            : null;

        SoundManager.instance.Play(SoundId.JobDone);
        UiManager.instance.OnShowMessageWindow(Texts.Ui(UiText.JobFinished), ShowReward);

        // Medals come from titles alone, so the window shows none for a job, whatever its record says.
        void ShowReward() => RewardWindow.Instance.OnShow(
            partTimeJobName ?? jobGameConfig.OnGetLocailzationName(), pay, honorCount: 0, rewards, ReturnToTown, isJobComplete: true);

        void ReturnToTown(int targetMoney) => OnBlackEnterScene(
            sceneName, blackFrist: true, isUseSaveData: true, isSetPlayer: true, () => PayOut(jobGameConfig, targetMoney, rewards, isJob));
    }

    /// <summary>The billiards table needs the physics and the screen to itself.</summary>
    public void OnEnterBilliardDeal()
    {
        foreach (var scene in SceneManager.instance.OnGetAllScene())
        {
            scene.myTransform.Active = scene.sceneName == SceneName.桌球;
        }

        ResetFacilities();
        ClearPassersby();
    }

    public void OnExitBilliardDeal()
    {
        foreach (var scene in SceneManager.instance.OnGetAllScene())
        {
            scene.myTransform.Active = true;
        }

        OnBuildPasserbyAndNpc();
    }

    private void PayOut(JobGameConfig job, int pay, List<RewardWindow.RewardData>? rewards, bool isJob)
    {
        ThinkingAnalyticsManager.Instance.OnUploadEventJobComplete(job, pay, rewards, isJob);
        ThinkingAnalyticsManager.Instance.OnUploadEventMoneyChange($"{(isJob ? "normaljob" : "parttimejob")}_{job.jobID}", pay);
        UiManager.instance.OnMoneyChange(pay, gameController.transactionSprite, UiManager.CoinSource, isDeal: false);
        PropertyPanel.Instance.OnAddMedal(job.thumb);
        foreach (var reward in rewards ?? [])
        {
            BagWindow.Instance.OnIncrease(reward.itemId, reward.count);
        }

        VehicleManager.Instance.isInJobBus = false;
        GameTimerManager.Instance.OnContinueTime();
        int minutes = job.consumeTime - (int)(GiftEffects.Parameter(EffectId.ShorterJob) ?? 0);
        PropertyPanel.Instance.OnClockRotate(minutes, isManual: true);

        Run.jobData.atJobID = "";
        Run.jobData.isJobGaming = false;
        SaveManager.Instance.OnSavePlayerPos();
        PropertyPanel.Instance.OnClearJobMultiplierRate();

        var guide = UiManager.instance.forceGuidePanel;
        if (guide is { isInGuide: true, atIndex: ForceGuidePanel.GuideStep.DailyWork })
        {
            guide.OnShowGuide(ForceGuidePanel.GuideStep.OpenMapToInternetCafe, showPanel: true);
        }
        else if (!guide.isInGuide && job.isBuff)
        {
            BuffWindow.Instance.OnCheckGetBuff(job.buffSates);
        }
    }
}
