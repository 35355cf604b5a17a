using Daywage.Sdk.Common;
using Daywage.Sdk.Net;

namespace Daywage.Sdk.Agents;

/// <summary>Creates the distribution's channel agents and links them to their counterparts in the host application.</summary>
public partial class AgentHub : Component, IChannelHub
{
    public const string NodeName = "AgentHub";

    private static AgentHub? _Instance;

    private readonly List<SdkAgent> _agents = [];
    private List<BaseAccountAgent> _accountAgents = [];
    private List<BaseAdAgent> _adAgents = [];
    private List<BaseSpecialAgent> _specialAgents = [];
    private bool kilnAgentsCreated;
    private bool androidAgentsCreated;

    public static AgentHub Instance => _Instance ?? new Node(NodeName).Add<AgentHub>();

    public WendrakeMainThreadDispatcher WendrakeMainThreadDispatcher { get; private set; } = null!;

    public SdkCallback Callback { get; } = new();

    public UserInfo userInfo { get; } = new();

    /// <summary>Whether every account agent's SDK has started. Ad and special agents never hold this back.</summary>
    public bool Inited => _accountAgents.TrueForAll(agent => agent.SdkInited);

    public BaseAdAgent Ad => _adAgents[0];

    public BaseAccountAgent Account => _accountAgents[0];

    public BaseSpecialAgent Special => _specialAgents[0];

    /// <summary>Run by the host before the first scene loads.</summary>
    public static void CreateHubOnStart() => _ = Instance;

    public static string GetAndroidAgentName(SdkAgent? agent) =>
        GetAndroidAgentName(agent?.agentConfig?.androidAgentInfo?.androidAgent ?? AndroidAgentType.None);

    public static string GetAndroidAgentName(AndroidAgentType type) =>
        type == AndroidAgentType.None ? "" : $"com.wendrake.sdk.agent.{type}Agent";

    public BaseAdAgent? GetAdAgent(UniversalSdkType universalType) =>
        _adAgents.Find(agent => agent.agentConfig?.universalType == universalType);

    public BaseAccountAgent? GetAccountAgent(UniversalSdkType universalType) =>
        _accountAgents.Find(agent => agent.agentConfig?.universalType == universalType);

    public T? GetAgent<T>()
        where T : SdkAgent => _agents.OfType<T>().FirstOrDefault();

    public List<T> GetAgents<T>()
        where T : SdkAgent => GetInterfaces<T>();

    public List<T> GetInterfaces<T>() => [.. _agents.OfType<T>()];

    public void recvAndroidAgentCreated()
    {
        androidAgentsCreated = true;
        LinkAgentsAndInit();
    }

    protected override void OnCreated()
    {
        // Agents reach the hub through Instance while they are being set up.
        _Instance = this;
        App.FocusChanged += OnApplicationFocus;
        CreateMainThreadDispatcher();
        CreateAgents();
    }

    protected override void FixedStep() => ThrottleUtils.Update();

    /// <summary>The application gained or lost the focus. Nothing happens here; a hub of a distribution's own may act.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected override void OnDestroyed()
    {
        App.FocusChanged -= OnApplicationFocus;
        _activity = null;
        if (_Instance == this)
        {
            _Instance = null;
        }
    }

    private void CreateMainThreadDispatcher()
    {
        WendrakeMainThreadDispatcher = Node.Add<WendrakeMainThreadDispatcher>();
        Log.Info("[中台] 添加 WendrakeMainThreadDispatcher");
    }

    private void CreateAgents()
    {
        if (kilnAgentsCreated)
        {
            return;
        }

        var build = SdkConfigManager.gameConfig?.Distro?.BuildConfig ?? new SdkConfigBuild();
        _accountAgents = CreateAgentByConfigs<BaseAccountAgent, AccountAgentConfig>(build.accountAgentConfigs);
        _adAgents = CreateAgentByConfigs<BaseAdAgent, AdAgentConfig>(build.adAgentConfigs);
        _specialAgents = CreateAgentByConfigs<BaseSpecialAgent, SpecialAgentConfig>(build.specialAgentConfigs);
        kilnAgentsCreated = true;
        LinkAgentsAndInit();
    }

    /// <summary>A kind without configured agents, or whose every configured agent failed, gets its empty agent.</summary>
    private List<T> CreateAgentByConfigs<T, TConfig>(IEnumerable<TConfig?>? configs)
        where T : SdkAgent
        where TConfig : AgentConfig
    {
        List<T> agents = [.. (configs ?? []).Select(CreateKilnAgent<T>).OfType<T>()];
        return agents.Count > 0 ? agents : [CreateKilnAgent<T>(AgentConfig.GetEmptyConfig<TConfig>())!];
    }

    private T? CreateKilnAgent<T>(AgentConfig? config)
        where T : SdkAgent
    {
        if (config == null)
        {
            Log.Error($"Try Create {typeof(T).Name} with null config");
            return null;
        }

        if (string.IsNullOrEmpty(config.kilnAgentName))
        {
            return null;
        }

        var className = $"{typeof(SdkAgent).Namespace}.{config.kilnAgentName}";
        if (ReflectionUtil.GetTypeInAllAssembly(className) is not { } type)
        {
            Log.Error("Class Not Fount: " + className);
            return null;
        }

        if (!type.IsAssignableTo(typeof(T)))
        {
            return null;
        }

        var agent = new Node("", Node).Add((T)Activator.CreateInstance(type)!);
        agent.Setup(config);
        _agents.Add(agent);
        Log.Info($"Create Agent {type.FullName} : {agent.Node.Name}");
        return agent;
    }

    // Whichever side has its agents ready second starts the link.
    private void LinkAgentsAndInit()
    {
        if (!androidAgentsCreated || !kilnAgentsCreated)
        {
            return;
        }

        foreach (var agent in _accountAgents.Concat<SdkAgent>(_adAgents).Concat(_specialAgents))
        {
            if (GetAndroidAgentName(agent) is { Length: > 0 } name)
            {
                Log.Info("Try get android agent : " + name);
                agent.LinkAgent(GetAndroidAgent(name));
            }
        }

        callInitSdk();
    }
}
