using System.Text;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using Newtonsoft.Json;

namespace Daywage.Tests;

public sealed class RestClientTests : EngineTest
{
    private const string StalledBody = "HTTP/1.1 200 OK\r\nContent-Length: 50\r\n\r\n{";

    [Theory]
    [InlineData(200, "", "", 100, "Response was null")]
    [InlineData(200, "<html>", "", 100, "Could not deserialize the response body stream as Daywage.Sdk.Net.UtcNowResponse.")]
    [InlineData(400, """{"error":10005}""", "", 10005, "Bad Request")]
    [InlineData(400, """{"error":null}""", "", 100, "Could not deserialize")]
    [InlineData(400, "null", "", 100, "Response was null")]
    [InlineData(401, """{"error":10001}""", "", 10001, "Unauthorized")]
    [InlineData(403, """{"error":7}""", "", 100, "The HTTP status code of the response was not expected (403).")]
    [InlineData(500, "oops", "", 100, "Server Error\n\nStatus: 500\nResponse: \noops")]
    [InlineData(503, "", "", 100, "The HTTP status code of the response was not expected (503).\n\nStatus: 503\nResponse: \n(null)")]
    [InlineData(429, "", "Retry-After: 7\r\n", 33, "The HTTP status", "7")]
    [InlineData(429, "", "Retry-After: Fri, 31 Dec 1999 23:59:59 GMT\r\n", 33, "The HTTP status", "10")]
    public async Task EachReplyBecomesItsCodedFailure(
        int status, string body, string headers, int code, string message, string? retry = null)
    {
        using var server = new RawServer(RawServer.Answer(status, body, headers));
        var failure = await TimeFailure(RawServer.Client());
        Assert.Equal((status, code), (failure.StatusCode, failure.Result.Error));
        Assert.StartsWith(message, failure.Message);
        Assert.Equal(retry, failure.Result.Errordetails?.AsReadOnly().GetValueOrDefault("Retry-After"));
    }

    [Theory(Timeout = 20_000)]
    [InlineData("", 0.3, CommonErrorCodes.NETWORK_TIMEOUT)]
    [InlineData(StalledBody, 0.3, CommonErrorCodes.NETWORK_TIMEOUT)]
    [InlineData("\u0001\u0002 not a status line\r\n\r\n", 10, CommonErrorCodes.NETWORK_UNREACHABLE)]
    public async Task StallingAndGarbageEndTheCall(string answer, double timeout, CommonErrorCodes code)
    {
        using var server = new RawServer(answer);
        var failure = await TimeFailure(RawServer.Client(timeoutSeconds: timeout));
        Assert.Equal((-1, (int)code), (failure.StatusCode, failure.Result.Error));
        Assert.False(PendingWork.Any);
    }

    [Fact]
    public async Task DeadServerAndNoNetworkAreUnreachable()
    {
        new RawServer("").Dispose();
        var dead = await TimeFailure(RawServer.Client());
        App.IsReachable = false;
        var offline = await TimeFailure(RawServer.Client());
        Assert.Equal((-1, 30, -100, 30), (dead.StatusCode, dead.Result.Error, offline.StatusCode, offline.Result.Error));
    }

    [Fact(Timeout = 20_000)]
    public async Task SaveClientKeepsCodedExceptionsForRefusalsAlone()
    {
        using (new RawServer(RawServer.Answer(500, "")))
        {
            await Assert.ThrowsAsync<ApiException>(() => new KVSaveClient("", RawServer.Client()).GetStringAsync("k"));
        }

        await Assert.ThrowsAsync<HttpRequestException>(() => new KVSaveClient("", RawServer.Client()).GetStringAsync("k"));
        using var stalling = new RawServer(StalledBody);
        var saves = new KVSaveClient("", RawServer.Client(timeoutSeconds: 0.3));
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => saves.GetStringAsync("k"));
    }

    [Fact]
    public async Task BodiesAreCompressedFrom800CharactersAndRepliesUnpacked()
    {
        var packed = Encoding.Latin1.GetString(new Gzip().Compress("""{"time":"42"}"""u8.ToArray()));
        using var server = new RawServer(RawServer.Answer(200, packed, "Content-Encoding: gzip\r\n"));
        Assert.Equal("42", (await new TimeClient("", RawServer.Client()).UtcNowAsync()).Time);

        var saves = new KVSaveClient("http://api.daywage.test//", RawServer.Client()) { EnableRequestCompression = true };
        var overhead = """{"key":"k","value":""}""".Length;
        await saves.SetStringAsync("k", new string('x', 799 - overhead));
        Assert.StartsWith("POST /KVSave/SetString ", server.LastHead);
        Assert.DoesNotMatch("Content-Encoding|Accept:|charset", server.LastHead);
        await saves.SetStringAsync("k", new string('x', 800 - overhead));
        Assert.Contains("Content-Encoding: gzip", server.LastHead);
    }

    [Fact]
    public async Task CredentialsGoToTheEndpointAlone()
    {
        using var server = new RawServer(RawServer.Answer(200, ""));
        var context = SdkContext.From("desktop", "Chinese", "1.2", "daywage");
        var http = context.PrepareHttpClient(RawServer.Client());
        context.Token = "secret";
        await http.GetAsync("a");
        Assert.Contains("Authorization: Bearer secret\n", server.LastHead);
        Assert.Contains($"x-unique-id: {NativeAdapter.GetUniqueId()}\n", server.LastHead);
        Assert.Contains($"Accept-Language: zh-Hans-{HostDevice.Current.CountryCode}, {context.Locale}\n", server.LastHead);

        await http.GetAsync("http://pages.daywage.test/terms");
        Assert.DoesNotMatch("Authorization|x-unique-id", server.LastHead);

        (context.Token, context.GameLang) = ("", "ChineseSimplified");
        await http.GetAsync("a");
        Assert.DoesNotContain("Authorization", server.LastHead);
        Assert.Contains($"Accept-Language: {context.Locale}\n", server.LastHead);
    }

    [Theory]
    [InlineData(201, "5", true, 0)]
    [InlineData(503, """{"errorCode":42}""", false, 10007)]
    [InlineData(500, """{"errorCode":42}""", false, 42)]
    [InlineData(500, "<html>", false, 10003)]
    [InlineData(404, "", false, 10003)]
    public async Task FunctionCallsReportEveryOutcomeAsAValue(int status, string body, bool ok, int code)
    {
        using var server = new RawServer(RawServer.Answer(status, body));
        var result = await new WendrakeSdkHttpClient("http://api.daywage.test:81/unused", false).CallFunction<int, int>("ping", new { });
        Assert.Equal(new HttpResult<int, int>(ok, code, ok ? 5 : 0), result);
        Assert.StartsWith("POST /functions/ping ", server.LastHead);
        Assert.Equal(code == 10003 ? 1 : 0, TakeErrors().Length);
    }

    [Fact]
    public void LongsAndNumericKeysTravelAsText()
    {
        JsonConverter[] converters = [new LongToStringConverter(), new NumericDictionaryConverter()];
        var map = new Dictionary<DayOfWeek, long> { [DayOfWeek.Friday] = long.MaxValue };
        Assert.Equal("""{"Friday":"9223372036854775807"}""", JsonConvert.SerializeObject(map, converters));
        Assert.Equal(map, JsonConvert.DeserializeObject<IDictionary<DayOfWeek, long>>("""{"FRIDAY":"9223372036854775807"}""", converters));
        var error = Assert.Throws<JsonException>(() => JsonConvert.DeserializeObject<Dictionary<int, int>>("""{"abc":1}""", converters));
        Assert.Equal("failed to parse json property abc into Int32", error.Message);
    }

    [Fact]
    public void UrlTextUsesAMembersWireNameOrElseItsNameOrNumber()
    {
        string Url(object? value) => RestClient.ConvertToString(value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(["on-air", "Blank", "2", "5", "true", "AQI=", "on-air,2", ""],
            new object?[] { Wire.Named, Wire.Blank, Wire.Plain, (Wire)5, true, new byte[] { 1, 2 }, new[] { Wire.Named, Wire.Plain }, null }
                .Select(Url));
    }

    private enum Wire
    {
        [System.Runtime.Serialization.EnumMember(Value = "on-air")]
        Named = 1,

        // A wire name left empty counts as none.
        [System.Runtime.Serialization.EnumMember(Value = "")]
        Blank = 3,
        Plain = 2,
    }

    private static Task<ApiException<ErrorResponse>> TimeFailure(HttpClient http) =>
        Assert.ThrowsAsync<ApiException<ErrorResponse>>(() => new TimeClient("", http).UtcNowAsync());
}
