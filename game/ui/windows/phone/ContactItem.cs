namespace Daywage.Game;

/// <summary>A chat contact in the phone: face, name, friendliness, the start of the last line and a dot while a chat waits.</summary>
public sealed class ContactItem : Component
{
    private const int RecordLength = 5;

    private Image[] _headIcons = [];
    public Node tip = null!;
    private Label _nameText = null!;
    private Node[] _friendly = [];
    private Label _recordText = null!;
    private Button? _myButton;

    /// <summary>The talk that this contact's next chat plays.</summary>
    public Dialogues? dialogues;

    public void Init(int headIndex, int friendlyCount, string record, bool isOver)
    {
        if (_myButton == null)
        {
            _headIcons = [.. Node.Child("Icons/Npc").Children.Select(head => head.Require<Image>())];
            tip = Node.Child("Icons/tip");
            _nameText = Node.Child<Label>("Content/name");
            _friendly = [.. Node.Child("friendly").Children];
            _recordText = Node.Child<Label>("Content/text");
            _myButton = Node.Require<Button>();
        }

        foreach (var (i, point) in _friendly.Index())
        {
            point.Active = i < friendlyCount;
        }

        foreach (var (i, head) in _headIcons.Index())
        {
            head.Enabled = i == headIndex;
        }

        _nameText.Text = Texts.Ui(DialoguesData.dialoguesNameLocalizationId[headIndex]);
        OnChangeRecord(record);
        OnChangeTip(!isOver);
        _myButton.SetListener(() => PhoneWindow.Instance.OnBeginChat(headIndex));
    }

    /// <summary>The last line, cut to its first five characters.</summary>
    public void OnChangeRecord(string value) => _recordText.Text = CommonFunction.Instance.OnCutText(value, RecordLength, "...");

    public void OnChangeTip(bool value) => tip.Active = value;
}
