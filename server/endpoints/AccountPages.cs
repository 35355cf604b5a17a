/*
 * Registers the account site's browser pages on the router. Only the deletion page reads the
 * request or changes anything; the others return fixed text. Both of its handlers go through the
 * local function ForAccount, which turns the address's token into an account id for the page to
 * use, or answers with a dead-link page when the token resolves to none.
 */
namespace Daywage.Server;

/// <summary>The account site's pages: deleting an account, what it keeps, customer support, and the stand-in for the national filing lookup.</summary>
internal static class AccountPages
{
    public static void Map(Router router, Backend backend)
    {
        // Showing only asks, so merely opening the address deletes nothing. The submit reads the
        // token from the query again, so the form has to post back with the query intact.
        router.Page(
            "/logoff-account",
            show: call => ForAccount(call, use: false, id =>
                Reply.Page("Delete your account?", $"Account {id} and its save will be gone for good.", "Delete my account")),
            submit: call => ForAccount(call, use: true, id =>
            {
                // The id comes from the ticket and not from the form, so a submit reaches only the
                // account the ticket resolves to.
                backend.Accounts.Delete(id);
                return Reply.Page("Account deleted", "You can close this page.");
            }));

        // This wording describes what is stored and what deletion removes, so it has to change
        // along with either.
        router.Page("/cloud-saves", show: _ => Reply.Page(
            "Your account and your saves",
            "Daywage keeps your phone number or e-mail address, a salted hash of your password, your account and player ids and " +
            "your saves on this server, in the game's data folder on this computer. The login token stays in this computer's " +
            "protected store. Codes and mailed links go to the outbox in the same folder. Nothing leaves this machine, and " +
            "deleting your account from the game's account page removes it and its saves."));

        router.Page("/support", show: _ => Reply.Page(
            "Customer support",
            "Write to help@daywage.test with your account id and what happened. Players abroad whose identity documents the game " +
            "cannot check are verified by hand: send the document's kind and your date of birth, and we set the record for you."));

        router.Page("/app-filing", show: _ => Reply.Page(
            "App filing record",
            "Daywage, a life and odd-job game by the Daywage team, is filed under DW-A-2026-0417. The record names the " +
            "app, its maker and this filing number."));

        // The address holds a ticket from the game, not its session; showing the page leaves it good for the button.
        Reply ForAccount(Call call, bool use, Func<long, Reply> page) => backend.Tokens.ResolveTicket(call.Query("token"), use) is { } id
            ? page(id)
            : Reply.Page("This link no longer works", "Log in to the game and open it from there again.");
    }
}
