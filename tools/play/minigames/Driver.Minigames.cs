using Daywage.Game;

namespace Daywage.Tools;

internal sealed partial class Driver
{
    private const float LongestShift = 600;
    private const float LongestIntro = 30;

    private MinigamePlayer? _minigamePlayer;

    /// <summary>The panel of the minigame that is on, if any.</summary>
    public static IMinigamePanel? ShownMinigame => Minigame.Panels.FirstOrDefault(panel => panel.isShow);

    /// <summary>Enters a shift as if it had just been accepted.</summary>
    public void EnterShift(WorkConfig work)
    {
        if (work is JobGameConfig job)
        {
            (Run.jobData.atJobID, Run.playerData.playerScene) = (job.jobID, job.sceneName);
        }
        else
        {
            GoTo(Minigame.Panels.First(panel => panel.Game.Scene == work.sceneName).Game.ReturnScene);
            Arrange(SaveManager.Instance.OnSavePlayerPos);
        }

        Arrange(() => GameManager.instance.OnBlackEnterScene(work.sceneName, blackFrist: false, isUseSaveData: false, isSetPlayer: true));
        Wait(SceneChangeSeconds);
    }

    /// <summary>Waits for the tutorial card and closes it.</summary>
    public void BeginShift()
    {
        Click("Tutorial/Content", LongestIntro);
        _minigamePlayer = null;
    }

    /// <summary>Plays the shift that has begun, for a while or to its end, or until something holds.</summary>
    public void PlayShift(float? seconds = null, bool isIdle = false, Func<bool>? stop = null)
    {
        var panel = ShownMinigame ?? throw new PlayFailure("no minigame is on");
        var player = isIdle ? null : _minigamePlayer ??= MinigamePlayer.For(panel.Game, this);
        var end = Clock.GetUtcNow().AddSeconds(seconds ?? LongestShift);
        while (panel.isShow && Clock.GetUtcNow() < end && stop?.Invoke() != true)
        {
            player?.Act();
            Frames();
        }

        _held.ToList().ForEach(key => SetKey(key, false));
        if (seconds is null && panel.isShow && stop?.Invoke() != true)
        {
            throw new PlayFailure($"the shift was not over after {LongestShift} s");
        }
    }

    /// <summary>Goes from the end of a shift, through the message and the reward window, back to town and paid.</summary>
    public void CollectPay()
    {
        const float CoinFlight = 3;
        Click("messageContainer/Content", LongestIntro);
        Click("rewardWindow/01");
        Until(() => MainPanel.Instance.isShow, ClickPatience, "the town after a shift");
        Wait(CoinFlight);
    }
}
