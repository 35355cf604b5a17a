using Daywage.Sdk.Net;
using Newtonsoft.Json;

namespace Daywage.Sdk.Accounts.Clients;

/// <summary>What the user-auth and user-profile clients add to the REST frame: their converters and one log line a reply.</summary>
public abstract class AccountServiceClient(string? baseUrl, HttpClient httpClient) : RestClient(baseUrl, httpClient)
{
    protected override void UpdateJsonSerializerSettings(JsonSerializerSettings settings)
    {
        settings.Converters.Add(new LongToStringConverter());
        settings.Converters.Add(new NumericDictionaryConverter());
    }

    protected override void ProcessResponse(HttpClient client, HttpResponseMessage response) =>
        Log.Info($"[UserAuthClient] received response: {response.StatusCode}");
}
