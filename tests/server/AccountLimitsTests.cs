using System.Text.RegularExpressions;
using Daywage.Server;

namespace Daywage.Tests;

/// <summary>What the account service lets one address or account try, and what the player reads once it is used up.</summary>
public sealed class AccountLimitsTests : AccountTest
{
    private const string TooMany = "Too many tries. Please wait a moment";

    public AccountLimitsTests() => Start();

    // The refusals are logged as they come; nothing else may be.
    public override void Dispose()
    {
        Assert.All(TakeErrors(), error => Assert.Matches("ApiException|login failed", error));
        base.Dispose();
    }

    [Fact]
    public void CodesSentToAnAddressAreBoundedForAnHour()
    {
        for (var send = 0; send < 5; send++)
        {
            CodeFor(Phone);
        }

        Assert.Equal((false, TooMany), Await(() => Passwords.SendSmsCode(Phone)));
        Assert.True(Await(() => Passwords.SendSmsCode("13800002222")).result);
        Assert.Equal(5, File.ReadLines(Backend.Outbox.Path).Count(line => line.Contains(Phone)));

        Clock.SetDate(Clock.GetUtcNow().AddHours(1));
        CodeFor(Phone);
    }

    // A new code brings five guesses of its own, so the wrong ones are counted across codes too.
    [Fact]
    public void WrongGuessesAtAnAddressAreCountedAcrossItsCodes()
    {
        for (var guess = 0; guess < 10; guess++)
        {
            if (guess % 4 == 0)
            {
                CodeFor(Phone);
            }

            Assert.False(Await(() => Passwords.VerifySmsCode(Phone, "000000")).result);
        }

        // While the address is held, a wrong guess is refused and still costs the code one of its guesses; the right code is
        // taken, as its owner holds it, and lifts the hold.
        Clock.SetDate(Clock.GetUtcNow().AddMinutes(20));
        var code = CodeFor(Phone);
        Assert.Equal((false, TooMany), Await(() => Passwords.VerifySmsCode(Phone, "000000")));
        Assert.Equal((false, TooMany), Await(() => Passwords.BaseRegister(Phone, "000000", Password)));
        Assert.True(Await(() => Passwords.VerifySmsCode(Phone, code)).result);
        Assert.True(Await(() => Passwords.BaseRegister(Phone, code, Password)).result);
        Assert.False(Await(() => Passwords.VerifySmsCode(Phone, "000000")).result);
    }

    // A stranger's ten failed logins and ten wrong guesses hold the owner off every way in, until the code he was sent resets
    // his password: then nothing of theirs holds him any longer.
    [Fact]
    public void TheRightCodeLiftsWhatStrangersPutOnTheAccount()
    {
        RegisterPhone();
        for (var attempt = 0; attempt < AccountEndpoints.FailedLoginsPerAccount; attempt++)
        {
            Await(() => Passwords.BaseLogin(Phone, "guess-" + attempt));
        }

        for (var guess = 0; guess < VerificationCodes.WrongGuessesPerHour; guess++)
        {
            if (guess % 4 == 0)
            {
                CodeFor(Phone);
            }

            Await(() => Passwords.VerifySmsCode(Phone, "000000"));
        }

        Assert.Equal((false, $"Couldn't log in: {TooMany}"), Await(() => Passwords.BaseLogin(Phone, Password)));
        var code = CodeFor(Phone);
        Assert.True(Await(() => Passwords.ResetPasswordByPhone(Phone, "second-breakfast-7", code)).result);
        Assert.True(Await(() => Passwords.BaseLogin(Phone, "second-breakfast-7")).result);
        for (var send = 0; send < VerificationCodes.SendsPerHour; send++)
        {
            CodeFor(Phone);
        }
    }

    // Neither a registration of a taken address, nor resets of an address without an account, nor codes refused for their
    // address use up anything that an owner or a new player needs: the owner's links, the links to register an address, the
    // hour's share of messages to new addresses.
    [Fact]
    public void RequestsThatSendNothingSpendNoBound()
    {
        Await(() => Passwords.BaseRegister(Email, "", Password));
        FollowLink();
        for (var attempt = 0; attempt < 2 * MailedLinks.SendsPerHour; attempt++)
        {
            Assert.False(Await(() => Passwords.BaseRegister(Email, "", "stranger-pass-1")).result);
        }

        for (var reset = 0; reset < MailedLinks.SendsPerHour; reset++)
        {
            Assert.True(Await(() => Passwords.ResetPasswordByEmail(Email, "second-breakfast-7")).result);
            Assert.True(Await(() => Passwords.ResetPasswordByEmail("bob@example.com", "second-breakfast-7")).result);
        }

        Assert.True(Await(() => Passwords.BaseRegister("bob@example.com", "", Password)).result);

        // Two for the registrations' links, the address's own share, and one more.
        Backend.Limits.MessagesToNewAddressesPerHour = 2 + VerificationCodes.SendsPerHour + 1;
        for (var send = 0; send < 3 * VerificationCodes.SendsPerHour; send++)
        {
            Assert.Equal(send < VerificationCodes.SendsPerHour, Await(() => Passwords.SendSmsCode("13800002222")).result);
        }

        CodeFor("13800003333");
    }

    // The account by mail is made when the link is followed: while the services are full the page says so and the link
    // keeps. One by phone is refused with its code left good.
    [Fact]
    public void ARegistrationWaitsForRoomAndLosesNothingMeanwhile()
    {
        Assert.True(Await(() => Passwords.BaseRegister(Email, "", Password)).result);
        var link = LastLink();
        var code = CodeFor(Phone);
        Backend.Limits.DatabaseBytes = Backend.Database.First(
            $"SELECT page_count * page_size FROM pragma_page_count, pragma_page_size", row => row.GetInt64(0)) + (64 << 10);

        Assert.Contains("no new account can be made", FollowLink(link: link), StringComparison.Ordinal);
        Assert.Null(Backend.Accounts.FindByEmail(Email));
        Assert.False(Await(() => Passwords.BaseRegister(Phone, code, Password)).result);

        Backend.Limits.DatabaseBytes = 128L << 20;
        Assert.Contains("All done", FollowLink(link: link), StringComparison.Ordinal);
        Assert.NotNull(Backend.Accounts.FindByEmail(Email));
        Assert.True(Await(() => Passwords.BaseRegister(Phone, code, Password)).result);
    }

    // Guesses against a number that has no live code can win nothing, and must not use up the guesses of its owner's code.
    [Fact]
    public void GuessesWhereNoCodeIsLiveCountNothing()
    {
        for (var guess = 0; guess < 2 * VerificationCodes.WrongGuessesPerHour; guess++)
        {
            if (guess == VerificationCodes.WrongGuessesPerHour)
            {
                CodeFor(Phone);
                Clock.SetDate(Clock.GetUtcNow().AddMinutes(11));
            }

            Assert.False(Await(() => Passwords.VerifySmsCode(Phone, "000000")).result);
        }

        var code = CodeFor(Phone);
        Assert.True(Await(() => Passwords.BaseRegister(Phone, code, Password)).result);
    }

    // A clock set back after the failures holds the account no longer than the window, from when it was set back.
    [Theory]
    [InlineData(0)]
    [InlineData(-24)]
    public void FailedLoginsHoldOffTheAccountEvenWithTheRightPassword(int setBackHours)
    {
        RegisterPhone();
        for (var attempt = 0; attempt < 10; attempt++)
        {
            Assert.Equal((false, "Couldn't log in: Wrong account or password"), Await(() => Passwords.BaseLogin(Phone, "guess-" + attempt)));
        }

        Clock.SetDate(Clock.GetUtcNow().AddHours(setBackHours));
        Assert.Equal((false, $"Couldn't log in: {TooMany}"), Await(() => Passwords.BaseLogin(Phone, Password)));

        Clock.SetDate(Clock.GetUtcNow().AddMinutes(15));
        Assert.True(Await(() => Passwords.BaseLogin(Phone, Password)).result);
    }

    // Whoever holds a session may not guess its password faster than a login could.
    [Fact]
    public void PasswordsTriedInAChangeCountWithTheLogins()
    {
        RegisterPhone();
        Assert.True(Await(() => Passwords.BaseLogin(Phone, Password)).result);
        var code = CodeFor(Email);
        for (var attempt = 0; attempt < AccountEndpoints.FailedLoginsPerAccount; attempt++)
        {
            Assert.Equal((false, "Wrong password"), Await(() => Passwords.BaseChangeAccount(Email, "guess-" + attempt, code)));
        }

        Assert.Equal((false, TooMany), Await(() => Passwords.BaseChangeAccount(Email, Password, code)));
        Assert.Equal((false, $"Couldn't log in: {TooMany}"), Await(() => Passwords.BaseLogin(Phone, Password)));

        Clock.SetDate(Clock.GetUtcNow().AddMinutes(15));
        code = CodeFor(Email);
        Assert.True(Await(() => Passwords.BaseChangeAccount(Email, Password, code)).result);
    }

    [Fact]
    public void AResetAnswersAlikeForAnyAddressAndItsMailSaysWhoAsked()
    {
        Await(() => Passwords.BaseRegister(Email, "", Password));
        FollowLink();
        var mails = File.ReadAllLines(Backend.Outbox.Path).Length;

        var unknown = Await(() => Passwords.ResetPasswordByEmail("nobody@example.com", "second-breakfast-7"));
        Press(Dialog.AgreeBtn);
        var known = Await(() => Passwords.ResetPasswordByEmail(Email, "second-breakfast-7"));
        Assert.Equal(known, unknown);
        Assert.Equal(mails + 1, File.ReadAllLines(Backend.Outbox.Path).Length);

        var page = FollowLink(confirm: false);
        Assert.Matches(new Regex("Somebody asked.*If it was not you.*nothing changes", RegexOptions.Singleline), page);

        // By phone, only whoever holds the number and its code learns whether it has an account.
        Assert.Equal((false, "Couldn't reset the password: wrong code"), Await(() => Passwords.ResetPasswordByPhone(Phone, "second-breakfast-7", "000000")));
    }

    // Each asks for a mail, and an address that has had its share is refused alike whether or not it has an account. An
    // account's address is counted apart from those without one, which strangers may fill.
    [Fact]
    public void MailsToAnAddressAreBoundedForAnHour()
    {
        Await(() => Passwords.BaseRegister(Email, "", Password));
        FollowLink();
        for (var reset = 0; reset < 5; reset++)
        {
            Assert.True(Await(() => Passwords.ResetPasswordByEmail(Email, "second-breakfast-7")).result);
        }

        for (var reset = 0; reset < 5; reset++)
        {
            Assert.True(Await(() => Passwords.ResetPasswordByEmail("nobody@example.com", "second-breakfast-7")).result);
        }

        var known = Await(() => Passwords.ResetPasswordByEmail(Email, "second-breakfast-7"));
        Assert.Equal((false, TooMany), known);
        Assert.Equal(known, Await(() => Passwords.ResetPasswordByEmail("nobody@example.com", "second-breakfast-7")));
        Assert.Equal(6, File.ReadLines(Backend.Outbox.Path).Count());
    }
}
