using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>Where the player stands with the account service.</summary>
public enum LoginStatus { UnLogin, LoggedIn, Logining, RegisteSuccess, Registing, ChangeAccountBind, Banned, Invalid }

/// <summary>Which login pane the account window offers.</summary>
public enum LoginPlaneType { PhoneOrEmail, EmailOnly }

/// <summary>Which registration pane the account window offers.</summary>
public enum RegisterPlaneType { Phone, Email }

/// <summary>The settings of the account window that follow from the distribution.</summary>
public sealed class SdkLoginView
{
    public LoginPlaneType LoginPlaneType;
    public RegisterPlaneType RegisterPlaneType;
    public bool Closable = true;
    public string? LastLoginAccount;
}

/// <summary>The live account state that the views and the game read.</summary>
public sealed class SdkState
{
    public string? UniqueId;
    public LoginStatus Status;
    public UniversalSdkType CurrentLoginType;
    public User User = new();
    public Session Session = new();
    public SdkLoginView View = new();
}

/// <summary>How a login was granted.</summary>
public readonly record struct GrantInfo(UniversalSdkType LoginBy, string? OpenId = null);
