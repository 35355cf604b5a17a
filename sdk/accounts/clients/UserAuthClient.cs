using System.Net;
using Daywage.Sdk.Net;

namespace Daywage.Sdk.Accounts.Clients;

/// <summary>Logins, registrations, verification codes and password resets. None needs a session.</summary>
public class UserAuthClient(string? baseUrl, HttpClient httpClient) : AccountServiceClient(baseUrl, httpClient)
{
    public virtual Task<LoginReply> LoginAsync(LoginArgs? body) => LoginAsync(body, CancellationToken.None);

    public virtual Task<LoginReply> LoginAsync(LoginArgs? body, CancellationToken cancellationToken) =>
        PostAsync<LoginReply>("/UserAuth/Login", body, cancellationToken);

    public virtual Task<LoginReply> RegisterByPhoneAsync(RegisterByPhoneArgs? body) => RegisterByPhoneAsync(body, CancellationToken.None);

    public virtual Task<LoginReply> RegisterByPhoneAsync(RegisterByPhoneArgs? body, CancellationToken cancellationToken) =>
        PostAsync<LoginReply>("/UserAuth/RegisterByPhone", body, cancellationToken);

    public virtual Task RegisterByEmailAsync(RegisterByEmailArgs? body) => RegisterByEmailAsync(body, CancellationToken.None);

    public virtual Task RegisterByEmailAsync(RegisterByEmailArgs? body, CancellationToken cancellationToken) =>
        PostAsync("/UserAuth/RegisterByEmail", body, cancellationToken);

    public virtual Task SendVerificationCodeAsync(SendVerificationCodeArgs? body) => SendVerificationCodeAsync(body, CancellationToken.None);

    public virtual Task SendVerificationCodeAsync(SendVerificationCodeArgs? body, CancellationToken cancellationToken) =>
        PostAsync("/UserAuth/SendVerificationCode", body, cancellationToken);

    public virtual Task ValidateVerificationCodeAsync(VerifyCodeArgs? body) => ValidateVerificationCodeAsync(body, CancellationToken.None);

    public virtual Task ValidateVerificationCodeAsync(VerifyCodeArgs? body, CancellationToken cancellationToken) =>
        PostAsync("/UserAuth/ValidateVerificationCode", body, cancellationToken);

    public virtual Task ResetPasswordByEmailAsync(ResetPasswordByEmailArgs? body) => ResetPasswordByEmailAsync(body, CancellationToken.None);

    public virtual Task ResetPasswordByEmailAsync(ResetPasswordByEmailArgs? body, CancellationToken cancellationToken) =>
        PostAsync("/UserAuth/ResetPasswordByEmail", body, cancellationToken);

    public virtual Task ResetPasswordByPhoneAsync(ResetPasswordByPhoneArgs? body) => ResetPasswordByPhoneAsync(body, CancellationToken.None);

    public virtual Task ResetPasswordByPhoneAsync(ResetPasswordByPhoneArgs? body, CancellationToken cancellationToken) =>
        PostAsync("/UserAuth/ResetPasswordByPhone", body, cancellationToken);

    public virtual Task<LoginReply> PasswordAsync(PasswordLogin? body) => PasswordAsync(body, CancellationToken.None);

    public virtual Task<LoginReply> PasswordAsync(PasswordLogin? body, CancellationToken cancellationToken) =>
        PostAsync<LoginReply>("/UserAuth/Password", body, cancellationToken);

    public virtual Task<LoginReply> GooglePlayLoginAsync(GooglePlayLoginArgs? body) => GooglePlayLoginAsync(body, CancellationToken.None);

    public virtual Task<LoginReply> GooglePlayLoginAsync(GooglePlayLoginArgs? body, CancellationToken cancellationToken) =>
        PostAsync<LoginReply>("/UserAuth/GooglePlayLogin", body, cancellationToken);

    public virtual Task<LoginReply> GooglePlayAsync(GooglePlayLoginArgs? body) => GooglePlayAsync(body, CancellationToken.None);

    public virtual Task<LoginReply> GooglePlayAsync(GooglePlayLoginArgs? body, CancellationToken cancellationToken) =>
        PostAsync<LoginReply>("/UserAuth/GooglePlay", body, cancellationToken);

    protected override void PrepareRequest(HttpClient client, HttpRequestMessage request, string url)
    {
        if (!App.IsReachable)
        {
            var refusal = new ErrorResponse { Error = (int)LoginErrorKind.NetworkUnavailable, Msg = "Network unavailable" };
            throw new ApiException<ErrorResponse>("Bad Request", (int)HttpStatusCode.BadRequest, null, null, refusal, null);
        }
    }
}
