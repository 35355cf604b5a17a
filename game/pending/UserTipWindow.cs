/*
 * Takes requests to load its data and to show a notice, both without arguments.
 */
namespace Daywage.Game;

public sealed partial class UserTipWindow : Panel<UserTipWindow>
{
    public void OnLoadData() { }

    public void OnShowAppBeiAn() { }
}
