/*
 * Shows its node only while effect data is given; null hides it.
 */
namespace Daywage.Game;

public sealed partial class EffectTip : Component
{
    public void OnShowOrHide(GiftEffectConfigData.EffectConfig? effectData) => Node.Active = effectData != null;
}
