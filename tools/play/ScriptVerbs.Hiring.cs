using Daywage.Game;
using Daywage.Game.Framework;
using static Daywage.Game.EnumDef;

namespace Daywage.Tools;

internal sealed partial class ScriptVerbs
{
    private const float WindowSwingSeconds = 0.6f;

    private static readonly Vector2 ByTheAgencyDoor = new(-1155, 8);

    /// <summary>Opens the hire window on a day job, with the medals for its level. The script presses "accept".</summary>
    public void Hire(int type, int level = 0)
    {
        if (SceneManager.instance.sandboxScenes.ContainsKey(SceneName.职业介绍所))
        {
            driver.GoTo(SceneName.职业介绍所, ByTheAgencyDoor);
        }

        var run = SaveManager.Instance.saveDataInGame;
        run.jobData.todayType = [$"{type}"];
        run.playerData.thumb = JobOffers.Of(type, level).limtThumb;
        OpenHireWindow(HireWindow.DayJobs);
    }

    /// <summary>Opens the hire window on a part-time job, wherever the player stands; he returns to that place afterwards.</summary>
    public void HirePartTime(int index) => OpenHireWindow($"{index}");

    private void OpenHireWindow(string offer)
    {
        Acknowledge();
        Driver.Arrange(() =>
        {
            SaveManager.Instance.OnSavePlayerPos();
            EventSystem.Broadcast(EventDefine.UI_SHOW_JOBWINDOWS, offer);
        });
        driver.Wait(WindowSwingSeconds);
    }
}
