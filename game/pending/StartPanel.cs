/*
 * Takes the login state and a title switch, each as a boolean.
 */
namespace Daywage.Game;

public sealed partial class StartPanel : Panel<StartPanel>
{
    public void OnSetLoginState(bool value) { }

    public void OnChangeTitle(bool isCn) { }
}
