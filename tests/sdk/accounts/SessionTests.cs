/*
 * Drives the account SDK through login, restart, logout and cloud saves against a local backend
 * whose token store the tests can read directly. The constructor starts both once, and a later
 * Start in a test plays a restart, after which State holds no user until a login restores it.
 * Await runs an asynchronous call to its end, while Events and Toasts record what the player's
 * side was told, in order. Store writes the current account's save, so a login has to come before
 * it.
 */
using System.Text;
using Daywage.Sdk.Accounts;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;
using Daywage.Server;

namespace Daywage.Tests;

public sealed class SessionTests : AccountTest
{
    /// <summary>
    /// The accounts share this one key, so what keeps their saves apart has to be the account
    /// itself.
    /// </summary>
    private const string Key = "DaywageSaveKey";

    // Long enough to be gzipped, and with everything that an encoding could spoil.
    private static readonly string Save =
        string.Concat(Enumerable.Repeat("{\"打工\":\"é 🎣 \\\\ \r\n\t\",\"at\":\"2026-03-04T12:00:00Z\"}", 200));

    /// <summary>
    /// xUnit makes a new instance for each test case, so a Start inside a test is already the
    /// second one.
    /// </summary>
    public SessionTests() => Start();

    [Theory]
    [InlineData(UniversalSdkType.Guest)]
    [InlineData(UniversalSdkType.Phone)]
    public void ASessionAndItsSaveSurviveARestartOfBothSidesAndLeaveNoSecretAbout(UniversalSdkType type)
    {
        List<string> secrets = [Password, State.UniqueId!];
        if (type == UniversalSdkType.Phone)
        {
            RegisterPhone();
            // Takes the six characters after the first "code is ", so "code is 123456." would give
            // "123456".
            secrets.Add(File.ReadAllText(Backend.Outbox.Path).Split("code is ")[1][..6]);
            Assert.True(Await(() => Passwords.BaseLogin(Phone, Password)).result);
        }
        else
        {
            Assert.True(Await(() => Accounts.Login(type))!.IsOk());
        }

        var (id, token) = (State.User.Id, State.Session.Token!);
        secrets.Add(token);
        Store(Save);

        Start();
        // Memory is empty after the restart, so the login below can only rely on what was stored.
        Assert.Equal((LoginStatus.UnLogin, 0), (State.Status, State.User.Id));
        Assert.True(Await(() => Accounts.Login(type))!.IsOk());

        Assert.Equal(["login ok", "renew renewed", "login renewed"], Events);
        Assert.Equal((id, token, type), (State.User.Id, State.Session.Token, State.Session.LoginBy));
        Assert.Equal(Save, Await(() => Service.Save.GetStringAsync(Key)).Value);

        Prefs.Save();
        // The outbox is left out because it holds the code on purpose, and the socket because it
        // cannot be read as a file.
        var files = Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories)
            .Where(file => file != Backend.Outbox.Path && file != HttpHandlers.LocalRoute?.Socket);
        foreach (var text in files.Select(ReadShared).Concat(Logged))
        {
            Assert.DoesNotContain(secrets, text.Contains);
        }
    }

    [Fact]
    public void LoggingOutEndsTheSessionAtTheService()
    {
        Assert.True(Await(() => Accounts.Login())!.IsOk());
        var token = State.Session.Token;
        Assert.NotNull(Backend.Tokens.Resolve(token));
        // Logout does not wait for the service, so the token is polled until it no longer
        // resolves.
        Await(async () =>
        {
            Accounts.Logout();
            while (Backend.Tokens.Resolve(token) != null)
            {
                await Task.Delay(10);
            }

            return true;
        });
    }

    // The address goes to a browser, whose history would keep a session's token good for months.
    [Fact]
    public void TheDeletionPageIsGivenATicketInPlaceOfTheSession()
    {
        Assert.True(Await(() => Accounts.Login())!.IsOk());
        using var context = MainThread.Enter();
        var page = Accounts.GetLogOffURL();

        // The query parameter is called token but carries the ticket, which resolves to the user
        // by a separate lookup.
        var ticket = System.Web.HttpUtility.ParseQueryString(new Uri(page!).Query)["token"];
        Assert.StartsWith(AccountSdk.LogOffUrl(""), page, StringComparison.Ordinal);
        Assert.DoesNotContain(State.Session.Token!, page, StringComparison.Ordinal);
        Assert.Equal(State.User.Id, Backend.Tokens.ResolveTicket(ticket));
    }

    [Fact]
    public void AStaleTokenFallsBackQuietlyToAFreshLoginAsTheSameGuest()
    {
        Await(() => Accounts.Login());
        var (id, token) = (State.User.Id, State.Session.Token);
        // Two lifetimes ahead, the stored token has expired: its renewal is refused, and the login
        // goes on to issue a new token for the same guest.
        Clock.SetDate(Clock.GetUtcNow() + TokenStore.Lifetime * 2);

        Start();
        Assert.True(Await(() => Accounts.Login())!.IsOk());

        Assert.Equal(["login ok", "renew 10001", "login ok"], Events);
        Assert.Equal(id, State.User.Id);
        Assert.NotEqual(token, State.Session.Token);
        Assert.Equal(["You're logged in"], Toasts);
        Assert.Null(Accounts.Root.Find("ui_loading"));
    }

    [Theory]
    [InlineData("{\"Session\": {\"Token\": \"abc")]
    [InlineData("{\"Session\": {\"Token\": \"abc\", \"Expire\": \"never\"}}")]
    [InlineData("[]")]
    public void AnUnreadableStoredSessionCountsAsNone(string stored)
    {
        // Planted before the second Start, which is the one that has to cope with it.
        Service.Core.Cache.SetString(SdkCache.SdkStateCacheTag, stored);
        Start();
        Assert.False(Accounts.HasSession());
        Assert.True(Await(() => Accounts.Login())!.IsOk());
    }

    [Fact]
    public void EachAccountFindsOnlyItsOwnSave()
    {
        Await(() => Accounts.Login());
        Store("the guest's");
        Accounts.Logout();
        Assert.False(Accounts.HasSession());
        Assert.ThrowsAny<ApiException>(() => Await(() => Service.Save.GetStringAsync(Key)));

        RegisterPhone();
        Await(() => Passwords.BaseLogin(Phone, Password));
        Assert.False(Await(() => Service.Save.HasKeyAsync(Key)).Value);
        Store("the phone's");
        Accounts.Logout();

        Await(() => Accounts.Login());
        Assert.Equal("the guest's", Await(() => Service.Save.GetStringAsync(Key)).Value);
    }

    [Fact]
    public void ALogoutWithAWarningWaitsForTheAnswer()
    {
        Await(() => Accounts.Login());
        Accounts.Logout(() => Events.Add("callback"), isNeedWarning: true);
        Press(Dialog.DisAgreeBtn);
        Assert.True(Accounts.HasSession());

        Accounts.Logout(() => Events.Add("callback"), isNeedWarning: true);
        Press(Dialog.AgreeBtn);
        // A single callback is recorded, so the dialog that was declined ran none.
        Assert.Equal(["login ok", "logout", "callback"], Events);
        Assert.Null(Stage.Find<UIWindowDialog>());
    }

    private static string ReadShared(string path)
    {
        // Sharing for read and write opens files that are still being written, and Latin1 turns
        // each byte into one character, so binary files can be searched too.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.Latin1);
        return reader.ReadToEnd();
    }

    private void Store(string value) => Await(async () =>
    {
        await Service.Save.SetStringAsync(Key, value);
        return true;
    });
}
