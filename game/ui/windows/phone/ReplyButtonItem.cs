namespace Daywage.Game;

/// <summary>A button that types its label into the chat as the player's reply.</summary>
public sealed class ReplyButtonItem : Component
{
    private Label? _text;

    public void OnShow(string targetMessage)
    {
        Node.Active = true;
        if (_text == null)
        {
            _text = Node.Child<Label>("text");
            Node.Require<Button>().OnClick(() => PhoneWindow.Instance.OnInputText(_text.Text));
        }

        _text.Text = targetMessage;
        Node.Pop();
    }

    public void OnHide() => Node.Active = false;
}
