using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Daywage.Server;

internal sealed partial class AccountEndpoints
{
    private const int LoginNotAllowed = 10016;
    private const int NewPlayerNotAllowed = 10017;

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

    /// <summary>A refusal for which clients have no text of their own.</summary>
    private static Refusal Worded(int code, string text) =>
        new(code, text) { Details = new Dictionary<string, string> { ["localizedDetail"] = text } };

    private object Login(Call call)
    {
        var login = call.Body<LoginRequest>();
        return login.LoginType switch
        {
            null => throw Refusal.Invalid("The login type is missing."),
            "Phone" or "Email" or "AccountName" or "Unknown" => LoginByPassword(call),
            "Guest" when !backend.Live.GuestLogin => throw Worded(LoginNotAllowed, "Guests cannot log in at the moment."),
            "Guest" => LoginByIdentity(login.LoginType, DeviceOf(login.Credential)),

            // There is no channel to ask, so its credential is itself the secret that names the account.
            _ => LoginByIdentity(login.LoginType, login.Credential),
        };
    }

    private object LoginByPassword(Call call)
    {
        var login = call.Body<PasswordRequest>();
        var account = FindByAddress(login.Account) ?? throw new Refusal(Refusal.NotFound, "There is no such account.");
        return account.HasPassword(login.Password)
            ? StartSession(account)
            : throw new Refusal(Refusal.BadCredentials, "The password is wrong.", StatusCodes.Status401Unauthorized);
    }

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
        var account = Accounts.Create();
        Accounts.AddIdentity(account.Id, kind, key);
        return StartSession(account, isNewUser: true);
    }

    private void RequireOpenDoors()
    {
        if (backend.Live.NewPlayerDenyMessage is { } message)
        {
            throw Worded(NewPlayerNotAllowed, message);
        }
    }

    private sealed record LoginRequest(string? LoginType, string? Credential);

    private sealed record PasswordRequest(string? Account, string? Password);

    private sealed record GuestCredential(string? UniqueId);
}
