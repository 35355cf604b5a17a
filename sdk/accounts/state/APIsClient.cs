using Daywage.Sdk.Accounts.Clients;
using Daywage.Sdk.Net;

namespace Daywage.Sdk.Accounts;

/// <summary>The account service clients, on the service core's HTTP client and so with its headers and bearer token.</summary>
public sealed class APIsClient
{
    public APIsClient(WendrakeServiceCore core)
    {
        Core = core;
        var http = core.Client.Client.AsHttpClient();
        UserAuth = new UserAuthClient(http.BaseAddress?.ToString(), http);
        UserProfile = new UserProfileClient(http.BaseAddress?.ToString(), http);
    }

    public WendrakeServiceCore Core { get; }

    public UserAuthClient UserAuth { get; internal set; }

    public UserProfileClient UserProfile { get; internal set; }

    public WendrakeSdkHttpClient Client => Core.Client;
}
