/*
 * Returns false from OnUpdateData on each call, without touching any state.
 */
namespace Daywage.Game;

public sealed partial class AchievementWindow : Panel<AchievementWindow>
{
    public bool OnUpdateData() => false;
}
