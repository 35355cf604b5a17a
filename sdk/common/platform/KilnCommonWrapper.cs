namespace Daywage.Sdk.Common;

/// <summary>The device facts of the common library on this platform: the device id, the channel-qualified id, reachability.</summary>
public sealed class KilnCommonWrapper : CommonWrapper
{
    public const string DEFAULTUUID = "default_device_id";

    private static string _deviceId = "";

    static KilnCommonWrapper() => Runtime.Stopped += () => _deviceId = "";

    /// <summary>When false the device id is withheld.</summary>
    public static bool CanAccessDeviceId { get; set; } = true;

    public override string DeviceId
    {
        get
        {
            if (!CanAccessDeviceId)
            {
                return "";
            }

            if (string.IsNullOrWhiteSpace(_deviceId))
            {
                _deviceId = GetUUID();
                if (_deviceId == DEFAULTUUID)
                {
                    _deviceId = GetDeviceUniqueIdentifier();
                }
            }

            return _deviceId;
        }
    }

    public override string ChannelName_DeviceId => CommonConfig.Config.ChannelName + "_" + DeviceId;

    public override string LanguageCode => "";

    /// <summary>What the host reports: the services may be on this machine, so a missing network card says nothing.</summary>
    public override bool IsNetworkReachability => App.IsReachable;

    public static string GetUUID() => GetAndroidID();

    public static string GetAndroidID()
    {
        try
        {
            return HostDevice.Current.AndroidId is { Length: > 0 } id ? id : DEFAULTUUID;
        }
        catch (Exception)
        {
            return DEFAULTUUID;
        }
    }

    public static string GetIOS_UUID() => DEFAULTUUID;

    public static string GetDeviceUniqueIdentifier() => MD5.GetBase64HashFromString(HostDevice.Current.DeviceIdentifier, 2, 2);
}
