using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net.Framed;

/// <summary>The retry wrapper: a fresh send per attempt, <see cref="ReCallDelay"/> apart, then the caller's failure callback.</summary>
public sealed partial class BaseApi
{
    public async Task ReCall<T>(Func<Task<T?>> dataTask, Action<T> dealReceiveData, Action<Exception?>? exp = null, int trySendCount = 2)
    {
        LogHelper.Instance.Log($"ReCall<{typeof(T).Name}> {trySendCount}");
        var (ok, value, error) = await Attempt(dataTask, null);
        if (ok)
        {
            dealReceiveData(value!);
        }
        else if (await RetryOrGiveUp(error, exp, trySendCount) is { } remaining)
        {
            await ReCall(dataTask, dealReceiveData, exp, remaining);
        }
    }

    public async Task<U?> ReCall<T, U>(Func<Task<T?>> dataTask, Func<T, U> dealReceiveData, Action<Exception?>? exp = null, int trySendCount = 2)
    {
        LogHelper.Instance.Log($"ReCall<{typeof(T).Name},{typeof(U).Name}> {trySendCount}");
        var (ok, value, error) = await Attempt(dataTask, null);
        if (ok)
        {
            return dealReceiveData(value!);
        }

        return await RetryOrGiveUp(error, exp, trySendCount) is { } remaining
            ? await ReCall(dataTask, dealReceiveData, exp, remaining)
            : default;
    }

    public async Task ReCallRpc(
        Func<Task<INetPack?>> netPackTask, Action<INetPack?>? dealReceiveNetPack, ServerType serverType, Action<Exception?>? exp = null, int trySendCount = 2)
    {
        LogHelper.Instance.Log($"ReCallRpc {trySendCount}");
        var (ok, reply, error) = await Attempt(netPackTask, null);
        if (ok)
        {
            dealReceiveNetPack?.Invoke(reply);
        }
        else if (await RetryOrGiveUp(error, exp, trySendCount) is { } remaining)
        {
            await ReCallRpc(netPackTask, dealReceiveNetPack, serverType, exp, remaining);
        }
    }

    public async Task<T?> ReCallRpc<T>(
        Func<Task<INetPack?>> netPackTask, Func<INetPack, T> dealReceiveNetPack, ServerType serverType, Action<Exception?>? exp = null, int trySendCount = 2)
    {
        var name = typeof(T).Name;
        LogHelper.Instance.Log($"ReCallRpc<{name}> {trySendCount}");
        var (ok, reply, error) = await Attempt(netPackTask, name);
        if (ok)
        {
            return dealReceiveNetPack(reply!);
        }

        return await RetryOrGiveUp(error, exp, trySendCount) is { } remaining
            ? await ReCallRpc(netPackTask, dealReceiveNetPack, serverType, exp, remaining)
            : default;
    }

    /// <summary>One send; an exception from the factory or its task is this attempt's error.</summary>
    private static async Task<(bool Ok, T? Value, Exception? Error)> Attempt<T>(Func<Task<T?>> start, string? logAs)
    {
        try
        {
            var value = await start();
            return (value != null, value, null);
        }
        catch (Exception error)
        {
            if (logAs != null)
            {
                LogHelper.Instance.LogError($"ReCallRpc<{logAs}> fail {error}");
            }

            return (false, default, error);
        }
    }

    /// <summary>The tries left after a pause, or null once the last one has failed and <paramref name="exp"/> has been told.</summary>
    private static async Task<int?> RetryOrGiveUp(Exception? error, Action<Exception?>? exp, int trySendCount)
    {
        var remaining = trySendCount - 1;
        if (remaining < 1)
        {
            exp?.Invoke(error);
            return null;
        }

        await Task.Delay(TimeSpan.FromMilliseconds(ReCallDelay), App.Clock);
        return remaining;
    }
}
