using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Daywage.Server;

internal sealed partial class AccountEndpoints
{
    public const int FailedLoginsPerAccount = 10;

    private const int LoginNotAllowed = 10016;

    /// <summary>The login kinds that clients name; any other would make an account of a kind that nobody can log in with again.</summary>
    private static readonly HashSet<string> LoginTypes =
    [
        "Unknown", "AccountName", "Phone", "Email", "Carrier", "SMS", "HuLuXia", "Google", "AppleGameCenter", "Steam", "Guest", "Apple",
        "BiliBili", "ShangYou", "Game4399", "GooglePlay", "TapTap", "SamSung", "LianYun233", "MoMoYu", "KuaiShou", "XiaoMi", "UC",
        "HeZi4399", "ByteDance", "Game7723", "BaiDu", "GlobalAggregation",
    ];

    private readonly Throttle _failedLogins = new(backend.Clock, FailedLoginsPerAccount, TimeSpan.FromMinutes(15));

    private static string? DeviceOf(string? credential)
    {
        try
        {
            return JsonSerializer.Deserialize<GuestCredential>(credential ?? "")?.UniqueId;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private object Login(Call call)
    {
        var login = call.Body<LoginRequest>();
        return login.LoginType switch
        {
            null => throw Refusal.Invalid("The login type is missing."),
            "Phone" or "Email" or "AccountName" or "Unknown" => LoginByPassword(call),
            "Guest" when !backend.Live.GuestLogin => throw Refusal.Worded(LoginNotAllowed, "Guests cannot log in at the moment."),
            "Guest" => InTransaction(() => LoginByIdentity(login.LoginType, DeviceOf(login.Credential))),
            _ when !LoginTypes.Contains(login.LoginType) => throw Refusal.Invalid("There is no such login type."),

            // There is no channel to ask, so its credential is itself the secret that names the account.
            _ => InTransaction(() => LoginByIdentity(login.LoginType, login.Credential)),
        };
    }

    /// <summary>
    /// Each account has a bounded number of failures a quarter of an hour. A missing account is named as such, as clients
    /// offer to register it; registering must say so anyway.
    /// </summary>
    private object LoginByPassword(Call call)
    {
        var login = call.Body<PasswordRequest>();
        var account = FindByAddress(login.Account) ?? throw new Refusal(Refusal.NotFound, "There is no such account.");
        CheckPassword(
            account,
            login.Password,
            wait => new Refusal(Refusal.Throttled, "Too many failed logins; try again later.") { RetryAfter = wait },
            WrongPassword);

        // The password may have changed, or the account gone, while the hash was checked.
        return InTransaction(() => Accounts.Find(account.Id) is { } now && now.PasswordHash == account.PasswordHash
            ? StartSession(now)
            : throw WrongPassword());
    }

    private static Refusal WrongPassword() => new(Refusal.BadCredentials, "The password is wrong.", StatusCodes.Status401Unauthorized);

    /// <summary>
    /// Checks the account's password within the bound of failures that the logins and every other check of it share, so that
    /// holding a session gives no more guesses than knowing the address.
    /// </summary>
    private void CheckPassword(Account account, string? password, Func<TimeSpan, Refusal> tooMany, Func<Refusal> wrong)
    {
        var key = KeyOf(account);

        // The attempt is counted before the slow hash, as attempts made side by side would otherwise all pass the bound.
        if (_failedLogins.Take(key) is { } wait)
        {
            throw tooMany(wait);
        }

        bool isRight;
        try
        {
            isRight = backend.Hashing.Check(account, password);
        }
        catch (Refusal)
        {
            // Turned away while the services were busy, the password was never tried.
            _failedLogins.Return(key);
            throw;
        }

        if (!isRight)
        {
            throw wrong();
        }

        _failedLogins.Forget(key);
    }

    private static string KeyOf(Account account) => account.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private object LoginByIdentity(string kind, string? key)
    {
        if (string.IsNullOrWhiteSpace(key))
        {
            throw Refusal.Invalid("The credential names nobody.");
        }

        if (Accounts.FindByIdentity(kind, key) is { } known)
        {
            return StartSession(known);
        }

        RequireOpenDoors();
        backend.AdmitNewAccount(byIdentity: true);
        var account = Accounts.Create();
        Accounts.AddIdentity(account.Id, kind, key);
        return StartSession(account, isNewUser: true);
    }

    private void RequireOpenDoors()
    {
        if (backend.Live.NewPlayerDenyMessage is { } message)
        {
            throw Refusal.Worded(Allowances.NewPlayerNotAllowed, message);
        }
    }

    private sealed record LoginRequest(string? LoginType, string? Credential);

    private sealed record PasswordRequest(string? Account, string? Password);

    private sealed record GuestCredential(string? UniqueId);
}
