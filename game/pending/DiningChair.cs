/*
 * Adds serving and removing a meal to Chair; neither changes the busy flag.
 */
namespace Daywage.Game;

public partial class DiningChair : Chair
{
    public void OnServe(Action serveCompleteAction, string mealName, SceneName sceneName, bool isPlayer) { }

    public void OnRemoveMeal() { }
}
