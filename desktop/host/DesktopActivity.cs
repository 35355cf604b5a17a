using Daywage.Sdk.Accounts;
using Daywage.Sdk.Common;

namespace Daywage.Desktop;

/// <summary>Answers the agent hub's calls, which reach these methods by name.</summary>
internal sealed class DesktopActivity(params HostAgent[] agents)
{
    private string _gameVersion = App.Version;

    public HostAgent? getUnlinkAgent(string className) => Array.Find(agents, agent => agent.ClassName == className);

    public void callInitSdk() => Array.ForEach(agents, agent => agent.StartSdk());

    public void toast(string message) => AccountLibs.Ui.ShowMsg(AccountSdkUIFacade.GetCloudSaveCanvas(), message);

    public void callShowPrivacy() => UiUtil.ShowDialogWindow(
        AccountSdkUIFacade.GetCloudSaveCanvas(),
        Terms.Translate("privacy/title") ?? "",
        Terms.Translate("privacy/summary") ?? "",
        null,
        null,
        CommonUiUtil.DialogOption.OnlyAgreeBtn);

    public void callSetGameVersion(string gameVersion) => _gameVersion = gameVersion;

    public string callGetGameVersion() => _gameVersion;

    public string getAndroidID() => HostDevice.Current.DeviceIdentifier;

    // A desktop has no store channel to report roles to, no channel dialogs, and no audio focus to lose.
    public void callEnterServer(string userInfo) { }

    public void callCreateRole(string userInfo) { }

    public void callEnterGame(string userInfo) { }

    public void callRoleLevelUp(string userInfo) { }

    public bool callCanShowExitDialog() => false;

    public void showExitDialog(string extra) { }

    public string callGetChannelId() => "";

    public string callGetChannelTag() => "";

    public string callGetPrivacyJsonInfo(string key) => "";

    public string callGetProtocolsJson() => "";

    public void callInitAudioFocusAgent() { }

    public bool callRequestAudioFocus() => true;

    public void callAbandonAudioFocus() { }
}
