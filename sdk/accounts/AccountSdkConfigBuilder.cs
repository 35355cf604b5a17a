using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>Edits the password part of a channel configuration in place.</summary>
public sealed class AccountSdkConfigBuilder(GameConfig config)
{
    public readonly GameConfig Config = config;

    public static GameConfig Build(GameConfig config, Action<AccountSdkConfigBuilder> edit) =>
        new AccountSdkConfigBuilder(config).Run(edit).Config;

    public AccountSdkConfigBuilder Run(Action<AccountSdkConfigBuilder> edit)
    {
        edit(this);
        return this;
    }

    public void UsePasswordAuthAccountType(PasswordAuthAccountType accountType)
    {
        if (Config.Distro.GrantTypes?.GetPasswordAuth() is { } grant)
        {
            grant.AllowLogin = accountType;
            (grant.AllowRegister ??= new()).AccountType = accountType;
            SetEditable(accountType, EditableKind.Always);
        }
    }

    public void DisableProfileFieldByPasswordAccountType(PasswordAuthAccountType accountType) =>
        SetEditable(accountType, EditableKind.Never);

    public void UseComplexPasswordCheck(bool flag) => (Config.Distro.AdditionalRules ??= new()).UseComplexPasswordCheck = flag;

    private void SetEditable(PasswordAuthAccountType accountType, EditableKind editable)
    {
        if (accountType is PasswordAuthAccountType.Phone or PasswordAuthAccountType.Email)
        {
            var profiles = Config.Distro.Profiles ??= new();
            var entry = accountType == PasswordAuthAccountType.Phone ? profiles.Phone ??= new() : profiles.Email ??= new();
            entry.Editable = editable;
        }
    }
}
