/*
 * Carries a public busy flag that OnResetState leaves as it is.
 */
namespace Daywage.Game;

public partial class Bed : Component
{
    public bool busy;

    public void OnResetState() { }
}
