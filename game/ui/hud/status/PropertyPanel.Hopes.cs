using System.Globalization;
using static Daywage.Game.MoodConfigData;

namespace Daywage.Game;

public sealed partial class PropertyPanel
{
    /// <summary>The slots on the strip, one for each saved slot, in its order.</summary>
    private readonly List<MoodData> _moodDatas = [];

    private static Hopes HeldHopes => new(Run.playerData, Config.moodConfigData);

    /// <summary>Draws new hopes each time enough minutes have passed.</summary>
    public void OnRefreshMood(int addMinute, int atTime)
    {
        if (!HeldHopes.Gather(addMinute))
        {
            return;
        }

        var offered = HeldHopes.Offer(atTime, () => Rand.Range(1, Config.moodConfigData.maxRandomAppear));
        foreach (int index in offered)
        {
            OnAddMoodData(index);
        }

        if (offered.Count > 0)
        {
            SoundManager.instance.Play(SoundId.NewHope);
        }

        MainPanel.Instance.newHope.Active = true;
        if (Run.firstShowMood && !UiManager.instance.forceGuidePanel.isInGuide)
        {
            // The hint names what he fancies, the last hope offered.
            if (offered.Count > 0)
            {
                var hope = Config.moodConfigData.influenceObjects[offered[^1]];
                _propertyHopeTip.Child<Label>("text").Text = Texts.Ui(UiText.HopeTip, hope.OnGetLocailzationName());
            }

            _hopeTipDue = true;
            ShowHopeTip();
        }
    }

    /// <param name="isEditorAdd">Gives the hope its full time, whatever the hour.</param>
    public void OnAddMoodData(int targetIndex, bool isEditorAdd = false)
    {
        HeldHopes.Add(targetIndex, Run.gameDuration, isEditorAdd);
        UiManager.instance.OnShowNotification(Texts.Ui(UiText.NewHope));
        OnUpdateHopeData(targetIndex);
        OnUpdateMoodData(refreshMoodUI: false);
    }

    /// <summary>Redraws the slots, which lets go of a hope that has run out, and if asked the hope window's rows.</summary>
    public void OnUpdateMoodData(bool refreshMoodUI)
    {
        var hopes = HeldHopes;
        var rows = HopeWindow.Instance.hopeUiDatas;
        int? expired = null;
        bool none = true;
        for (int i = 0; i < _moodDatas.Count; i++)
        {
            var (slot, widget, row) = (Run.playerData.moodDatas[i], _moodDatas[i], rows.ElementAtOrDefault(i));
            if (hopes.In(slot) is not { } hope)
            {
                widget.OnSetData();
                row?.OnSetData();
                continue;
            }

            none = false;
            if (!widget.OnSetData(slot.index, hope.OnGetIcon(), slot.beginTime, slot.totalTime, slot.isMarkComplete, Run.gameDuration))
            {
                expired ??= widget.AtIndex;
            }

            if (Hopes.MinutesLeft(slot, Run.gameDuration) < 0)
            {
                row?.OnSetData();
            }
            else if (refreshMoodUI)
            {
                row?.OnSetData(hope);
            }
        }

        if (HopeWindow.Instance.IsBuilt)
        {
            HopeWindow.Instance.emptyHope.Active = none;
        }

        // Letting go moves the later slots up, so it waits until every slot has been drawn once, and then draws them again. The
        // line names the wish that ran out: it may come while the player is busy with something else, such as a meal.
        if (expired is { } index)
        {
            OnDeleteMoodData(index);
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.HopeExpired, Config.moodConfigData.influenceObjects[index].OnGetLocailzationName()));
        }
    }

    public void OnDeleteMoodData(int targetIndex)
    {
        DropHope(targetIndex);
        OnUpdateMoodData(refreshMoodUI: true);
    }

    public InfluenceObject? OnGetInfluenceObject(MoodType moodType, string nameOrId) => HeldHopes.Match(moodType, nameOrId);

    public bool CheckIsHope(MoodType moodType, string nameOrId) => OnGetInfluenceObject(moodType, nameOrId) is not null;

    /// <summary>Called as an activity starts, so that a hope for it cannot run out while it lasts.</summary>
    public void OnMarkCompleteHope(MoodType moodType, string nameOrId)
    {
        if (OnGetInfluenceObject(moodType, nameOrId) is { } hope)
        {
            HeldHopes.SlotOf(hope.myIndex)!.isMarkComplete = true;
            OnUpdateMoodData(refreshMoodUI: true);
        }
    }

    /// <summary>Called as an activity ends: fulfils the hope for it, if there is one.</summary>
    public void OnCheckHopeComplete(MoodType moodType, string nameOrId)
    {
        if (OnGetInfluenceObject(moodType, nameOrId) is not { } hope)
        {
            return;
        }

        var ui = UiManager.instance;
        ui.OnChangeProperty(PropertyName.心情值, HopeWindow.Instance.MoodGain(hope), Config.completeHopeSprite);
        ui.OnShowMessageWindow(hope.OnGetLocailzationReachDescription(), () => OnAddMedal(hope.honorCount));
        OnDeleteMoodData(hope.myIndex);
        ui.OnShowNotification(Texts.Ui(UiText.HopeFulfilled));
        Run.totalMoodkCount++;
        OnAddJobMultiplierRate();
        SaveManager.Instance.OnSaveDataInGame();
    }

    /// <summary>Has the lists that mark hoped-for things look again.</summary>
    public void OnUpdateHopeData(int targetIndex)
    {
        switch (Config.moodConfigData.influenceObjects.ElementAtOrDefault(targetIndex)?.moodType)
        {
            case MoodType.使用:
                BagWindow.Instance.OnUpdateHopeData();
                ShoppingWindow.Instance.OnUpdateHopeData();
                break;
            case MoodType.用餐:
                MenuWindow.Instance.OnUpdateHopeData();
                break;
            case MoodType.上网:
                PcWindow.Instance.OnUpdateHopeData();
                break;
        }
    }

    private void LoadHopes()
    {
        _moodDatas.Clear();
        for (int i = 0; i < Run.playerData.moodDatas.Count; i++)
        {
            var slot = Run.playerData.moodDatas[i];
            slot.isMarkComplete = false;
            var widget = new MoodData(_myTransform.Child(string.Create(CultureInfo.InvariantCulture, $"LeftAxis/Hope/hopeDetail/{i}")));
            _moodDatas.Add(widget);

            // A hope whose time ran out while the run was away is let go at the next minute, not in the middle of loading.
            if (HeldHopes.In(slot) is { } hope)
            {
                widget.OnSetData(slot.index, hope.OnGetIcon(), slot.beginTime, slot.totalTime, isMarkComplete: false, Run.gameDuration);
            }
            else
            {
                widget.OnSetData();
            }
        }
    }

    private void DropHope(int index)
    {
        HeldHopes.Remove(index);
        OnUpdateHopeData(index);
    }

    /// <summary>One of the hope slots on the strip: the hope's icon over a copy of it that empties as its time runs out.</summary>
    public sealed class MoodData(Node slot)
    {
        private readonly Image _icon0 = slot.Child<Image>("0");
        private readonly Image _icon1 = slot.Child<Image>("1");
        private int _atIndex = Hopes.Empty;
        private long _beginTime;
        private long _totalTime;
        private bool _isMarkComplete;

        /// <summary>The hope shown, or <see cref="Hopes.Empty"/>.</summary>
        public int AtIndex => _atIndex;

        /// <summary>Empties the slot.</summary>
        public void OnSetData()
        {
            (_atIndex, _isMarkComplete) = (Hopes.Empty, false);
            slot.Active = false;
        }

        /// <summary>Shows a hope, drained by the time gone. False when its time is up, which hides the slot.</summary>
        /// <param name="isMarkComplete">Its activity is under way: the slot keeps its fill, and the hope does not run out.</param>
        public bool OnSetData(int index, string? icon, long beginTime, long totalTime, bool isMarkComplete, long now)
        {
            (_atIndex, _beginTime, _totalTime, _isMarkComplete) = (index, beginTime, totalTime, isMarkComplete);
            slot.Active = true;
            _icon0.SetPicture(icon);
            _icon1.SetPicture(icon);
            if (_isMarkComplete)
            {
                return true;
            }

            if (Hopes.HasRunOut(_beginTime, _totalTime, _isMarkComplete, now))
            {
                slot.Active = false;
                return false;
            }

            _icon1.Fill = _totalTime > 0 ? 1 - (now - _beginTime) / (float)_totalTime : 1;
            return true;
        }
    }
}
