using Daywage.Sdk.Net;

namespace Daywage.Sdk.Accounts.Clients;

/// <summary>The player's mailbox at the mail service. Every batch operation names its entries by mailbox id.</summary>
public class MailClient(string? baseUrl, HttpClient httpClient) : RestClient(baseUrl, httpClient)
{
    public virtual Task<GetMailsResponse> GetMailsAsync(GetMailsRequest? body) => GetMailsAsync(body, CancellationToken.None);

    public virtual Task<GetMailsResponse> GetMailsAsync(GetMailsRequest? body, CancellationToken cancellationToken) =>
        PostAsync<GetMailsResponse>("/Mail/GetMails", body, cancellationToken);

    public virtual Task<ReadMailsResponse> ReadMailsAsync(ReadMailsRequest? body) => ReadMailsAsync(body, CancellationToken.None);

    public virtual Task<ReadMailsResponse> ReadMailsAsync(ReadMailsRequest? body, CancellationToken cancellationToken) =>
        PostAsync<ReadMailsResponse>("/Mail/ReadMails", body, cancellationToken);

    public virtual Task<AcceptAttachmentsResponse> AcceptAttachmentsAsync(AcceptAttachmentsRequest? body) => AcceptAttachmentsAsync(body, CancellationToken.None);

    public virtual Task<AcceptAttachmentsResponse> AcceptAttachmentsAsync(AcceptAttachmentsRequest? body, CancellationToken cancellationToken) =>
        PostAsync<AcceptAttachmentsResponse>("/Mail/AcceptAttachments", body, cancellationToken);

    public virtual Task<DeleteMailsResponse> DeleteMailsAsync(DeleteMailsRequest? body) => DeleteMailsAsync(body, CancellationToken.None);

    public virtual Task<DeleteMailsResponse> DeleteMailsAsync(DeleteMailsRequest? body, CancellationToken cancellationToken) =>
        PostAsync<DeleteMailsResponse>("/Mail/DeleteMails", body, cancellationToken);
}
