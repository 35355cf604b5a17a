/*
 * Checks how AsyncRpcHttpAgent follows redirects and reports failures. A RawServer chooses each
 * answer from the request's head; where a chain should end, /start redirects and any other path
 * gives "ok", so that body proves the redirect was followed. Those tests run 25 rounds on one
 * agent, more than the 20 redirects a chain may have, so a count carried over between chains would
 * show. Too many redirects give null, while a damaged body or a timeout throws with the agent's
 * own message.
 */
using Daywage.Sdk.Net.Framed;

namespace Daywage.Tests;

/// <summary>The framed agent follows 308 answers itself, a bounded number per chain of redirects.</summary>
public sealed class RedirectTests : EngineTest
{
    private const string Start = "http://api.daywage.test/start";

    [Fact]
    public async Task AnEndlessChainIsFollowedTwentyTimesThenGivenUp()
    {
        var asked = 0;
        using var server = new RawServer(_ =>
        {
            // The server may answer on another thread than the test's, hence the interlocked
            // count. The location is the start itself, so the chain has no end.
            Interlocked.Increment(ref asked);
            return RawServer.Answer(308, "", $"Location: {Start}\r\n");
        });

        // The shared log keeps what it has; a process that has none yet gets one for this test alone.
        var log = Daywage.Sdk.Common.LogHelper.Instance;
        // Both values are read before Init can change them, so the finally block knows what to put
        // back.
        var (hadAgent, wasInit) = (log.GetAllLog() != null, log.IsInit);
        if (!hadAgent)
        {
            log.Init(new Daywage.Sdk.Common.ConcreteLog(log, Daywage.Sdk.Common.JsonHelper.Instance), force: true);
        }

        string[] lines;
        try
        {
            // The recent log starts over once full, so it starts empty here to keep every line of this post.
            log.ClearLog();
            var agent = new AsyncRpcHttpAgent("api.daywage.test", 80);
            Assert.Null(await agent.PostAsync(Start, [1, 2], ""));
            // The lines are copied here because the finally block may take the log's agent away
            // again.
            lines = log.GetAllLog()!;
        }
        finally
        {
            if (!hadAgent)
            {
                log.Init(null, force: true);
                // IsInit is set after Init, so the remembered value is the one that stays.
                log.IsInit = wasInit;
            }
        }

        // The first request and 20 followed redirects make 21; the last 308 is not followed, and
        // the post gives null.
        Assert.Equal(21, asked);

        // The post's body may hold a credential, so the line names the address alone.
        var line = Assert.Single(lines, line => line.Contains("308 redirctive max count", StringComparison.Ordinal));
        // Bytes 1 and 2 are "AQI=" in Base64, which must not appear in the line.
        Assert.DoesNotContain(Convert.ToBase64String([1, 2]), line);
    }

    /// <summary>
    /// The target may be a full address, a path from the root or a bare name. "there" is resolved
    /// against /start and gives /there.
    /// </summary>
    [Theory]
    [InlineData("GET", "http://api.daywage.test/there")]
    [InlineData("POST", "http://api.daywage.test/there")]
    [InlineData("POST", "/there")]
    [InlineData("GET", "there")]
    public async Task EveryChainThatEndsWellHasItsOwnCount(string verb, string location)
    {
        // The start answers with a redirect, its target with the body.
        using var server = new RawServer(head => head.Contains(" /start ")
            ? RawServer.Answer(308, "", $"Location: {location}\r\n")
            : RawServer.Answer(200, "ok"));

        var agent = new AsyncRpcHttpAgent("api.daywage.test", 80);
        for (var i = 0; i < 25; i++)
        {
            var body = verb == "GET" ? await agent.GetAsync(Start, "") : await agent.PostAsync(Start, [1], "");
            Assert.Equal("ok"u8.ToArray(), body);
        }
    }

    /// <summary>
    /// For 300, 301 and 302 a POST turns into a GET, while 307 keeps the verb.
    /// </summary>
    [Theory]
    [InlineData("POST", 302, "GET /there")]
    [InlineData("POST", 301, "GET /there")]
    [InlineData("POST", 300, "GET /there")]
    [InlineData("POST", 307, "POST /there")]
    [InlineData("GET", 303, "GET /there")]
    public async Task OtherRedirectsAreFollowedAsThePlatformFollowsThem(string verb, int status, string asked)
    {
        List<string> heads = [];
        using var server = new RawServer(head =>
        {
            // The handler may run off the test's thread, and a List does not allow writes from
            // several threads at once.
            lock (heads)
            {
                heads.Add(head);
            }

            return head.Contains(" /start ") ? RawServer.Answer(status, "", "Location: /there\r\n") : RawServer.Answer(200, "ok");
        });

        var agent = new AsyncRpcHttpAgent("api.daywage.test", 80);
        for (var i = 0; i < 25; i++)
        {
            var body = verb == "GET" ? await agent.GetAsync(Start, "") : await agent.PostAsync(Start, [1], "");
            Assert.Equal("ok"u8.ToArray(), body);
        }

        // The first head is the request to /start, so the second shows the verb and path used
        // after the redirect. The added space keeps a longer path from matching.
        Assert.StartsWith(asked + " ", heads[1]);
    }

    /// <summary>
    /// The two messages differ in more than the verb: GET has a space after the address and POST
    /// has none. They are compared exactly, so the difference must be kept.
    /// </summary>
    [Theory]
    [InlineData("GET", "GetAsync到http://api.daywage.test/start 报错:")]
    [InlineData("POST", "PostAsync到http://api.daywage.test/start报错:")]
    public async Task ABodyThatDoesNotUnpackFailsWithTheAgentsOwnError(string verb, string message)
    {
        // The header promises gzip and the body is plain text, so the answer arrives with status
        // 200 and fails only on unpacking.
        using var server = new RawServer(RawServer.Answer(200, "not gzip at all", "Content-Encoding: gzip\r\n"));
        var agent = new AsyncRpcHttpAgent("api.daywage.test", 80);
        var error = await Assert.ThrowsAsync<HttpRequestException>(() => verb == "GET" ? agent.GetAsync(Start, "") : agent.PostAsync(Start, [1], ""));
        Assert.Equal(message, error.Message);
        Assert.NotNull(error.InnerException);
    }

    [Theory]
    [InlineData("GET", "GetAsync到http://api.daywage.test/start 超时200ms报错:")]
    [InlineData("POST", "PostAsync到http://api.daywage.test/start 超时200ms报错:")]
    public async Task AServerThatDoesNotAnswerInTimeFailsTheRequest(string verb, string message)
    {
        var wait = AsyncHttpAgentConfig.TimeOutMilliseconds;
        // The limit is static, so the finally block restores it for other tests. Its value also
        // appears in the expected messages as 200ms.
        AsyncHttpAgentConfig.TimeOutMilliseconds = 200;
        using var answered = new ManualResetEventSlim();
        using var server = new RawServer(_ =>
        {
            // The answer is held back far beyond the 200 ms limit; the five seconds only keep the
            // handler from waiting forever.
            answered.Wait(TimeSpan.FromSeconds(5));
            return RawServer.Answer(200, "late");
        });
        try
        {
            var agent = new AsyncRpcHttpAgent("api.daywage.test", 80);
            var error = await Assert.ThrowsAsync<TimeoutException>(() => verb == "GET" ? agent.GetAsync(Start, "") : agent.PostAsync(Start, [1], ""));
            Assert.Equal(message, error.Message);
            Assert.IsAssignableFrom<OperationCanceledException>(error.InnerException);
        }
        finally
        {
            // This releases the waiting handler before the using declarations dispose the server
            // and then the event it waits on.
            answered.Set();
            AsyncHttpAgentConfig.TimeOutMilliseconds = wait;
        }
    }
}
