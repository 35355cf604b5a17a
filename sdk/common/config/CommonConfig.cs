namespace Daywage.Sdk.Common;

/// <summary>The channel and server configuration that the common library works with.</summary>
[Serializable]
public class CommonConfig
{
    private static readonly InstalledSlot<CommonConfig> _config = new(
        GetDefaultConfig,
        "访问CommonConfig的时候没有设置Config，请继承实现CommonConfig并重载对应元素后设置Config，不然将会使用默认Config",
        "请勿重复设置CommonConfig，如果需要重置配置，请将force参数改为true强制设置");

    /// <summary>Reading this before one is installed locks the default in.</summary>
    public static CommonConfig Config => _config.Value;

    public virtual string? ChannelName { get; set; }
    public virtual bool IsUseDefaultServerIP { get; set; }

    /// <summary>Each is an IPv4 address, a colon and a port.</summary>
    public virtual List<string> DefaultLoginIPs { get; set; } = [];

    public virtual string? GameName { get; set; }
    public virtual string? GameVersion { get; set; }
    public virtual bool UseHttps { get; set; }

    public static CommonConfig GetDefaultConfig() => new() { ChannelName = "", GameName = "", GameVersion = "" };

    public static void SetConfig(CommonConfig? config, bool force = false) => _config.Install(config, force);

    public void SetChannelName(string? channleName) => ChannelName = channleName;

    public void SetGameName(string? gameName) => GameName = gameName;

    public void SetGameVersion(string? version) => GameVersion = version;
}
