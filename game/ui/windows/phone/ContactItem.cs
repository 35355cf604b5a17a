namespace Daywage.Game;

/// <summary>A chat contact in the phone: face, name, friendliness, the last line and a dot while a chat waits.</summary>
public sealed class ContactItem : Component
{
    private int _index;

    /// <summary>The talk that this contact's next chat plays.</summary>
    public Dialogues? dialogues;

    public void Init(int index, int friendlyCount, string lastLine, bool isOver)
    {
        _index = index;
        Node.Child<Label>("name").Text = Texts.Ui(DialoguesData.dialoguesNameLocalizationId[index]);
        foreach (var (i, mark) in Node.Child("marks").Children.Index())
        {
            mark.Active = i < friendlyCount;
        }

        OnShowLast(lastLine, isOver);
        Node.Get<Button>()!.SetListener(() => PhoneWindow.Instance.OnBeginChat(_index));
    }

    /// <summary>As much of the last line as fits, and the dot unless the chat is over.</summary>
    public void OnShowLast(string lastLine, bool isOver)
    {
        Node.Child<Label>("last").SetStart(lastLine);
        Node.Child("new").Active = !isOver;
    }
}
