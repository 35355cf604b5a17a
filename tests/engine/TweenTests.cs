/*
 * Checks how tweens and sequences complete, die, wait, reverse and loop, by moving one node along
 * x and counting callbacks. Each test sets up its tweens, lets time run through Seconds and reads
 * the position and the counter, both fresh because xUnit makes a new instance per test.
 */
namespace Daywage.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly Node _node;
    private int _completions;

    public TweenTests() => _node = new Node("node");

    [Fact]
    public void CompleteRunsTheCallbackOnceAndKillNever()
    {
        var completed = _node.MoveTo(new(3, 0, 0), 5).OnComplete(() => _completions++);
        completed.Complete();
        completed.Complete();
        // Killed before time runs, so Complete must neither call back nor take the node from 3 to
        // 9.
        var killed = _node.MoveTo(new(9, 0, 0), 0).OnComplete(() => _completions++);
        _node.KillTweens();
        killed.Complete();
        Seconds(1);
        Assert.Equal((1, 3f), (_completions, _node.Position.X));
    }

    [Fact]
    public void StartIsReadAfterTheDelayAndScaleZeroFreezesOnlyScaledTweens()
    {
        _node.MoveBy(new(1, 0, 0), 0.1f).WithDelay(0.5f);
        Tween.DelayUnscaled(0.2f, () => _completions++);
        Time.Scale = 0;
        Seconds(1);
        Assert.Equal((1, 0f), (_completions, _node.Position.X));
        (Time.Scale, _node.Position) = (1, new(10, 0, 0));
        // The delay is still pending here, so the move starts from 10; a start read at creation
        // would end at 1.
        Seconds(1);
        Assert.Equal(11, _node.Position.X);
    }

    [Fact]
    public void AKeptTweenRunsBackFromWhereItIs()
    {
        var door = _node.MoveTo(Axis.X, 4, 1).WithEase(Ease.Linear).Kept().Pause();
        door.PlayForward();
        Seconds(2);
        door.PlayBackward();
        // Linear over one second, so half a second back from 4 gives 2.
        Seconds(0.5f);
        Assert.Equal(2, _node.Position.X, 0.1f);
        Seconds(1);
        Assert.Equal((0f, false, true), (_node.Position.X, door.IsPlaying, door.IsActive));
    }

    [Fact]
    public void ALoopedSequenceRunsEveryCallbackInEveryRoundDespiteAFailingOne()
    {
        Tween.Sequence()
            .AppendCallback(() => _completions++)
            .Append(_node.MoveTo(Axis.X, 1, 0.2f))
            .AppendCallback(() => throw new InvalidOperationException())
            .Append(_node.MoveTo(Axis.X, 5, 0.2f))
            .WithLoops(3);
        // Three rounds of 0.4 seconds end within this time.
        Seconds(2);
        Assert.Equal((3, 5f, 3), (_completions, _node.Position.X, TakeErrors().Length));
    }
}
