/*
 * Keeps a chair's busy flag, which OnResetState leaves untouched.
 */
namespace Daywage.Game;

public partial class Chair : Component
{
    public bool busy;

    public void OnResetState() { }
}
