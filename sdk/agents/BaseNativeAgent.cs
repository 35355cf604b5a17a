namespace Daywage.Sdk.Agents;

/// <summary>An agent for the host activity's own services: its exit dialog, toasts and screenshot watch.</summary>
public class BaseNativeAgent : SdkAgent
{
    private const string ScreenShotUtil = "com.wendrake.sdk.util.ScreenShotUtil";

    public virtual void recvOnCreate(string extra)
    {
    }

    public virtual void onStartGame(string extra)
    {
    }

    public virtual void showExitDialog(string extra) => Hub.kilnActivity.Call("showExitDialog", extra);

    public virtual void recvConfirmExit(string extra) => App.Quit();

    public virtual void recvOnConfigurationChanged(string args)
    {
    }

    public virtual void toast(string message) => Hub.toast(message);

    public virtual void InitScreenShotUtil(bool needRequestPermission) =>
        NativeBridge.GetClass(ScreenShotUtil).CallStatic("Init", needRequestPermission);

    public string? getAndroidID() => Hub.kilnActivity.Call<string>("getAndroidID");

    public void recvScreenShotNoPermission(string extra) => Hub.Callback.OnScreenShotNoPermission(extra);

    public void recvDetectScreenShot(string path) => Hub.Callback.OnDetectScreenShot(path);

    public void recvMediaChange(string urlStr) => Hub.Callback.OnMediaChange(urlStr);
}
