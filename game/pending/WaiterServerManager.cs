/*
 * Takes setup and a reset of everything, both without arguments.
 */
namespace Daywage.Game;

public partial class WaiterServerManager : Singleton<WaiterServerManager>
{
    public void Init() { }

    public void OnResetAll() { }
}
