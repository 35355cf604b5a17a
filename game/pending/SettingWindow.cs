/*
 * Opens by an integer type and takes requests to load and go back.
 */
namespace Daywage.Game;

public sealed partial class SettingWindow : Panel<SettingWindow>
{
    public void OnShow(int type) { }

    public void OnLoadData() { }

    public void OnBackInterface() { }
}
