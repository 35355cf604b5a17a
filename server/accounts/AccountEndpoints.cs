using System.Globalization;

namespace Daywage.Server;

/// <summary>The user-auth and user-profile services.</summary>
internal sealed partial class AccountEndpoints(Backend backend, VerificationCodes codes, MailedLinks links)
{
    private AccountStore Accounts => backend.Accounts;

    public static void Map(Router router, Backend backend)
    {
        var service = new AccountEndpoints(backend, new VerificationCodes(backend), new MailedLinks(router, backend));

        // These ignore the bearer token: clients send their stored one from the start, good or not. Those that hash or check
        // a password do it before they take the database, which would otherwise wait for each hash.
        router.Post("/UserAuth/Login", service.Login);
        router.Post("/UserAuth/Password", service.LoginByPassword);
        router.Post("/UserAuth/RegisterByPhone", service.RegisterByPhone);
        router.Post("/UserAuth/RegisterByEmail", service.RegisterByEmail);
        Post("/UserAuth/SendVerificationCode", service.SendCode);
        Post("/UserAuth/ValidateVerificationCode", service.ValidateCode);
        router.Post("/UserAuth/ResetPasswordByEmail", service.ResetByEmail);
        router.Post("/UserAuth/ResetPasswordByPhone", service.ResetByPhone);

        router.PostForAccount("/UserProfile/GetUserProfile", call => Describe(service.Caller(call)));
        router.PostForAccount("/UserProfile/UpdatePasswordAuthInfo", service.UpdateAccount);
        Post("/UserProfile/Logout", call =>
        {
            backend.Tokens.Revoke(call.Token);
            return Router.Done;
        });

        // One transaction a request, so that nothing is registered or taken between a check and its write.
        void Post(string path, Func<Call, object> endpoint) =>
            router.Post(path, call => backend.Database.Transaction(() => endpoint(call)));
    }

    /// <summary>The reply to a login or a profile query. An account has one player, who shares its id.</summary>
    private static object Describe(Account account, object? session = null, bool isNewUser = false) => new
    {
        session,
        user = new
        {
            id = Digits(account.Id),
            createdAt = Digits(account.CreatedAt),
            account.Email,
            account.Phone,
            isEmailValidated = account.Email != null,
        },
        player = new { id = Digits(account.Id), betaAccess = false },
        isNewUser,
    };

    private static string Digits(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A banned account's stored session is refused too, so that a renewal does not get round the ban.</summary>
    private Account Caller(Call call) => Unbanned(Accounts.Find(call.RequireAccount()) ?? throw Refusal.Unauthorized());

    private Account Unbanned(Account account)
    {
        backend.RequireUnbanned(account.Id);
        return account;
    }

    private T InTransaction<T>(Func<T> work) => backend.Database.Transaction(work);

    private Account? FindByAddress(string? address) => Accounts.FindByPhone(address) ?? Accounts.FindByEmail(address);

    /// <summary>Every login comes here, so a ban holds on all of them.</summary>
    private object StartSession(Account account, bool isNewUser = false)
    {
        Unbanned(account);
        var (token, expiresAt) = backend.Tokens.Issue(account.Id);
        return Describe(account, new { uid = Digits(account.Id), token, expire = Digits(expiresAt) }, isNewUser);
    }
}
