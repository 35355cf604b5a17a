/*
 * Checks how LogCollector gathers log lines into text batches, posts them to a loopback server and
 * decides whether to send a batch again. Flush sends what has gathered, and Stop sends the rest
 * and ends the collecting. Most tests read the requests a FileServer kept; the one for broken
 * connections uses a bare TcpListener and moves the test clock by hand, since the waits between
 * attempts run on that clock.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Daywage.Sdk.Common.Logs;

namespace Daywage.Tests;

public sealed class LogUploadTests : EngineTest
{
    /// <summary>
    /// The first flush carries five lines: the warning, the label, the error with its stack on a
    /// line of its own, and the plain message, whose stack is dropped. The forty lines after it
    /// come to 910 characters of message text alone, enough for the gzip that the first batch goes
    /// without.
    /// </summary>
    [Fact]
    public async Task BatchesAreNumberedCarryTheSessionAndGoAsGzipWhenLarge()
    {
        using var server = new FileServer(_ => new FileServer.Reply(200, "{\"err\":0,\"msg\":\"\"}"));
        var collector = new LogCollector();
        collector.Start(server.Url + "log", "s-1");
        Log.Warning("low on coins");
        collector.Label("day two");
        collector.ReceivedKilnLog("boom", "at Shop.Buy", LogType.Error);
        collector.ReceivedKilnLog("plain", "at Shop.Look", LogType.Log);
        await collector.Flush();
        for (var i = 0; i < 40; i++)
        {
            collector.ReceivedLog($"line {i} of a long batch");
        }

        await collector.Stop();
        // Stop has already sent the forty lines, so neither this line nor the flush after it may
        // make a third request.
        Log.Info("after the stop");
        await collector.Flush();

        var batches = server.Requests.ToArray();
        Assert.Equal(2, batches.Length);
        Assert.Equal(["1", "2"], batches.Select(batch => batch.Headers["LOG-ID"]));
        Assert.All(batches, batch => Assert.Equal("s-1", batch.Headers["SESSION-ID"]));
        Assert.All(batches, batch => Assert.StartsWith("text/plain", batch.Headers["Content-Type"]));
        var first = Encoding.UTF8.GetString(batches[0].Body).Split('\n');
        Assert.Matches(@"^\[\d+\] \d{4}-\d\d-\d\dT\d\d:\d\d:\d\d W low on coins$", first[0]);
        Assert.Matches(@"^\[\d+\] \S+ L day two$", first[1]);
        Assert.EndsWith(" E boom", first[2]);
        Assert.Equal("at Shop.Buy", first[3]);
        Assert.EndsWith(" I plain", first[4]);
        Assert.Equal(5, first.Length);
        Assert.Null(batches[0].Headers["Content-Encoding"]);
        Assert.Equal("gzip", batches[1].Headers["Content-Encoding"]);
        Assert.Equal(40, Unzip(batches[1].Body).Split('\n').Length);
    }

    /// <summary>
    /// An empty or null answer tells nothing about the batch, which is sent three times and then
    /// reported lost. An answer with an error number is final and logged with its message, while a
    /// 500 ends the batch after one attempt with neither report.
    /// </summary>
    [Theory]
    [InlineData(200, "", 3, "log Lost")]
    [InlineData(200, "null", 3, "log Lost")]
    [InlineData(200, "{\"err\":7,\"msg\":\"full\"}", 1, "failed post to log server, err 7: full")]
    [InlineData(500, "{\"err\":0}", 1, null)]
    public async Task TheAnswerDecidesWhetherABatchIsSentAgain(int status, string answer, int attempts, string? logged)
    {
        using var server = new FileServer(_ => new FileServer.Reply(status, answer));
        var collector = new LogCollector();
        collector.Start(server.Url + "log", "s-2");
        collector.ReceivedLog("one line");
        await collector.Stop();

        Assert.Equal(attempts, server.Requests.Count);
        var reported = Logged.Where(line => line.EndsWith("log Lost", StringComparison.Ordinal) || line.StartsWith("failed post", StringComparison.Ordinal));
        // The start of the lost report varies with the server's port, so only its end is compared.
        // Comparing whole lists also shows that a report comes just once.
        Assert.Equal(logged == null ? [] : [logged], reported.Select(line => line.EndsWith("log Lost", StringComparison.Ordinal) ? "log Lost" : line));
    }

    [Fact]
    public async Task ABrokenConnectionIsTriedThreeTimesWithGrowingWaits()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var seen = new List<TimeSpan>();
        var closing = Task.Run(async () =>
        {
            for (var i = 0; i < 3; i++)
            {
                using var client = await listener.AcceptTcpClientAsync();
                lock (seen)
                {
                    // Ticks of the clock are read as 100-nanosecond units, so the waits below are
                    // right only while Clock counts in those.
                    seen.Add(TimeSpan.FromTicks(Clock.GetTimestamp()));
                }

                // With a linger time of zero, the dispose at the end of this round resets the
                // connection instead of closing it in order, so the client sees a failure and no
                // answer.
                client.Client.LingerState = new LingerOption(true, 0);
            }
        });
        var collector = new LogCollector();
        collector.Start($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/log", "s-3");
        collector.ReceivedLog("one line");

        var flush = collector.Stop();
        // The waits add up to 1356 ms, at least 272 steps of 5 ms, and the 400 steps allow 2000
        // ms. The short real delay lets the sockets work between steps.
        for (var step = 0; step < 400 && !flush.IsCompleted; step++)
        {
            await Task.Delay(2);
            Clock.Advance(TimeSpan.FromMilliseconds(5));
        }

        // Should the steps run out first, the clock stands still and the flush would never end;
        // this limit in real time fails the test instead.
        await flush.WaitAsync(TimeSpan.FromSeconds(10));
        await closing;
        var lost = TimeSpan.FromTicks(Clock.GetTimestamp());
        Assert.Equal(3, seen.Count);
        // Each wait is 113 ms longer than the one before, and the third follows the last attempt,
        // before the loss is reported. Only lower bounds are checked, as clock steps and
        // connecting add to them.
        Assert.True(seen[1] - seen[0] >= TimeSpan.FromMilliseconds(339), $"{seen[1] - seen[0]}");
        Assert.True(seen[2] - seen[1] >= TimeSpan.FromMilliseconds(452), $"{seen[2] - seen[1]}");
        Assert.True(lost - seen[2] >= TimeSpan.FromMilliseconds(565), $"{lost - seen[2]}");
        Assert.Contains(Logged, line => line.EndsWith("/s-3, log Lost", StringComparison.Ordinal));
    }

    /// <summary>
    /// The bound lies at 500 bytes: 499 come back unchanged with no encoding, 500 are gzipped.
    /// </summary>
    [Fact]
    public void LargeDataIsGzippedAndSmallDataGoesAsItIs()
    {
        var large = Encoding.UTF8.GetBytes(new string('x', 500));
        var small = LogCollector.Compress(large[..499]);
        Assert.Null(small.Encoding);
        Assert.Equal(large[..499], small.Body);
        var (encoding, body) = LogCollector.Compress(large);
        Assert.Equal("gzip", encoding);
        Assert.Equal(new string('x', 500), Unzip(body));
    }

    private static string Unzip(byte[] body)
    {
        using var gzip = new GZipStream(new MemoryStream(body), CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
