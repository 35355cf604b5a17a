using Newtonsoft.Json;

namespace Daywage.Sdk.Accounts.Clients;

/// <summary>How a batch operation on mails went.</summary>
public enum MailErrCode { Ok, PartialOk, Failed }

/// <summary>Asks for the whole mailbox; it travels as an empty object.</summary>
public sealed class GetMailsRequest : WireRecord;

/// <summary>The player's mails.</summary>
public sealed class GetMailsResponse : WireRecord
{
    public List<ApiMailResponse>? Mails { get; set; }
}

/// <summary>One mail as the player holds it.</summary>
public sealed class ApiMailResponse : WireRecord
{
    public ApiMailBoxResponse? MailBox { get; set; }

    [JsonProperty(Required = Required.DisallowNull)]
    public bool IsRead { get; set; }

    [JsonProperty(Required = Required.DisallowNull)]
    public bool IsAccepted { get; set; }
}

/// <summary>One mailbox entry.</summary>
public sealed class ApiMailBoxResponse : WireRecord
{
    [JsonProperty(Required = Required.DisallowNull)]
    public Guid MailBoxId { get; set; }

    public string? Title { get; set; }

    public string? Content { get; set; }

    public string? Sender { get; set; }

    [JsonProperty(Required = Required.DisallowNull)]
    public DateTimeOffset SendTime { get; set; }

    public List<Attachment>? Attachments { get; set; }

    [JsonProperty(Required = Required.DisallowNull)]
    public DateTimeOffset ExpiredAt { get; set; }

    public List<string>? Code { get; set; }
}

/// <summary>An item attached to a mail.</summary>
public sealed class Attachment : WireRecord
{
    public string? Id { get; set; }

    [JsonProperty(Required = Required.DisallowNull)]
    public long Count { get; set; }

    public List<AttachmentProperties>? Properties { get; set; }

    public string? Extra { get; set; }

    public string? MinVersion { get; set; }
}

/// <summary>One property of an attached item.</summary>
public sealed class AttachmentProperties : WireRecord
{
    public string? Id { get; set; }

    public string? Value { get; set; }
}

/// <summary>The mails to read, accept or delete.</summary>
public abstract class MailBatchRequest : WireRecord
{
    public List<Guid>? MailBoxIds { get; set; }
}

/// <summary>The outcome of a batch, with the entries that it failed for.</summary>
public abstract class MailBatchResponse : WireRecord
{
    [JsonProperty(Required = Required.DisallowNull)]
    public MailErrCode ErrCode { get; set; }

    public List<Guid>? FailedMailBoxIds { get; set; }
}

/// <summary>The mails to mark as read.</summary>
public sealed class ReadMailsRequest : MailBatchRequest;

/// <summary>The outcome of marking mails as read.</summary>
public sealed class ReadMailsResponse : MailBatchResponse;

/// <summary>The mails whose attachments the player takes.</summary>
public sealed class AcceptAttachmentsRequest : MailBatchRequest;

/// <summary>The outcome of taking attachments.</summary>
public sealed class AcceptAttachmentsResponse : MailBatchResponse;

/// <summary>The mails to delete.</summary>
public sealed class DeleteMailsRequest : MailBatchRequest;

/// <summary>The outcome of deleting mails.</summary>
public sealed class DeleteMailsResponse : MailBatchResponse;
