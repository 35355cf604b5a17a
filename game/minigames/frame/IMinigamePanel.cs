namespace Daywage.Game;

/// <summary>What the wardrobe and the scenes need of any minigame's panel.</summary>
public interface IMinigamePanel : IPanel, IGiftEffectReceiver
{
    Minigame Game { get; }

    Node _myTransform { get; }
}
