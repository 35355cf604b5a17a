namespace Daywage.Game;

/// <summary>A job board: walking up to it tells the hire window which job it advertises.</summary>
public sealed class Recruitment : Component
{
    public JobGameConfig? jobGameConfig;

    public void OnSetJobData(string jobId) => jobGameConfig = GameDataManager.Instance.OnGetJobGameConfig(jobId);

    protected override void OnStarted() => Node.Add<Collide>().EnterCallback = other =>
    {
        if (other.IsPlayer() && jobGameConfig != null)
        {
            HireWindow.Instance.atJobGameConfig = jobGameConfig;
        }
    };
}
