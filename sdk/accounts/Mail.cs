using Daywage.Sdk.Accounts.Clients;

namespace Daywage.Sdk.Accounts;

/// <summary>
/// The mailbox for a game that shows one: each call goes to the mail client as it stands, and its reply comes back
/// unchanged. Whatever the client raises, even before it sends, comes back as the call's failed task.
/// </summary>
public class Mail(MailClient client)
{
    /// <summary>On the service core's HTTP client, so with its headers and the player's bearer token.</summary>
    public Mail(HttpClient httpClient)
        : this(new MailClient(httpClient.BaseAddress?.ToString(), httpClient))
    {
    }

    public MailClient Client { get; set; } = client;

    public async Task<GetMailsResponse> GetMailsAsync() => await Client.GetMailsAsync(new GetMailsRequest());

    public async Task<ReadMailsResponse> ReadMailsAsync(List<Guid> mailBoxIds) =>
        await Client.ReadMailsAsync(new ReadMailsRequest { MailBoxIds = mailBoxIds });

    public async Task<AcceptAttachmentsResponse> AcceptAttachmentsAsync(List<Guid> mailBoxIds) =>
        await Client.AcceptAttachmentsAsync(new AcceptAttachmentsRequest { MailBoxIds = mailBoxIds });

    public async Task<DeleteMailsResponse> DeleteMailsAsync(List<Guid> mailBoxIds) =>
        await Client.DeleteMailsAsync(new DeleteMailsRequest { MailBoxIds = mailBoxIds });
}
