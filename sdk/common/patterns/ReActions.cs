namespace Daywage.Sdk.Common.Patterns;

/// <summary>A repeatable action, pending under its tag until an answer arrives.</summary>
public interface IReAction
{
    string Tag { get; set; }

    int MaxCount { get; set; }

    /// <summary>The re-runs still allowed.</summary>
    int Count { get; set; }

    void Invoke();
}

/// <summary>The answer for a tag, which says what to run next, if anything.</summary>
public interface IReCallback
{
    string Tag { get; set; }

    IReAction? Callback(IReAction? beforeAction);
}

/// <summary>A network request that may be sent again.</summary>
public sealed class NetReAction : IReAction
{
    private readonly Action _action;

    private NetReAction(string tag, Action action) => (Tag, _action) = (tag, action);

    public string Tag { get; set; }

    public int MaxCount { get; set; }

    public int Count { get; set; }

    public static NetReAction Create(string tag, int maxcount, int count, Action func) => new(tag, func) { MaxCount = maxcount, Count = count };

    public static void RunAction(string tag, int maxcount, int count, Action func) =>
        RedundancyManager.Instance.AddAction(Create(tag, maxcount, count, func));

    public void Invoke() => _action();
}

/// <summary>Runs the action again for as long as it has re-runs left.</summary>
public sealed class NetReCallback : IReCallback
{
    public string Tag { get; set; } = "";

    public IReAction? Callback(IReAction? beforeAction)
    {
        if (beforeAction == null)
        {
            LogHelper.Instance.LogError($"NetReCallback {Tag} get null beforeAction");
        }

        if (beforeAction is not { Count: > 0 })
        {
            return null;
        }

        beforeAction.Count--;
        return beforeAction;
    }
}
