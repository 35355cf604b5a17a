using Daywage.Game;

namespace Daywage.Tools;

internal sealed partial class Driver
{
    /// <summary>Plays the shift to its end as one who keeps it going without looking, for games that wait for the player.</summary>
    public void PlayCarelessShift()
    {
        var panel = ShownMinigame ?? throw new PlayFailure("no minigame is on");
        _minigamePlayer = MinigamePlayer.For(panel.Game, this);
        _minigamePlayer.IsCareless = true;
        PlayShift();
    }
}
