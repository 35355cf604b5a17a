/*
 * Keeps the local device id apart from the user id, which OnGetUserId returns as a non-null
 * string.
 */
namespace Daywage.Game;

public sealed partial class WendrakeSDK : MonoSingleton<WendrakeSDK>
{
    public string localDeviceId = "";

    public string OnGetUserId() => "";

    public void OnResetServerState() { }

    public void OnGetServerData(bool getDynamicConfig, bool getAnnouncement, Action? successCall) { }
}
