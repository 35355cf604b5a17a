namespace Daywage.Game;

public sealed partial class FactoryScene
{
    private const float CameraMoveSeconds = 1.5f;

    private static readonly Vector3 IntroView = new(3, 6, -12);
    private static readonly Vector3 PlayView = new(-2, 12.85f, -7.12f);
    private static readonly Vector3 PlayAngle = new(45, 15, 0);

    /// <summary>The sorter who runs off in the intro.</summary>
    private People sorter = null!;

    /// <summary>The television he runs off with.</summary>
    private Node _tv = null!;

    /// <summary>The last sorter runs off with a television, which is how the post came to be vacant.</summary>
    private void PlayIntro()
    {
        var (camera, tv) = (CameraManager.instance.atVirtualCamera.Node, _tv);
        (camera.LocalPosition, camera.LocalEuler) = (IntroView, Vector3.Zero);
        sorter.Node.Active = tv.Active = true;
        sorter.OnSetLocalPos(new Vector3(1.3f, 0, -3.3f));
        Dress(sorter, "工厂分类");
        sorter.OnTryToChangeAnimation("Default/Default_BaseLayer_Stand02", isLoop: true);
        sorter.mySkeletonAnimation.ScaleX = -1;
        // Drawn apart from the game's draws: the turn of the television changes nothing that follows.
        float turn = Rand.Cosmetic.NextSingle() * 60 - 30;
        (tv.LocalPosition, tv.LocalEuler) = (new Vector3(8, BeltHeight, first), new Vector3(0, turn, 0));
        tv.MoveLocalTo(Axis.X, 1.7f, 6.3f / _offsetSpeedx).WithEase(Ease.Linear).OnComplete(RunOff).For(this);

        void RunOff()
        {
            SoundManager.instance.Play(SoundId.AppliancePicked);
            sorter.OnTryToChangeAnimation("Job_Sorter/NpcSorter_BaseLayer_RunWithTv", isLoop: true);
            (sorter.mySkeletonAnimation.ScaleX, tv.Active) = (1, false);
            sorter.Node.MoveLocalTo(Axis.X, -19, 3).WithEase(Ease.Linear).OnComplete(LookDown).For(this);
        }

        void LookDown()
        {
            sorter.Node.Active = false;
            camera.MoveLocalTo(PlayView, CameraMoveSeconds).WithEase(Ease.OutBack).For(this);
            camera.RotateLocalTo(PlayAngle, CameraMoveSeconds).WithEase(Ease.OutBack).OnComplete(Panel.ShowTutorial).For(this);
        }
    }
}
