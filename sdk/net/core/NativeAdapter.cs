using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net;

/// <summary>Supplies the device's unique id.</summary>
public class NativeAdapter
{
    public const string DEFAULTUUID = "default_device_id";

    /// <summary>The hashed device identifier, worked out once.</summary>
    private static string _deviceId = "";

    // Each run of the engine may have a data folder, and so a device identifier, of its own.
    static NativeAdapter() => Runtime.Stopped += () => _deviceId = "";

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

    public static string GetDeviceUniqueIdentifier()
    {
        if (_deviceId == "")
        {
            _deviceId = MD5.GetBase64HashFromString(HostDevice.Current.DeviceIdentifier, 2, 2);
        }

        return _deviceId;
    }
}
