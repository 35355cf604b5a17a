/*
 * Swings a fan's bracket from side to side while its axis spins, using two endless tweens made
 * once in OnInit. The open and close events resume and pause both together, and whether the
 * bracket tween is playing serves as the on or off state.
 */
namespace Daywage.Game;

/// <summary>An electric fan that swings to and fro, and is switched by two events.</summary>
public sealed class NpcFan : Npc
{
    private const float Pitch = 39.606f;
    private const float Swing = 60;
    private const float SwingSeconds = 8;
    private const float TurnSeconds = 0.3f;
    private const float RunDownSeconds = 0.5f;

    private static readonly Vector3 FullTurn = new(0, 0, 360);

    /// <summary>
    /// Both numbers are read once, in OnInit, so they must be set before it runs.
    /// </summary>
    public int openEventID;
    public int closeEventID;

    private Node _bracket = null!;
    private Node _axis = null!;
    private Tween _bracketTweener = null!;
    private Tween _axisTweener = null!;
    private Tween? _axisStopTweener;

    public override void OnInit()
    {
        base.OnInit();
        _bracket = Node.Child("../Bracket");
        _axis = _bracket.Child("Axis");
        _bracket.LocalEuler = new Vector3(Pitch, Swing, 0);
        // From 60 degrees the bracket turns by -120 to -60, then back, taking 8 seconds each way.
        _bracketTweener = _bracket.RotateLocalBy(new Vector3(0, -2 * Swing, 0), SwingSeconds)
            .WithEase(Ease.InOutSine)
            .WithLoops(-1, LoopKind.Yoyo);
        _axisTweener = _axis.RotateLocalTo(FullTurn, TurnSeconds, beyond360: true).WithEase(Ease.Linear).WithLoops(-1);
        EventSystem.Register(openEventID, OnOpen);
        EventSystem.Register(closeEventID, OnClose);
    }

    public void OnOpen(object? msg)
    {
        if (!_bracketTweener.IsPlaying)
        {
            // A run-down still under way would turn the same axis as the spin, so it is ended
            // first.
            _axisStopTweener?.Kill();
            _bracketTweener.Play();
            _axisTweener.Play();
        }
    }

    public void OnClose(object? msg)
    {
        if (_bracketTweener.IsPlaying)
        {
            _bracketTweener.Pause();
            _axisTweener.Pause();
            // Starting from zero, the run-down makes two whole turns to 720 degrees and so comes
            // to rest looking as it does at zero.
            _axis.LocalEuler = Vector3.Zero;
            _axisStopTweener = _axis.RotateLocalTo(2 * FullTurn, RunDownSeconds, beyond360: true).WithEase(Ease.OutSine);
        }
    }
}
