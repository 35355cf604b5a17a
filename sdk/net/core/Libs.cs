using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net;

/// <summary>The locators of the service core and the account package. They share no state with the common library's.</summary>
public static class Libs
{
    // A process may run the engine more than once, and each run makes its own core.
    static Libs() => Runtime.Stopped += () => LogHelper.IsInit = DataHelper.IsInit = false;

    public static LogHelper LogHelper { get; } = new();
    public static JsonHelper JsonHelper { get; } = new(LogHelper);
    public static DataHelper DataHelper { get; } = new(LogHelper);

    /// <summary>The service core's log: every record, oldest first, with its tags and time also when read back.</summary>
    public sealed class ConcreteLog(LogHelper owner, IJson json) : LogStore(owner, json);

    /// <summary>Installs the implementations; a second time without <paramref name="force"/> logs errors.</summary>
    public static void Install(bool force = false)
    {
        LogHelper.Init(new ConcreteLog(LogHelper, JsonHelper), force);
        LogHelper.IsShowLog = true;
        JsonHelper.Inject(new ConcreteJson(DataHelper));
        var agent = new ConcreteDataFileAgent(JsonHelper);
        DataHelper.Init(agent, agent, force);
    }
}
