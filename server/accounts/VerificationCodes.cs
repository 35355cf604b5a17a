using System.Security.Cryptography;

namespace Daywage.Server;

/// <summary>The six-digit codes that prove a phone number or an e-mail address. They are short-lived and held only in memory.</summary>
internal sealed class VerificationCodes(Backend backend)
{
    private const int Guesses = 5;

    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    private readonly Lock _lock = new();
    private readonly Dictionary<string, Code> _codes = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Replaces any earlier code for the address.</summary>
    /// <param name="acceptLanguage">The request's languages, in which the message is worded.</param>
    public void Send(string address, string? acceptLanguage)
    {
        var digits = RandomNumberGenerator.GetString("0123456789", 6);
        lock (_lock)
        {
            _codes[address] = new Code(digits, backend.Clock.GetUtcNow() + Lifetime, Guesses);
        }

        backend.Outbox.Send(address, CodeMessages.For(digits, acceptLanguage));
    }

    /// <summary>A right answer leaves the code good; a wrong one costs a guess.</summary>
    public bool Check(string address, string? digits)
    {
        lock (_lock)
        {
            if (!_codes.TryGetValue(address, out var code) || code.GuessesLeft == 0 || code.ExpiresAt <= backend.Clock.GetUtcNow())
            {
                return false;
            }

            if (code.Digits != digits)
            {
                _codes[address] = code with { GuessesLeft = code.GuessesLeft - 1 };
            }

            return code.Digits == digits;
        }
    }

    public bool Redeem(string address, string? digits)
    {
        lock (_lock)
        {
            return Check(address, digits) && _codes.Remove(address);
        }
    }

    private sealed record Code(string Digits, DateTimeOffset ExpiresAt, int GuessesLeft);
}
