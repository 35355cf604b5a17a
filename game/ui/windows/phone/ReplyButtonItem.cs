namespace Daywage.Game;

/// <summary>A button that types its label into the chat as the player's reply.</summary>
public sealed class ReplyButtonItem : Component
{
    private bool _isBound;

    public void OnShow(string targetMessage)
    {
        Node.Active = true;
        var label = Node.Child<Label>("text");
        label.Text = targetMessage;
        Node.Pop();
        if (!_isBound)
        {
            _isBound = true;
            Node.Get<Button>()!.OnClick(() => PhoneWindow.Instance.OnInputText(label.Text));
        }
    }

    public void OnHide() => Node.Active = false;
}
