namespace Daywage.Game;

/// <summary>A townsperson whose post is a stall, which is open while they are at it.</summary>
public sealed class SellerPassersby : SpecialPassersby
{
    /// <summary>The node tagged <see cref="stallTag"/> is outlined along with the seller.</summary>
    public bool isStall;
    public string stallTag = "";

    /// <summary>The opening-hours record that the seller opens and closes, if any.</summary>
    public string objectStateDataId = "";
    public bool isSound;
    public int soundId;

    private Node? _outlineTarget;
    private TimeControllData.ObjectStateData? _objectStateData;

    public override void Init(Vector3 initPos)
    {
        base.Init(initPos);
        _objectStateData = objectStateDataId == "" ? null : GameDataManager.Instance.OnGetObjectStateData(objectStateDataId);
        _outlineTarget = isStall ? Stage.FindTagged(stallTag) : null;
    }

    public override void OnBeginStand()
    {
        // The outline takes its targets as it is switched on.
        if (_outlineTarget != null)
        {
            targetNpc?.myOutline?.Targets.Add(_outlineTarget);
        }

        base.OnBeginStand();
        _objectStateData?.OnUpdateState(true);
    }

    public override void OnStopStand()
    {
        base.OnStopStand();
        CloseStall();
    }

    public override void OnEnforceEnterSceneByTimePoint(long atDuration)
    {
        base.OnEnforceEnterSceneByTimePoint(atDuration);
        CloseStall();
    }

    /// <summary>Silences and closes the stall and takes it out of the outline, once the seller has left its post.</summary>
    private void CloseStall()
    {
        if (isSound)
        {
            SoundManager.instance.OnStop3D(soundId);
        }

        _objectStateData?.OnUpdateState(false);
        targetNpc?.myOutline?.Targets.RemoveAll(target => target == _outlineTarget);
    }
}
