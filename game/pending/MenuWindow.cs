/*
 * Exposes an eating flag, which OnUpdateHopeData leaves as it is.
 */
namespace Daywage.Game;

public sealed partial class MenuWindow : Panel<MenuWindow>
{
    public bool isEating;

    public void OnUpdateHopeData() { }
}
