/*
 * Carries a job configuration, null until a caller assigns one.
 */
namespace Daywage.Game;

public sealed partial class HireWindow : Panel<HireWindow>
{
    public JobGameConfig? atJobGameConfig;
}
