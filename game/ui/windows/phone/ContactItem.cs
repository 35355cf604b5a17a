namespace Daywage.Game;

/// <summary>A chat contact in the phone: face, name, friendliness, the start of the last line and a dot while a chat waits.</summary>
public sealed class ContactItem : Component
{
    private int _index;

    /// <summary>The talk that this contact's next chat plays.</summary>
    public Dialogues? dialogues;

    public void Init(int headIndex, int friendlyCount, string record, bool isOver)
    {
        _index = headIndex;
        foreach (var (i, mark) in Node.Child("marks").Children.Index())
        {
            mark.Active = i < friendlyCount;
        }

        foreach (var head in Node.Child("head").Children)
        {
            head.Active = head.Name == $"{headIndex}";
        }

        Node.Child<Label>("name").Text = Texts.Ui(DialoguesData.dialoguesNameLocalizationId[headIndex]);
        OnChangeRecord(record);
        OnChangeTip(!isOver);
        Node.Get<Button>()!.SetListener(() => PhoneWindow.Instance.OnBeginChat(_index));
    }

    /// <summary>The last line, cut to its first five characters.</summary>
    public void OnChangeRecord(string value) => Node.Child<Label>("last").Text = CommonFunction.Instance.OnCutText(value, 5, "...");

    public void OnChangeTip(bool value) => Node.Child("new").Active = value;
}
