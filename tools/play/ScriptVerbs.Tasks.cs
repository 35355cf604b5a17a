using Daywage.Game;

namespace Daywage.Tools;

internal sealed partial class ScriptVerbs
{
    /// <summary>Takes on an NPC's task as if the NPC had handed it over, for scripts that are about something else.</summary>
    public void TakeTask(string id) =>
        Driver.Arrange(() => TaskPanel.Instance.OnAddTask(new SaveManager.SaveDataInGame.SaveTaskData(id), isLoadData: false));
}
