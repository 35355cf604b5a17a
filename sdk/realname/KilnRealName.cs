using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>Drives the real-name agent: starts it, ticks it every few seconds of real time and reports pauses and the end.</summary>
public sealed class KilnRealName : Component
{
    public const float RefleshRealNameLogicInterval = 5;

    private float _elapsed;

    protected override void OnStarted() => _ = EasyRealNameAgent.Start();

    protected override void Step()
    {
        _elapsed += Time.UnscaledDelta;
        if (_elapsed < RefleshRealNameLogicInterval)
        {
            return;
        }

        EasyRealNameAgent.Update((int)_elapsed);
        _elapsed = 0;
    }

    protected override void OnDestroyed() => EasyRealNameAgent.Destroy();
}

/// <summary>Boots the real-name layer once per process: configuration, the host wrapper and the driver.</summary>
public static class RealNameProgram
{
    private static Node? _driver;

    static RealNameProgram() => Runtime.Stopped += () => _driver = null;

    public static void Init()
    {
        if (_driver != null)
        {
            return;
        }

        CommonWrapper.SetWrapper(new KilnCommonWrapper());

        RealNameWrapper.SetWrapper(new KilnRealNameWrapper());
        Localization.Instance.Inject(new KilnSimpleLocalization());
        RealNameUiProgram.Bind();
        Log.Guard(() => RealNameConfig.SetConfig(RealNameConfigManager.RealNameConfig, force: true));
        Log.Guard(() => RealNameConfigManager.SetNetConfigFromCache(false));
        _driver = new Node(nameof(KilnRealName));
        _driver.Add<KilnRealName>();
    }
}

/// <summary>The game's side of the real-name wrapper: the own account id is set by the game after each login.</summary>
public sealed class KilnRealNameWrapper : RealNameWrapper
{
}
