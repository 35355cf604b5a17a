namespace Daywage.Game;

/// <summary>Someone who hires for one job: walking up to them picks that job in the hire window.</summary>
public sealed class Interviewer : People, ITriggerListener
{
    public JobGameConfig? _jobGameConfig;

    private Node? _missionMark;

    /// <summary>The selectable side of the same person.</summary>
    public Npc? _myNpc { get; private set; }

    public override void Init(bool initSkeletonAnimationEnable)
    {
        base.Init(initSkeletonAnimationEnable);
        _missionMark = Node.Find("mission1");
        _myNpc = Node.Get<Npc>();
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
