using System.Globalization;

namespace Daywage.Game;

// Today's job types and their levels, and the details of the chosen offer.
public sealed partial class HireWindow
{
    private const float FullWidth = 1320;
    private const float WidthWithoutTypes = 1040;
    private const float Faded = 0.45f;

    private readonly List<JobSelectItem> _jobTypes = [];
    private readonly List<LvSelectItem> _lvTypes = [];
    private Node _jobSelect = null!;
    private Node _jobLvBtns = null!;
    private bool _isInitJobItem;
    private int _curSelectType;
    private int _curSelectLv;

    private void FitTo(bool hasTypes) =>
        _myTransform.Child("LeftAxis").Rect.Width = _myTransform.Child("RightAxis").Rect.Width = hasTypes ? FullWidth : WidthWithoutTypes;

    private void RefreshJobInfo()
    {
        _curSelectType = int.Parse(Run.jobData.todayType[0], CultureInfo.InvariantCulture);
        CheckCurTypeHighLv();
        if (!_isInitJobItem)
        {
            _jobTypes.AddRange(_jobSelect.Children.Select((row, type) => new JobSelectItem(type, row)));
            _lvTypes.AddRange(_jobLvBtns.Children.Select((row, level) => new LvSelectItem(level, row)));
            _isInitJobItem = true;
        }

        foreach (var row in _jobTypes)
        {
            row.OnRefresh(_curSelectType);
            row.Button.OnClick(() =>
            {
                _curSelectType = row.Index;
                CheckCurTypeHighLv();
                _jobTypes.ForEach(type => type.OnRefresh(_curSelectType));
                RefreshLvBtns();
                atJobGameConfig = JobOffers.Of(_curSelectType, _curSelectLv);
                OnShowWorkInfo(-1);
            });
        }

        RefreshLvBtns();
        atJobGameConfig = JobOffers.Of(_curSelectType, _curSelectLv);
    }

    /// <summary>Selects the highest level whose medal limit the run has reached.</summary>
    private void CheckCurTypeHighLv()
    {
        var limits = Enumerable.Range(0, JobOffers.Levels).Select(level => JobOffers.Of(_curSelectType, level).limtThumb);
        _curSelectLv = JobOffers.HighestLevel(limits, Run.playerData.thumb);
    }

    private void RefreshLvBtns()
    {
        foreach (var row in _lvTypes)
        {
            row.OnRefresh(_curSelectLv, isSwitch: true, JobOffers.Of(_curSelectType, row.Index));
            row.Button.OnClick(() =>
            {
                _curSelectLv = row.Index;
                _lvTypes.ForEach(level => level.OnRefresh(_curSelectLv, isSwitch: false, JobOffers.Of(_curSelectType, level.Index)));
                atJobGameConfig = JobOffers.Of(_curSelectType, _curSelectLv);
                OnShowWorkInfo(-1);
            });
        }
    }

    /// <param name="partTimejob">The part-time job's index, or -1 for the selected day job.</param>
    private void OnShowWorkInfo(int partTimejob)
    {
        var time = _myTransform.Child<Label>($"{Content}/Contain/Cost/time/Text");
        var arrow = _myTransform.Child($"{Content}/Contain/Cost/time/Arrow");
        _btnAccept.SetListener(null);
        time.Color = time.Font.Color;
        arrow.Active = false;
        int reduction = 0;
        if (_earlyLeaveWork != null)
        {
            reduction = (int)_earlyLeaveWork.OnGetCurLevelParameter(_curLevel);
            arrow.Active = true;
            time.Color = arrow.Child<Image>("image").Color = GameController.Instance.effectColor;
        }

        _myTransform.Child<EffectTip>($"{Content}/Contain/Tips/Effects/1").OnShowOrHide(_earlyLeaveWork);
        int consumeTime;
        List<BuffConfigData.BuffState> buffStates;
        if (partTimejob < 0)
        {
            OnShowJobInfo(reduction, out consumeTime, out _, out buffStates);
        }
        else
        {
            OnShowPartTimeInfo(reduction, out consumeTime, out _, out buffStates, partTimejob);
        }

        var tips = _myTransform.Child($"{Content}/Contain/Tips");
        int drain = GameDataManager.Instance.OnGetBuffConfig(BuffId.HungerDrain).starving;
        tips.Child("Starvation").Active = JobOffers.WouldStarve(Run.playerData.starving, consumeTime, drain);
        tips.Child("Debuff").Active = BuffWindow.Instance.OnGetDebuffCount() > 1;

        var buffs = _myTransform.Child($"{Content}/Buff");
        buffs.Child("Gain").Active = Run.playerData.atJobPercentage > 0;
        buffs.Child<Label>("Gain/text").Text = $"+{Run.playerData.atJobPercentage}%";

        // Also for an offer that gives none, which would otherwise keep the rows of the offer shown before it.
        BuffRows.Fill(buffs.Child("Details"), buffStates);
    }

    private void OnShowJobInfo(int reduceWorkTime, out int consumeTime, out bool isBuff, out List<BuffConfigData.BuffState> buffStates)
    {
        var job = atJobGameConfig!;
        _btnAccept.OnClick(_jobAction);
        ShowOffer(job, reduceWorkTime);
        ShowPay($"{job.expectedPay}", byPlay: false, job);
        (consumeTime, isBuff, buffStates) = (job.consumeTime, job.isBuff, job.buffSates);
    }

    private void OnShowPartTimeInfo(int reduceWorkTime, out int consumeTime, out bool isBuff, out List<BuffConfigData.BuffState> buffStates,
        int partTimeJob)
    {
        _btnAccept.OnClick(_partTimeAction);
        var job = _partTimeConfig = GameDataManager.Instance.OnGetPartTimeConfig(partTimeJob);
        LabelAt($"{Content}/PartTime_Text").Text = job.OnGetLocailzationName();
        ShowOffer(job, reduceWorkTime);
        ShowPay(Texts.Ui(UiText.PayDependsOnPlay), byPlay: true);
        (consumeTime, isBuff, buffStates) = (job.consumeTime, job.isBuff, job.buffSates);
    }

    private void ShowOffer(WorkConfig work, int reduceWorkTime)
    {
        var offer = _myTransform.Child($"{Content}/Contain");
        offer.Child<Image>("Poster").SetPicture(work.poster);
        offer.Child<Label>("Describe").Text = work.OnGetLocailzationDescription();
        offer.Child<Label>("Cost/happiness/Text").SetNumber(work.needHappiness);
        offer.Child<Label>("Cost/time/Text").Text = CommonTool.FormatHours(work.consumeTime - reduceWorkTime);
        var reward = offer.Child("Reward/Details");
        reward.Child("Thumb").Active = work.thumb > 0;
        reward.Child<Label>("Thumb/Text").SetNumber(work.thumb);
        reward.Child("Items").Active = work.bagItemConfig != null;
        if (work.bagItemConfig is { } item)
        {
            reward.Child<RewardProp>("Items/rewardProp").Init(item.Key, count: 0);
        }

        OnCheckEffectData(work.effectId);
    }

    // A part-time job's pay is named by a word, not the ad finish's figure, so its caption cannot speak of the ad.
    private void ShowPay(string pay, bool byPlay, JobGameConfig? job = null)
    {
        var reward = _myTransform.Child($"{Content}/Contain/Reward/Details");
        var money = reward.Child("Money");
        money.Child<Label>("name").Key = byPlay ? "hire.pay.byPlay" : "hire.pay";
        money.Child<Label>("Text").Text = pay;

        // The ad finish's figure alone would say nothing of what playing the shift earns.
        reward.Child("Played").Active = job != null;
        if (job != null)
        {
            var (least, most) = JobOffers.PlayedPay(job, FactoryPanel.Instance.WaveCount);
            reward.Child<Label>("Played/Text").Text = most is { } top
                ? Texts.Get(LocationType.StaticUi, "hire.pay.range", least, top)
                : Texts.Get(LocationType.StaticUi, "hire.pay.from", least);
        }
    }

    private void OnCheckEffectData(string targetEffectId) =>
        _myTransform.Child<EffectTip>($"{Content}/Contain/Tips/Effects/0").ShowIfWorn(targetEffectId);

    /// <summary>One job type's button; its position among its siblings is the type.</summary>
    private sealed class JobSelectItem(int index, Node row)
    {
        public int Index => index;

        public Button Button { get; } = row.Require<Button>();

        public void OnRefresh(int curSelectIndex)
        {
            var job = JobOffers.Of(index, level: 0);
            bool isOffered = Run.jobData.todayType.Contains($"{index}");
            row.Child("locked").Active = !isOffered;

            // Choosing the shown job again would put its level back to the highest.
            row.Child("select").Active = index == curSelectIndex;
            row.Group.Interactable = index != curSelectIndex && isOffered;
            row.Child<Image>("icon").Alpha = row.Child<Label>("text").Alpha = isOffered ? 1 : Faded;
            row.Child<Image>("icon").SetPicture(job.icon);
            row.Child<Label>("text").Text = job.OnGetLocailzationName();
        }
    }

    /// <summary>One level's button; its position among its siblings is the level.</summary>
    private sealed class LvSelectItem(int index, Node row)
    {
        public int Index => index;

        public Button Button { get; } = row.Require<Button>();

        /// <param name="isSwitch">The job type was switched, so whether the level is locked is worked out again.</param>
        public void OnRefresh(int curSelectIndex, bool isSwitch, JobGameConfig data)
        {
            var locked = row.Child("locked");
            if (isSwitch)
            {
                locked.Active = Run.playerData.thumb < data.limtThumb;
                row.Child<Label>("locked/cost/Text").Text = CommonTool.GetHonorDesc(data.limtThumb);
            }

            bool isSelected = index == curSelectIndex;
            row.Child("selectBG").Active = isSelected;
            row.Child("mask").Active = !isSelected;
            row.Group.Interactable = !isSelected && !locked.Active;
            row.Child<Label>("text").Alpha = locked.Active ? Faded : 1;
            row.Child<Label>("text").Text = data.OnGetLocailzationName();
        }
    }
}
