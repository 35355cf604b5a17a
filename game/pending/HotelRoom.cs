/*
 * Keeps a room's busy flag, which OnReset leaves untouched.
 */
namespace Daywage.Game;

public partial class HotelRoom : Component
{
    public bool isBusy;

    public void OnReset() { }
}
