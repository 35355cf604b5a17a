using Daywage.Sdk.Accounts.Clients;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;

namespace Daywage.Tests;

public sealed class IdcheckClientTests : ServiceTest
{
    private const string Number = "11010519491231002X";
    private const string Name = "Lin Qiao";
    private IdcheckClient Client => new(SdkSettings.Current.ServiceEndpoint, Http);

    [Fact]
    public async Task AValidIdentityPassesIsKeptAndNeverLogged()
    {
        LogIn();
        var missing = await Assert.ThrowsAsync<ApiException<ErrorResponse>>(() => Client.GetIdentityAsync());
        Assert.Equal(("用户不存在或用户身份证号为空", 404, 2), (missing.Message.Split('\n')[0], missing.StatusCode, missing.Result.Error));

        var rejected = await Client.ValidateAsync(new ValidateRequest { Idcard = "110105194912310021", Name = Name, Waitms = 100 });
        Assert.Equal((ValidateStatus.REJECT, null), (rejected.Status, rejected.User));

        var passed = await Client.ValidateAsync(new ValidateRequest { Idcard = Number, Name = Name, Waitms = 100 });
        Assert.Equal((ValidateStatus.PASS, Name), (passed.Status, passed.User!.Name));
        Assert.Equal(new DateTimeOffset(1949, 12, 31, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), passed.User.Birthday.Seconds);
        Assert.Equal(Name, (await Client.GetIdentityAsync()).User!.Name);

        await Client.NotifyUserSessionAsync(new NotifyUserSessionRequest { Sessionid = "s", Type = EventType.SessionBegin });
        await Client.SessionHeartBeatAsync(new SessionHeartBeatRequest { Sessionid = "s" });
        Assert.Equal(0f, (await Client.GetPurchasedAmountAsync()).Amount);
        Assert.DoesNotContain(Logged, line => line.Contains(Number, StringComparison.OrdinalIgnoreCase) || line.Contains(Name));
        Assert.DoesNotContain(Number, new ValidateRequest { Idcard = Number, Name = Name }.ToString());
    }

    [Fact]
    public async Task NothingIsSentWithoutABodyAndAStrangerIsRefused()
    {
        var error = await Assert.ThrowsAsync<ArgumentNullException>(() => Client.ValidateAsync(null!));
        Assert.Equal("body", error.ParamName);
        var refused = await Assert.ThrowsAsync<ApiException<ErrorResponse>>(() => Client.GetPurchasedAmountAsync());
        Assert.Equal(401, refused.StatusCode);
    }

    /// <summary>What the service may answer and what the records make of it: required keys, extension data, enums by name.</summary>
    [Theory]
    [InlineData("""{"status":"PASS","user":{"name":"n","gender":"g","birthday":{"seconds":9,"nacos":3,"zone":"x"},"province":"p","city":"c","status":"pass","changes":1,"extra":2}}""", "PASS 9 3 zone extra")]
    [InlineData("""{"status":3}""", "PENDING")]
    [InlineData("""{"status":"REJECT","user":null}""", "REJECT")]
    [InlineData("""{"status":"PASS","user":{"name":"n","gender":"g","birthday":{},"province":"p","city":"c","status":"PASS"}}""", null)]
    [InlineData("""{"status":"PASS","user":{"name":"n","gender":"g","birthday":{},"province":"p","city":null,"status":"PASS","changes":0}}""", null)]
    [InlineData("""{"status":null}""", null)]
    public async Task AValidationReplyIsReadByItsKeysRules(string reply, string? read)
    {
        var client = new IdcheckClient("http://idcheck.test", new HttpClient(new Answering(reply)));
        var request = new ValidateRequest { Idcard = Number, Name = Name };
        if (read == null)
        {
            var error = await Assert.ThrowsAsync<ApiException<ErrorResponse>>(() => client.ValidateAsync(request));
            Assert.StartsWith("Could not deserialize the response body stream as ", error.Message);
            return;
        }

        var response = await client.ValidateAsync(request);
        var user = response.User;
        var shown = user == null ? $"{response.Status}"
            : $"{response.Status} {user.Birthday.Seconds} {user.Birthday.Nacos} {string.Join(' ', user.Birthday.AdditionalProperties.Keys.Concat(user.AdditionalProperties.Keys))}";
        Assert.Equal(read, shown);
    }

    [Fact]
    public async Task ASessionNoticeNamesItsTypeAndLeavesOutWhatIsMissing()
    {
        var answering = new Answering("not json");
        await new IdcheckClient("http://idcheck.test", new HttpClient(answering))
            .NotifyUserSessionAsync(new NotifyUserSessionRequest { Sessionid = "s", Type = EventType.SessionEnd });
        Assert.Equal("""{"sessionid":"s","type":"SessionEnd"}""", answering.Sent);
    }

    /// <summary>The identity lookup's 404 carries the service's error body, read like a 400's: also when it comes packed.</summary>
    [Fact]
    public async Task OnlyTheIdentityLookupReadsAPackedNotFoundAsTheServicesRefusal()
    {
        var packed = new Gzip().Compress(System.Text.Encoding.UTF8.GetBytes("""{"error":2,"msg":"none"}"""));
        var client = new IdcheckClient("http://idcheck.test", new HttpClient(new NotFound(packed)));
        var missing = await Assert.ThrowsAsync<ApiException<ErrorResponse>>(() => client.GetIdentityAsync());
        Assert.Equal(("用户不存在或用户身份证号为空", 404, 2, "none"), (missing.Message.Split('\n')[0], missing.StatusCode, missing.Result.Error, missing.Result.Msg));

        var unexpected = await Assert.ThrowsAsync<ApiException<ErrorResponse>>(() => client.ValidateAsync(new ValidateRequest()));
        Assert.Equal(("The HTTP status code of the response was not expected (404).", 404), (unexpected.Message.Split('\n')[0], unexpected.StatusCode));
    }

    private sealed class NotFound(byte[] body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var content = new ByteArrayContent(body) { Headers = { ContentEncoding = { "gzip" } } };
            return Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.NotFound) { Content = content });
        }
    }

    /// <summary>Answers every request with one body, so that replies the local service never gives can be read.</summary>
    private sealed class Answering(string body) : HttpMessageHandler
    {
        public string? Sent { get; private set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Sent = request.Content == null ? null : await request.Content.ReadAsStringAsync(cancellationToken);
            return new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StringContent(body) };
        }
    }
}
