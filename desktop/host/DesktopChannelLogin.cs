using System.Security.Cryptography;
using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;

namespace Daywage.Desktop;

/// <summary>Stands in for a channel's own login: the channel's account is a secret made once for this computer and kept protected.</summary>
internal sealed class DesktopChannelLogin : IChannelLoginSdk
{
    private const string Key = "desktop_channel_credential";
    private bool _loggedIn;

    public void Init(string clientId)
    {
    }

    public Task<string?> GetStoredToken() => Task.FromResult(_loggedIn ? ProtectedStore.Get(Key) : null);

    public Task<string> Login()
    {
        var credential = ProtectedStore.Get(Key);
        if (credential == null)
        {
            credential = $$"""{"kid":"{{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16))}}"}""";
            ProtectedStore.Set(Key, credential);
        }

        _loggedIn = true;
        return Task.FromResult(credential);
    }

    public void Logout() => _loggedIn = false;
}
