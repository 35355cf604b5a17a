/*
 * Drives the save service through its HTTP client and checks the outcome there, in the backend
 * objects and in the files on disk. Whoever holds the token in Core.Context is the caller, so
 * tests log in first and swap that token to act as somebody else. The later tests change
 * services.db in the callback given to RestartServer, which runs while the services are stopped,
 * or damage it under running ones. They then read the logged errors with TakeErrors, which also
 * clears them, and create an account to see whether its id follows on or skips well past the ids
 * that were lost.
 */
using System.Text;
using Daywage.Sdk.Accounts;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using Daywage.Server;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Daywage.Tests;

public sealed class SaveServiceTests : ServiceTest
{
    private const string Key = "DaywageSaveKey";

    /// <summary>
    /// Built anew on each access over the current Http, so no client is carried across a restart.
    /// Its bodies go out compressed; a test that needs a plain one makes its own client.
    /// </summary>
    private KVSaveClient Saves => new("", Http) { EnableRequestCompression = true };

    /// <summary>
    /// The first text looks like a date, which a JSON reader may parse and write back in another
    /// form. The second mixes quotes, a NUL, line breaks, characters outside ASCII and SQL,
    /// repeated to make it long.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04T12:00:00+02:00", 1)]
    [InlineData("{\"名\":\"🙂\0\r\n\\\"} '); DROP TABLE saves; --", 500)]
    public async Task ASaveSurvivesARestartByteForByte(string text, int repeats)
    {
        var save = string.Concat(Enumerable.Repeat(text, repeats));
        LogIn();
        // Nothing is stored yet: the default comes back and the key is absent, so what is read
        // after the restart can only come from the write.
        Assert.Equal("none", (await Saves.GetStringOrDefaultAsync(Key, "none")).Value);
        Assert.False((await Saves.HasKeyAsync(Key)).Value);
        await Saves.SetStringAsync(Key, save);

        RestartServer();
        var stored = await Saves.GetStringAsync(Key);
        // The test does not move the clock, so the stored time of update must equal its present
        // time even after the restart.
        Assert.Equal((save, Clock.GetUtcNow()), (stored.Value, stored.UpdateTime));
        Assert.True((await Saves.HasKeyAsync(Key)).Value);
    }

    [Fact]
    public async Task OnlyTheOwnersLiveTokenReachesASave()
    {
        // When this token is tried below, a newer one has been issued for its account and it has
        // gone unused for 1.8 lifetimes.
        var stale = LogIn();
        var account = Backend.Tokens.Resolve(stale)!.Value;
        await Saves.SetStringAsync(Key, "mine");
        var (owner, _) = Backend.Tokens.Issue(account);
        // Three visits, each 0.6 of a lifetime after the last, end 1.8 lifetimes after the issue.
        // The token is still good then only because each Resolve renews it.
        for (var visit = 0; visit < 3; visit++)
        {
            Clock.SetDate(Clock.GetUtcNow() + TokenStore.Lifetime * 0.6);
            Assert.Equal(account, Backend.Tokens.Resolve(owner));
        }

        // The last entry is the digest of a token that works: knowing the digest must not be
        // enough to act as its owner.
        foreach (var token in new[] { "", "made-up", stale, Secrets.Digest(owner) })
        {
            Core.Context.Token = token;
            Assert.Equal((401, 10001), await Refused(Saves.GetStringOrDefaultAsync(Key, "")));
            Assert.Equal((401, 10001), await Refused(Saves.SetStringAsync(Key, "theirs")));
        }

        // For this second login the same key holds nothing (30001), and its write must land beside
        // the owner's save, not over it.
        LogIn();
        Assert.Equal((400, 30001), await Refused(Saves.GetStringAsync(Key)));
        await Saves.SetStringAsync(Key, "theirs");

        // Neither the refused writes nor the other login's save has changed the owner's value.
        Core.Context.Token = owner;
        Assert.Equal("mine", (await Saves.GetStringAsync(Key)).Value);
    }

    [Fact]
    public async Task BadBodiesGetACodeAndChangeNothing()
    {
        LogIn();
        await Saves.SetStringAsync(Key, "kept");
        // A valid compressed body to be cut short below. Taking 20 bytes off its end removes
        // gzip's 8-byte trailer and the last 12 bytes of compressed data, so it starts well and
        // breaks off midway.
        var whole = new Gzip().Compress(Encoding.UTF8.GetBytes($$"""{"key":"{{Key}}","value":"{{Secrets.NewToken()}}"}"""));
        (byte[] Body, bool Gzip)[] bodies =
        [
            ([], false), ("null"u8.ToArray(), false), ("[1]"u8.ToArray(), false), ([0xFF, 0xFE], false),
            ("""{"key":"DaywageSaveKey","value":7}"""u8.ToArray(), false), ("""{"key":"DaywageSaveKey"}"""u8.ToArray(), false),
            ("not gzip"u8.ToArray(), true), (whole[..^20], true),
        ];
        // Posted by hand, because the client would not build such bodies. Each must be answered
        // with status 400 and a readable JSON error, not with a failure of the server.
        foreach (var (body, gzip) in bodies)
        {
            using var content = new ByteArrayContent(body);
            // "identity" is HTTP's name for a body without encoding, so the plain cases carry the
            // header too.
            content.Headers.ContentEncoding.Add(gzip ? "gzip" : "identity");
            using var response = await Http.PostAsync("KVSave/SetString", content);
            Assert.Equal((400, 1), ((int)response.StatusCode, (int)JObject.Parse(await response.Content.ReadAsStringAsync())["error"]!));
        }

        // The value alone is as long as the limit, so the JSON around it takes the body past.
        // Compressed, a run of one letter is tiny: the first call shows that the limit counts
        // unpacked bytes, the second that it holds for a plain body.
        var oversized = new string('x', Router.MaxBodyBytes);
        Assert.Equal((400, 1), await Refused(Saves.SetStringAsync(Key, oversized)));
        Assert.Equal((400, 1), await Refused(new KVSaveClient("", Http).SetStringAsync(Key, oversized)));
        Assert.Equal((400, 30000), await Refused(Saves.GetStringOrDefaultAsync("", "")));
        Assert.Equal("kept", (await Saves.GetStringAsync(Key)).Value);
    }

    [Fact]
    public async Task SecretsReachNeitherTheLogNorAPlainFile()
    {
        // Lines may arrive from more than one thread, so they are gathered in a concurrent queue.
        var log = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Collect(LogLevel _, string line) => log.Enqueue(line);
        Log.Written += Collect;
        // The account is put together through the backend so that the test knows its secrets in
        // the clear: password, device id and token.
        var account = Backend.Accounts.Create("a@b.cd", passwordHash: Secrets.HashPassword("correct-horse"));
        Backend.Accounts.AddIdentity(account.Id, "Guest", Core.Context.UniqueId!);
        var token = Core.Context.Token = Backend.Tokens.Issue(account.Id).Token;
        Core.Cache.SaveObject(SdkCache.SdkStateCacheTag, new { token });
        await Core.SyncDistroSetting();
        // No save exists under the key, so the read throws. The exception's text joins the log
        // because a caller might well write it there.
        log.Enqueue((await Record.ExceptionAsync(() => Saves.GetStringAsync(Key))).ToString());
        Log.Written -= Collect;
        Prefs.Save();
        RestartServer();

        // The services' socket holds nothing and cannot be read as a file.
        var files = Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != "api.sock")
            .Select(file => new StreamReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.Latin1))
            .ToList();
        // Latin-1 turns each byte into one character, so plain text is found even inside binary
        // files. They were opened with shared access because the restarted services may hold them
        // open.
        var everything = string.Concat(log.Concat(files.Select(file => file.ReadToEnd())));
        files.ForEach(file => file.Dispose());
        // The address is expected in the clear. Finding it proves that the search works, without
        // which the absences checked next would mean nothing.
        Assert.Contains("a@b.cd", everything);
        Assert.All([token, "correct-horse", Core.Context.UniqueId!], secret => Assert.DoesNotContain(secret, everything));
    }

    [Fact]
    public async Task ThePlainPortServesPagesAloneAndDeletesOnlyOnConfirmation()
    {
        var token = LogIn();
        await Saves.SetStringAsync(Key, "mine");
        // Stands in for the player's browser: it goes to the account site's own address, and the
        // machine's proxy settings cannot interfere.
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        browser.BaseAddress = new Uri(SdkSettings.Current.AccountSite);
        // The API answers this path through Http, but the page port must not know it.
        Assert.Equal(404, (int)(await browser.GetAsync("Time/UtcNow")).StatusCode);
        var page = AccountSdk.LogOffUrl(Backend.Tokens.IssueTicket(token));
        Assert.Contains("<form", await browser.GetStringAsync(page));
        // Opening the page only shows the form; the save must outlast that, or merely following
        // the link would delete the account.
        Assert.True((await Saves.HasKeyAsync(Key)).Value);

        // A token is a query value, whatever characters it holds.
        Assert.Equal("a+b/c=d&e f", System.Web.HttpUtility.ParseQueryString(new Uri(AccountSdk.LogOffUrl("a+b/c=d&e f")).Query)["token"]);
        await browser.PostAsync(page, null);
        Assert.Equal((401, 10001), await Refused(Saves.GetStringAsync(Key)));
        // The session ended with the account, so the client can no longer ask; the rows are
        // counted in the database directly.
        Assert.Equal(0, Backend.Database.First($"SELECT count(*) FROM saves", row => row.GetInt32(0)));
    }

    [Fact]
    public async Task ADamagedDatabaseIsSetAsideAndTheServerStillStarts()
    {
        var path = Path.Combine(DataFolder, "services", "services.db");
        // An SQLite file begins with a fixed header, which these 5000 letters lack, so the file
        // cannot be taken for a database.
        var rubbish = new string('x', 5000);
        var lost = Backend.Accounts.Create().Id;
        RestartServer(() => File.WriteAllText(path, rubbish));
        Assert.Contains("is damaged", Assert.Single(TakeErrors()));
        // The damaged file is moved aside with its contents unchanged, so whatever is in it can
        // still be examined.
        Assert.Equal(rubbish, File.ReadAllText(path + ".damaged-1"));
        LogIn();
        await Saves.SetStringAsync(Key, "afresh");

        // This device keeps its runs under the lost ids, so nobody new may be given one.
        Assert.True(Backend.Accounts.Create().Id > lost + 1000);
        // A second start shows that the skipped ids were recorded in the new database and not just
        // remembered by the running server.
        RestartServer();
        Assert.True(Backend.Accounts.Create().Id > lost + 1000);
    }

    /// <summary>
    /// Without a run kept on the device, a missing database looks just like a first start, so the
    /// last case expects no error and the id 1.
    /// </summary>
    [Theory]
    [InlineData("deleted", true)]
    [InlineData("emptied", true)]
    [InlineData("deleted", false)]
    public void ALostDatabaseIsToldAndItsIdsSkippedWhenTheDeviceKeepsRuns(string loss, bool runsKept)
    {
        var path = Path.Combine(DataFolder, "services", "services.db");
        var lost = Backend.Accounts.Create().Id;
        if (runsKept)
        {
            // The run is kept outside the database under a key made from the account's id, which
            // makes it the one trace of that id once the file is gone.
            Prefs.SetString(Daywage.Game.SaveManager.KeyOf($"{lost}"), "a run");
        }

        RestartServer(() =>
        {
            File.Delete(path);
            // SQLite opens a file of zero bytes as a new database without complaint, so the kept
            // run has to give the loss away.
            if (loss == "emptied")
            {
                File.WriteAllBytes(path, []);
            }
        });

        if (runsKept)
        {
            Assert.Contains("is new, empty or older", Assert.Single(TakeErrors()));
            Assert.True(Backend.Accounts.Create().Id > lost + 1000);
        }
        else
        {
            // A first start on this device: nothing was lost.
            Assert.Equal(1, Backend.Accounts.Create().Id);
        }
    }

    /// <summary>
    /// Each key is a place where the device may still name an account's id after the database has
    /// forgotten it.
    /// </summary>
    [Theory]
    [InlineData("LocalGame_{0}")]
    [InlineData("LocalGame_{0}_damaged_1700000000")]
    [InlineData("PendingSettlement_{0}")]
    [InlineData("deviceGuestAccount")]
    public void AnOlderDatabaseThanTheDevicesRunsWasLostToo(string kept)
    {
        // The file as it was before the account was made, as after its write-ahead log was lost or a backup restored.
        var path = Path.Combine(DataFolder, "services", "services.db");
        var before = Backend.Accounts.Create().Id;
        RestartServer(() => File.Copy(path, path + ".old"));
        // Created after the copy was taken. If the first account is 1, this one is 2: the copy's
        // counter stands at 1 while the device names 2.
        var lost = Backend.Accounts.Create().Id;
        // For deviceGuestAccount the id is the value; for the other keys it is part of the name.
        Prefs.SetString(string.Format(kept, lost), kept == "deviceGuestAccount" ? $"{lost}" : "a run");
        // The restored copy knows this id, so this run alone would tell of no loss.
        Prefs.SetString(Daywage.Game.SaveManager.KeyOf($"{before}"), "an older run");

        RestartServer(() =>
        {
            File.Move(path + ".old", path, overwrite: true);
            // The log beside the file belongs to the newer database, so it goes too and the old
            // copy is read without it.
            File.Delete(path + "-wal");
        });
        Assert.Contains("older than the runs", Assert.Single(TakeErrors()));
        Assert.True(Backend.Accounts.Create().Id > lost + 1000);
        // An older database is kept in use, not set aside: the account it knew is still there.
        Assert.NotNull(Backend.Database.First($"SELECT id FROM accounts WHERE id = {before}", row => (long?)row[0]));

        // Its counter was moved on, so the next start finds nothing lost.
        RestartServer();
        Assert.Empty(TakeErrors());
    }

    [Theory]
    [InlineData("deviceGuestAccount")]
    [InlineData("LocalGame_{0}")]
    [InlineData("PendingSettlement_{0}_damaged_1")]
    public void AnIdThatNoDatabaseCouldHaveGivenOutTellsOfNoLossAndMovesNoCounter(string kept)
    {
        var made = Backend.Accounts.Create().Id;
        Prefs.SetString(Daywage.Game.SaveManager.KeyOf($"{made}"), "a run");
        // One id is the largest a long can hold, past which a counter would overflow; the other is
        // the first above what LocalServer accepts as issuable, which tests the exact boundary.
        foreach (var id in new[] { long.MaxValue, LocalServer.HighestIssuable(Clock) + 1 })
        {
            Prefs.SetString(string.Format(kept, id), kept == "deviceGuestAccount" ? $"{id}" : "a run");
            RestartServer();
            Assert.Empty(TakeErrors());
        }

        RestartServer();
        // The counter was left alone, so the next id simply follows on.
        Assert.Equal(made + 1, Backend.Accounts.Create().Id);
    }

    [Fact]
    public void AnotherFoldersDatabaseIsALostOneAndThisFoldersFromThenOn()
    {
        var guest = Backend.Accounts.Create().Id;
        Prefs.SetString(Daywage.Game.SaveManager.KeyOf($"{guest}"), "a run");
        // The row's mark ties the file to its data folder, so changing it makes the file look as
        // if it had been copied in from elsewhere.
        RestartWithFolderRow("UPDATE folder SET mark = 'another folder'");

        Assert.Contains("belongs to another data folder", Assert.Single(TakeErrors()));
        Assert.True(Backend.Accounts.Create().Id > guest + 1000);
        // The first start made the file this folder's own, so the second has nothing to report.
        RestartServer();
        Assert.Empty(TakeErrors());
    }

    // A file from before files named their folder: this folder's holds the device's guest, another's gives his id to its own.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUnnamedDatabaseIsThisFoldersOnlyWhenItsGuestIsThisDevices(bool own)
    {
        var guest = Backend.Accounts.Create().Id;
        // The device id is the one thing that differs between the two cases; the guest's number
        // and his run are the same in both.
        Backend.Accounts.AddIdentity(guest, "Guest", own ? NativeAdapter.GetUniqueId() : "another device");
        Prefs.SetString("deviceGuestAccount", $"{guest}");
        Prefs.SetString(Daywage.Game.SaveManager.KeyOf($"{guest}"), "a run");
        RestartWithFolderRow("DELETE FROM folder");

        var errors = TakeErrors();
        Assert.Equal(own ? 0 : 1, errors.Count(error => error.Contains("belongs to another data folder")));
        // This folder's own file goes on with the next id; another's skips ahead, so that nobody
        // new is given an id the device has runs for.
        Assert.Equal(own, Backend.Accounts.Create().Id == guest + 1);
        RestartServer();
        Assert.Empty(TakeErrors());
    }

    // Changes the row that names the file's folder while the services are stopped, as another folder or an older version left it.
    private void RestartWithFolderRow(string statement) => RestartServer(() =>
    {
        using SqliteConnection file = new($"Data Source={Path.Combine(DataFolder, "services", "services.db")};Pooling=False");
        file.Open();
        using var command = new SqliteCommand(statement, file);
        // A statement that changed no row would leave the file as it was, and the tests built on
        // it would check nothing.
        Assert.Equal(1, command.ExecuteNonQuery());
    });

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void TheDatabaseIsTheUsersAlone()
    {
        var folder = Path.Combine(DataFolder, "services");
        var path = Path.Combine(folder, "services.db");
        RestartServer(() =>
        {
            // The bits are mode 755, which lets other users in. With the file deleted as well, the
            // start has to tighten an existing folder and create a private file.
            File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
            File.Delete(path);
        });
        // A write makes sure that the log and shared-memory files exist beside the database before
        // their modes are read.
        Backend.Accounts.Create();
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        foreach (var file in new[] { path, path + "-wal", path + "-shm" })
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }

        // A file left open to others is closed at the next start.
        RestartServer(() => File.SetUnixFileMode(path, (UnixFileMode)0b110_100_100));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void DamagePastTheFirstPageIsFoundAtTheStart()
    {
        var path = Path.Combine(DataFolder, "services", "services.db");
        var lost = Backend.Accounts.Create().Id;
        // The large row gives the file many pages after its first, so there is plenty for the
        // scrambling to hit.
        Backend.Database.Execute($"INSERT INTO saves VALUES ({lost}, 'big', {new byte[100_000]}, 0)");
        RestartServer(() => ScramblePastTheFirstPage(path));
        // Nothing has asked for the large row since the restart: the start itself must have
        // checked the later pages.
        Assert.Contains("is damaged", Assert.Single(TakeErrors()));
        Assert.True(File.Exists(path + ".damaged-1"));
        Assert.True(Backend.Accounts.Create().Id > lost + 1000);
    }

    /// <summary>
    /// The first use after the damage is either a write made directly through the backend or a
    /// client's request; both must recover.
    /// </summary>
    [Theory]
    [InlineData("a transaction")]
    [InlineData("a request")]
    public async Task DamageFoundInUseIsSetAsideAndTheServicesGoOn(string firstTouch)
    {
        var path = Path.Combine(DataFolder, "services", "services.db");
        var lost = Backend.Tokens.Resolve(LogIn())!.Value;
        await Saves.SetStringAsync(Key, new string('x', 100_000));

        // Another connection moves everything into the file and makes the services' one read it afresh, now damaged.
        using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            other.Open();
            // TRUNCATE copies the log into the main file and empties it, so no intact page remains
            // there to be read in place of a damaged one.
            using var checkpoint = new SqliteCommand("PRAGMA wal_checkpoint(TRUNCATE)", other);
            checkpoint.ExecuteNonQuery();
        }

        ScramblePastTheFirstPage(path);
        if (firstTouch == "a transaction")
        {
            // The call that meets the damage must itself succeed, on the fresh database and with
            // an id past the lost ones.
            Assert.True(Backend.Accounts.Create().Id > lost + 1000);
        }
        else
        {
            // The fresh database knows no tokens, so the request that meets the damage is told to
            // log in again instead of getting a server error.
            Assert.Equal((401, 10001), await Refused(Saves.GetStringAsync(Key)));
        }

        Assert.Contains("is damaged", Assert.Single(TakeErrors()));
        Assert.True(File.Exists(path + ".damaged-1"));
        Assert.True(Backend.Tokens.Resolve(LogIn()) > lost + 1000);
        await Saves.SetStringAsync(Key, "afresh");
        // The replacement must hold its data over a restart and raise no new report of loss.
        RestartServer();
        Assert.Equal("afresh", (await Saves.GetStringAsync(Key)).Value);
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// Spares the first 4096 bytes, SQLite's default page size, so the header stays valid and the
    /// file still opens as a database. A file no longer than that is left unchanged.
    /// </summary>
    private static void ScramblePastTheFirstPage(string path)
    {
        var bytes = File.ReadAllBytes(path);
        for (var i = 4096; i < bytes.Length; i++)
        {
            // The mask depends on the position: 11 for byte 4096, 48 for the next, then 85. As 37
            // is odd, just one byte in 256 gets a mask of 0 and keeps its value.
            bytes[i] ^= (byte)(i * 37 + 11);
        }

        File.WriteAllBytes(path, bytes);
    }
}
