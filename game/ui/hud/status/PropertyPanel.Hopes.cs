using static Daywage.Game.MoodConfigData;

namespace Daywage.Game;

public sealed partial class PropertyPanel
{
    private static Hopes HeldHopes => new(Run.playerData, Config.moodConfigData);

    /// <summary>Draws new hopes each time enough minutes have passed.</summary>
    public void OnRefreshMood(int addMinute, int atTime)
    {
        if (!HeldHopes.Gather(addMinute))
        {
            return;
        }

        var offered = HeldHopes.Offer(atTime, Rand.Range(1, Config.moodConfigData.maxRandomAppear));
        foreach (int index in offered)
        {
            OnAddMoodData(index);
        }

        if (offered.Count > 0)
        {
            SoundManager.Instance.Play(SoundId.NewHope);
        }

        MainPanel.Instance.newHope.Active = true;
        if (Run.firstShowMood && !UiManager.Instance.forceGuidePanel.isInGuide)
        {
            _hopeTipDue = true;
            ShowHopeTip();
        }
    }

    /// <param name="isEditorAdd">Gives the hope its full time, whatever the hour.</param>
    public void OnAddMoodData(int targetIndex, bool isEditorAdd = false)
    {
        HeldHopes.Add(targetIndex, Run.gameDuration, isEditorAdd);
        UiManager.Instance.OnShowNotification(Texts.Ui(UiText.NewHope));
        OnUpdateHopeData(targetIndex);
        OnUpdateMoodData(refreshMoodUI: false);
    }

    /// <summary>Lets go of the hopes that have run out and redraws the slots, and if asked the hope window's rows.</summary>
    public void OnUpdateMoodData(bool refreshMoodUI)
    {
        while (HeldHopes.FirstExpired(Run.gameDuration) is { } expired)
        {
            DropHope(expired.index);
            UiManager.Instance.OnShowNotification(Texts.Ui(UiText.HopeExpired));
            refreshMoodUI = true;
        }

        DrawHopeSlots();
        if (refreshMoodUI)
        {
            HopeWindow.Instance.ShowRows();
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

        var ui = UiManager.Instance;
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
        Run.playerData.moodDatas.ForEach(slot => slot.isMarkComplete = false);
        DrawHopeSlots();
    }

    private void DropHope(int index)
    {
        HeldHopes.Remove(index);
        OnUpdateHopeData(index);
    }

    private void DrawHopeSlots()
    {
        var hopes = HeldHopes;
        foreach (var (slot, widget) in Run.playerData.moodDatas.Zip(HopeSlots))
        {
            var hope = hopes.In(slot);
            widget.Active = hope is not null;
            widget.Child<Image>("0").SetPicture(hope?.OnGetIcon());
            var draining = widget.Child<Image>("1");
            draining.SetPicture(hope?.OnGetIcon());
            if (!slot.isMarkComplete)
            {
                draining.Fill = Math.Clamp(Hopes.MinutesLeft(slot, Run.gameDuration) / (float)Math.Max(slot.totalTime, 1), 0, 1);
            }
        }
    }

    private Node[] HopeSlots => field ??= [.. Root.Child("LeftAxis/Hope/hopeDetail").Children.Where(child => child.Find("0") is not null)];
}
