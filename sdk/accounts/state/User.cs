using Daywage.Sdk.Accounts.Clients;

namespace Daywage.Sdk.Accounts;

/// <summary>The logged-in account and its player.</summary>
public sealed class User
{
    public long Id;
    public DateTimeOffset CreatedAt;
    public string? AccountName;
    public string? Email;
    public string? Phone;
    public bool IsEmailValidated;
    public GooglePlayProfile? GooglePlay;
    public AppleProfile? Apple;
    public AppleGameCenterProfile AppleGameCenter;
    public NativeUserInfo? NativeUserInfo;
    public LegacyGateway? LegacyGateway;
    public long PlayerId;
    public bool BetaAccess;
    public bool Banned;

    /// <summary>-1 when the service did not say.</summary>
    public long RemainingBanTime;

    public bool IsNewUser { get; set; }

    public static User From(LoginReply reply)
    {
        var profile = reply.User ?? throw new InvalidDataException("The account service's reply names no user.");
        return new User
        {
            Id = profile.Id,
            CreatedAt = DateTimeOffset.FromUnixTimeSeconds(profile.CreatedAt),
            AccountName = profile.AccountName,
            Email = profile.Email,
            Phone = profile.Phone,
            IsEmailValidated = profile.IsEmailValidated,
            GooglePlay = profile.GooglePlay,
            Apple = profile.Apple,
            AppleGameCenter = profile.AppleGameCenter,
            NativeUserInfo = reply.NativeUser,
            LegacyGateway = reply.LegacyGateway,
            PlayerId = reply.Player?.Id ?? 0,
            BetaAccess = reply.Player?.BetaAccess ?? false,
            IsNewUser = reply.IsNewUser,
        };
    }

    public static User From(UserProfile profile, Player? player, LegacyGateway? legacyGateway = null)
    {
        Log.Info("[nativeUserInfo] call StateManager.Login from login reply, nativeUserInfo is null");
        return From(new LoginReply { User = profile, Player = player, LegacyGateway = legacyGateway });
    }
}
