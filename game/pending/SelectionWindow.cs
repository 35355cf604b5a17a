/*
 * Takes buttons and a selection text; a button needs only its text and action, and defaultClose is
 * then true.
 */
namespace Daywage.Game;

public sealed partial class SelectionWindow : Panel<SelectionWindow>
{
    public void OnCreateButtonItem(string buttonText, Action buttonAction, string? sprite = null, int needHonor = -1, bool defaultClose = true) { }

    public void OnShow(string selectionText, string? sprite = null, bool isShowCloseBtn = false) { }

    public void OnHideByDynamic() { }
}
