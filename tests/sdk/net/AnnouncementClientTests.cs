using Daywage.Sdk.Net;

namespace Daywage.Tests;

public sealed class AnnouncementClientTests : EngineTest
{
    /// <summary>Missing members take their zero values, a date keeps its offset, and the array's order stands.</summary>
    [Fact]
    public async Task NoticesAreReadAsTheServiceWritesThem()
    {
        var answering = new Answering("""
            [{"title":"a","extra":1},
             {"id":"2b1c0f6e-0000-4000-8000-000000000001","announcementKind":3,"availableSince":"2026-01-01T08:00:00+08:00",
              "availableUntil":null,"announcementMultiLangKind":2,"payload":"p"},
             {"id":"2b1c0f6e-0000-4000-8000-000000000001","availableUntil":"2026-02-01T00:00:00Z","minimumGameVersion":null}]
            """);
        var notices = (await new AnnouncementClient("", new HttpClient(answering) { BaseAddress = new Uri("http://notices.test/") })
            .AnnouncementsAsync()).ToList();

        Assert.Equal("http://notices.test/Announcement/Announcements", answering.Asked);
        Assert.Equal(3, notices.Count);
        var (bare, html, twin) = (notices[0], notices[1], notices[2]);
        Assert.Equal((Guid.Empty, 0, DateTimeOffset.MinValue, null, AnnouncementMultiLangKind.Text, "a", null),
            (bare.Id, bare.AnnouncementKind, bare.AvailableSince, bare.AvailableUntil, bare.AnnouncementMultiLangKind, bare.Title, bare.Payload));
        Assert.Equal((3, AnnouncementMultiLangKind.Html, TimeSpan.FromHours(8), null), (html.AnnouncementKind, html.AnnouncementMultiLangKind,
            html.AvailableSince.Offset, html.AvailableUntil));
        Assert.Equal(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero), html.AvailableSince);
        Assert.Equal((html.Id, null), (twin.Id, twin.MinimumGameVersion));
        Assert.Empty(await new AnnouncementClient("http://notices.test", new HttpClient(new Answering("[]"))).AnnouncementsAsync());
    }

    /// <summary>One bad notice fails the whole list.</summary>
    [Theory]
    [InlineData("""[{"title":"fine"},{"id":null}]""", "Could not deserialize the response body stream as ")]
    [InlineData("""[{"announcementKind":null}]""", "Could not deserialize the response body stream as ")]
    [InlineData("""[{"availableSince":null}]""", "Could not deserialize the response body stream as ")]
    [InlineData("""[{"announcementMultiLangKind":null}]""", "Could not deserialize the response body stream as ")]
    [InlineData("""[{"id":"not a guid"}]""", "Could not deserialize the response body stream as ")]
    [InlineData("null", "Response was null which was not expected.")]
    public async Task ABadNoticeFailsTheCall(string body, string message)
    {
        var client = new AnnouncementClient("http://notices.test", new HttpClient(new Answering(body)));
        var error = await Assert.ThrowsAnyAsync<ApiException>(() => client.AnnouncementsAsync());
        Assert.StartsWith(message, error.Message);
    }

    private sealed class Answering(string body) : HttpMessageHandler
    {
        public string? Asked { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Asked = request.RequestUri?.ToString();
            return Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StringContent(body) });
        }
    }
}
