namespace Daywage.Sdk.Agents;

public partial class AgentHub
{
    private NativeObject? _activity;

    public NativeObject kilnActivity => _activity ??= NativeBridge.CurrentActivity;

    public virtual void callInitSdk()
    {
        Log.Info("callInitSdk");
        kilnActivity.Call("callInitSdk");
    }

    public NativeObject? GetAndroidAgent(string agentName) => kilnActivity.Call<NativeObject>("getUnlinkAgent", agentName);

    public void toast(string message) => kilnActivity.Call("toast", message);

    public void callEnterServer(string serverId, string serverName) =>
        SendRole("callEnterServer", new(ServerId: serverId, ServerName: serverName));

    public void callCreateRole(string roleId, string roleName) => SendRole("callCreateRole", new(roleId, roleName));

    public void callEnterGame(string roleLevel, string roleName, string roleId) =>
        SendRole("callEnterGame", new(roleId, roleName, RoleLevel: roleLevel));

    public void callRoleLevelUp(string roleLevel) => SendRole("callRoleLevelUp", new(RoleLevel: roleLevel));

    public bool callCanShowExitDialog() => kilnActivity.Call<bool>("callCanShowExitDialog");

    public string? callGetChannelId() => kilnActivity.Call<string>("callGetChannelId");

    public string? callGetChannelTag() => kilnActivity.Call<string>("callGetChannelTag");

    public void callShowPrivacy() => kilnActivity.Call("callShowPrivacy");

    public string? callGetPrivacyJsonInfo(string key) => kilnActivity.Call<string>("callGetPrivacyJsonInfo", key);

    public string? callGetProtocolsJson() => kilnActivity.Call<string>("callGetProtocolsJson");

    public void callInitAudioFocusAgent() => kilnActivity.Call("callInitAudioFocusAgent");

    public bool callRequestAudioFocus() => kilnActivity.Call<bool>("callRequestAudioFocus");

    public void callAbandonAudioFocus() => kilnActivity.Call("callAbandonAudioFocus");

    public void callSetGameVersion(string gameVersion) => kilnActivity.Call("callSetGameVersion", gameVersion);

    public string? callGetGameVersion() => kilnActivity.Call<string>("callGetGameVersion");

    public void recvAudioFocusResult(string extra) => Callback.OnAudioFocus(extra);

    public void recvDisAgreePrivacy(string extra) => Callback.OnDisAgreePrivacy(extra);

    public void recvCancelUpdate(string extra) => Callback.OnCancelUpdate(extra);

    private void SendRole(string method, UserInfoProperties role) =>
        kilnActivity.Call(method, userInfo.SetUserInfoProperties(role).ToString());
}
