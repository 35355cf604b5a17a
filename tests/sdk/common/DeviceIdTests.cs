using Md5 = System.Security.Cryptography.MD5;
using System.Text;
using Daywage.Sdk.Common;

namespace Daywage.Tests.Sdk.Common;

/// <summary>The device id that the SDK's server records hang on: the platform's id, or a digest of the device's identifier.</summary>
public sealed class DeviceIdTests : EngineTest
{
    private const string Identifier = "0f9a6c2e4b1d8e7f";
    private readonly HostDevice _device = HostDevice.Current;
    private readonly CommonConfig _config;

    // Reading the configuration before one is installed would lock the empty default in for the later tests.
    public DeviceIdTests()
    {
        CommonAgent.Init("");
        _config = CommonConfig.Config;
    }

    public override void Dispose()
    {
        HostDevice.Current = _device;
        CommonConfig.SetConfig(_config, force: true);
        base.Dispose();
    }

    [Theory]
    [InlineData("a1b2c3", "TapTap", "a1b2c3")]
    [InlineData(null, "TapTap", null)]
    [InlineData("", "", null)]
    public void TheDeviceIdIsThePlatformsOrADigestOfTheIdentifier(string? platformId, string channel, string? expected)
    {
        HostDevice.Current = new Device(platformId);
        CommonConfig.SetConfig(new CommonConfig { ChannelName = channel }, force: true);
        var wrapper = new KilnCommonWrapper();

        // Two rounds of MD5, in Base64 without its last two characters.
        var digest = Convert.ToBase64String(Md5.HashData(Md5.HashData(Encoding.UTF8.GetBytes(Identifier))))[..^2];
        Assert.Equal(expected ?? digest, wrapper.DeviceId);
        Assert.Equal(channel + "_" + wrapper.DeviceId, wrapper.ChannelName_DeviceId);
    }

    [Fact]
    public void TheServicesUniqueIdIsWorkedOutOnceWhenThePlatformHasNone()
    {
        var device = new CountingDevice();
        HostDevice.Current = device;
        var first = Daywage.Sdk.Net.NativeAdapter.GetUniqueId();
        Assert.Equal(first, Daywage.Sdk.Net.NativeAdapter.GetUniqueId());
        Assert.Equal((22, 1), (first.Length, device.Reads));
    }

    private sealed class CountingDevice : HostDevice
    {
        public int Reads { get; private set; }

        public override string DeviceIdentifier => $"{Identifier}{++Reads}";

        public override string? AndroidId => Daywage.Sdk.Net.NativeAdapter.DEFAULTUUID;
    }

    private sealed class Device(string? platformId) : HostDevice
    {
        public override string DeviceIdentifier => Identifier;

        public override string? AndroidId => platformId;
    }
}
