using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;

namespace Daywage.Desktop;

/// <summary>The host's counterpart of one SDK agent. Calls reach its public methods by name, and it answers by message.</summary>
internal abstract class HostAgent(AndroidAgentType type)
{
    private string? _path;

    public string ClassName { get; } = AgentHub.GetAndroidAgentName(type);

    public void callLinkAgent(string path, string sdkParams) => _path = path;

    internal void StartSdk() => Send(nameof(SdkAgent.recvSdkInitSuccess));

    /// <summary>An agent that the distribution does not use has nobody to answer.</summary>
    protected void Send(string message, string argument = "")
    {
        if (_path != null)
        {
            NativeBridge.SendMessage(_path, message, argument);
        }
    }
}
