using System.Security.Cryptography;

namespace Daywage.Server;

/// <summary>The six-digit codes that prove a phone number or an e-mail address. They are short-lived and held only in memory.</summary>
/// <remarks>
/// A new code brings new guesses, so the wrong guesses of an address are also counted across its codes, and the codes sent to
/// an address are counted too; either past its bound is refused for a while with 429.
/// </remarks>
internal sealed class VerificationCodes(Backend backend)
{
    public const int SendsPerHour = 5;
    public const int WrongGuessesPerHour = 10;

    private const int Guesses = 5;
    private const int SweepAbove = 1024;

    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    private readonly Lock _lock = new();
    private readonly Dictionary<string, Code> _codes = new(StringComparer.OrdinalIgnoreCase);
    private readonly Throttle _sends = new(backend.Clock, SendsPerHour, TimeSpan.FromHours(1));
    private readonly Throttle _wrongGuesses = new(backend.Clock, WrongGuessesPerHour, TimeSpan.FromHours(1));

    /// <summary>Replaces any earlier code for the address.</summary>
    /// <param name="acceptLanguage">The request's languages, in which the message is worded.</param>
    public void Send(string address, string? acceptLanguage)
    {
        // The address's own bound comes first, so that a stranger who asks again and again for one address spends nothing of
        // the hour's share for new addresses; a code that the share refuses gives its place back.
        if (_sends.Take(address) is { } wait)
        {
            throw Refusal.TooMany(wait);
        }

        try
        {
            backend.AdmitMessageTo(address);
        }
        catch (Refusal)
        {
            _sends.Return(address);
            throw;
        }

        var digits = RandomNumberGenerator.GetString("0123456789", 6);
        var now = backend.Clock.GetUtcNow();
        lock (_lock)
        {
            // Codes that were never redeemed are let go of once they expire, as they would otherwise stay for good.
            if (_codes.Count >= SweepAbove)
            {
                foreach (var (stale, _) in _codes.Where(code => code.Value.ExpiresAt <= now).ToList())
                {
                    _codes.Remove(stale);
                }
            }

            _codes[address] = new Code(digits, now + Lifetime, Guesses);
        }

        backend.Outbox.Send(address, CodeMessages.For(digits, acceptLanguage));
    }

    /// <summary>A right answer leaves the code good; a wrong one costs a guess.</summary>
    /// <remarks>
    /// The live code is compared even while the address's wrong guesses hold it off, so that strangers guessing cannot keep
    /// its owner out with the code he was sent; every wrong guess still costs one of the code's own, and is refused.
    /// </remarks>
    public bool Check(string address, string? digits)
    {
        // Checked and counted under one lock, so guesses sent side by side cannot all pass the bound.
        lock (_lock)
        {
            var held = _wrongGuesses.Wait(address);

            // With no code live there is nothing to guess, so such a guess counts nothing: else a stranger could spend the
            // address's guesses before its owner asks for a code.
            if (!_codes.TryGetValue(address, out var code) || code.GuessesLeft == 0 || code.ExpiresAt <= backend.Clock.GetUtcNow())
            {
                return held is { } wait ? throw Refusal.TooMany(wait) : false;
            }

            var isRight = code.Digits == digits;
            if (!isRight)
            {
                _wrongGuesses.Count(address);
                _codes[address] = code with { GuessesLeft = code.GuessesLeft - 1 };
                if (held is { } wait)
                {
                    throw Refusal.TooMany(wait);
                }
            }

            return isRight;
        }
    }

    /// <summary>Uses the code up. The right one proves the address, so it lifts what strangers' sends and guesses put on it.</summary>
    public bool Redeem(string address, string? digits)
    {
        lock (_lock)
        {
            if (!Check(address, digits) || !_codes.Remove(address))
            {
                return false;
            }

            Lift(address);
            return true;
        }
    }

    /// <summary>Forgets the address's sends and wrong guesses, once its owner has shown that it is his.</summary>
    public void Lift(string? address)
    {
        if (address != null)
        {
            _sends.Forget(address);
            _wrongGuesses.Forget(address);
        }
    }

    private sealed record Code(string Digits, DateTimeOffset ExpiresAt, int GuessesLeft);
}
