using System.Diagnostics.CodeAnalysis;

namespace Daywage.Server;

internal sealed partial class AccountEndpoints
{
    private const int CodeByEmail = 1;
    private const int CodeByPhone = 2;

    // Each operation numbers its errors in its own way.
    private enum RegisterError { AlreadyExists = 1, InvalidArgument }

    private enum ResetError { UserNotExists = 1, InvalidArgument, WrongCode }

    private enum UpdateError { InvalidAccountType = 3, WrongCode, WrongPassword, AlreadyTaken = 8 }

    private static void Require([DoesNotReturnIf(false)] bool condition, Enum error)
    {
        if (!condition)
        {
            throw Refused(error);
        }
    }

    private static Refusal Refused(Enum error) => new(Convert.ToInt32(error, null), error.ToString());

    private object SendCode(Call call)
    {
        var (type, address) = call.Body<CodeRequest>();
        var isSendable = (type == CodeByEmail && Formats.IsEmail(address)) || (type == CodeByPhone && Formats.IsPhone(address));
        codes.Send(isSendable ? address! : throw Refusal.Invalid("No code can be sent there."), call.Header("Accept-Language"));
        return Router.Done;
    }

    // The code stays good, because the registration that follows sends it again. Wrong guesses are counted for the address, so
    // one that no code can go to is refused before it is kept.
    private object ValidateCode(Call call) =>
        call.Body<CodeAnswer>() is { Account: { } address } answer && (Formats.IsPhone(address) || Formats.IsEmail(address))
        && codes.Check(address, answer.Code)
        ? Router.Done
        : throw Refusal.Invalid("The code is wrong or has expired.");

    private object RegisterByPhone(Call call)
    {
        var (phone, password, code) = call.Body<PhoneRegistration>();
        RequireOpenDoors();
        Require(Formats.IsPhone(phone) && Formats.IsPassword(password), RegisterError.InvalidArgument);

        // A wrong code costs no hash, or anyone could keep the hashes busy and turn players' logins away. Both are asked again
        // below, where the code is redeemed.
        Require(Accounts.FindByPhone(phone) == null, RegisterError.AlreadyExists);
        Require(codes.Check(phone, code), RegisterError.InvalidArgument);
        var hash = backend.Hashing.Hash(password);
        return InTransaction(() =>
        {
            Require(Accounts.FindByPhone(phone) == null, RegisterError.AlreadyExists);

            // Before the code is used up, so that full services leave it good for when there is room.
            backend.AdmitNewAccount(byIdentity: false);
            Require(codes.Redeem(phone, code), RegisterError.InvalidArgument);
            return StartSession(Accounts.Create(phone: phone, passwordHash: hash), isNewUser: true);
        });
    }

    private object RegisterByEmail(Call call)
    {
        var (email, password) = call.Body<EmailAndPassword>();
        RequireOpenDoors();
        Require(Formats.IsEmail(email) && Formats.IsPassword(password), RegisterError.InvalidArgument);
        backend.AdmitNewAccount(byIdentity: false);

        // A request that mails nothing spends no bound, or a stranger could spend an owner's links with his taken address. The
        // address's own bound comes before the hour's share for new addresses, as for codes, and gives its place back when the
        // share refuses.
        Require(Accounts.FindByEmail(email) == null, RegisterError.AlreadyExists);
        links.Admit(email);
        try
        {
            backend.AdmitMessageTo(email);
        }
        catch (Refusal)
        {
            links.Return(email);
            throw;
        }

        var hash = backend.Hashing.Hash(password);

        // The account is made when the link is followed, which may be when the services are full.
        links.Send(email, "Finish registering", "Somebody asked in the game to open a Daywage account with this address. If it was not you, close this page: " +
            "as long as nobody confirms, no account is opened.", hash, () =>
        {
            if (Accounts.FindByEmail(email) != null)
            {
                return false;
            }

            backend.AdmitNewAccount(byIdentity: false);
            return Accounts.Create(email, passwordHash: hash).Id > 0;
        });
        return Router.Done;
    }

    // Anyone can ask for this, so the new password counts only once the mailed link is followed with it, and an address
    // without an account gets the same answer and no mail. The password is hashed either way, as the time of the answer would
    // tell too. A request voids the account's earlier links, so only the last one asked for can change it.
    private object ResetByEmail(Call call)
    {
        var (email, password) = call.Body<EmailAndPassword>();
        Require(Formats.IsEmail(email) && Formats.IsPassword(password), ResetError.InvalidArgument);
        links.Admit(email, mailsOthers: false);
        var hash = backend.Hashing.Hash(password);
        if (Accounts.FindByEmail(email) is not { Id: var id })
        {
            return Router.Done;
        }

        var token = call.Token;
        links.Send(
            email,
            "Confirm your new password",
            "Somebody asked in the game to give the Daywage account of this address a new password. If it was not you, close " +
            "this page: as long as nobody confirms, the old password stays and nothing changes.",
            hash,
            () => SetPassword(Accounts.FindByEmail(email) is { } account && account.Id == id ? account : null, hash, token),
            group: ResetLinks(id));
        return Router.Done;
    }

    // The code comes first, so only whoever holds the phone learns whether it has an account.
    private object ResetByPhone(Call call)
    {
        var (phone, password, code) = call.Body<PhoneReset>();
        Require(Formats.IsPhone(phone) && Formats.IsPassword(password), ResetError.InvalidArgument);
        Require(codes.Check(phone, code), ResetError.WrongCode);
        var hash = backend.Hashing.Hash(password);
        return InTransaction(() =>
        {
            Require(codes.Redeem(phone, code), ResetError.WrongCode);
            var account = Accounts.FindByPhone(phone);
            Require(account != null, ResetError.UserNotExists);
            SetPassword(account, hash, call.Token);
            return Router.Done;
        });
    }

    private object UpdateAccount(Call call)
    {
        var account = Caller(call);
        var (change, proof) = call.Body<AccountUpdate>();
        var address = change switch
        {
            { Email: null } when Formats.IsPhone(change.Phone) => change.Phone,
            { Phone: null } when Formats.IsEmail(change.Email) => change.Email,
            _ => null,
        };
        Require(address != null, UpdateError.InvalidAccountType);
        CheckPassword(account, proof?.Password, Refusal.TooMany, () => Refused(UpdateError.WrongPassword));
        return InTransaction(() =>
        {
            var now = Caller(call);
            Require(now.PasswordHash == account.PasswordHash, UpdateError.WrongPassword);
            Require(FindByAddress(address) == null, UpdateError.AlreadyTaken);
            Require(codes.Redeem(address!, proof!.VerificationCode), UpdateError.WrongCode);
            now = now with { Phone = change!.Phone ?? now.Phone, Email = change.Email ?? now.Email };
            Accounts.Update(now);
            return Describe(now);
        });
    }

    /// <summary>
    /// Ends every session but the one that asked, whose game goes on saving with its token, and every ticket and mailed link
    /// of the account. Whoever reset the password proved the phone or the mailbox, so no failed login, wrong guess or send of
    /// strangers holds the account any longer.
    /// </summary>
    private bool SetPassword(Account? account, string hash, string? askingToken)
    {
        if (account == null)
        {
            return false;
        }

        Accounts.Update(account with { PasswordHash = hash });
        backend.Tokens.RevokeAll(account.Id, except: askingToken);
        links.Void(ResetLinks(account.Id));
        _failedLogins.Forget(KeyOf(account));
        codes.Lift(account.Phone);
        codes.Lift(account.Email);
        links.Lift(account.Email);
        return true;
    }

    private static string ResetLinks(long accountId) => $"reset {accountId}";

    private sealed record CodeRequest(int Type, string? Account);

    private sealed record CodeAnswer(string? Account, string? Code);

    private sealed record PhoneRegistration(string? Phone, string? Password, string? Verification_code);

    private sealed record EmailAndPassword(string? Email, string? Password);

    private sealed record PhoneReset(string? Phone, string? Password, string? Code);

    private sealed record AccountUpdate(NewAddress? UpdateInput, Proof? DoubleCheck);

    private sealed record NewAddress(string? Phone, string? Email);

    private sealed record Proof(string? Password, string? VerificationCode);
}
