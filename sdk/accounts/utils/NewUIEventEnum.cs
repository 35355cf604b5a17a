namespace Daywage.Sdk.Accounts;

/// <summary>The account window's navigation events.</summary>
public enum NewUIEventEnum
{
    OpenPhoneRegisteView,

    /// <summary>Carries the account to prefill.</summary>
    OpenChangeAccountPasswordView,
    CloseCloudSaveView,

    /// <summary>Carries the account to prefill, or the empty text.</summary>
    OpenLoginView,
    CloseLoginView,
    OpenChangeEmailView,

    /// <summary>Carries a phone number for the list of used accounts.</summary>
    AddUseAccount,
}
