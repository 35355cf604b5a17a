using System.Net.NetworkInformation;

namespace Daywage.Sdk.Common;

/// <summary>The facts about the device that the common library works with.</summary>
public class CommonWrapper
{
    private static readonly InstalledSlot<CommonWrapper> _wrapperWrapper = new(
        () => new CommonWrapper(),
        "访问CommonWrapper的时候没有设置Wrapper，请设置CommonWrapper",
        "请勿重复设置CommonWrapper，如果需要重置配置，请将force参数改为true强制设置");

    /// <summary>Reading this before one is installed locks the default in.</summary>
    public static CommonWrapper Wrapper => _wrapperWrapper.Value;

    public virtual string DeviceId => "default_device_id";
    public virtual string ChannelName_DeviceId => "";
    public virtual string? LanguageCode => null;
    public virtual bool IsNetworkReachability => NetworkInterface.GetIsNetworkAvailable();

    public static void SetWrapper(CommonWrapper? t, bool force = false) => _wrapperWrapper.Install(t, force);

    public override string ToString() => $"渠道名_设备码{ChannelName_DeviceId}，设备码{DeviceId},当前语言码{LanguageCode}";
}
