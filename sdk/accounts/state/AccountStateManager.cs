using Daywage.Sdk.Accounts.Clients;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net;

namespace Daywage.Sdk.Accounts;

/// <summary>Who is logged in and how, kept across restarts in the protected store.</summary>
public sealed partial class AccountStateManager
{
    public AccountStateManager(WendrakeServiceCore core, GameConfig config)
    {
        Core = core;
        Config = config;
        Client = new APIsClient(core);
        if (PasswordGrant is { } grant)
        {
            State.View.LoginPlaneType =
                grant.AllowLogin == PasswordAuthAccountType.Email ? LoginPlaneType.EmailOnly : LoginPlaneType.PhoneOrEmail;
            State.View.RegisterPlaneType =
                grant.AllowRegister?.AccountType == PasswordAuthAccountType.Phone ? RegisterPlaneType.Phone : RegisterPlaneType.Email;
            State.View.Closable = !grant.ForceLogin;
        }

        State.UniqueId = core.Context.UniqueId;
        State.Session = StoredSession ?? State.Session;
        if (!string.IsNullOrEmpty(State.Session.Token))
        {
            core.Context.Token = State.Session.Token;
        }

        Log.Info("AccountStateManager initialized");
    }

    internal event Action? SessionEnded;

    /// <summary>Set by <see cref="AccountSdk.Bootstrap"/>.</summary>
    public static AccountStateManager Instance { get; internal set; } = null!;

    public APIsClient Client { get; }

    public WendrakeServiceCore Core { get; }

    public SdkState State { get; } = new();

    public SdkEvents Events { get; } = new();

    public GameConfig Config { get; }

    public bool HasLoggedIn => State.Status == LoginStatus.LoggedIn;

    internal Session? StoredSession => Core.Cache.GetSdkStateCache()?.Session;

    private PasswordAuthGrantType? PasswordGrant => Config.Distro.GrantTypes?.GetPasswordAuth();

    public void Login(UniversalSdkType loginBy, LoginReply reply)
    {
        Log.Info($"call AccountStateManager.Login reply.NativeUser is null: {reply.NativeUser == null}");
        Login(reply, new GrantInfo(loginBy));
    }

    public void Login(LoginReply reply, GrantInfo grantInfo)
    {
        Log.Info($"call AccountStateManager.Login reply.NativeUser is null: {reply.NativeUser == null}");

        // Both are read first, so that an incomplete reply changes nothing.
        var user = User.From(reply);
        var session = Session.From(reply.Session ?? throw new InvalidDataException("The account service's reply holds no session."));
        session.LoginBy = State.CurrentLoginType = grantInfo.LoginBy;
        (State.Status, State.User, State.Session) = (LoginStatus.LoggedIn, user, session);
        Core.Context.Token = session.Token;
        Core.Cache.SaveSdkStateCache(new SdkStateCache { User = user, Session = session });
    }

    public void Logout()
    {
        ExternalLogout();
        Events.OnLogoutAction(true);
    }

    /// <summary>Forgets the session without telling the host, and asks the service to end it, so that a copy of the token is no use.</summary>
    public void ExternalLogout()
    {
        if (!string.IsNullOrEmpty(Core.Context.Token))
        {
            // The request takes its token as it starts, before the token is forgotten below.
            Client.UserProfile.RevokeLatestSessionOrDefault();
        }

        (State.Status, State.User, State.Session) = (LoginStatus.UnLogin, new User(), new Session());
        Core.Context.Token = "";
        Core.Cache.ClearSdkStateCache();
        SessionEnded?.Invoke();
    }

    public bool AcceptLoginType(UniversalSdkType type) => Accepts(type, PasswordGrant?.AllowLogin);

    public bool AcceptRegisterType(UniversalSdkType type) => Accepts(type, PasswordGrant?.AllowRegister?.AccountType);

    public bool OnlyLoginByOAuth() => !HasGrant("Password");

    public UniversalSdkType MatchAccountTypeByAccount(string? account) =>
        RegexUtil.IsEmail(account) ? UniversalSdkType.Email
        : RegexUtil.IsPhoneNumber(account) ? UniversalSdkType.Phone
        : UniversalSdkType.Unknown;

    private bool Accepts(UniversalSdkType type, PasswordAuthAccountType? allowed) => type switch
    {
        UniversalSdkType.Phone => allowed is PasswordAuthAccountType.Phone or PasswordAuthAccountType.PhoneAndEmail,
        UniversalSdkType.Email => allowed is PasswordAuthAccountType.Email or PasswordAuthAccountType.PhoneAndEmail,
        _ => HasGrant(type.ToString()),
    };

    private bool HasGrant(string type) => Config.Distro.GrantTypes?.Exists(grant => grant.Type == type) == true;
}
