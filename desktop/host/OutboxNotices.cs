using System.Text.RegularExpressions;
using Daywage.Engine.Content;
using Daywage.Engine.Ui;
using Daywage.Sdk.Accounts;
using Daywage.Server;

namespace Daywage.Desktop;

/// <summary>Shows what the local services text or mail to the player, so that a code or link can be read without leaving the game.</summary>
public static partial class OutboxNotices
{
    private const float ShownSeconds = 30;
    private const float ButtonGap = 16;

    public static void Attach(Outbox outbox) => outbox.Sent += (recipient, message) => MainThread.Post(() => Show(recipient, message));

    /// <summary>The newest card stays on top, and each goes by itself after a while.</summary>
    public static Node Show(string recipient, string message)
    {
        var canvas = AccountSdkUIFacade.GetCloudSaveCanvas();
        canvas.Find("outboxMessage")?.Destroy();
        var card = Templates.Instantiate("outbox-message", canvas);
        card.Name = "outboxMessage";
        var isMail = recipient.Contains('@');
        card.Child<Image>("icon").Picture = Pictures.Get(isMail ? "icons/mail" : "icons/phone");
        card.Child<Label>("from").Text = $"Daywage · {recipient}";
        var link = Link().Match(message);
        var text = card.Child<Label>("text");
        text.Text = link.Success ? message[..link.Index].TrimEnd(' ', ':') : message;
        if (link.Success)
        {
            var open = card.Child<Button>("open");
            open.Node.Active = true;

            // The text keeps to the left of the button, which stands off the card's right edge by its offset.
            var button = open.Node.Rect;
            text.Node.Rect.Inset = text.Node.Rect.Inset with { Right = button.Size.X - button.Offset.X + ButtonGap };
            open.Caption.Text = Terms.Translate("cloudsave/open_link") ?? "Open";
            open.Clicked += () => App.OpenUrl(link.Value);
        }

        card.Require<Button>().Clicked += card.Destroy;
        Routine.Start(Expire(card));
        return card;
    }

    private static IEnumerable<Wait> Expire(Node card)
    {
        yield return Wait.UnscaledSeconds(ShownSeconds);
        if (!card.IsDestroyed)
        {
            card.Destroy();
        }
    }

    [GeneratedRegex(@"https?://\S+")]
    private static partial Regex Link();
}
