namespace Daywage.Server;

/// <summary>The mail service. Nothing here sends game mail, so every mailbox is empty and no entry can be acted on.</summary>
internal static class MailEndpoints
{
    private const int Ok = 0;
    private const int Failed = 2;

    public static void Map(Router router)
    {
        router.PostForAccount("/Mail/GetMails", call =>
        {
            call.RequireAccount();
            return new { mails = Array.Empty<object>() };
        });
        foreach (var operation in (string[])["ReadMails", "AcceptAttachments", "DeleteMails"])
        {
            router.PostForAccount($"/Mail/{operation}", Unknown);
        }
    }

    private static object Unknown(Call call)
    {
        call.RequireAccount();
        var ids = call.Body<Batch>().MailBoxIds ?? [];
        return new { errCode = ids.Count == 0 ? Ok : Failed, failedMailBoxIds = ids };
    }

    private sealed record Batch(List<Guid>? MailBoxIds);
}
