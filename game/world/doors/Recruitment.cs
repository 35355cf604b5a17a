namespace Daywage.Game;

/// <summary>A job board: walking up to it tells the hire window which job it advertises.</summary>
public sealed class Recruitment : Component
{
    public JobGameConfig? _jobGameConfig;

    public void OnSetJobData(string jobId) => _jobGameConfig = GameDataManager.Instance.OnGetJobGameConfig(jobId);

    protected override void OnStarted() => Node.Add<Collide>().EnterCallback = other =>
    {
        if (other.IsPlayer() && _jobGameConfig != null)
        {
            HireWindow.Instance.atJobGameConfig = _jobGameConfig;
        }
    };
}
