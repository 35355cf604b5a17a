/*
 * Links an elevator to a SandboxScene, null until assigned and kept by OnReset.
 */
namespace Daywage.Game;

public partial class Elevator : Component
{
    public SandboxScene? mySandboxScene;

    public void OnReset() { }
}
