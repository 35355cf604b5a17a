using System.Reflection;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Agents;

/// <summary>Base of every channel agent: its configuration, and its link to a counterpart in the host application.</summary>
public abstract class SdkAgent : Component
{
    private NativeObject? _androidAgent;

    public AgentConfig? agentConfig { get; private set; }

    public virtual bool SdkInited { get; protected set; }

    public bool Linked => _androidAgent != null;

    protected static AgentHub Hub => AgentHub.Instance;

    private NativeObject? AndroidAgent
    {
        get
        {
            if (_androidAgent == null)
            {
                Log.Error($"{GetType().Name}'s AndroidAgent not linked, but still try to access it. ");
            }

            return _androidAgent;
        }
    }

    public SdkAgent Setup(AgentConfig config)
    {
        agentConfig = config;
        Init();
        return this;
    }

    public virtual void Init()
    {
    }

    /// <summary>Tells the host's agent where to send its messages and hands it the configured parameters.</summary>
    public virtual void LinkAgent(NativeObject? androidAgent)
    {
        if (androidAgent == null)
        {
            Log.Error($"{Node.Name} Link Failed : AndroidAgent is Null!");
            return;
        }

        _androidAgent = androidAgent;
        var path = GetPath();
        Log.Info($"{GetType().Name} Path Is {path}");
        Call("callLinkAgent", path, agentConfig?.sdkParams is { } parameters ? JsonUtil.ToJson(parameters, isPretty: true) : "");
    }

    public virtual void recvSdkInitSuccess(string arg) => SdkInited = true;

    public string GetPath() => Node.Path;

    public void InvokeSdkMethod(string methodName, string arg)
    {
        if (GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) is { } method)
        {
            method.Invoke(this, BindingFlags.DoNotWrapExceptions, null, [arg], null);
        }
        else
        {
            Log.Error($"Method not found : {methodName} in {GetType().Name}");
        }
    }

    public object? GetRawObject() => AndroidAgent?.RawObject;

    public Type? GetRawClass() => AndroidAgent?.RawClass;

    public void Call(string methodName, params object?[] args) => AndroidAgent?.Call(methodName, args);

    public TResult? Call<TResult>(string methodName, params object?[] args) =>
        AndroidAgent is { } agent ? agent.Call<TResult>(methodName, args) : default;

    public void Call<T>(string methodName, T[] args) => AndroidAgent?.Call(methodName, [args]);

    public TResult? Call<TResult, T>(string methodName, T[] args) =>
        AndroidAgent is { } agent ? agent.Call<TResult>(methodName, [args]) : default;

    public void CallStatic(string methodName, params object?[] args) => AndroidAgent?.CallStatic(methodName, args);

    public TResult? CallStatic<TResult>(string methodName, params object?[] args) =>
        AndroidAgent is { } agent ? agent.CallStatic<TResult>(methodName, args) : default;

    public void CallStatic<T>(string methodName, T[] args) => AndroidAgent?.CallStatic(methodName, [args]);

    public TResult? CallStatic<TResult, T>(string methodName, T[] args) =>
        AndroidAgent is { } agent ? agent.CallStatic<TResult>(methodName, [args]) : default;

    public TField? Get<TField>(string fieldName) => AndroidAgent is { } agent ? agent.Get<TField>(fieldName) : default;

    public void Set<TField>(string fieldName, TField val) => AndroidAgent?.Set(fieldName, val);

    public TField? GetStatic<TField>(string fieldName) => AndroidAgent is { } agent ? agent.GetStatic<TField>(fieldName) : default;

    public void SetStatic<TField>(string fieldName, TField val) => AndroidAgent?.SetStatic(fieldName, val);

    protected override void OnCreated()
    {
        var index = 0;
        while (Node.Parent?.Find($"{GetType().Name}_{index}") != null)
        {
            index++;
        }

        Node.Name = $"{GetType().Name}_{index}";
    }

    protected override void OnDestroyed() => _androidAgent = null;
}
