using Daywage.Sdk.Net;

namespace Daywage.Game;

/// <summary>The logged-in account's keys in the save service. Every operation throws when its request fails.</summary>
internal sealed class AccountStore(Func<KVSaveClient> client)
{
    private readonly SemaphoreSlim _turn = new(1);

    public async Task<string> Read(string key, string fallback) => (await client().GetStringOrDefaultAsync(key, fallback)).Value ?? "";

    /// <summary>Writes go out one at a time, so that an older save can never land on top of a newer one.</summary>
    public async Task Write(string key, string value)
    {
        await _turn.WaitAsync();
        try
        {
            await client().SetStringAsync(key, value);
        }
        finally
        {
            _turn.Release();
        }
    }

    /// <summary>What the player is told of a failed write: a full account or full services are no matter of the connection.</summary>
    public static string MessageOf(Exception error) => error switch
    {
        ApiException<ErrorResponse> { Result.Error: (int)KvSaveErrorCodes.SAVE_FULL } => UiText.AccountSaveFull,
        _ when AreServicesFull(error) => UiText.ServicesFull,
        _ => UiText.NetworkError,
    };

    /// <summary>The service has no room for anybody's save: trying again at once cannot help.</summary>
    public static bool AreServicesFull(Exception error) =>
        error is ApiException<ErrorResponse> { Result.Error: (int)KvSaveErrorCodes.SERVICES_FULL };

    /// <summary>The service's own code for a failure if it sent one, else what went wrong.</summary>
    public static string CodeOf(Exception error) =>
        error is ApiException<ErrorResponse> refused ? $"{refused.Result.Error}" : error.Message;
}
