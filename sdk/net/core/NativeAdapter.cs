using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net;

/// <summary>Supplies the device's unique id.</summary>
public class NativeAdapter
{
    public const string DEFAULTUUID = "default_device_id";

    public string DeviceId => GetUniqueId();
    public bool IsNetworkReachability => App.IsReachable;

    public static string GetUniqueId() => GetAndroidID() is var id and not DEFAULTUUID ? id : GetDeviceUniqueIdentifier();

    public static string GetAndroidID()
    {
        try
        {
            return HostDevice.Current.AndroidId ?? DEFAULTUUID;
        }
        catch (Exception)
        {
            return DEFAULTUUID;
        }
    }

    public static string GetIOS_UUID() => DEFAULTUUID;

    public static string GetDeviceUniqueIdentifier() => MD5.GetBase64HashFromString(HostDevice.Current.DeviceIdentifier, hashTime: 2);
}
