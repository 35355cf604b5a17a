namespace Daywage.Sdk.Accounts.Clients;

/// <summary>Reads and changes the account behind the shared client's bearer token.</summary>
public class UserProfileClient(string? baseUrl, HttpClient httpClient) : AccountServiceClient(baseUrl, httpClient)
{
    public virtual Task<LogoutReply> LogoutAsync(CancellationToken cancellationToken = default) =>
        SendAsync<LogoutReply>(HttpMethod.Post, "/UserProfile/Logout", EmptyBody(), cancellationToken);

    public virtual Task<LoginReply> GetUserProfileAsync(GetUserProfileWhereInput? body, CancellationToken cancellationToken = default) =>
        PostAsync<LoginReply>("/UserProfile/GetUserProfile", body, cancellationToken);

    public virtual Task<LoginReply> UpdatePasswordAuthInfoAsync(EditUserProfileArgs? body, CancellationToken cancellationToken = default) =>
        PostAsync<LoginReply>("/UserProfile/UpdatePasswordAuthInfo", body, cancellationToken);

    public virtual Task<InspectResult> InspectAsync(InspectArgs? body, CancellationToken cancellationToken = default) =>
        PostAsync<InspectResult>("/UserProfile/Inspect", body, cancellationToken);

    public virtual Task<UserProfile> BindAsync(BindArgs? body, CancellationToken cancellationToken = default) =>
        PostAsync<UserProfile>("/UserProfile/Bind", body, cancellationToken);

    public virtual Task<InspectResult> InspectWithGooglePlayAsync(
        GooglePlayLoginArgs? body, CancellationToken cancellationToken = default) =>
        PostAsync<InspectResult>("/UserProfile/InspectWithGooglePlay", body, cancellationToken);

    public virtual Task<InspectResult> InspectWithAppleIdAsync(AppleLogin? body, CancellationToken cancellationToken = default) =>
        PostAsync<InspectResult>("/UserProfile/InspectWithAppleId", body, cancellationToken);

    public virtual Task<GooglePlayProfile> BindingWithGooglePlayAsync(
        GooglePlayLoginArgs? body, CancellationToken cancellationToken = default) =>
        PostAsync<GooglePlayProfile>("/UserProfile/BindingWithGooglePlay", body, cancellationToken);

    public virtual Task<AppleProfile> BindingWithAppleIdAsync(AppleLogin? body, CancellationToken cancellationToken = default) =>
        PostAsync<AppleProfile>("/UserProfile/BindingWithAppleId", body, cancellationToken);
}
