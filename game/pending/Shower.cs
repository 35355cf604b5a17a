/*
 * Reports its state as false, independent of what OnSetState receives.
 */
namespace Daywage.Game;

public partial class Shower : Component
{
    public bool OnGetState() => false;

    public void OnSetState(bool value) { }
}
