namespace Daywage.Game;

/// <summary>One line of a chat, the player's or the contact's.</summary>
public sealed class ChatBubble : Component
{
    public void Show(string text)
    {
        Node.Child<Label>("bubble/text").Text = text;
        Node.Child("bubble").Pop();
    }
}
