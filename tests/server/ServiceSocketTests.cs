using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using Daywage.Server;

namespace Daywage.Tests;

/// <summary>The services answer the player's own programs alone: the game's clients reach them through a socket nobody else can open.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ServiceSocketTests : ServiceTest
{
    private const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode UserFolder = UserOnly | UnixFileMode.UserExecute;

    private static readonly string[] Addresses = ["https://api.daywage.test/Time/UtcNow", "https://sdk.daywage.test/client_rpc"];

    private static string SocketPath => HttpHandlers.LocalRoute!.Socket;

    [Fact]
    public async Task TheSocketIsThePlayersAloneAndTheClientsGoThroughIt()
    {
        Assert.Equal(Path.Combine(DataFolder, "services", "api.sock"), SocketPath);
        Assert.Equal(UserOnly, File.GetUnixFileMode(SocketPath));
        Assert.Equal(UserFolder, File.GetUnixFileMode(Path.GetDirectoryName(SocketPath)!));
        Assert.Equal(HttpStatusCode.OK, (await Http.GetAsync("Time/UtcNow")).StatusCode);

        // The services take their socket with them when they stop; one that a killed run left behind is cleared.
        RestartServer(() =>
        {
            Assert.False(File.Exists(SocketPath), "the socket outlived the services");
            File.WriteAllText(SocketPath, "left by a killed run");
        });
        Assert.Equal(HttpStatusCode.OK, (await Http.GetAsync("Time/UtcNow")).StatusCode);
    }

    // The bound on connections stays, against the player's own programs: each one held keeps what it sent of a request's headers.
    [Fact]
    public async Task TheSocketHoldsABoundedNumberOfConnections()
    {
        var held = new List<Socket>();
        try
        {
            for (var connection = 0; connection <= LocalServer.ConnectionsPerPort; connection++)
            {
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                held.Add(socket);
                await socket.ConnectAsync(new UnixDomainSocketEndPoint(SocketPath));
                await socket.SendAsync("\u0016"u8.ToArray());
            }

            // Which one is turned away depends on the order in which they are taken up.
            using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(3));
            var closed = await Task.WhenAll(held.Select(async socket =>
            {
                try
                {
                    return await socket.ReceiveAsync(new byte[1], wait.Token) == 0;
                }
                catch (OperationCanceledException)
                {
                    return false;
                }
                catch (SocketException)
                {
                    return true;
                }
            }));
            Assert.Equal(1, closed.Count(shut => shut));
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }

        Assert.Equal(HttpStatusCode.OK, (await Http.GetAsync("Time/UtcNow")).StatusCode);
    }

    // A socket's address is at most 104 bytes on macOS and 108 on Linux.
    [Fact]
    public async Task ADeepFolderHasTheSocketInAPrivateFolderElsewhere()
    {
        var folder = Path.Combine(DataFolder, string.Join('/', Enumerable.Repeat("a-long-folder-name", 6)), "services");

        string socket;
        using (var server = LocalServer.Start(folder, Clock, _ => { }))
        {
            socket = server.Socket.Address;
            Assert.False(socket.StartsWith(folder, StringComparison.Ordinal), socket);
            Assert.True(System.Text.Encoding.UTF8.GetByteCount(socket) <= ServiceSocket.LongestPath, socket);
            Assert.Equal(UserOnly, File.GetUnixFileMode(socket));
            Assert.Equal(UserFolder, File.GetUnixFileMode(Path.GetDirectoryName(socket)!));
            using var http = new HttpClient(HttpHandlers.Create());
            HttpHandlers.LocalRoute = new LocalRoute(LocalServer.Domain, socket, server.RootCertificate);
            SdkSettings.Current.TrustedRootCertHashes.Add(server.RootCertificate.Thumbprint);
            try
            {
                Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(Addresses[0])).StatusCode);
            }
            finally
            {
                SdkSettings.Current.TrustedRootCertHashes.Remove(server.RootCertificate.Thumbprint);
            }
        }

        Assert.False(Directory.Exists(Path.GetDirectoryName(socket)), "the socket's own folder outlived the services");
        RestartServer();
    }

    // Another user of the computer, even given a way through the data folder, can neither ask the API nor post to the framed channel.
    // Being another user takes root; where that or curl is missing, the modes above are what holds.
    [Fact]
    public void AnotherUserCannotConnect()
    {
        if (!Environment.IsPrivilegedProcess || !OnPath("curl") || !OnPath("setpriv"))
        {
            return;
        }

        Assert.All(Addresses, address => Assert.Equal(0, Curl(address, asStranger: false)));

        // Opened all the way down, as a player might open a folder given with --data: the socket itself still holds.
        for (var folder = Path.GetDirectoryName(SocketPath)!; folder.Length >= DataFolder.Length; folder = Path.GetDirectoryName(folder)!)
        {
            File.SetUnixFileMode(folder, File.GetUnixFileMode(folder) | UnixFileMode.OtherExecute);
        }

        // 7 is curl's "could not connect".
        Assert.All(Addresses, address => Assert.Equal(7, Curl(address, asStranger: true)));
    }

    // The page port is the one the browser must reach over TCP; another user's idle connections there take none of its places.
    [Fact]
    public async Task AnotherUserCannotKeepTheBrowserFromThePages()
    {
        if (!Environment.IsPrivilegedProcess || !OnPath("setpriv") || !OnPath("bash"))
        {
            return;
        }

        var port = new Uri(Backend.SiteAddress).Port;
        var start = new ProcessStartInfo("setpriv") { RedirectStandardOutput = true, RedirectStandardError = true };
        var hold = $"for i in $(seq {LocalServer.ConnectionsPerPort + 44}); do exec {{fd}}<>/dev/tcp/127.0.0.1/{port} || exit; done; echo held; sleep 20";
        foreach (var argument in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "bash", "-c", hold })
        {
            start.ArgumentList.Add(argument);
        }

        using var stranger = Process.Start(start)!;
        try
        {
            Assert.Equal("held", await stranger.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10)));
            using var browser = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
            Assert.Equal(HttpStatusCode.OK, (await browser.GetAsync(Backend.SiteAddress + "/support")).StatusCode);
        }
        finally
        {
            stranger.Kill(entireProcessTree: true);
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));

    private static int Curl(string address, bool asStranger)
    {
        var start = new ProcessStartInfo(asStranger ? "setpriv" : "curl") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (asStranger)
        {
            foreach (var argument in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "curl" })
            {
                start.ArgumentList.Add(argument);
            }
        }

        foreach (var argument in new[] { "-sk", "-o", "/dev/null", "--max-time", "10", "--unix-socket", SocketPath, address })
        {
            start.ArgumentList.Add(argument);
        }

        using var curl = Process.Start(start)!;
        curl.StandardOutput.ReadToEnd();
        curl.StandardError.ReadToEnd();
        curl.WaitForExit();
        return curl.ExitCode;
    }
}
