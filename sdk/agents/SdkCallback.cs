namespace Daywage.Sdk.Agents;

/// <summary>The events by which all agents report what their channel SDKs tell them.</summary>
public sealed class SdkCallback
{
    public event Action<string, SdkAgent>? onLogin;
    public event Action<SdkError, SdkAgent>? onLoginFail;
    public event Action<SdkAgent>? onLogout;
    public event Action<string, SdkAgent>? onSwitchUser;
    public event Action<string, SdkAgent>? onRecvRealName;
    public event Action<string, string, SdkAgent>? onRealNameResult;
    public event Action<string, SdkAgent>? onAddition;
    public event Action<string, SdkAgent>? onAdShow;
    public event Action<string, SdkAgent>? onAdClose;
    public event Action<string, SdkAgent>? onAdComplete;
    public event Action<string, SdkAgent>? onAdClick;
    public event Action<string>? onScreenShotNoPermission;
    public event Action<string>? onDetectScreenShot;
    public event Action<string>? onMediaChange;
    public event Action<string>? onAudioFocus;
    public event Action<string>? onDisAgreePrivacy;
    public event Action<string>? onCancelUpdate;

    public Func<bool>? isUmpFormRequired { get; set; }

    public Action? showUmpPrivacyForm { get; set; }

    public void OnLogin(string paramLogin, SdkAgent agent) => onLogin?.Invoke(paramLogin, agent);

    public void OnLoginFail(SdkError sdkError, SdkAgent agent) => onLoginFail?.Invoke(sdkError, agent);

    public void OnLogout(SdkAgent agent) => onLogout?.Invoke(agent);

    public void OnSwitchUser(string loginParam, SdkAgent agent) => onSwitchUser?.Invoke(loginParam, agent);

    public void OnRecvRealName(string extra, SdkAgent agent) => onRecvRealName?.Invoke(extra, agent);

    public void OnRealNameResult(string extra, string uid, SdkAgent agent) => onRealNameResult?.Invoke(extra, uid, agent);

    public void OnAddition(string extra, SdkAgent agent) => onAddition?.Invoke(extra, agent);

    public void OnAdShow(string placeId, SdkAgent agent) => onAdShow?.Invoke(placeId, agent);

    public void OnAdClose(string placeId, SdkAgent agent) => onAdClose?.Invoke(placeId, agent);

    public void OnAdComplete(string placeId, SdkAgent agent) => onAdComplete?.Invoke(placeId, agent);

    public void OnAdClick(string placeId, SdkAgent agent) => onAdClick?.Invoke(placeId, agent);

    public void OnScreenShotNoPermission(string extra) => onScreenShotNoPermission?.Invoke(extra);

    public void OnDetectScreenShot(string extra) => onDetectScreenShot?.Invoke(extra);

    public void OnMediaChange(string extra) => onMediaChange?.Invoke(extra);

    public void OnAudioFocus(string extra) => onAudioFocus?.Invoke(extra);

    public void OnDisAgreePrivacy(string extra) => onDisAgreePrivacy?.Invoke(extra);

    public void OnCancelUpdate(string extra) => onCancelUpdate?.Invoke(extra);

    public bool IsUmpFormRequired() => isUmpFormRequired?.Invoke() ?? false;

    public void ShowUmpPrivacyForm() => showUmpPrivacyForm?.Invoke();
}

/// <summary>A failure reported by a channel SDK.</summary>
public sealed record SdkError(string errorCode, string message = "", Exception? exception = null);
