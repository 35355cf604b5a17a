using System.Net;
using Daywage.Sdk.Net;

namespace Daywage.Sdk.Accounts.Clients;

/// <summary>The identity-check service: name against identity number, the identity on record, sessions and the amount spent.</summary>
public class IdcheckClient(string? baseUrl, HttpClient httpClient) : RestClient(baseUrl, httpClient)
{
    private const string NoIdentity = "用户不存在或用户身份证号为空";
    private const string GetIdentityPath = "/Idcheck/GetIdentity";

    public virtual Task<ValidateResponse> ValidateAsync(ValidateRequest body) => ValidateAsync(body, CancellationToken.None);

    public virtual Task<ValidateResponse> ValidateAsync(ValidateRequest body, CancellationToken cancellationToken) =>
        body == null ? Task.FromException<ValidateResponse>(new ArgumentNullException(nameof(body)))
            : PostAsync<ValidateResponse>("/Idcheck/Validate", body, cancellationToken);

    public virtual Task<GetIdentityResponse> GetIdentityAsync() => GetIdentityAsync(CancellationToken.None);

    public virtual Task<GetIdentityResponse> GetIdentityAsync(CancellationToken cancellationToken) =>
        SendAsync<GetIdentityResponse>(HttpMethod.Post, GetIdentityPath, EmptyBody(), cancellationToken);

    public virtual Task NotifyUserSessionAsync(NotifyUserSessionRequest body) => NotifyUserSessionAsync(body, CancellationToken.None);

    public virtual Task NotifyUserSessionAsync(NotifyUserSessionRequest body, CancellationToken cancellationToken) =>
        body == null ? Task.FromException(new ArgumentNullException(nameof(body))) : PostAsync("/Idcheck/NotifyUserSession", body, cancellationToken);

    public virtual Task SessionHeartBeatAsync(SessionHeartBeatRequest body) => SessionHeartBeatAsync(body, CancellationToken.None);

    public virtual Task SessionHeartBeatAsync(SessionHeartBeatRequest body, CancellationToken cancellationToken) =>
        body == null ? Task.FromException(new ArgumentNullException(nameof(body))) : PostAsync("/Idcheck/SessionHeartBeat", body, cancellationToken);

    public virtual Task<GetPurchasedAmountRequest> GetPurchasedAmountAsync() => GetPurchasedAmountAsync(CancellationToken.None);

    public virtual Task<GetPurchasedAmountRequest> GetPurchasedAmountAsync(CancellationToken cancellationToken) =>
        SendAsync<GetPurchasedAmountRequest>(HttpMethod.Post, "/Idcheck/GetPurchasedAmount", EmptyBody(), cancellationToken);

    protected override string StatusText(HttpStatusCode status) => status switch
    {
        HttpStatusCode.BadRequest => "参数错误",
        HttpStatusCode.Unauthorized => "Unauthorized",
        HttpStatusCode.InternalServerError => "服务器内部错误",
        _ => base.StatusText(status),
    };

    /// <summary>A 404 of the identity lookup means nobody is on record, and brings an error body.</summary>
    protected override string? ErrorBodyText(HttpStatusCode status, string path) =>
        status == HttpStatusCode.NotFound && path == GetIdentityPath ? NoIdentity : base.ErrorBodyText(status, path);
}
