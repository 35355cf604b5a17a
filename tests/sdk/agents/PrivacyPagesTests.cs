/*
 * Runs PrivacyPopWindow.GetHTMLString against a real HttpListener on the loopback address and
 * checks both what the request carries and what the caller gets back. A test starts the fetch
 * without awaiting it, takes the request from the listener, replies through Answer and only then
 * awaits the page. Awaiting the fetch first would stall, because the same method has to serve it.
 */
using System.Net;
using System.Net.Sockets;
using Daywage.Sdk.Agents;
using Daywage.Sdk.Net;

namespace Daywage.Tests;

/// <summary>Agreement pages come from any address the document names, so they must not carry the player's credentials.</summary>
public sealed class PrivacyPagesTests : IDisposable
{
    private readonly HttpListener _site = new();
    private readonly string _address;

    public PrivacyPagesTests()
    {
        // Port 0 lets the system pick a free port, which can only be read while the probe listens.
        // The probe must stop before _site takes over the same port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        _address = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
        probe.Stop();
        _site.Prefixes.Add(_address);
        _site.Start();
    }

    public void Dispose() => _site.Close();

    [Fact]
    public async Task APageIsFetchedWithoutTheServiceClientsHeaders()
    {
        using var http = new HttpClient();
        // Both headers sit on the very client that AgreementClient wraps, so a fetch reusing it
        // would send them and fail the null checks below.
        http.DefaultRequestHeaders.Authorization = new("Bearer", "secret-token");
        http.DefaultRequestHeaders.Add("X-Device-Id", "device-1");
        var client = new AgreementClient("https://api.daywage.test", http);

        var page = PrivacyPopWindow.GetHTMLString(client, _address + "terms");
        var context = await _site.GetContextAsync();
        var seen = context.Request.Headers;
        await Answer(context, 200, "<p>Terms</p>");

        Assert.Equal("<p>Terms</p>", await page);
        Assert.Null(seen["Authorization"]);
        Assert.Null(seen["X-Device-Id"]);
    }

    [Fact]
    public async Task AnythingButAPageIsNone()
    {
        var client = new AgreementClient("https://api.daywage.test", new HttpClient());

        var missing = PrivacyPopWindow.GetHTMLString(client, _address + "gone");
        await Answer(await _site.GetContextAsync(), 404, "no");

        Assert.Null(await missing);

        // A page whose text cannot be read is no page either: the link then opens on its address.
        var unreadable = PrivacyPopWindow.GetHTMLString(client, _address + "odd");
        await Answer(await _site.GetContextAsync(), 200, "<p>Terms</p>", "text/html; charset=no-such-charset");
        Assert.Null(await unreadable);

        // Nobody answers these two calls, so null has to come back without a request reaching the
        // listener.
        Assert.Null(await PrivacyPopWindow.GetHTMLString(null, _address));
        Assert.Null(await PrivacyPopWindow.GetHTMLString(client, "file:///etc/passwd"));
    }

    private static async Task Answer(HttpListenerContext context, int status, string body, string? contentType = null)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = contentType;
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        await context.Response.OutputStream.WriteAsync(bytes);
        context.Response.Close();
    }
}
