/*
 * Carries a current level, 0 at first, and effect data that may be null.
 */
namespace Daywage.Game;

public sealed partial class LotteryWindow : Panel<LotteryWindow>
{
    public GiftEffectConfigData.EffectConfig? effectData;

    public int curLevel;
}
