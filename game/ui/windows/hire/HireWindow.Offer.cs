namespace Daywage.Game;

public sealed partial class HireWindow
{
    private const float FullWidth = 1320;
    private const float WidthWithoutTypes = 1040;
    private const float Faded = 0.45f;

    private void FitTo(bool hasTypes) =>
        Root.Child("LeftAxis").Rect.Width = Root.Child("RightAxis").Rect.Width = hasTypes ? FullWidth : WidthWithoutTypes;

    private void SelectType(int type)
    {
        _curSelectType = type;
        foreach (var (index, row) in _jobSelect.Children.Index())
        {
            var job = JobOffers.Of(index, level: 0);
            bool isOffered = Run.jobData.todayType.Contains($"{index}");

            // Choosing the shown job again would put its level back to the highest.
            row.Group.Interactable = isOffered && index != type;
            row.Child<Image>("icon").Alpha = row.Child<Label>("text").Alpha = isOffered ? 1 : Faded;
            row.Child("select").Active = index == type;
            row.Child("locked").Active = !isOffered;
            row.Child<Image>("icon").SetPicture(job.icon);
            row.Child<Label>("text").Text = job.OnGetLocailzationName();
        }

        var limits = Enumerable.Range(0, JobOffers.Levels).Select(level => JobOffers.Of(type, level).limtThumb);
        SelectLevel(JobOffers.HighestLevel(limits, Run.playerData.thumb));
    }

    private void SelectLevel(int level)
    {
        foreach (var (index, row) in _jobLvBtns.Children.Index())
        {
            var job = JobOffers.Of(_curSelectType, index);
            bool isLocked = Run.playerData.thumb < job.limtThumb;
            row.Group.Interactable = !isLocked && index != level;
            row.Child<Label>("text").Alpha = isLocked ? Faded : 1;
            row.Child("selectBG").Active = index == level;
            row.Child("locked").Active = isLocked;
            row.Child<Label>("text").Text = job.OnGetLocailzationName();
            row.Child<Label>("locked/cost/Text").Text = CommonTool.GetHonorDesc(job.limtThumb);
        }

        atJobGameConfig = JobOffers.Of(_curSelectType, level);
        OnShowWorkInfo(atJobGameConfig);
    }

    private void OnShowWorkInfo(WorkConfig work)
    {
        var offer = Root.Child($"{Content}/Contain");
        offer.Child<Image>("Poster").SetPicture(work.poster);
        offer.Child<Label>("Describe").Text = work.OnGetLocailzationDescription();
        ShowCost(offer.Child("Cost"), work);
        ShowReward(offer.Child("Reward/Details"), work);
        ShowTips(offer.Child("Tips"), work);

        var buffs = Root.Child($"{Content}/Buff");
        buffs.Child("Gain").Active = Run.playerData.atJobPercentage > 0;
        buffs.Child<Label>("Gain/text").Text = $"+{Run.playerData.atJobPercentage}%";
        BuffRows.Fill(buffs.Child("Details"), work.buffSates);
    }

    private void ShowCost(Node cost, WorkConfig work)
    {
        int reduction = (int)(_earlyLeaveWork?.OnGetCurLevelParameter(_curLevel) ?? 0);
        var effectColor = GameController.Instance.effectColor;
        var time = cost.Child<Label>("time/Text");
        time.Text = CommonTool.FormatHours(work.consumeTime - reduction);
        time.Color = _earlyLeaveWork == null ? time.Font.Color : effectColor;
        cost.Child("time/Arrow").Active = _earlyLeaveWork != null;
        cost.Child<Image>("time/Arrow/image").Color = effectColor;
        cost.Child<Label>("happiness/Text").SetNumber(work.needHappiness);
    }

    private static void ShowReward(Node reward, WorkConfig work)
    {
        // A part-time job's pay is named by a word, not the ad finish's figure, so its caption cannot speak of the ad.
        bool byPlay = work is PartTimeConfig;
        reward.Child<Label>("Money/name").Key = byPlay ? "hire.pay.byPlay" : "hire.pay";
        reward.Child<Label>("Money/Text").Text = byPlay ? Texts.Ui(UiText.PayDependsOnPlay) : $"{work.expectedPay}";
        reward.Child("Played").Active = work is JobGameConfig;
        if (work is JobGameConfig job)
        {
            // The ad finish's figure alone would say nothing of what playing the shift earns.
            var (least, most) = JobOffers.PlayedPay(job, FactoryPanel.Instance.WaveCount);
            reward.Child<Label>("Played/Text").Text = most is { } top
                ? Texts.Get(LocationType.StaticUi, "hire.pay.range", least, top)
                : Texts.Get(LocationType.StaticUi, "hire.pay.from", least);
        }

        reward.Child("Thumb").Active = work.thumb > 0;
        reward.Child<Label>("Thumb/Text").SetNumber(work.thumb);
        reward.Child("Items").Active = work.bagItemConfig != null;
        if (work.bagItemConfig is { } item)
        {
            reward.Child<RewardProp>("Items/rewardProp").Init(item.Key, count: 0);
        }
    }

    private void ShowTips(Node tips, WorkConfig work)
    {
        int drain = GameDataManager.Instance.OnGetBuffConfig(BuffId.HungerDrain).starving;
        tips.Child<EffectTip>("Effects/0").ShowIfWorn(work.effectId);
        tips.Child<EffectTip>("Effects/1").OnShowOrHide(_earlyLeaveWork);
        tips.Child("Starvation").Active = JobOffers.WouldStarve(Run.playerData.starving, work.consumeTime, drain);
        tips.Child("Debuff").Active = BuffWindow.Instance.OnGetDebuffCount() > 1;
    }
}
