using System.Net;
using Daywage.Sdk.Net;
using Newtonsoft.Json;

namespace Daywage.Sdk.Accounts.Clients;

/// <summary>The identity-check service: name against identity number, the identity on record, sessions and the amount spent.</summary>
public class IdcheckClient(string? baseUrl, HttpClient httpClient) : RestClient(baseUrl, httpClient)
{
    private const string NoIdentity = "用户不存在或用户身份证号为空";

    public virtual Task<ValidateResponse> ValidateAsync(ValidateRequest body) => ValidateAsync(body, CancellationToken.None);

    public virtual Task<ValidateResponse> ValidateAsync(ValidateRequest body, CancellationToken cancellationToken) =>
        body == null ? Task.FromException<ValidateResponse>(new ArgumentNullException(nameof(body)))
            : PostAsync<ValidateResponse>("/Idcheck/Validate", body, cancellationToken);

    public virtual Task<GetIdentityResponse> GetIdentityAsync() => GetIdentityAsync(CancellationToken.None);

    /// <summary>A 404 here means nobody is on record, and brings an error body.</summary>
    public virtual async Task<GetIdentityResponse> GetIdentityAsync(CancellationToken cancellationToken)
    {
        try
        {
            return await SendAsync<GetIdentityResponse>(HttpMethod.Post, "/Idcheck/GetIdentity", EmptyBody(), cancellationToken).ConfigureAwait(false);
        }
        catch (ApiException error) when (error.StatusCode == (int)HttpStatusCode.NotFound)
        {
            var refusal = string.IsNullOrEmpty(error.Response) ? null : ReadError(error.Response, error.Headers);
            throw refusal == null
                ? Fail("Response was null which was not expected.", error.StatusCode, "", error.Headers)
                : new ApiException<ErrorResponse>(NoIdentity, error.StatusCode, "", error.Headers, refusal, null);
        }
    }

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

    private ErrorResponse? ReadError(string text, IReadOnlyDictionary<string, IEnumerable<string>>? headers)
    {
        try
        {
            return JsonConvert.DeserializeObject<ErrorResponse>(text, JsonSerializerSettings);
        }
        catch (JsonException error)
        {
            throw Fail($"Could not deserialize the response body stream as {typeof(ErrorResponse).FullName}.", 404, "", headers, error);
        }
    }
}
