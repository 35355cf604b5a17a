namespace Daywage.Sdk.Net;

/// <summary>Stores texts by key for the logged-in account.</summary>
/// <remarks>
/// Only a refusal with an error body is an <see cref="ApiException{TResult}"/>, which is what the account save retries.
/// Other replies are a plain <see cref="ApiException"/>, and failures of the HTTP stack pass unwrapped.
/// </remarks>
public class KVSaveClient(string? baseUrl, HttpClient httpClient) : RestClient(baseUrl, httpClient)
{
    protected override bool WrapsTransportFailures => false;

    public Task SetStringAsync(string key, string? value) => SetStringAsync(new SetStringArgs { Key = key, Value = value });

    public Task<StringSaveValue> GetStringAsync(string key) => GetStringAsync(new QueryStringArgs { Key = key });

    public Task<BooleanSaveValue> HasKeyAsync(string key) => HasKeyAsync(new QueryStringArgs { Key = key });

    public virtual Task SetStringAsync(SetStringArgs body, CancellationToken cancellationToken = default) =>
        PostAsync("/KVSave/SetString", body, cancellationToken);

    public virtual Task<StringSaveValue> GetStringAsync(QueryStringArgs body, CancellationToken cancellationToken = default) =>
        PostAsync<StringSaveValue>("/KVSave/GetString", body, cancellationToken);

    public virtual Task<BooleanSaveValue> HasKeyAsync(QueryStringArgs body, CancellationToken cancellationToken = default) =>
        PostAsync<BooleanSaveValue>("/KVSave/HasKey", body, cancellationToken);

    public async Task<StringSaveValue> GetStringOrDefaultAsync(string key, string? defaultValue)
    {
        try
        {
            return await GetStringAsync(key).ConfigureAwait(false);
        }
        catch (ApiException<ErrorResponse> refusal) when (refusal.Result.Error == (int)KvSaveErrorCodes.KEY_NOT_EXIST)
        {
            return new StringSaveValue { Value = defaultValue };
        }
    }

    protected override ApiException Fail(
        string message, int status, string? text, IReadOnlyDictionary<string, IEnumerable<string>>? headers, Exception? cause = null) =>
        new(message, status, text, headers, cause);
}
