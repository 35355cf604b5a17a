/*
 * Begins dialogues either for an Npc or under a plain name; the named form runs its callback
 * before returning.
 */
namespace Daywage.Game;

public sealed partial class DialoguesWindow : Panel<DialoguesWindow>
{
    public void OnBeginDialogues(Dialogues targetDialogues, string targetTree, Npc atNpc) { }

    public void OnBeginDialogues(Dialogues targetDialogues, string targetTree, string name, Action callBack) => callBack();

    public void OnForceHide() { }
}
