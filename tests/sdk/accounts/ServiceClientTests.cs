/*
 * Checks what the mail and user-auth clients send, and how they turn a status and a body into a
 * reply or an ApiException. Most tests put an Answering handler under the client, which records
 * the request and returns a fixed answer, so nothing leaves the process. Shown turns either
 * outcome into one string, so that a theory row can expect a reply or a failure alike. Refusing
 * stands in for the mail client itself, to test the Mail class that wraps it. Tests that listen to
 * the static Log.Written take their listener off again after the call.
 */
using System.Net;
using Daywage.Sdk.Accounts.Clients;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;

namespace Daywage.Tests;

/// <summary>The mail and user-auth clients against a handler that answers as the test says, and what they send.</summary>
public sealed class ServiceClientTests : EngineTest
{
    /// <summary>
    /// Written in capitals where the expected JSON has small letters: Guid.Parse reads both, and a
    /// Guid is serialised in lower case.
    /// </summary>
    private const string Id1 = "0A1B2C3D-0000-4000-8000-00000000000A";
    private const string Id2 = "0a1b2c3d-0000-4000-8000-00000000000b";

    [Theory]
    [InlineData("get", """{}""")]
    [InlineData("read none", """{}""")]
    [InlineData("read two", """{"mailBoxIds":["0a1b2c3d-0000-4000-8000-00000000000a","0a1b2c3d-0000-4000-8000-00000000000b"]}""")]
    [InlineData("delete null", "null")]
    public async Task MailRequestsTravelAsTheirRecordsSay(string call, string sent)
    {
        var answering = new Answering(HttpStatusCode.OK, """{"errCode":0,"mails":[]}""");
        // The address ends in two slashes, and the URL checked below has just one before "Mail".
        var mail = new MailClient("http://mail.test//", new HttpClient(answering));
        // The calls return different response types, so the first arm is cast to object to give
        // the switch a common type.
        _ = call switch
        {
            "get" => await mail.GetMailsAsync(new GetMailsRequest()) as object,
            "read none" => await mail.ReadMailsAsync(new ReadMailsRequest()),
            "read two" => await mail.ReadMailsAsync(new ReadMailsRequest { MailBoxIds = [Guid.Parse(Id1), Guid.Parse(Id2)] }),
            _ => await mail.DeleteMailsAsync(null),
        };
        // An unset list is left out of the body, giving {} and no null entry, while a null request
        // still travels as the JSON word null with its content type.
        Assert.Equal(sent, answering.Sent);
        Assert.Equal("application/json", answering.ContentType);
        Assert.Equal("http://mail.test/Mail/" + (call == "get" ? "GetMails" : call.StartsWith("read") ? "ReadMails" : "DeleteMails"), answering.Url);
        Assert.Equal("application/json", answering.Accept);
    }

    [Theory]
    [InlineData("""{"errCode":1,"failedMailBoxIds":["0a1b2c3d-0000-4000-8000-00000000000b"]}""", "PartialOk 1")]
    [InlineData("""{"errCode":"Failed"}""", "Failed 0")]
    [InlineData("""{"unknown":true}""", "Ok 0")]
    [InlineData("""{"errCode":null}""", "Could not deserialize the response body stream as Daywage.Sdk.Accounts.Clients.AcceptAttachmentsResponse.")]
    [InlineData("null", "Response was null which was not expected.")]
    public async Task ABatchReplyIsReadByItsKeysRules(string reply, string read)
    {
        var mail = new MailClient("http://mail.test", new HttpClient(new Answering(HttpStatusCode.OK, reply)));
        // An error code may come as a number or a name: 1 reads as PartialOk, "Failed" as Failed.
        // A missing code leaves Ok, but an explicit null makes the whole reply unreadable. The
        // status is 200 in every row, so Shown gives a failure's message without a code.
        var shown = await Shown(() => mail.AcceptAttachmentsAsync(new AcceptAttachmentsRequest()),
            done => $"{done.ErrCode} {done.FailedMailBoxIds?.Count ?? 0}");
        Assert.Equal(read, shown);
    }

    [Fact]
    public async Task TheMailboxHandsBackTheClientsReplyAndListAsTheyAreAndFailsItsTaskWithWhatTheClientThrows()
    {
        var client = new Refusing();
        var mail = new Daywage.Sdk.Accounts.Mail(client);
        List<Guid> ids = [Guid.Parse(Id1)];
        Assert.Same(Refusing.Reply, await mail.ReadMailsAsync(ids));
        // The caller's own list goes into the request, not a copy of it.
        Assert.Same(ids, client.Sent);

        // Called outside the assertion on purpose of the check: the client throws at once, so if
        // Mail let that through, the test would end here. The error has to arrive in the returned
        // task.
        var failed = mail.GetMailsAsync();
        Assert.Same(Refusing.Error, await Assert.ThrowsAsync<InvalidOperationException>(() => failed));
    }

    [Fact]
    public async Task AMailEntryWithoutItsIdReadsAsTheEmptyOneAndDropsUnknownKeys()
    {
        // Leaves out mailBoxId, isAccepted and expiredAt, which must read as their types' default
        // values, and adds "colour", which no property takes.
        const string reply = """{"mails":[{"mailBox":{"title":"t","sendTime":"2026-01-02T03:04:05+08:00","colour":"red"},"isRead":true}]}""";
        var mail = new MailClient("http://mail.test", new HttpClient(new Answering(HttpStatusCode.OK, reply)));
        var entry = Assert.Single((await mail.GetMailsAsync(new GetMailsRequest())).Mails!);
        Assert.Equal((Guid.Empty, "t", true, false), (entry.MailBox!.MailBoxId, entry.MailBox.Title, entry.IsRead, entry.IsAccepted));
        // DateTimeOffset compares moments, not offsets, so 19:04:05 UTC on the previous day would
        // count as equal too.
        Assert.Equal(new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.FromHours(8)), entry.MailBox.SendTime);
        Assert.Equal(DateTimeOffset.MinValue, entry.MailBox.ExpiredAt);
    }

    [Theory]
    [InlineData(HttpStatusCode.BadRequest, """{"error":7,"msg":"no"}""", "Bad Request 400 7")]
    [InlineData(HttpStatusCode.NotFound, """{"error":7}""", "The HTTP status code of the response was not expected (404). 404 100")]
    public async Task AMailRefusalCarriesTheServicesErrorBodyOnlyForItsOwnRows(HttpStatusCode status, string reply, string read)
    {
        var mail = new MailClient("http://mail.test", new HttpClient(new Answering(status, reply)));
        var error = await Assert.ThrowsAsync<ApiException<ErrorResponse>>(() => mail.GetMailsAsync(new GetMailsRequest()));
        // The exception's message goes on over further lines, so only the first is compared. For
        // 404 the body's 7 is not read, and Error shows 100, the value it has without a body.
        Assert.Equal(read, $"{error.Message.Split('\n')[0]} {error.StatusCode} {error.Result.Error}");
    }

    /// <summary>
    /// The reply waits on a gate, so the limit turns a read that never finishes into a failure
    /// instead of a hang.
    /// </summary>
    [Fact(Timeout = 20_000)]
    public async Task CancellingOnceTheHeadersAreInDoesNotStopTheReplyBeingRead()
    {
        var answering = new Answering(HttpStatusCode.OK, """{"mails":[]}""") { Gate = new() };
        using var cancel = new CancellationTokenSource();
        // Not awaited yet, because the token has to be cancelled while the call is under way.
        var call = new MailClient("http://mail.test", new HttpClient(answering)).GetMailsAsync(new GetMailsRequest(), cancel.Token);
        // Completes at the first read of the body, by which time the response has been handed
        // over. Cancelling must come after this and before the gate opens; in any other order the
        // read would not be waiting when the token is cancelled.
        await answering.Reading.Task;
        await cancel.CancelAsync();
        answering.Gate.SetResult();
        Assert.Empty((await call).Mails!);
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, """{"session":{"uid":"12","expire":34},"isNewUser":true}""", "OK", "12 34")]
    [InlineData(HttpStatusCode.Unauthorized, """{"error":10001}""", "Unauthorized", "Unauthorized 10001")]
    [InlineData((HttpStatusCode)299, "", "299", "The HTTP status code of the response was not expected (299). 100")]
    public async Task EachLoginReplyIsLoggedByItsStatusName(HttpStatusCode status, string reply, string logged, string read)
    {
        List<string> lines = [];
        Action<LogLevel, string> record = (_, line) => lines.Add(line);
        // Subscribed just around the call, so that the single line expected below is the client's
        // own.
        Log.Written += record;
        var auth = new UserAuthClient("http://auth.test", new HttpClient(new Answering(status, reply)));
        var shown = await Shown(() => auth.LoginAsync(new LoginArgs { Credential = "c" }), done => $"{done.Session!.Uid} {done.Session.Expire}");
        Log.Written -= record;

        Assert.Equal(read, shown);
        // The status is logged by its enum name. 299 has none, so its number is written instead.
        Assert.Equal("[UserAuthClient] received response: " + logged, Assert.Single(lines));
    }

    [Fact]
    public async Task AnOfflineLoginIsRefusedBeforeAnythingIsSentOrLogged()
    {
        App.IsReachable = false;
        var answering = new Answering(HttpStatusCode.OK, "{}");
        List<string> lines = [];
        Action<LogLevel, string> record = (_, line) => lines.Add(line);
        Log.Written += record;
        // The task is kept and awaited in the assertion, so the refusal may come from the task but
        // not from the call itself.
        var login = new UserAuthClient("http://auth.test", new HttpClient(answering)).LoginAsync(new LoginArgs());
        var error = await Assert.ThrowsAsync<ApiException<ErrorResponse>>(() => login);
        Log.Written -= record;

        // The refusal has the shape of a 400 from the service, with an error body, so callers can
        // handle both in the same way.
        Assert.Equal(("Bad Request", 400, 10005, "Network unavailable"), (error.Message.Split('\n')[0], error.StatusCode, error.Result.Error, error.Result.Msg));
        // The handler notes the URL before anything else, so null here proves that no request
        // reached it.
        Assert.Null(answering.Url);
        Assert.Empty(lines);
    }

    /// <summary>What a call ends with: the reply shown by <paramref name="show"/>, or the failure's message and code.</summary>
    private static async Task<string> Shown<T>(Func<Task<T>> call, Func<T, string> show)
    {
        // The call is awaited inside the try, so a failure in its task is caught here. Any other
        // kind of exception passes through and fails the test.
        try
        {
            return show(await call());
        }
        catch (ApiException<ErrorResponse> error)
        {
            var message = error.Message.Split('\n')[0];
            // With status 200 the trouble lay in reading the reply, so there is only a message to
            // show. Other statuses add the number from the error body.
            return error.StatusCode == 200 ? message : $"{message} {error.Result.Error}";
        }
    }

    /// <summary>Answers every request with one status and body, and keeps what it was sent.</summary>
    private sealed class Answering(HttpStatusCode status, string body) : HttpMessageHandler
    {
        /// <summary>
        /// Stays null when no request came, and also when one came without content.
        /// </summary>
        public string? Sent { get; private set; }

        public string? Url { get; private set; }

        public string? ContentType { get; private set; }

        public string? Accept { get; private set; }

        /// <summary>When set, the body is held back until it completes, and the reading of it honours the reader's token.</summary>
        public TaskCompletionSource? Gate { get; init; }

        /// <summary>
        /// Continuations run asynchronously so that the waiting test does not resume inside
        /// TrySetResult. There it could cancel and open the gate before the read had begun to wait.
        /// </summary>
        public TaskCompletionSource Reading { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            (Url, Accept) = (request.RequestUri!.ToString(), request.Headers.Accept.ToString());
            ContentType = request.Content?.Headers.ContentType?.ToString();
            Sent = request.Content == null ? null : await request.Content.ReadAsStringAsync(cancellationToken);
            // Without a gate the body is a plain string. With one it is a stream whose reads can
            // stall after the response itself has been returned.
            HttpContent content = Gate == null ? new StringContent(body) : new StreamContent(new HeldBack(body, this));
            return new HttpResponseMessage(status) { Content = content };
        }

        private sealed class HeldBack(string body, Answering owner) : MemoryStream(System.Text.Encoding.UTF8.GetBytes(body))
        {
            public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
            {
                // A body takes several reads to reach its end, and SetResult would throw on the
                // second, so TrySetResult is used.
                owner.Reading.TrySetResult();
                // Throws if the reader passed on a token that is cancelled, which is how a client
                // that did so would fail the test. Once opened, the gate lets later reads straight
                // through.
                await owner.Gate!.Task.WaitAsync(cancellationToken);
                return await base.ReadAsync(buffer, cancellationToken);
            }
        }
    }

    /// <summary>Answers reads with one reply, and throws at once, before any task, when asked for the mailbox.</summary>
    private sealed class Refusing() : MailClient("http://mail.test", new HttpClient())
    {
        /// <summary>
        /// Static and shared, so that a test can check for the very same object and not just an
        /// equal one.
        /// </summary>
        public static readonly ReadMailsResponse Reply = new();
        public static readonly InvalidOperationException Error = new("refused");

        public List<Guid>? Sent { get; private set; }

        public override Task<ReadMailsResponse> ReadMailsAsync(ReadMailsRequest? body)
        {
            // Keeps the reference it was given, which lets the test tell the caller's list from a
            // copy.
            Sent = body?.MailBoxIds;
            return Task.FromResult(Reply);
        }

        public override Task<GetMailsResponse> GetMailsAsync(GetMailsRequest? body) => throw Error;
    }
}
