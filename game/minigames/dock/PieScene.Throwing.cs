/*
 * Times the ship's side of the job: porters carry packages to the rail, and the packages fall from
 * there. OnBeginThrow starts a chain in which each OnLoopThrow schedules the next, so porters
 * overlap when one's round takes longer than the gap. The chain ends through _totalPackageCount:
 * the first call that finds none left ends the job through the panel.
 */
namespace Daywage.Game;

public sealed partial class PieScene
{
    private const float FirstThrowDelay = 2;
    private const float EndDelay = 6;
    private const float MostTurn = 15;
    private const float WalkSeconds = 3;
    private const float LetGo = 3.1f;
    private const float Released = 4;
    private const float MarkHeight = 17;
    private const float ThrowJitter = 0.5f;

    /// <summary>How deep on the ship a porter waits.</summary>
    private readonly float _otherPorterMoveZ = 11;

    /// <summary>Packages fall at an x within this far either side of the middle.</summary>
    private readonly float _packageMinMaxX = 14;

    /// <summary>The height at which a thrown package is let go.</summary>
    private readonly float _hight = 40;

    public void OnBeginThrow() => After(FirstThrowDelay, OnLoopThrow);

    /// <summary>A porter carries a package to the rail and throws it; the next throw is timed at once.</summary>
    public void OnLoopThrow()
    {
        // The count before this throw. At 1, this call throws the last package and leaves 0; the
        // next call finds 0 and ends the job.
        int left = _totalPackageCount--;
        if (left <= 0)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.AllThrown));
            // This call comes one throw gap after the last porter set off. With a mean gap of 5 s,
            // his package has at least 6.5 s from its release at 4 s to be caught and loaded.
            After(EndDelay, Panel.OnJobOver);
            return;
        }

        Panel.ShowToCome(_totalPackageCount);
        int kind = Rand.Range(1, _packageTypeCount + 1);
        float x = Rand.Range(-_packageMinMaxX, _packageMinMaxX);
        float turn = Rand.Range(-MostTurn, MostTurn);
        var porter = _otherPorterPool.Get();
        porter.Init(true);
        porter.OnSetLocalPos(new Vector3(x, 0, _otherPorterMoveZ));
        Dress(porter, OtherPlayerSuit);
        OnSetHavePackage(porter, [(1, kind)]);
        porter.OnTryToChangeAnimation(RunBack, isLoop: true);
        porter.OnTryToChangeAnimation(HoldingUp, isLoop: true);
        porter.Node.MoveLocalTo(Axis.Z, 0, WalkSeconds).WithEase(Ease.Linear).For(this)
            .OnComplete(() => porter.mySkeletonAnimation.Play(People.OverrideTrack, Throw, loop: false));
        // Timed from the start of the walk: the throw animation begins at 3 s, the hands are empty
        // at 3.1 s, the package falls at 4 s as he turns back, and he returns to the pool at 7 s.
        After(LetGo, () =>
        {
            porter.OnTryToChangeAnimation(HandsFree, isLoop: true);
            OnSetHavePackage(porter, null);
        });
        After(Released, () =>
        {
            porter.OnTryToChangeAnimation(WalkForward, isLoop: true);
            porter.Node.MoveLocalTo(Axis.Z, _otherPorterMoveZ, WalkSeconds).WithEase(Ease.Linear).For(this)
                .OnComplete(() => _otherPorterPool.Remove(porter));
            Drop(kind, x, turn);
        });
        After(Rand.Range(_throwTime - ThrowJitter, _throwTime + ThrowJitter), OnLoopThrow);
    }

    private void Drop(int kind, float x, float turn)
    {
        // The mark shares the package's x to show where it will come down. The package is given
        // the callback that returns the mark to its pool.
        var mark = _markPools[kind].Get();
        mark.LocalPosition = new Vector3(x, MarkHeight, 0);
        mark.Pop();
        var package = _packageObjectPools[kind].Get();
        package.Init(kind, new Vector3(x, _hight, 0), _packageObjectPools[kind], () => _markPools[kind].Remove(mark));
        package.Node.LocalEuler = new Vector3(0, turn, 0);
    }
}
