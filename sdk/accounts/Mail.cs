using Daywage.Sdk.Accounts.Clients;

namespace Daywage.Sdk.Accounts;

/// <summary>The mailbox for a game that shows one: each call goes to the mail client as it stands, and its reply comes back unchanged.</summary>
public class Mail(MailClient client)
{
    /// <summary>On the service core's HTTP client, so with its headers and the player's bearer token.</summary>
    public Mail(HttpClient http)
        : this(new MailClient(http.BaseAddress?.ToString(), http))
    {
    }

    public MailClient Client { get; set; } = client;

    public Task<GetMailsResponse> GetMailsAsync() => Client.GetMailsAsync(new GetMailsRequest());

    public Task<ReadMailsResponse> ReadMailsAsync(List<Guid> mailBoxIds) => Client.ReadMailsAsync(new() { MailBoxIds = mailBoxIds });

    public Task<AcceptAttachmentsResponse> AcceptAttachmentsAsync(List<Guid> mailBoxIds) =>
        Client.AcceptAttachmentsAsync(new() { MailBoxIds = mailBoxIds });

    public Task<DeleteMailsResponse> DeleteMailsAsync(List<Guid> mailBoxIds) => Client.DeleteMailsAsync(new() { MailBoxIds = mailBoxIds });
}
