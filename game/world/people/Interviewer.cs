namespace Daywage.Game;

/// <summary>Someone who hires for one job: walking up to them picks that job in the hire window.</summary>
public sealed class Interviewer : People, ITriggerListener
{
    /// <summary>The mission mark above the interviewer.</summary>
    private Node? _missionMark;

    public JobGameConfig? _jobGameConfig;

    /// <summary>The selectable side of the same person.</summary>
    private NpcInterviewer? _myNpc;

    public override void Init(bool initSkeletonAnimationEnable)
    {
        base.Init(initSkeletonAnimationEnable);
        _missionMark = Node.Find("mission1");
        _myNpc = Node.Get<NpcInterviewer>();
    }

    public void OnShowHideMission(bool value) => _missionMark?.Active = value;

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsPlayer())
        {
            HireWindow.Instance.atJobGameConfig = _jobGameConfig;
        }
    }
}
