using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Daywage.Sdk.Net;
using Daywage.Server;

namespace Daywage.Tests;

/// <summary>What a stranger's storm of requests can use up of the memory, the cores and the disk of the game's process.</summary>
public sealed class StormBoundsTests : ServiceTest
{
    private KVSaveClient Saves => new("", Http);

    // Wrong guesses are counted per address for an hour, so an address that no code can go to must never be kept.
    [Fact]
    public async Task TextsThatNoFieldTakesAreKeptNowhere()
    {
        // Each would keep 6 MB. The buffers of the client and the server, and what earlier tests leave running, take tens of
        // megabytes however many there are.
        var huge = new string('x', 3 * 1024 * 1024);
        var before = GC.GetTotalMemory(forceFullCollection: true);
        for (var guess = 0; guess < 60; guess++)
        {
            Assert.Equal((400, 1), Code(await Post("UserAuth/ValidateVerificationCode", new { account = $"{guess}{huge}", code = "000000" })));
        }

        var grown = GC.GetTotalMemory(forceFullCollection: true) - before;
        Assert.True(grown < 200 << 20, $"the guesses' addresses were kept: {grown} bytes");

        // One that fits in a body is refused alike, and never counted as a guess.
        var tooLong = new string('x', 40_000) + "@example.com";
        for (var guess = 0; guess <= VerificationCodes.WrongGuessesPerHour; guess++)
        {
            Assert.Equal((400, 1), Code(await Post("UserAuth/ValidateVerificationCode", new { account = tooLong, code = "000000" })));
        }

        // Only a save takes a large body.
        Assert.Equal((400, 1), Code(await Post("Questionnaire/GetByUrl", new { url = new string('x', 100_000) })));

        // The identity check keeps the name for the account.
        LogIn();
        var name = await Post("Idcheck/Validate", new { idcard = "11010519491231002X", name = new string('张', 1000) });
        Assert.Equal("REJECT", (string?)name.Body["status"]);
    }

    [Fact]
    public void AThrottleHoldsABoundedNumberOfKeys()
    {
        var throttle = new Throttle(Clock, 1, TimeSpan.FromHours(1));
        for (var key = 0; key < Throttle.MaxKeys; key++)
        {
            Assert.Null(throttle.Take($"{key}@example.com"));
        }

        // Letting a key go would hand back its attempts, so a new one waits for the first to run out.
        Clock.SetDate(Clock.GetUtcNow().AddMinutes(10));
        Assert.Equal(TimeSpan.FromMinutes(50), throttle.Take("new@example.com"));
        Assert.Equal(TimeSpan.FromMinutes(50), throttle.Take("0@example.com"));
        throttle.Count("new@example.com");
        Assert.Equal(Throttle.MaxKeys, throttle.Held);

        Clock.SetDate(Clock.GetUtcNow().AddMinutes(50));
        Assert.Null(throttle.Take("new@example.com"));
        Assert.Equal(1, throttle.Held);
    }

    // Resets for made-up addresses are counted per address like any, and the count holds a bounded number of them.
    [Fact]
    public void AddressesWithoutAnAccountHoldUpNoOwnersMail()
    {
        var links = new MailedLinks(new Router(Backend.Tokens, _ => { }), Backend);
        Backend.Accounts.Create(email: "owner@example.com");
        for (var address = 0; address < Throttle.MaxKeys; address++)
        {
            links.Admit($"nobody{address}@example.com");
        }

        Assert.Equal(429, Assert.Throws<Refusal>(() => links.Admit("one-more@example.com")).Status);
        links.Admit("owner@example.com");
    }

    // Each reset hashes the new password, whether or not the address has an account.
    [Fact]
    public async Task HashesAreBoundedAcrossAllCallers()
    {
        Backend.Limits.HashesWaiting = 2;
        using var start = new ManualResetEventSlim();
        var resets = Enumerable.Range(0, 40).Select(reset => Task.Run(async () =>
        {
            start.Wait();
            var answer = await Post("UserAuth/ResetPasswordByEmail", new { email = $"nobody{reset}@example.com", password = "second-breakfast-7" });
            return answer.Status == 200 ? (200, 0) : Code(answer);
        })).ToList();
        start.Set();

        var answers = (await Task.WhenAll(resets)).CountBy(answer => answer).ToDictionary();
        Assert.Equal(40, answers.GetValueOrDefault((200, 0)) + answers.GetValueOrDefault((400, 10009)));
        Assert.True(answers.GetValueOrDefault((400, 10009)) > 0, "no reset was refused");
        Assert.True(Backend.Hashing.Peak <= Backend.Limits.HashesAtOnce, $"{Backend.Hashing.Peak} hashes at once");
    }

    [Fact]
    public async Task DevicesMakeABoundedNumberOfAccountsAnHour()
    {
        var limit = Backend.Limits.NewAccountsPerHour;
        for (var device = 0; device < limit; device++)
        {
            Assert.Equal(200, (await Post("UserAuth/Login", new { loginType = "Guest", credential = $$"""{"UniqueId":"device-{{device}}"}""" })).Status);
        }

        var refused = await Post("UserAuth/Login", new { loginType = "Guest", credential = """{"UniqueId":"one-more"}""" });
        Assert.Equal((400, 10009), Code(refused));
        Assert.Equal(200, (await Post("UserAuth/Login", new { loginType = "Guest", credential = """{"UniqueId":"device-0"}""" })).Status);

        Clock.SetDate(Clock.GetUtcNow().AddHours(1));
        Assert.Equal(200, (await Post("UserAuth/Login", new { loginType = "Guest", credential = """{"UniqueId":"one-more"}""" })).Status);
        Assert.Equal(limit + 1, Backend.Database.First($"SELECT count(*) FROM accounts", row => row.GetInt32(0)));
    }

    // An account's own address is bounded alone, so that strangers cannot keep its owner from his codes.
    [Fact]
    public async Task CodesForNewAddressesAreBoundedAnHour()
    {
        Backend.Accounts.Create(phone: "13900009999");
        var limit = Backend.Limits.MessagesToNewAddressesPerHour;
        for (var phone = 0; phone < limit; phone++)
        {
            Assert.Equal(200, (await Post("UserAuth/SendVerificationCode", new { type = 2, account = $"1390000{phone:0000}" })).Status);
        }

        Assert.Equal(429, (await Post("UserAuth/SendVerificationCode", new { type = 2, account = "13911110000" })).Status);
        Assert.Equal(429, (await Post("UserAuth/SendVerificationCode", new { type = 1, account = "new@example.com" })).Status);
        Assert.Equal(429, (await Post("UserAuth/RegisterByEmail", new { email = "new@example.com", password = "kettle-on-42" })).Status);
        Assert.Equal(200, (await Post("UserAuth/SendVerificationCode", new { type = 2, account = "13900009999" })).Status);
        Assert.Equal(limit + 1, File.ReadLines(Backend.Outbox.Path).Count());

        Clock.SetDate(Clock.GetUtcNow().AddHours(1));
        Assert.Equal(200, (await Post("UserAuth/SendVerificationCode", new { type = 2, account = "13911110000" })).Status);
    }

    [Fact]
    public async Task TheDatabaseKeepsToItsSize()
    {
        Backend.Limits.DatabaseBytes = 2 << 20;
        LogIn();
        var large = new string('x', 1 << 20);
        await Saves.SetStringAsync("large", large);
        var parts = 0;
        while (await Record.ExceptionAsync(() => Saves.SetStringAsync($"part-{parts}", new string('x', 100_000))) is null)
        {
            Assert.True(++parts < 20, "the saves never filled the services");
        }

        Assert.Equal((400, 30003), await Refused(Saves.SetStringAsync($"part-{parts}", new string('x', 100_000))));
        var refused = await Post("UserAuth/Login", new { loginType = "Guest", credential = """{"UniqueId":"newcomer"}""" });
        Assert.Equal((400, 10017), Code(refused));
        Assert.NotEmpty((string?)refused.Body["errordetails"]?["localizedDetail"] ?? "");

        // A save that does not grow goes on while the services are full, and what one gives up makes room.
        await Saves.SetStringAsync("large", large);
        await Saves.SetStringAsync("large", "smaller");
        await Saves.SetStringAsync("again", new string('x', 500_000));

        // Whatever else writes, the file grows no more than a quarter past the bound.
        var account = Backend.Accounts.Create().Id;
        Assert.Throws<Microsoft.Data.Sqlite.SqliteException>(() => Backend.Database.Execute(
            $"INSERT INTO saves VALUES ({account}, 'raw', zeroblob({2 << 20}), 0)"));
        var file = new FileInfo(Path.Combine(DataFolder, "services", "services.db")).Length;
        Assert.True(file <= (2 << 20) * 5 / 4, $"the file is {file} bytes");
    }

    [Fact]
    public void AnAccountHoldsABoundedNumberOfSessionsAndTickets()
    {
        var account = Backend.Accounts.Create().Id;
        var tokens = Enumerable.Range(0, Backend.Limits.SessionsPerAccount + 1).Select(_ => Backend.Tokens.Issue(account).Token).ToList();
        Assert.Null(Backend.Tokens.Resolve(tokens[0]));
        Assert.All(tokens.Skip(1), token => Assert.Equal(account, Backend.Tokens.Resolve(token)));

        var tickets = new List<string>();
        for (var ticket = 0; ticket <= Backend.Limits.TicketsPerAccount; ticket++)
        {
            tickets.Add(Backend.Tokens.IssueTicket(tokens[^1])!);
            Clock.SetDate(Clock.GetUtcNow().AddSeconds(1));
        }

        Assert.Null(Backend.Tokens.ResolveTicket(tickets[0]));
        Assert.All(tickets.Skip(1), ticket => Assert.Equal(account, Backend.Tokens.ResolveTicket(ticket)));
    }

    // Else anyone could keep the hashes busy with made-up codes, and players' logins would be turned away as too many.
    [Fact]
    public async Task AWrongCodeTakesNoHash()
    {
        Assert.Equal(200, (await Post("UserAuth/SendVerificationCode", new { type = 2, account = "13900001111" })).Status);
        (Backend.Limits.HashesAtOnce, Backend.Limits.HashesWaiting) = (0, 0);
        foreach (var phone in (string[])["13900001111", "13900002222"])
        {
            var registration = new { phone, password = "kettle-on-42", verification_code = "wrong" };
            Assert.Equal((400, 2), Code(await Post("UserAuth/RegisterByPhone", registration)));
            Assert.Equal((400, 3), Code(await Post("UserAuth/ResetPasswordByPhone", new { phone, password = "kettle-on-42", code = "wrong" })));
        }
    }

    // The hash limit must not turn a player's one login away, however busy the services are with others.
    [Fact]
    public async Task APlayersLoginWaitsItsTurnBehindOthers()
    {
        var hash = Secrets.HashPassword("kettle-on-42");
        var phones = Enumerable.Range(0, Backend.Limits.HashesAtOnce + Backend.Limits.HashesWaiting).Select(number => $"139000000{number:00}").ToList();
        phones.ForEach(phone => Backend.Accounts.Create(phone: phone, passwordHash: hash));
        var watch = Stopwatch.StartNew();
        var logins = phones.Select(phone => Task.Run(() => Post("UserAuth/Password", new { account = phone, password = "kettle-on-42" })));
        Assert.All(await Task.WhenAll(logins), login => Assert.Equal(200, login.Status));
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), $"the logins took {watch.Elapsed}");

        // One turned away as too busy costs him none of his tries.
        var (atOnce, waiting) = (Backend.Limits.HashesAtOnce, Backend.Limits.HashesWaiting);
        (Backend.Limits.HashesAtOnce, Backend.Limits.HashesWaiting) = (0, 0);
        for (var login = 0; login <= AccountEndpoints.FailedLoginsPerAccount; login++)
        {
            Assert.Equal((400, 10009), Code(await Post("UserAuth/Password", new { account = phones[0], password = "kettle-on-42" })));
        }

        (Backend.Limits.HashesAtOnce, Backend.Limits.HashesWaiting) = (atOnce, waiting);
        Assert.Equal(200, (await Post("UserAuth/Password", new { account = phones[0], password = "kettle-on-42" })).Status);
    }

    // A large save takes several times its size in memory while it is sent or fetched, so only so many are under way at once;
    // a player's own saves are a few kilobytes, and go on.
    [Fact]
    public async Task LargeSavesAreBoundedAcrossAllCallers()
    {
        LogIn();
        var large = "\"\\/\u0000\n\u001f\u007f<>&'+ 中文 😀" + new string('x', Backend.Limits.BodyBytes * 2);
        await Saves.SetStringAsync("large", large);
        Assert.Equal(large, (await Saves.GetStringAsync("large")).Value);
        await Saves.SetStringAsync("small", "x");

        var atOnce = Backend.Limits.LargeBytesAtOnce;
        Backend.Limits.LargeBytesAtOnce = 0;
        Assert.Equal((400, 10009), await Refused(Saves.SetStringAsync("large", "y" + large)));
        Assert.Equal((400, 10009), await Refused(Saves.GetStringAsync("large")));
        Assert.True((await Saves.HasKeyAsync("large")).Value);
        await Saves.SetStringAsync("small", "y");
        Assert.Equal("y", (await Saves.GetStringAsync("small")).Value);

        // What each held is given back once it has been answered. A body is held a megabyte at a time.
        Backend.Limits.LargeBytesAtOnce = (1 << 20) + large.Length;
        for (var save = 0; save < 4; save++)
        {
            await Saves.SetStringAsync("large", large);
            Assert.Equal(large, (await Saves.GetStringAsync("large")).Value);
        }

        Backend.Limits.LargeBytesAtOnce = atOnce;
    }

    // Each connection keeps what it has sent of a request's headers, so a stranger's thousands would take the memory.
    // Connections that earlier work left open may close while this runs and let one of ours in, so what is checked is
    // the bound itself: of more connections than the port holds, no more than it holds stay open.
    [Fact]
    public async Task EachPortHoldsABoundedNumberOfConnections()
    {
        const int beyond = 16;
        var site = new Uri(Backend.SiteAddress).Port;
        var headers = Encoding.ASCII.GetBytes($"GET /support HTTP/1.1\r\nHost: x\r\nX-Pad: {new string('a', 16_000)}");
        var held = new List<Socket>();
        try
        {
            for (var connection = 0; connection < LocalServer.ConnectionsPerPort + beyond; connection++)
            {
                held.Add(await Connect(site));
                await held[^1].SendAsync(headers);
            }

            using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(10));
            var closed = await Task.WhenAll(held.Select(async socket =>
            {
                try
                {
                    return await socket.ReceiveAsync(new byte[1], wait.Token) == 0;
                }
                catch (SocketException)
                {
                    return true;
                }
                catch (OperationCanceledException)
                {
                    return false;
                }
            }));
            var open = closed.Count(isClosed => !isClosed);
            Assert.True(open <= LocalServer.ConnectionsPerPort, $"{open} connections were held open");
            Assert.True(open >= LocalServer.ConnectionsPerPort - beyond, $"only {open} connections were served");

            // The game's own port is bounded apart.
            Assert.Equal(HttpStatusCode.OK, (await Http.GetAsync("Time/UtcNow")).StatusCode);
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }

        using var browser = new HttpClient();
        Assert.Equal(HttpStatusCode.OK, (await browser.GetAsync(Backend.SiteAddress + "/support")).StatusCode);
    }

    private static async Task<Socket> Connect(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, port);
        return socket;
    }
}
