/*
 * Hands a careless shift to the driver, which throws PlayFailure when no minigame is shown.
 */
namespace Daywage.Tools;

internal sealed partial class ScriptVerbs
{
    public void CarelessShift() => driver.PlayCarelessShift();
}
