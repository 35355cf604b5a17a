using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>What the real-name rules know of the player's logins, and the two channel actions they may ask for.</summary>
public class RealNameWrapper
{
    private static readonly InstalledSlot<RealNameWrapper> _wrapper = new(
        () => new RealNameWrapper(),
        "访问RealNameWrapper的时候没有设置Wrapper，请继承实现RealNameWrapper并重载对应元素后设置Wrapper，不然将会使用默认Wrapper",
        "当前已经存在RealNameWrapper代理，如果需要重置代理，请将force参数改为true强制设置，重复设置数据代理可能造成当前数据状态丢失",
        readWhileEmptyIsError: false);

    static RealNameWrapper() => Runtime.Stopped += () =>
    {
        _wrapper.Empty();
        OnAccountLoginSuccess = null;
        OnDownloadSuccess = null;
        OnChannelLoginSuccess = null;
        OnFetchChannelRealNameDataSuccess = null;
        OnChannelVisitorAddition = null;
        OnChannelPlayedTime = null;
        OnSwitchAccount = null;
    };

    public static Action<string>? OnAccountLoginSuccess;
    public static Action? OnDownloadSuccess;
    public static Action<string>? OnChannelLoginSuccess;
    public static Action<bool, string, long>? OnFetchChannelRealNameDataSuccess;
    public static Action? OnChannelVisitorAddition;
    public static Action<int>? OnChannelPlayedTime;
    public static Action<(AccountFrom, string?), (AccountFrom, string?)>? OnSwitchAccount;

    public static RealNameWrapper Wrapper => _wrapper.Value;

    public virtual string? Uid { get; set; }

    /// <summary>
    /// Gives the bearer token of the live session. The real-name service answers only for the account that it proves and for
    /// the device whose guest that account is, so without one every call is refused.
    /// </summary>
    public virtual Func<string?>? SessionToken { get; set; }

    public virtual bool WendrakeAccountHasLogin => !string.IsNullOrEmpty(Uid);

    public virtual bool ChannelHasLogin => !string.IsNullOrEmpty(ChannelUid);

    public virtual string? ChannelUid { get; set; }

    public virtual string ChannelName_ChannelUid => CommonConfig.Config.ChannelName + "_" + ChannelUid;

    public bool IsHasChannelRealNameData { get; set; }

    public static void SetWrapper(RealNameWrapper wrapper, bool force = false) => _wrapper.Install(wrapper, force);

    /// <summary>Asks the channel SDK for the player's real-name data.</summary>
    public virtual void RequesetChannelRealName()
    {
    }

    public virtual void CallChannelLogin(Action? afterLoginSuccessAction, Action? afterLoginFailAction)
    {
    }
}

/// <summary>The UI requests of the real-name rules; the host's views subscribe, and a failing view never stops a rule.</summary>
public static class RealNameUiUtil
{
    static RealNameUiUtil() => Runtime.Stopped += () =>
    {
        ShowRealNameWindowEvent = null;
        HideRealNameWindowEvent = null;
        ShowPlayAdditionWindowEvent = null;
        ShowPurchaseAdditionWindowEvent = null;
        FixPlayAdditionTextEvent = null;
        FixPurchaseAdditionTextEvent = null;
    };

    public static event Action<string>? ShowRealNameWindowEvent;
    public static event Action? HideRealNameWindowEvent;
    public static event Action<string>? ShowPlayAdditionWindowEvent;
    public static event Action<string>? ShowPurchaseAdditionWindowEvent;
    public static event Func<string, string>? FixPlayAdditionTextEvent;
    public static event Func<string, string>? FixPurchaseAdditionTextEvent;

    /// <param name="caller">"logic" for the rules and the game, "Tips修改" for a limit message, "游客修改" for the guest view.</param>
    public static void ShowRealNameWindow(string caller) =>
        Guard(nameof(ShowRealNameWindowEvent), () => ShowRealNameWindowEvent?.Invoke(caller));

    public static void HideRealNameWindow() => Guard(nameof(HideRealNameWindowEvent), () => HideRealNameWindowEvent?.Invoke());

    /// <summary>The rewriter runs first, whether or not a window listens.</summary>
    public static void ShowPlayAdditionWindow(string message) => Guard(nameof(ShowPlayAdditionWindowEvent), () =>
    {
        var text = FixPlayAdditionTextEvent?.Invoke(message) ?? message;
        ShowPlayAdditionWindowEvent?.Invoke(text);
    });

    public static void ShowPurchaseAdditionWindow(string message) => Guard(nameof(ShowPurchaseAdditionWindowEvent), () =>
    {
        var text = FixPurchaseAdditionTextEvent?.Invoke(message) ?? message;
        ShowPurchaseAdditionWindowEvent?.Invoke(text);
    });

    public static void SetTextResources()
    {
    }

    internal static void Guard(string name, Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception error)
        {
            LogHelper.Instance.LogError($"{name} Get Err:{error}");
        }
    }
}
