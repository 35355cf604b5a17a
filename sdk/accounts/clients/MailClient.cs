using Daywage.Sdk.Net;

namespace Daywage.Sdk.Accounts.Clients;

/// <summary>The player's mailbox at the mail service. Every batch operation names its entries by mailbox id.</summary>
public class MailClient(string? baseUrl, HttpClient httpClient) : RestClient(baseUrl, httpClient)
{
    public Task<GetMailsResponse> GetMailsAsync(GetMailsRequest? body) => GetMailsAsync(body, CancellationToken.None);

    public virtual Task<GetMailsResponse> GetMailsAsync(GetMailsRequest? body, CancellationToken cancellationToken) =>
        PostAsync<GetMailsResponse>("/Mail/GetMails", body, cancellationToken);

    public Task<MailBatchResponse> ReadMailsAsync(MailBatchRequest? body) => ReadMailsAsync(body, CancellationToken.None);

    public virtual Task<MailBatchResponse> ReadMailsAsync(MailBatchRequest? body, CancellationToken cancellationToken) =>
        PostAsync<MailBatchResponse>("/Mail/ReadMails", body, cancellationToken);

    public Task<MailBatchResponse> AcceptAttachmentsAsync(MailBatchRequest? body) => AcceptAttachmentsAsync(body, CancellationToken.None);

    public virtual Task<MailBatchResponse> AcceptAttachmentsAsync(MailBatchRequest? body, CancellationToken cancellationToken) =>
        PostAsync<MailBatchResponse>("/Mail/AcceptAttachments", body, cancellationToken);

    public Task<MailBatchResponse> DeleteMailsAsync(MailBatchRequest? body) => DeleteMailsAsync(body, CancellationToken.None);

    public virtual Task<MailBatchResponse> DeleteMailsAsync(MailBatchRequest? body, CancellationToken cancellationToken) =>
        PostAsync<MailBatchResponse>("/Mail/DeleteMails", body, cancellationToken);
}
