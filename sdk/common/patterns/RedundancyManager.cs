using System.Collections.Concurrent;

namespace Daywage.Sdk.Common.Patterns;

/// <summary>Runs tagged actions and hands them their answers.</summary>
public interface IRedundancyManager
{
    void AddAction(IReAction action);

    void SetCallback(IReCallback callback);
}

/// <summary>Lets one action of each tag be pending at a time, and keeps callbacks by tag. Refusals are only logged.</summary>
public sealed class RedundancyManager : Singleton<RedundancyManager>, IRedundancyManager, IPool<IReCallback?>
{
    private readonly ConcurrentDictionary<string, IReAction> iReActionDic = new();
    private readonly ConcurrentDictionary<string, IReCallback> iReCallbackDic = new();

    public void AddAction(IReAction action)
    {
        if (iReActionDic.TryAdd(action.Tag, action))
        {
            action.Invoke();
        }
        else
        {
            LogHelper.Instance.LogError($"fail add reaction tag: {action.Tag}");
        }
    }

    public void SetCallback(IReCallback callback)
    {
        if (!iReActionDic.TryRemove(callback.Tag, out var pending))
        {
            LogHelper.Instance.LogError($"fail solve callback {callback.Tag}");
        }
        else if (callback.Callback(pending) is { } next)
        {
            AddAction(next);
        }
        else
        {
            LogHelper.Instance.Log($"end action {callback.Tag}");
        }
    }

    public IReCallback? Take(params object[] data) => data is [string tag, ..] ? iReCallbackDic.GetValueOrDefault(tag) : null;

    public IReCallback Store(params object[] data)
    {
        var callback = (IReCallback)data[0];
        if (!iReCallbackDic.TryAdd(callback.Tag, callback))
        {
            LogHelper.Instance.LogError($"fail store IReCallback {callback.Tag}");
        }

        return callback;
    }

    public bool CleanUp(IReCallback? reCallback, params object[] extra) => reCallback != null && iReCallbackDic.TryRemove(reCallback.Tag, out _);

    public void Clear() => iReCallbackDic.Clear();
}
