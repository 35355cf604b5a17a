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

        Clock.SetDate(Clock.GetUtcNow().AddMinutes(20));
        var code = CodeFor(Phone);
        Assert.Equal((false, TooMany), Await(() => Passwords.VerifySmsCode(Phone, code)));
        Assert.Equal((false, TooMany), Await(() => Passwords.BaseRegister(Phone, code, Password)));

        Clock.SetDate(Clock.GetUtcNow().AddMinutes(41));
        code = CodeFor(Phone);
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
