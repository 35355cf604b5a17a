/*
 * Binds the hooks and opens a scene with an unknown name, which must not throw or create the game
 * manager.
 */
using Daywage.Game;
using Daywage.Sdk.Common;
using Daywage.Sdk.RealName;

namespace Daywage.Tests.Game.Services;

public sealed class HostUiHooksTests : EngineTest
{
    [Fact]
    public void AnUnknownSceneIsOnlyLogged()
    {
        HostUiHooks.Bind();
        _ = KilnCommonUiAgent.Inst;
        CommonUiUtil.Instance.OnOpenScene("月球");
        Assert.False(GameManager.Exists);
    }
}
