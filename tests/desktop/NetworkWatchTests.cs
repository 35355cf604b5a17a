using Daywage.Desktop;
using Daywage.Sdk.Agents;

namespace Daywage.Tests;

/// <summary>The window's game knows whether there is a network from the system's report, and hears of its changes.</summary>
public sealed class NetworkWatchTests : EngineTest
{
    [Fact]
    public void TheSystemsReportAndItsChangesReachTheGameBetweenFrames()
    {
        var available = false;
        using (var watch = NetworkWatch.Start(() => available))
        {
            Assert.False(App.IsReachable);
            Assert.False(PrivacyViewManager.CheckNetWork());
            Assert.Equal("网络状态：NotReachable", Assert.Single(TakeErrors()));

            // Told on a thread of the system's, and seen only once the next frame begins.
            available = true;
            var system = new Thread(() => watch.OnSystemChange(null, EventArgs.Empty));
            system.Start();
            system.Join();
            Assert.False(App.IsReachable);
            Frames();
            Assert.True(App.IsReachable);
            Assert.True(PrivacyViewManager.CheckNetWork());
        }

        available = false;
        Frames();
        Assert.True(App.IsReachable);
    }

    [Fact]
    public void TheSystemCanBeFollowed()
    {
        using var watch = NetworkWatch.Start();
        Assert.Equal(System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable(), App.IsReachable);
    }
}
