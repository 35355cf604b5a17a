namespace Daywage.Sdk.Common;

/// <summary>Services of the device. Those that only iOS offers answer false or have no effect.</summary>
public sealed class NativeUtil : Agents.Singleton<NativeUtil>
{
    public Action? OnTakeScreenAction { get; set; }
    public Action? OnRecordVideoAction { get; set; }

    public static string GetCountryCode() => HostDevice.Current.CountryCode;

    public bool callIsGooglePlayServicesAvailable()
    {
        try
        {
            if (HostDevice.Current.IsGooglePlayServicesAvailable() is { } available)
            {
                return available;
            }

            Log.Info("[MT] GooglePlaySpecialAgent class not found,api: isGooglePlayServicesAvailable 将默认返回false。如果当前不是谷歌包体实机运行，请忽略");
        }
        catch (Exception error)
        {
            Log.Info($"[MT] Exception when calling isGooglePlayServicesAvailable: {error.Message},如果当前不是谷歌包体实机运行。请忽略");
        }

        return false;
    }

    public void OnTakeScreenShot() => OnTakeScreenAction?.Invoke();

    public void OnRecordVideo() => OnRecordVideoAction?.Invoke();

    public void ShowScreenShotOrVideoRecordDialog() => ShowSimpleDialog("提示信息", "为保证个人隐私或账号密码安全,请不要截屏或录屏!", "知道了");

    public bool IsChinaByNativeIOS() => false;

    public bool IsNotTaiwanByNativeIOS() => false;

    public bool IsRecordVideo() => false;

    public bool CheckPhotoLibraryAccess() => false;

    public void ShowSimpleDialog(string title, string content, string btnContent) { }

    public void ShowDialogWithExit(string title, string content, string btnContent) { }

    public void AddScreenShotAndRecordVideoCb() { }

    public void RequestReview() { }

    public void RequestPhotoLibraryAccess() { }
}
