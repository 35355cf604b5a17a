/*
 * Groups the panel's mood and hope operations, in which a MoodType together with a name or id
 * identifies a hope.
 */
namespace Daywage.Game;

public sealed partial class PropertyPanel
{
    public void OnRefreshMood(int addMinute, int atTime) { }

    public void OnUpdateMoodData(bool refreshMoodUI) { }

    public void OnMarkCompleteHope(MoodConfigData.MoodType moodType, string nameOrId) { }

    public void OnCheckHopeComplete(MoodConfigData.MoodType moodType, string nameOrId) { }

    /// <summary>
    /// Answers false for each pair, so callers take their branch for something not hoped for.
    /// </summary>
    public bool CheckIsHope(MoodConfigData.MoodType moodType, string nameOrId) => false;

    private void LoadHopes() { }
}
