namespace Daywage.Game;

/// <summary>Start-up and test settings.</summary>
[ConfigFile("start")]
public sealed partial class BaseController : ConfigSet<BaseController>
{
    public SceneName initLoadScene;

    /// <summary>The level a minigame takes when the run has no current job.</summary>
    public JobGameConfig.JobLevel gameDiffcues;

    /// <summary>The hour at which a new run starts.</summary>
    public int time24Hour;
    public int addMoney;
    public bool openLogSystem;
}
