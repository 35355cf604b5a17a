/*
 * Extends Chair with an indexed entry, a main menu step and an ending step.
 */
namespace Daywage.Game;

public partial class InternetChair : Chair
{
    public void OnEnter(int index) { }

    public void OnEnterMainMenu() { }

    public void OnOverInternet() { }
}
