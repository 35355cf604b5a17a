using Daywage.Sdk.Agents;

namespace Daywage.Desktop;

/// <summary>The host application's side of the native bridge, as a desktop computer plays it.</summary>
internal sealed class DesktopHost(IRewardedAdScreen adScreen) : INativeHost, IDisposable
{
    public object CurrentActivity { get; } = new DesktopActivity(new DesktopAdAgent(adScreen));

    public Type? FindClass(string name) => null;

    /// <summary>Creates the agent hub and opens the handshake, which ends in the next frame.</summary>
    public void Attach()
    {
        NativeBridge.Host = this;
        UMPWrapper.Install(new DesktopConsent());
        TradPlusWrapper.Android.Sdk = new DesktopMediation(adScreen);
        (TradPlusWrapper.GooglePlay.Sdk, TradPlusWrapper.GooglePlay.MetaSdk) = (new DesktopMediation(adScreen), new DesktopMetaSdk());
        AndroidOAIDWrapper.Source = new DesktopAdvertisingId();
        TapTapAccountAgent.LoginSdk ??= new DesktopChannelLogin();
        AgentHub.CreateHubOnStart();
        NativeBridge.SendMessage(AgentHub.NodeName, nameof(AgentHub.recvAndroidAgentCreated));
    }

    public void Dispose() => NativeBridge.Host = null;
}
