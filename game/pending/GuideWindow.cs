/*
 * Takes the GuideConfig to show, which its annotation requires to be non-null.
 */
namespace Daywage.Game;

public sealed partial class GuideWindow : Panel<GuideWindow>
{
    public void OnShow(GuideConfigData.GuideConfig guideConfig) { }
}
