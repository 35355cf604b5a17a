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
            Interlocked.Increment(ref asked);
            return RawServer.Answer(308, "", $"Location: {Start}\r\n");
        });

        var agent = new AsyncRpcHttpAgent("api.daywage.test", 80);
        Assert.Null(await agent.PostAsync(Start, [1, 2], ""));
        Assert.Equal(21, asked);
    }

    [Theory]
    [InlineData("GET")]
    [InlineData("POST")]
    public async Task EveryChainThatEndsWellHasItsOwnCount(string verb)
    {
        // The start answers with a redirect, its target with the body.
        using var server = new RawServer(head => head.Contains(" /start ")
            ? RawServer.Answer(308, "", "Location: http://api.daywage.test/there\r\n")
            : RawServer.Answer(200, "ok"));

        var agent = new AsyncRpcHttpAgent("api.daywage.test", 80);
        for (var i = 0; i < 25; i++)
        {
            var body = verb == "GET" ? await agent.GetAsync(Start, "") : await agent.PostAsync(Start, [1], "");
            Assert.Equal("ok"u8.ToArray(), body);
        }
    }
}
