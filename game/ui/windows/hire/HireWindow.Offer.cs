/*
 * Lets the player pick a job type and level among the day's offers and draws the details of the
 * chosen one. RefreshJobInfo selects the first type of the day and its highest reachable level,
 * builds the buttons once and attaches their clicks. A click changes _curSelectType or
 * _curSelectLv, refreshes the buttons, looks up atJobGameConfig again and redraws through
 * OnShowWorkInfo. That method serves both day jobs and part-time jobs, each of which fills the
 * same labels and sets its own action on the accept button.
 */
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
    /// <summary>
    /// Type and level together pick atJobGameConfig, so a change to either must be followed by a
    /// new lookup, or the details would show the previous offer.
    /// </summary>
    private int _curSelectType;
    private int _curSelectLv;

    /// <summary>
    /// Both axes get the same width: 1320 with the job types, 1040 without them.
    /// </summary>
    private void FitTo(bool hasTypes) =>
        _leftAxisRectTransform.Rect.Width = _rightAxisRectTransform.Rect.Width = hasTypes ? FullWidth : WidthWithoutTypes;

    /// <summary>
    /// Only selects and refreshes the buttons; the details are not drawn here, but by
    /// OnShowWorkInfo(-1), as the clicks do.
    /// </summary>
    private void RefreshJobInfo()
    {
        _curSelectType = int.Parse(Run.jobData.todayType[0], CultureInfo.InvariantCulture);
        CheckCurTypeHighLv();
        // The button wrappers are made from the child nodes on the first call and reused
        // afterwards. A second run would add each row to the lists again.
        if (!_isInitJobItem)
        {
            _jobTypes.AddRange(_jobSelect.Children.Select((row, type) => new JobSelectItem(type, row)));
            _lvTypes.AddRange(_jobLvBtns.Children.Select((row, level) => new LvSelectItem(level, row)));
            _isInitJobItem = true;
        }

        foreach (var row in _jobTypes)
        {
            row.OnRefresh(_curSelectType);
            // Each closure keeps its own row but reads the selection fields at the moment of the
            // click. The level is chosen before the rows and the offer are refreshed, because both
            // depend on it.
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
        // The limits are listed from level 0 upwards, so a position in the sequence is the level
        // itself.
        var limits = Enumerable.Range(0, JobOffers.Levels).Select(level => JobOffers.Of(_curSelectType, level).limtThumb);
        _curSelectLv = JobOffers.HighestLevel(limits, Run.playerData.thumb);
    }

    private void RefreshLvBtns()
    {
        foreach (var row in _lvTypes)
        {
            // Looks up an offer for each level row, so a button added to the scene needs a
            // matching configuration for each type that can be selected.
            row.OnRefresh(_curSelectLv, isSwitch: true, JobOffers.Of(_curSelectType, row.Index));
            row.Button.OnClick(() =>
            {
                _curSelectLv = row.Index;
                // The type is unchanged here, so the locks worked out at the last switch still
                // hold and only the selection is redrawn.
                _lvTypes.ForEach(level => level.OnRefresh(_curSelectLv, isSwitch: false, JobOffers.Of(_curSelectType, level.Index)));
                atJobGameConfig = JobOffers.Of(_curSelectType, _curSelectLv);
                OnShowWorkInfo(-1);
            });
        }
    }

    /// <param name="partTimejob">The part-time job's index, or -1 for the selected day job.</param>
    private void OnShowWorkInfo(int partTimejob)
    {
        var arrow = _arrow.Node.Parent!;
        // The colour, the listener and the arrow are reset first, since the labels and the button
        // are shared by successive offers and would otherwise keep what the previous one left.
        _consumeTime.Color = _consumeTime.Font.Color;
        _btnAccept.SetListener(null);
        arrow.Active = false;
        int reduction = 0;
        if (_earlyLeaveWork != null)
        {
            // The cast drops any fraction of the effect's parameter. The arrow and its colour on
            // the time mark that the effect is present.
            reduction = (int)_earlyLeaveWork.OnGetCurLevelParameter(_curLevel);
            arrow.Active = true;
            _consumeTime.Color = _arrow.Color;
        }

        _effectTip1.OnShowOrHide(_earlyLeaveWork);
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

        int drain = GameDataManager.Instance.OnGetBuffConfig(BuffId.HungerDrain).starving;
        _tipStarvation.Active = JobOffers.WouldStarve(Run.playerData.starving, consumeTime, drain);
        // One debuff alone does not raise this tip; it takes at least two.
        _tipDebuff.Active = BuffWindow.Instance.OnGetDebuffCount() > 1;

        _jobPercentageText.Text = $"+{Run.playerData.atJobPercentage}%";
        _jobPercentage.Active = Run.playerData.atJobPercentage > 0;

        // Also for an offer that gives none, which would otherwise keep the rows of the offer shown before it.
        BuffRows.Fill(_contentBuffParent, buffStates);
    }

    /// <summary>
    /// Needs atJobGameConfig to be set already, by RefreshJobInfo or by a click on a type or level.
    /// </summary>
    private void OnShowJobInfo(int reduceWorkTime, out int consumeTime, out bool isBuff, out List<BuffConfigData.BuffState> buffStates)
    {
        var job = atJobGameConfig!;
        _btnAccept.OnClick(_jobAction);
        ShowOffer(job, reduceWorkTime);
        ShowPay($"{job.expectedPay}", byPlay: false, job);
        (consumeTime, isBuff, buffStates) = (job.consumeTime, job.isBuff, job.buffSates);
    }

    /// <summary>
    /// Looks up its own offer from the index and keeps it in _partTimeConfig, leaving the selected
    /// day job in atJobGameConfig untouched.
    /// </summary>
    private void OnShowPartTimeInfo(int reduceWorkTime, out int consumeTime, out bool isBuff, out List<BuffConfigData.BuffState> buffStates,
        int partTimeJob)
    {
        _btnAccept.OnClick(_partTimeAction);
        var job = _partTimeConfig = GameDataManager.Instance.OnGetPartTimeConfig(partTimeJob);
        _partTimeJobName.Text = job.OnGetLocailzationName();
        ShowOffer(job, reduceWorkTime);
        ShowPay(Texts.Ui(UiText.PayDependsOnPlay), byPlay: true);
        (consumeTime, isBuff, buffStates) = (job.consumeTime, job.isBuff, job.buffSates);
    }

    private void ShowOffer(WorkConfig work, int reduceWorkTime)
    {
        var offer = _myTransform.Child($"{Content}/Contain");
        offer.Child<Image>("Poster").SetPicture(work.poster);
        _description.Text = work.OnGetLocailzationDescription();
        _consumeHappiness.SetNumber(work.needHappiness);
        // The time is shown after the reduction: a job of 8 with a reduction of 2 is formatted as
        // 6. The configuration itself is not changed.
        _consumeTime.Text = CommonTool.FormatHours(work.consumeTime - reduceWorkTime);
        // The parent node is switched, so that the whole medal entry disappears when the job gives
        // none, not just its number. The item reward below works the same way.
        _thumb.Node.Parent!.Active = work.thumb > 0;
        _thumb.SetNumber(work.thumb);
        _rewardProp.Node.Parent!.Active = work.bagItemConfig != null;
        if (work.bagItemConfig is { } item)
        {
            _rewardProp.Init(item.Key, count: 0);
        }

        OnCheckEffectData(work.effectId);
    }

    // A part-time job's pay is named by a word, not the ad finish's figure, so its caption cannot speak of the ad.
    private void ShowPay(string pay, bool byPlay, JobGameConfig? job = null)
    {
        var reward = _myTransform.Child($"{Content}/Contain/Reward/Details");
        var money = reward.Child("Money");
        money.Child<Label>("name").Key = byPlay ? "hire.pay.byPlay" : "hire.pay";
        _expectedMoney.Text = pay;

        // The ad finish's figure alone would say nothing of what playing the shift earns.
        reward.Child("Played").Active = job != null;
        // Only a day job is passed in, so a part-time offer skips the calculation. Without an
        // upper bound from PlayedPay the text names just the least pay; with one it gives the
        // range.
        if (job != null)
        {
            var (least, most) = JobOffers.PlayedPay(job, FactoryPanel.Instance.WaveCount);
            reward.Child<Label>("Played/Text").Text = most is { } top
                ? Texts.Get(LocationType.StaticUi, "hire.pay.range", least, top)
                : Texts.Get(LocationType.StaticUi, "hire.pay.from", least);
        }
    }

    private void OnCheckEffectData(string targetEffectId) => _effectTip0.ShowIfWorn(targetEffectId);

    /// <summary>One job type's button; its position among its siblings is the type.</summary>
    private sealed class JobSelectItem
    {
        private readonly int _index;
        private readonly Node _row;
        private readonly Button _btn;
        private readonly Node _select;
        private readonly Node _locked;

        public JobSelectItem(int index, Node row)
        {
            (_index, _row) = (index, row);
            _btn = row.Require<Button>();
            _select = row.Child("select");
            _locked = row.Child("locked");
            _select.Active = false;
        }

        public int Index => _index;

        public Button Button => _btn;

        public void OnRefresh(int curSelectIndex)
        {
            // The type's icon and name are taken from its level 0 offer, whatever level is
            // selected.
            var job = JobOffers.Of(_index, level: 0);
            // The day's types are stored as strings, so the position is turned into text to
            // compare: the third button looks for "2".
            bool isOffered = Run.jobData.todayType.Contains($"{_index}");
            _locked.Active = !isOffered;

            // Choosing the shown job again would put its level back to the highest.
            _select.Active = _index == curSelectIndex;
            // A button can be pressed only if its type is on offer today and is not the one shown.
            _row.Group.Interactable = _index != curSelectIndex && isOffered;
            _row.Child<Image>("icon").Alpha = _row.Child<Label>("text").Alpha = isOffered ? 1 : Faded;
            _row.Child<Image>("icon").SetPicture(job.icon);
            _row.Child<Label>("text").Text = job.OnGetLocailzationName();
        }
    }

    /// <summary>One level's button; its position among its siblings is the level.</summary>
    private sealed class LvSelectItem
    {
        private readonly int _index;
        private readonly Node _row;
        private readonly Button _btn;
        private readonly Node _select;
        private readonly Node _mask;
        private readonly Node _locked;
        private readonly Label _thumbLimt;

        public LvSelectItem(int index, Node row)
        {
            (_index, _row) = (index, row);
            _btn = row.Require<Button>();
            _select = row.Child("selectBG");
            _mask = row.Child("mask");
            _locked = row.Child("locked");
            _thumbLimt = row.Child<Label>("locked/cost/Text");
        }

        public int Index => _index;

        public Button Button => _btn;

        /// <param name="isSwitch">The job type was switched, so whether the level is locked is worked out again.</param>
        public void OnRefresh(int curSelectIndex, bool isSwitch, JobGameConfig data)
        {
            // The lock depends on the job type's limits, and its node's Active state serves as the
            // memory of the result. The lines below read it on refreshes that skip this step, so
            // the first refresh of a type must pass true.
            if (isSwitch)
            {
                // Reaching the limit exactly is enough: with a limit of 10, 9 medals leave the
                // level locked and 10 open it.
                _locked.Active = Run.playerData.thumb < data.limtThumb;
                _thumbLimt.Text = CommonTool.GetHonorDesc(data.limtThumb);
            }

            bool isSelected = _index == curSelectIndex;
            _select.Active = isSelected;
            _mask.Active = !isSelected;
            _row.Group.Interactable = !isSelected && !_locked.Active;
            _row.Child<Label>("text").Alpha = _locked.Active ? Faded : 1;
            _row.Child<Label>("text").Text = data.OnGetLocailzationName();
        }
    }
}
