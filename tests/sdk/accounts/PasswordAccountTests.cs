/*
 * Takes password accounts through registration, login, reset and change of address, and checks
 * when codes, links and sessions stop working. Phone steps are proved by a code from CodeFor,
 * e-mail steps by a mailed link that FollowLink opens and answers. Calls on Passwords run inside
 * Await and give a result with a message, and the tests compare both where the reason for a
 * refusal matters. A login sets State.Session and State.User, so tokens and ids needed later are
 * saved before the next login or log-out. Failed calls leave error lines, which some tests count
 * and Dispose searches.
 */
using Daywage.Sdk.Accounts;

namespace Daywage.Tests;

public sealed class PasswordAccountTests : AccountTest
{
    private const string NewPassword = "second-breakfast-7";
    /// <summary>
    /// Chosen in resets that the account's owner did not ask for. No test lets it log in.
    /// </summary>
    private const string StrangersPassword = "not-the-owners-9";
    private const string WrongCode = "Wrong code. Please ask for a new one";
    /// <summary>
    /// BaseLogin puts "Couldn't log in: " in front of this, so the tests build the full message
    /// from it.
    /// </summary>
    private const string TooMany = "Too many tries. Please wait a moment";

    public PasswordAccountTests() => Start();

    /// <summary>
    /// xUnit calls this after each test. TakeErrors hands over only the lines not yet taken, so
    /// lines a test has already counted are not searched here.
    /// </summary>
    public override void Dispose()
    {
        // No log line may quote a password.
        Assert.DoesNotContain(TakeErrors(), error => error.Contains(Password) || error.Contains(NewPassword));
        base.Dispose();
    }

    [Fact]
    public void ACodeSurvivesItsCheckButNotItsUseManyGuessesOrTime()
    {
        var code = CodeFor(Phone);
        // Five wrong guesses use the code up, each leaving one error line. The right code is then
        // refused as well.
        for (var guess = 0; guess < 5; guess++)
        {
            Assert.Equal((false, WrongCode), Await(() => Passwords.VerifySmsCode(Phone, "guess")));
        }

        Assert.Equal(5, TakeErrors().Length);

        Assert.False(Await(() => Passwords.VerifySmsCode(Phone, code)).result);

        code = CodeFor(Phone);
        // Eleven minutes outlast the code's life, so a right code gets the same message as a wrong
        // one.
        Clock.SetDate(Clock.GetUtcNow().AddMinutes(11));
        Assert.Equal((false, WrongCode), Await(() => Passwords.BaseRegister(Phone, code, Password)));

        // Verifying leaves the code usable and registering spends it. The second registration is
        // refused for the taken account before its spent code matters, so the reset after it is
        // what shows that the code is gone.
        code = CodeFor(Phone);
        Assert.True(Await(() => Passwords.VerifySmsCode(Phone, code)).result);
        Assert.True(Await(() => Passwords.BaseRegister(Phone, code, Password)).result);
        Assert.Equal((false, "That account is already registered"), Await(() => Passwords.BaseRegister(Phone, code, Password)));
        Assert.False(Await(() => Passwords.ResetPasswordByPhone(Phone, NewPassword, code)).result);
        // One line for each refusal since the last count: the used-up code, the expired one, the
        // second registration and the reset.
        Assert.Equal(4, TakeErrors().Length);
    }

    // Whoever holds the phone's code is its owner: what was given out or asked for before, and a lock-out, end with the reset.
    [Fact]
    public void AResetByPhoneReplacesThePasswordAndEndsOtherSessionsTicketsLinksAndTheLockOut()
    {
        RegisterPhone();
        var account = Backend.Accounts.FindByPhone(Phone)!;
        // Written straight into the backend, so the account has both a phone and an address
        // without going through a mailed link.
        Backend.Accounts.Update(account with { Email = Email });
        Assert.True(LogsIn(Phone, Password));
        var earlier = State.Session.Token;
        // Issued from the first session, so it should end together with that session.
        var ticket = Backend.Tokens.IssueTicket(earlier);
        Assert.True(Await(() => Passwords.ResetPasswordByEmail(Email, StrangersPassword)).result);
        var strangers = LastLink();
        // A second login gives a second session. This is the one current when the reset is made,
        // and the only one that must outlive it.
        Assert.True(LogsIn(Phone, Password));
        var asking = State.Session.Token;
        // Uses up the failures allowed for one account, after which even the right password is
        // refused.
        for (var guess = 0; guess < Server.AccountEndpoints.FailedLoginsPerAccount; guess++)
        {
            Assert.False(LogsIn(Phone, "guess-" + guess));
        }

        Assert.Equal((false, $"Couldn't log in: {TooMany}"), Await(() => Passwords.BaseLogin(Phone, Password)));

        var code = CodeFor(Phone);
        Assert.True(Await(() => Passwords.ResetPasswordByPhone(Phone, NewPassword, code)).result);

        Assert.Null(Backend.Tokens.Resolve(earlier));
        Assert.NotNull(Backend.Tokens.Resolve(asking));
        // The log-off link is refused, and the account can still be found afterwards.
        Assert.Contains("no longer works", FollowLink(link: AccountSdk.LogOffUrl(ticket)));
        Assert.NotNull(Backend.Accounts.Find(account.Id));
        Assert.Contains("no longer works", FollowLink(StrangersPassword, link: strangers));
        // The old password now fails as wrong and no longer as one try too many, which shows that
        // the lock-out has ended.
        Assert.Equal((false, "Couldn't log in: Wrong account or password"), Await(() => Passwords.BaseLogin(Phone, Password)));
        Assert.True(LogsIn(Phone, NewPassword));
        Assert.False(LogsIn(Email, StrangersPassword));
    }

    [Fact]
    public void NothingAskedByEmailHappensUntilItsLinkIsConfirmed()
    {
        Assert.Contains(Email, Await(() => Passwords.BaseRegister(Email, "", Password)).msg);
        // Opens the page without confirming. Neither this nor the wrong password after it may
        // create the account, so the login below still fails.
        FollowLink(confirm: false);
        Assert.Contains("not the password that was chosen", FollowLink(NewPassword));
        Assert.False(LogsIn(Email, Password));
        Assert.Contains("All done", FollowLink());
        // A link works once: the same one, followed again after its success, is refused.
        Assert.Contains("no longer works", FollowLink());

        Assert.True(Await(() => Passwords.ResetPasswordByEmail(Email, NewPassword)).result);
        // Asking for the reset changes nothing yet, so the old password still logs in. The pair
        // turns round only once the link is answered with the new password.
        Assert.Equal((true, false), (LogsIn(Email, Password), LogsIn(Email, NewPassword)));
        FollowLink(NewPassword);
        Assert.Equal((false, true), (LogsIn(Email, Password), LogsIn(Email, NewPassword)));
    }

    // Anyone may ask for a reset of any address, so the owner's click alone changes nothing: the page asks for the password
    // chosen in the game, which only whoever asked knows. A later request voids the earlier links.
    [Fact]
    public void AStrangersResetLinkTakesNothingAndOnlyTheLastLinkWorks()
    {
        Await(() => Passwords.BaseRegister(Email, "", Password));
        FollowLink();

        Assert.True(Await(() => Passwords.ResetPasswordByEmail(Email, StrangersPassword)).result);
        var strangers = LastLink();
        Assert.Contains("type the password that was chosen in the game", FollowLink(confirm: false));
        // Starts at 1, so it makes one guess fewer than Tries, switching between an empty answer
        // and the owner's current password. With a limit of 5 it would make four, and the guess
        // after the loop would be the fifth, which voids the link.
        for (var guess = 1; guess < Server.MailedLinks.Tries; guess++)
        {
            Assert.Contains("not the password that was chosen", FollowLink(guess % 2 == 0 ? Password : ""));
        }

        Assert.Contains("no longer works", FollowLink(Password));
        // Even the right answer comes too late once the tries are used up.
        Assert.Contains("no longer works", FollowLink(StrangersPassword, link: strangers));
        Assert.Equal((true, false), (LogsIn(Email, Password), LogsIn(Email, StrangersPassword)));

        Assert.True(Await(() => Passwords.ResetPasswordByEmail(Email, StrangersPassword)).result);
        strangers = LastLink();
        Assert.True(Await(() => Passwords.ResetPasswordByEmail(Email, NewPassword)).result);
        var owners = LastLink();
        Assert.Contains("no longer works", FollowLink(StrangersPassword, link: strangers));
        // One wrong answer leaves the link usable, so the right one still succeeds on the next
        // line.
        Assert.Contains("not the password that was chosen", FollowLink(Password));
        Assert.Contains("All done", FollowLink(NewPassword, link: owners));
        Assert.Equal((false, false, true), (LogsIn(Email, Password), LogsIn(Email, StrangersPassword), LogsIn(Email, NewPassword)));
    }

    [Fact]
    public void ChangingTheAddressNeedsTheLoginThePasswordAndACodeAndThenLogsOut()
    {
        RegisterPhone();
        // Sent to the new address, not to the phone. The refusals below do not spend it, so the
        // same code carries the final change.
        var code = CodeFor(Email);
        Assert.Equal((false, "Please log in first"), Await(() => Passwords.BaseChangeAccount(Email, Password, code)));
        LogsIn(Phone, Password);
        var id = State.User.Id;

        Assert.Equal((false, "Wrong password"), Await(() => Passwords.BaseChangeAccount(Email, NewPassword, code)));
        Assert.Equal((false, WrongCode), Await(() => Passwords.BaseChangeAccount(Email, Password, "guess")));
        // The code belongs to the address and not to this number, yet the answer is about the
        // number, so that is checked before the code.
        Assert.StartsWith("That number is taken", Await(() => Passwords.EmailAccountBindPhone(Phone, Password, code)).msg);
        Assert.True(Await(() => Passwords.BaseChangeAccount(Email, Password, code)).result);
        // A successful change puts up a dialog, and the log-out is checked once it has been agreed
        // to.
        Press(Dialog.AgreeBtn);

        Assert.Equal(LoginStatus.UnLogin, State.Status);
        Assert.True(LogsIn(Email, Password));
        // The id saved earlier shows that the new address leads to the same account and that its
        // phone was kept.
        Assert.Equal((id, Phone), (State.User.Id, State.User.Phone));

        // The progress lines go to the service core's log, where a report can find them.
        Assert.True(Daywage.Sdk.Net.Libs.LogHelper.FindLog("BaseChangeAccount", out _));
        Assert.True(Daywage.Sdk.Net.Libs.LogHelper.FindLog("LogOut start", out _));
    }

    [Fact]
    public void AMissingRequiredPhoneHoldsTheLoginEventUntilThePlayerAnswers()
    {
        // The account below registers with an address only, so the required phone is missing when
        // it logs in.
        Config.Distro.Profiles = new() { Phone = new() { Required = true } };
        Await(() => Passwords.BaseRegister(Email, "", Password));
        FollowLink();

        // The e-mail pane waits for the login's result, so it stays open behind the reminder.
        var pane = AccountSdkUIFacade.GetAccountSdkUIFacade().Node.Child("EmailLoginRegisteView").Require<EmailLoginRegisteView>();
        pane.ShowView();
        Assert.True(LogsIn(Email, Password));
        // The login call has already returned true, but its event is held back and the pane is
        // still open. Declining the reminder releases both.
        Assert.Empty(Events);
        Assert.True(pane.Node.Active);
        Press(Dialog.DisAgreeBtn);
        Assert.Equal(["login ok"], Events);
        Assert.False(pane.Node.Active);
    }

    // Each rule that fails replaces the message, so a short password shows the format text whatever else it breaks.
    [Theory]
    [InlineData("abcdefg1", false, null)]
    [InlineData("abcdefgh", false, "with a letter and a digit")]
    [InlineData("abc 1", false, "with a letter and a digit")]
    [InlineData("ab c", false, "with a letter and a digit")]
    [InlineData("abcd efg1", false, "spaces")]
    [InlineData("abcdefg1abcdefg1abcdefg1abcdefg1x", false, "at most 32")]
    [InlineData("Abcdefg1", true, null)]
    [InlineData("Abcdefg!", true, null)]
    [InlineData("abcdefgh1", true, "upper and lower")]
    [InlineData("Ab1!", true, "upper and lower")]
    [InlineData("Abcdefg\\", true, "upper and lower")]
    public void NewPasswordsFollowTheDistributionsRule(string password, bool complex, string? fault)
    {
        // The distribution may come without any rules, so an object is put in place before the
        // flag is set on it.
        var rules = Daywage.Sdk.Common.SdkConfigManager.gameConfig!.Distro.AdditionalRules ??= new();
        rules.UseComplexPasswordCheck = complex;

        // "abc 1" is too short and also holds a space, yet it must give the format text. The long
        // row is four times eight characters plus one, 33 in all, just over the limit of 32.
        var valid = RegexUtil.ValidatePassword(password, out var text);

        Assert.Equal(fault == null, valid);
        // A valid password must leave the text empty. The text is passed along as the assertion's
        // message, so a failing row shows what was really said.
        Assert.True(fault == null ? text == "" : text.Contains(fault), text);
    }

    /// <summary>
    /// A real login each time: a success replaces the current session, and a failure counts towards
    /// the account's lock-out.
    /// </summary>
    private bool LogsIn(string account, string password) => Await(() => Passwords.BaseLogin(account, password)).result;
}
