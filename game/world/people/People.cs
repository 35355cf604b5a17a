namespace Daywage.Game;

/// <summary>What every person shares: a figure to place, animate and dress, and a relay for the triggers it walks into.</summary>
public partial class People : Component
{
    public const int BaseTrack = 0;
    public const int OverrideTrack = 1;

    public Node myTransform => Node;

    public Figure mySkeletonAnimation => field ??= Node.GetOrAdd<Figure>();

    /// <summary>The figure draws itself.</summary>
    public Figure myMeshRenderer => mySkeletonAnimation;

    public Collide myCollide => field ??= Node.Add<Collide>();

    public Vector3 myPos => myTransform.Position;

    /// <summary>Sets the figure up at a place. It stays frozen until a camera sees it.</summary>
    public virtual void Init(Vector3 initPos)
    {
        Init(false);
        myTransform.Position = initPos;
    }

    public virtual void Init(bool initSkeletonAnimationEnable)
    {
        _ = myCollide;
        mySkeletonAnimation.SuspendsWhenUnseen = true;
        mySkeletonAnimation.Suspended = !initSkeletonAnimationEnable;
    }

    public virtual Vector3 Pos() => myPos;

    public virtual Node Trans() => myTransform;

    public virtual void OnSetPos(Vector3 position) => myTransform.Position = position;

    public virtual void OnSetLocalPos(Vector3 position) => myTransform.LocalPosition = position;

    public virtual void OnSetAngleY(float value) => myTransform.LocalEuler = new Vector3(0, value, 0);

    public virtual void OnUpdate() { }

    public Figure OnGetMeshRenderer() => myMeshRenderer;

    /// <summary>Plays an animation unless its track already does, so it can be asked for every frame.</summary>
    public void OnTryToChangeAnimation(string? name, bool isLoop)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("动画名称有误");
        }
        else if (mySkeletonAnimation.Current(TrackOf(name)) != name)
        {
            mySkeletonAnimation.Play(TrackOf(name), name, isLoop);
        }
    }

    /// <summary>Plays a random one of the animations, if there are any.</summary>
    public void OnTryToChangeAnimation(IReadOnlyList<string> name, bool isLoop)
    {
        if (name.Count > 0)
        {
            OnTryToChangeAnimation(Rand.Pick(name), isLoop);
        }
    }

    public void OnAddAnimation(string name, bool isLoop, float delay) => mySkeletonAnimation.Queue(TrackOf(name), name, isLoop, delay);

    public void OnTryToEmptyAnimation(int trackIndex, float mixDuration, Action? callBack = null)
    {
        mySkeletonAnimation.Empty(trackIndex, mixDuration);
        if (callBack != null)
        {
            Tween.Delay(mixDuration, callBack);
        }
    }

    public void Face(bool right) => mySkeletonAnimation.ScaleX = right ? -1 : 1;

    /// <summary>Appears on a seat, a bed or the like, in one of the poses.</summary>
    public void TakePlace(Vector3 place, bool faceRight, IReadOnlyList<string> poses)
    {
        Face(faceRight);
        OnTryToChangeAnimation(poses, true);
        OnSetPos(place);
    }

    public bool IsSit() => mySkeletonAnimation.Current(BaseTrack)?.Contains("Sit", StringComparison.Ordinal) ?? false;

    private static int TrackOf(string name) => name.Contains("OverrideLayer", StringComparison.Ordinal) ? OverrideTrack : BaseTrack;
}
