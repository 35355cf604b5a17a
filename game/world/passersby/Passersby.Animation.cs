namespace Daywage.Game;

public partial class Passersby
{
    private const float OverrideMixSeconds = 0.3f;
    private const float TurnSpeed = 0.5f;

    /// <summary>Keeps a drawn speed clear of the lower edge of its band.</summary>
    private const float SpeedMargin = 0.5f;

    /// <summary>The speeds from which each of the four walks is shown.</summary>
    private readonly List<float> _speedList = [2, 5, 7, 9];

    // The stand, then the walk of each band from the slowest, drawn anew from time to time.
    private string _standName = "";
    private string _sickWalkName = "";
    private string _walk01Name = "";
    private string _walk02Name = "";
    private string _walk03Name = "";
    private IReadOnlyList<string> _atOverrideRandomAnimations = [];
    private bool _isEmptyAnimation;

    /// <summary>Shows the walk that suits the agent's speed, facing the way it goes.</summary>
    public void OnCheckMoveState()
    {
        var velocity = myNavMeshAgent.Velocity;
        float speed = velocity.Length();
        var gait = speed >= _speedList[3] ? _walk03Name
            : speed >= _speedList[2] ? _walk02Name
            : speed >= _speedList[1] ? _walk01Name
            : speed >= _speedList[0] ? _sickWalkName
            : _standName;
        OnTryToChangeAnimation(gait, true);
        if (Math.Abs(velocity.X) > TurnSpeed)
        {
            Face(right: velocity.X > 0);
        }
    }

    /// <summary>Sets what the hands and face do from time to time.</summary>
    /// <param name="isEmptyAnimation">They may also do nothing.</param>
    public void OnSetOverrideLayer(IReadOnlyList<string> targetAnimations, bool isEmptyAnimation, bool immediately)
    {
        (_atOverrideRandomAnimations, _isEmptyAnimation) = (targetAnimations, isEmptyAnimation);
        if (immediately)
        {
            OnTryToChangeAnimation(targetAnimations, true);
        }
    }

    public void Busy(IReadOnlyList<string> animations) => OnSetOverrideLayer(animations, false, true);

    public void Idle() => OnSetOverrideLayer(passerbyConfig.noHoldAnimations, true, true);

    /// <summary>Stops walking and takes a place that is off the floor, such as a seat.</summary>
    public void Settle(Vector3 place, bool faceRight, IReadOnlyList<string> poses)
    {
        myNavMeshAgent.Enabled = false;
        TakePlace(place, faceRight, poses);
    }

    public void OnResetSkin() => OnSkinAllChange(SkinDataManager.Instance.OnGetSuitSkin(passerbyConfig.skinSuitName));

    private void OnBeginTimer()
    {
        this.StartTimer(OnRandomOverrideCallBack, 0, Rand.Range(2f, 5f));
        this.StartTimer(OnRandomBaseCallBack, 0, Rand.Range(5f, 10f));
        this.StartTimer(OnRandomMoveSpeedCallBack, 0, Rand.Range(6f, 15f));
    }

    private void OnRandomOverrideCallBack()
    {
        if (_isEmptyAnimation && Rand.Range(0, 4) == 0)
        {
            OnTryToEmptyAnimation(OverrideTrack, OverrideMixSeconds);
        }
        else
        {
            OnTryToChangeAnimation(_atOverrideRandomAnimations, true);
        }
    }

    private void OnRandomBaseCallBack()
    {
        var kind = passerbyConfig;
        (_standName, _sickWalkName, _walk01Name) = (Rand.Pick(kind.stand), Rand.Pick(kind.sickWalk01), Rand.Pick(kind.walk01));
        (_walk02Name, _walk03Name) = (Rand.Pick(kind.walk02), Rand.Pick(kind.walk03));
    }

    private void OnRandomMoveSpeedCallBack() => myNavMeshAgent.Speed = Rand.Pick(_speedList) + SpeedMargin;
}
