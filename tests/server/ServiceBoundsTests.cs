/*
 * Sends requests by hand with Post or through the save client, and compares the HTTP status and
 * the error code together. Bounds are read from the server's own constants, so the tests follow
 * when one is changed. Limits in time are reached by moving Clock, never by waiting. The tests of
 * races and of pace run tasks side by side instead, and measure a password hash on the same
 * machine first, so that what counts as slow is relative to it.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using Daywage.Sdk.Net;
using Daywage.Server;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Daywage.Tests;

/// <summary>What the services refuse to anyone who reaches their port: made-up kinds, banned callers, overfull saves, old tokens.</summary>
public sealed class ServiceBoundsTests : ServiceTest
{
    /// <summary>
    /// Sends its bodies uncompressed, so a request is as large as its text.
    /// </summary>
    private KVSaveClient Saves => new("", Http);

    [Theory]
    [InlineData("Guest")]
    [InlineData("TapTap")]
    public async Task OnlyKnownLoginKindsMakeAccounts(string kind)
    {
        var made = await Post("UserAuth/Login", new { loginType = kind, credential = """{"UniqueId":"device-1"}""" });
        Assert.Equal(200, made.Status);
        // One name differs from a real kind by case alone, and the last is 1,048,576 characters
        // long; neither may slip through or cause a failure.
        foreach (var madeUp in new[] { "Nobody", "guest", new string('x', 1 << 20) })
        {
            Assert.Equal((400, 1), Code(await Post("UserAuth/Login", new { loginType = madeUp, credential = "device-2" })));
        }

        // The one row is the first login's; the three refused ones must leave no account behind.
        Assert.Equal(1, Backend.Database.First($"SELECT count(*) FROM accounts", row => row.GetInt32(0)));
    }

    [Fact]
    public async Task AnAccountKeepsABoundedNumberAndSizeOfSaves()
    {
        LogIn();
        for (var key = 0; key < SaveEndpoints.MaxKeysPerAccount; key++)
        {
            await Saves.SetStringAsync($"key-{key}", "x");
        }

        // The account now holds exactly the permitted number of keys, so one new key is refused
        // while an existing one can still be replaced.
        Assert.Equal((400, 30000), await Refused(Saves.SetStringAsync("one-more", "x")));
        await Saves.SetStringAsync("key-0", "replacing a key is no new key");

        // Another login starts with no saves, so the keys written above do not count towards the
        // bound on size.
        LogIn();
        // Half the limit on a body leaves room for the JSON around the value.
        var large = new string('x', Router.MaxBodyBytes / 2);
        // Division drops the remainder: with a bound of 10 and values of 4, two fit and the third
        // is refused. The result must stay below MaxKeysPerAccount, or the bound on keys would
        // come into play.
        var fits = (int)(SaveEndpoints.MaxBytesPerAccount / large.Length);
        for (var key = 0; key < fits; key++)
        {
            await Saves.SetStringAsync($"large-{key}", large);
        }

        Assert.Equal((400, 30002), await Refused(Saves.SetStringAsync("large-more", large)));
        // Replacing a value in a full account must count the old one's bytes as freed, or this
        // write would be refused as well.
        await Saves.SetStringAsync("large-0", large);
    }

    [Fact]
    public async Task ATokenIsCheckedBeforeALargeBodyIsRead()
    {
        Core.Context.Token = "made-up";
        // One byte over the limit, so the body is bad too. The answer 401 in place of 400 shows
        // that the token was looked at first.
        using var content = new ByteArrayContent(new byte[Router.MaxBodyBytes + 1]);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var response = await Http.PostAsync("KVSave/SetString", content);
        Assert.Equal(401, (int)response.StatusCode);
    }

    [Fact]
    public async Task ABanReachesSavesIdentityChecksAndTheFramedChannel()
    {
        var token = LogIn();
        var account = Backend.Tokens.Resolve(token)!.Value;
        await Saves.SetStringAsync("key", "before");
        // The same calls work before the ban, so the refusals that follow come from the ban alone.
        Assert.Equal(FramedService.OrdinaryType, (await HeartBeat(account))[0]);
        // Set while the session is live and its token unrevoked: the very next request must notice
        // it.
        Backend.Live.Bans[account] = new Ban("cheating");

        Assert.Equal((400, 10004), await Refused(Saves.SetStringAsync("key", "after")));
        Assert.Equal((400, 10004), await Refused(Saves.GetStringAsync("key")));
        Assert.Equal((400, 10004), Code(await Post("Idcheck/Validate", new { idcard = "11010519491231002X", name = "张三" })));
        // The framed channel answers with HTTP 200 even here; the ban shows only in the first byte
        // of the body.
        Assert.Equal(FramedService.BannedType, (await HeartBeat(account))[0]);
    }

    // The real-name service's heartbeat for the account itself, which its session proves.
    private async Task<byte[]> HeartBeat(long account)
    {
        byte[] header = [FramedService.OrdinaryType, 135, 0, 0, 0, 0, 0];
        // The account's id is sent as text, followed by the key of whichever game comes first,
        // since the test does not depend on which.
        var body = new FramedWriter().String($"{account}").String(Backend.Games.Keys.First()).ToArray();
        using var content = new ByteArrayContent([.. header, .. body]);
        using var response = await Http.PostAsync("client_rpc", content);
        Assert.Equal(200, (int)response.StatusCode);
        return await response.Content.ReadAsByteArrayAsync();
    }

    // A file from before the bound keeps no time of issue; its tokens still work, and get the bound too.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UseRenewsATokenButNeverPastItsLongestLife(bool fromAnOlderFile)
    {
        var (token, _) = Backend.Tokens.Issue(Backend.Accounts.Create().Id);
        var issued = Clock.GetUtcNow();
        if (fromAnOlderFile)
        {
            RestartServer(() =>
            {
                using var file = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "services", "services.db")};Pooling=False");
                file.Open();
                // Without the column the file no longer says when the token was issued; the next
                // start must still accept it and hold the token to the same bound.
                using var drop = new SqliteCommand("ALTER TABLE tokens DROP COLUMN issued_at", file);
                drop.ExecuteNonQuery();
            });
        }

        // Uses the token every 30 days for as long as a step ends before the longest life. With a
        // MaxAge of 100 days the uses fall on days 30, 60 and 90. A step must be shorter than the
        // time a token lasts unused.
        while (Clock.GetUtcNow() + TimeSpan.FromDays(30) < issued + TokenStore.MaxAge)
        {
            Clock.SetDate(Clock.GetUtcNow().AddDays(30));
            Assert.NotNull(Backend.Tokens.Resolve(token));
        }

        // At exactly MaxAge the token is already refused, although its last use was no more than
        // 30 days ago, so its age and not idleness ends it.
        Clock.SetDate(issued + TokenStore.MaxAge);
        Assert.Null(Backend.Tokens.Resolve(token));
    }

    [Fact]
    public void ATicketForTheAccountSiteIsShortLivedAndGoodOnce()
    {
        var account = Backend.Accounts.Create().Id;
        var session = Backend.Tokens.Issue(account).Token;
        var ticket = Backend.Tokens.IssueTicket(session);
        // Looking a ticket up leaves it usable, so a page can be shown first; only a call with
        // use: true spends it.
        Assert.Equal(account, Backend.Tokens.ResolveTicket(ticket));
        Assert.Equal(account, Backend.Tokens.ResolveTicket(ticket, use: true));
        Assert.Null(Backend.Tokens.ResolveTicket(ticket));
        Assert.Null(Backend.Tokens.Resolve(ticket));

        // The game logs out before it opens the page, so a ticket outlives its session; a session that has ended gets none.
        ticket = Backend.Tokens.IssueTicket(session);
        Backend.Tokens.Revoke(session);
        Assert.Equal(account, Backend.Tokens.ResolveTicket(ticket));
        Assert.Null(Backend.Tokens.IssueTicket(session));
        // This ticket was never spent and resolved a moment ago, so time alone ends it, at exactly
        // its lifetime.
        Clock.SetDate(Clock.GetUtcNow() + TokenStore.TicketLifetime);
        Assert.Null(Backend.Tokens.ResolveTicket(ticket));
    }

    // A reset ends the account's sessions and then its tickets; one fetched with a session that it had just ended, and put
    // in place after the tickets were gone, would outlive it and still open the deletion page.
    [Fact]
    public async Task NoTicketFetchedAsAResetEndsTheSessionOutlivesIt()
    {
        // Whether a fetch falls into the critical moment is chance, so the race is run twenty
        // times.
        for (var round = 0; round < 20; round++)
        {
            var account = Backend.Accounts.Create().Id;
            var session = Backend.Tokens.Issue(account).Token;
            var tickets = new System.Collections.Concurrent.ConcurrentBag<string>();
            using var stop = new CancellationTokenSource();
            var fetchers = Enumerable.Range(0, 4).Select(_ => Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    using var request = new HttpRequestMessage(HttpMethod.Get, "AccessToken/Get");
                    request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", session);
                    using var response = await Http.SendAsync(request);
                    // Once the session has ended the fetches are refused; only tickets that were
                    // really handed out are judged.
                    if (response.IsSuccessStatusCode)
                    {
                        tickets.Add(JToken.Parse(await response.Content.ReadAsStringAsync()).ToString());
                    }
                }
            })).ToList();
            // Eight tickets in hand show that the fetchers are well under way, so the revocation
            // falls among requests in progress.
            while (tickets.Count < 8)
            {
                await Task.Delay(1);
            }

            Backend.Database.Transaction(() =>
            {
                Backend.Tokens.RevokeAll(account);
                return true;
            });
            await stop.CancelAsync();
            // Waits for the last requests, so that a ticket handed out late is in the bag before
            // the check.
            await Task.WhenAll(fetchers);

            // The clock has not moved and no ticket was spent, so only the revocation can have
            // ended them.
            Assert.All(tickets, ticket => Assert.Null(Backend.Tokens.ResolveTicket(ticket)));
        }
    }

    // Checking a hash takes a good part of a tenth of a second, which a save must not wait for behind every failing login.
    [Fact]
    public async Task SavesKeepTheirPaceWhileWrongPasswordsAreTried()
    {
        // Enough accounts that none of them reaches its bound of failed logins, which would be answered without a hash.
        var hash = Secrets.HashPassword("kettle-on-42");
        var phones = Enumerable.Range(0, 60).Select(number => $"139000000{number:00}").ToList();
        // The accounts share one hash, which spares the setup sixty slow computations.
        phones.ForEach(phone => Backend.Accounts.Create(phone: phone, passwordHash: hash));
        var hashing = Stopwatch.StartNew();
        Secrets.VerifyPassword(hash, "guess");
        var oneHash = hashing.Elapsed;
        var tries = 0;
        LogIn();
        // A first save outside the measurement keeps the cost of starting up out of the times
        // taken below.
        await Saves.SetStringAsync("key", "warm");

        using var stop = new CancellationTokenSource();
        var guessers = Enumerable.Range(0, 4).Select(_ => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                // Four tasks share the counter, so it is raised atomically; the remainder then
                // goes round the sixty accounts in turn and spreads the failures evenly.
                var phone = phones[Interlocked.Increment(ref tries) % phones.Count];
                Assert.Equal(401, (await Post("UserAuth/Password", new { account = phone, password = "guess" })).Status);
            }
        })).ToList();
        // Gives the guessers the time of two hashes to get going before the first save is timed.
        await Task.Delay(oneHash * 2);

        var waits = new List<TimeSpan>();
        for (var save = 0; save < 9; save++)
        {
            var watch = Stopwatch.StartNew();
            await Saves.SetStringAsync("key", "while guessing");
            waits.Add(watch.Elapsed);
        }

        await stop.CancelAsync();
        await Task.WhenAll(guessers);
        // At this many tries the accounts would reach their bound and be refused without a hash,
        // and the times would prove nothing.
        Assert.True(tries < phones.Count * AccountEndpoints.FailedLoginsPerAccount);
        // Index 4 of nine sorted times is the median, so up to four slow saves are forgiven. A
        // save that waited for even one hash would take about twice what is allowed.
        Assert.True(waits.Order().ElementAt(4) < oneHash / 2, $"a save took {waits.Order().ElementAt(4)}, a hash {oneHash}");
    }

    // Each guess takes a slow hash, so guesses sent side by side would all pass a bound checked before any of them is counted.
    [Fact]
    public async Task FailedLoginsSentSideBySideKeepToTheBound()
    {
        Backend.Accounts.Create(phone: "13900000001", passwordHash: Secrets.HashPassword("kettle-on-42"));
        // Holds the guesses back until all are queued, so that they set off close together.
        using var start = new ManualResetEventSlim();
        var guesses = Enumerable.Range(0, 40).Select(guess => Task.Run(async () =>
        {
            start.Wait();
            return Code(await Post("UserAuth/Password", new { account = "13900000001", password = $"guess-{guess}" }));
        })).ToList();
        start.Set();

        // Counts equal pairs of status and code. With a bound of 5, there must be exactly 5
        // wrong-password answers and 35 refusals for too many failures.
        var answers = (await Task.WhenAll(guesses)).CountBy(answer => answer).ToDictionary();
        Assert.Equal(AccountEndpoints.FailedLoginsPerAccount, answers[(401, 10001)]);
        Assert.Equal(40 - AccountEndpoints.FailedLoginsPerAccount, answers[(400, 10009)]);
    }

    // Only the time of the answer could otherwise tell whether an address has an account.
    [Fact]
    public async Task AResetByMailTakesAHashForAnyAddress()
    {
        // The quickest of three hashes, so that a busy moment of the machine's does not make one hash look slow.
        var hash = Secrets.HashPassword("kettle-on-42");
        var oneHash = Enumerable.Range(0, 3).Select(_ =>
        {
            var hashing = Stopwatch.StartNew();
            Secrets.VerifyPassword(hash, "guess");
            return hashing.Elapsed;
        }).Min();

        var waits = new List<TimeSpan>();
        // A different address each time keeps a bound per address out of the measurement. None has
        // an account, yet each answer is 200.
        for (var reset = 0; reset < 5; reset++)
        {
            var watch = Stopwatch.StartNew();
            Assert.Equal(200, (await Post("UserAuth/ResetPasswordByEmail", new { email = $"nobody{reset}@example.com", password = "second-breakfast-7" })).Status);
            waits.Add(watch.Elapsed);
        }

        // The median of five must not be too quick. Half a hash leaves room for noise while still
        // catching an answer given without hashing.
        Assert.True(waits.Order().ElementAt(2) > oneHash / 2, $"a reset took {waits.Order().ElementAt(2)}, a hash {oneHash}");
    }

    [Fact]
    public void MailedLinksAreBoundedPerAddressAndLetGoOfOnceStale()
    {
        // An instance for this test alone, so Held counts just the links sent here.
        var links = new MailedLinks(new Router(Backend.Tokens, _ => { }), Backend);
        for (var send = 0; send < MailedLinks.SendsPerHour; send++)
        {
            links.Admit("ada@example.com");
            links.Send("ada@example.com", "Confirm", "Somebody asked.", "", () => true);
        }

        // Capital letters do not make a new address: the bound reached in lower case holds for
        // this spelling too.
        Assert.Equal(429, Assert.Throws<Refusal>(() => links.Admit("ADA@example.com")).Status);
        // Another address is still admitted, and being admitted without a send adds nothing to
        // what is held.
        links.Admit("bob@example.com");
        Assert.Equal(MailedLinks.SendsPerHour, links.Held);

        Clock.SetDate(Clock.GetUtcNow().AddHours(1));
        links.Admit("ada@example.com");
        links.Send("ada@example.com", "Confirm", "Somebody asked.", "", () => true);
        // After an hour the address may be written to again, and the stale links are gone: only
        // the new one is held, not SendsPerHour + 1.
        Assert.Equal(1, links.Held);
    }
}
