namespace Daywage.Game;

public partial class Passersby
{
    private const float OverrideMixSeconds = 0.3f;
    private const float TurnSpeed = 0.5f;

    /// <summary>Keeps a drawn speed clear of the lower edge of its band.</summary>
    private const float SpeedMargin = 0.5f;

    /// <summary>The speeds from which each of the four walks is shown.</summary>
    private static readonly float[] SpeedBands = [2, 5, 7, 9];

    /// <summary>The stand, then the walk of each band.</summary>
    private readonly string[] _gaits = new string[SpeedBands.Length + 1];
    private IReadOnlyList<string> _atOverrideRandomAnimations = [];
    private bool _isEmptyAnimation;

    /// <summary>Shows the walk that suits the agent's speed, facing the way it goes.</summary>
    public void OnCheckMoveState()
    {
        var velocity = myNavMeshAgent.Velocity;
        float speed = velocity.Length();
        int band = 0;
        while (band < SpeedBands.Length && speed >= SpeedBands[band])
        {
            band++;
        }

        OnTryToChangeAnimation(_gaits[band], true);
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
        ReadOnlySpan<List<string>> choices = [kind.stand, kind.sickWalk01, kind.walk01, kind.walk02, kind.walk03];
        for (int band = 0; band < choices.Length; band++)
        {
            _gaits[band] = Rand.Pick(choices[band]);
        }
    }

    private void OnRandomMoveSpeedCallBack() => myNavMeshAgent.Speed = Rand.Pick(SpeedBands) + SpeedMargin;
}
