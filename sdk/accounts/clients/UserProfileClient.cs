namespace Daywage.Sdk.Accounts.Clients;

/// <summary>Reads and changes the account behind the shared client's bearer token.</summary>
public class UserProfileClient(string? baseUrl, HttpClient httpClient) : AccountServiceClient(baseUrl, httpClient)
{
    public virtual Task<LogoutReply> LogoutAsync() => LogoutAsync(CancellationToken.None);

    public virtual Task<LogoutReply> LogoutAsync(CancellationToken cancellationToken) =>
        SendAsync<LogoutReply>(HttpMethod.Post, "/UserProfile/Logout", EmptyBody(), cancellationToken);

    public virtual Task<LoginReply> GetUserProfileAsync(GetUserProfileWhereInput? body) => GetUserProfileAsync(body, CancellationToken.None);

    public virtual Task<LoginReply> GetUserProfileAsync(GetUserProfileWhereInput? body, CancellationToken cancellationToken) =>
        PostAsync<LoginReply>("/UserProfile/GetUserProfile", body, cancellationToken);

    public virtual Task<LoginReply> UpdatePasswordAuthInfoAsync(EditUserProfileArgs? body) =>
        UpdatePasswordAuthInfoAsync(body, CancellationToken.None);

    public virtual Task<LoginReply> UpdatePasswordAuthInfoAsync(EditUserProfileArgs? body, CancellationToken cancellationToken) =>
        PostAsync<LoginReply>("/UserProfile/UpdatePasswordAuthInfo", body, cancellationToken);

    public virtual Task<InspectResult> InspectAsync(InspectArgs? body) => InspectAsync(body, CancellationToken.None);

    public virtual Task<InspectResult> InspectAsync(InspectArgs? body, CancellationToken cancellationToken) =>
        PostAsync<InspectResult>("/UserProfile/Inspect", body, cancellationToken);

    public virtual Task<UserProfile> BindAsync(BindArgs? body) => BindAsync(body, CancellationToken.None);

    public virtual Task<UserProfile> BindAsync(BindArgs? body, CancellationToken cancellationToken) =>
        PostAsync<UserProfile>("/UserProfile/Bind", body, cancellationToken);

    public virtual Task<InspectResult> InspectWithGooglePlayAsync(GooglePlayLoginArgs? body) =>
        InspectWithGooglePlayAsync(body, CancellationToken.None);

    public virtual Task<InspectResult> InspectWithGooglePlayAsync(GooglePlayLoginArgs? body, CancellationToken cancellationToken) =>
        PostAsync<InspectResult>("/UserProfile/InspectWithGooglePlay", body, cancellationToken);

    public virtual Task<InspectResult> InspectWithAppleIdAsync(AppleLogin? body) => InspectWithAppleIdAsync(body, CancellationToken.None);

    public virtual Task<InspectResult> InspectWithAppleIdAsync(AppleLogin? body, CancellationToken cancellationToken) =>
        PostAsync<InspectResult>("/UserProfile/InspectWithAppleId", body, cancellationToken);

    public virtual Task<GooglePlayProfile> BindingWithGooglePlayAsync(GooglePlayLoginArgs? body) =>
        BindingWithGooglePlayAsync(body, CancellationToken.None);

    public virtual Task<GooglePlayProfile> BindingWithGooglePlayAsync(GooglePlayLoginArgs? body, CancellationToken cancellationToken) =>
        PostAsync<GooglePlayProfile>("/UserProfile/BindingWithGooglePlay", body, cancellationToken);

    public virtual Task<AppleProfile> BindingWithAppleIdAsync(AppleLogin? body) => BindingWithAppleIdAsync(body, CancellationToken.None);

    public virtual Task<AppleProfile> BindingWithAppleIdAsync(AppleLogin? body, CancellationToken cancellationToken) =>
        PostAsync<AppleProfile>("/UserProfile/BindingWithAppleId", body, cancellationToken);
}
