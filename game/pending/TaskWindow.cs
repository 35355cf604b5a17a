/*
 * Takes separate signals for the time and the state of tasks.
 */
namespace Daywage.Game;

public sealed partial class TaskWindow : Panel<TaskWindow>
{
    public void OnUpdateTaskTime() { }

    public void OnUpdateState() { }
}
