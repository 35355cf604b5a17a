namespace Daywage.Game;

/// <summary>A townsperson whose routine has posts: places to stand or sit where the player can talk to them.</summary>
public class SpecialPassersby : Passersby
{
    private static readonly Vector3 WalkingBox = new(1.5f);

    // How far from its post a walk there may end, that of a stroll.
    private const float PostReach = 0.55f;

    // A walk held up for good on the way ends where it stands rather than go through anybody; ended farther than this from
    // the post, it did not bring him there.
    private const float PostShortfall = 2;

    // How many times he sets out again for a post that his walks keep ending short of, before he stands where he stopped,
    // in reach there, rather than never standing at all.
    private const int PostTries = 3;

    public Action? beginStandCall;
    public Action? stopStandCall;
    public Action? onEnforceCall;
    public Npc? targetNpc;

    /// <summary>The facing at a post while the player is away; 0 leaves it as it is.</summary>
    public int scaleX;

    /// <summary>At a post the front-end's trigger takes <see cref="targetCenter"/> and <see cref="targetSize"/>.</summary>
    public bool isChangeBox;
    public Vector3 targetCenter;
    public Vector3 targetSize;

    private bool _isSitState;
    private DedicatedNpcChair? _sitChair;

    /// <summary>Where the walk to the post it last set out for ends: the post, or the spot beside its seat.</summary>
    private Vector3 _postWalkEnd;
    private int _postTries;

    /// <summary>The entry of the routine for which it last set out for a post.</summary>
    private int _prePathDataIndex;

    public bool isStand { get; private set; }

    public override void Init(Vector3 initPos)
    {
        base.Init(initPos);
        targetNpc = Node.FindComponent<Npc>("NpcTrigger");
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (isStand && targetNpc is { isTrigger: true })
        {
            Face(right: myPos.X <= PlayerManager.Instance.myPlayer.myPos.X);
        }
        else if (isStand && scaleX != 0)
        {
            mySkeletonAnimation.ScaleX = scaleX;
        }
    }

    public override void OnNextState(bool excludeStandy)
    {
        if (isStand && _prePathDataIndex != atPathDataIndex)
        {
            OnStopStand();
        }

        if (passersbyStates.Count == 0 && (sceneWeight.isInNpc || sceneWeight.isSitNpc))
        {
            QueuePost();
        }

        base.OnNextState(excludeStandy);
    }

    public override void OnEnforceEnterSceneByTimePoint(long atDuration)
    {
        _isSitState = false;
        LeavePost();
        SetBox(Vector3.Zero, WalkingBox);
        base.OnEnforceEnterSceneByTimePoint(atDuration);
        onEnforceCall?.Invoke();
    }

    public virtual void OnBeginStand()
    {
        targetNpc?.myOutline?.Enabled = true;
        beginStandCall?.Invoke();
        isStand = true;
        myNavMeshAgent.Enabled = false;
        _isSitState = _sitChair != null;
        if (_sitChair != null)
        {
            TakePlace(_sitChair.OnGetSitPos(out bool isRight), isRight, passerbyConfig.sit);
        }
        else
        {
            TakePost();
            OnTryToChangeAnimation(passerbyConfig.stand, true);
        }

        OnPlayStandAnimation();
        SetBox(targetCenter, targetSize);
    }

    public virtual void OnStopStand()
    {
        LeavePost();
        if (_isSitState)
        {
            _isSitState = false;
            OnSetPos(_sitChair!.OnGetAroundPos());
            OnTryToChangeAnimation(passerbyConfig.stand, true);
        }

        stopStandCall?.Invoke();
        Idle();
        myNavMeshAgent.Enabled = true;
        SetBox(Vector3.Zero, WalkingBox);
    }

    public void OnPlayTalkAnimation() => Busy(passerbyConfig.talkAnimations);

    public void OnPlayTriggerAnimation() => Busy(passerbyConfig.triggerAnimations);

    public void OnPlayStandAnimation() => Busy(passerbyConfig.specialStands);

    /// <summary>Ends the stand's highlight, whether it walks off or is placed elsewhere.</summary>
    private void LeavePost()
    {
        targetNpc?.myOutline?.Enabled = false;
        isStand = false;
    }

    // A walk counts as over half a unit short of its end, on whichever side it came from; a post is kept on its own spot, so
    // that a stall's keeper stands at her stall and whoever waits there is in her reach however she came. While somebody
    // else is within a body's width of the spot, the step onto it waits for a later look: taken at once it would put her
    // inside him.
    private void TakePost()
    {
        var post = sceneWeight.inNpcVector3 with { Y = myPos.Y };
        if (sceneWeight.isInNpc && myPos.XZ != post.XZ && Vector2.Distance(post.XZ, myPos.XZ) <= PostReach
            && Floors.At(post)?.HasRoomFor(post, Node) != false)
        {
            OnSetPos(post);
        }
    }

    private void QueuePost()
    {
        var wait = new PassersbyState(PasserbyStateName.无状态);
        if (isStand)
        {
            OnAddStateQueue(_isSitState ? wait : wait.OnSetEnterCallBack(TakePost));
            return;
        }

        _prePathDataIndex = atPathDataIndex;
        _sitChair = sceneWeight.isSitNpc
            ? SceneManager.instance.OnGetSceneTransformByPath(sceneWeight.dedicatedNpcChair)?.Get<DedicatedNpcChair>()
            : null;
        moodBubble.Active = false;
        _postWalkEnd = _sitChair?.OnGetAroundPos() ?? sceneWeight.inNpcVector3;
        _postTries = 0;
        OnAddStateQueue(PassersbyState.WalkTo(_postWalkEnd));
        OnAddStateQueue(wait.OnSetEnterCallBack(StandOrSetOutAgain));
    }

    // Stopped short of the post, he does not take it up there, in somebody's way and out of the player's reach of it: after
    // this pause he sets out for it again, unless his routine has moved on meanwhile, a few times at most. A post that cannot
    // be stood on is reached at the nearest place that can.
    private void StandOrSetOutAgain()
    {
        var end = Floors.At(_postWalkEnd)?.Snap(_postWalkEnd) ?? _postWalkEnd;
        if (Vector2.Distance(end.XZ, myPos.XZ) <= PostShortfall || _postTries >= PostTries)
        {
            OnBeginStand();
        }
        else if (passersbyStates.Count == 0 && _prePathDataIndex == atPathDataIndex)
        {
            _postTries++;
            OnAddStateQueue(PassersbyState.WalkTo(_postWalkEnd));
            OnAddStateQueue(new PassersbyState(PasserbyStateName.无状态).OnSetEnterCallBack(StandOrSetOutAgain));
        }
    }

    private void SetBox(Vector3 center, Vector3 size)
    {
        if (isChangeBox && targetNpc?.OnGetBoxCollider() is { } box)
        {
            (box.Center, box.Size) = (center, size);
        }
    }
}
