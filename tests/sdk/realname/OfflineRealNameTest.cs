using Daywage.Sdk.Common;
using Daywage.Sdk.RealName;

namespace Daywage.Tests.Sdk.RealName;

/// <summary>Base of the real-name rule tests: no service answers, the texts are the Chinese ones and the rules are switched on.</summary>
public abstract class OfflineRealNameTest : EngineTest
{
    private readonly NoRealNameServer _noServer = new();
    private readonly ChineseTexts _chinese = new();

    /// <summary>Installs the default configuration with the rules on, as <paramref name="configure"/> leaves it.</summary>
    protected OfflineRealNameTest(Action<RealNameConfig> configure)
    {
        CommonAgent.Init("");
        CommonWrapper.SetWrapper(new CommonWrapper(), force: true);
        var config = RealNameConfig.GetDefaultConfig();
        config.IsOpenRealNameTotalFunction = true;
        configure(config);
        RealNameConfig.SetConfig(config, force: true);
    }

    public override void Dispose()
    {
        _chinese.Dispose();
        _noServer.Dispose();
        base.Dispose();
    }
}
