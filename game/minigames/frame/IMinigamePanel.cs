namespace Daywage.Game;

/// <summary>What the wardrobe and the scenes need of any minigame's panel.</summary>
public interface IMinigamePanel : IPanel
{
    Minigame Game { get; }

    Node Root { get; }

    void OnSetEffectData(bool effective, GiftEffectConfigData.EffectConfig? effectData, int curLevel);
}
