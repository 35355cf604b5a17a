/*
 * Checks small helpers of the SDK: easing curves, the main-thread runner, async failures, repeated
 * requests and the state pattern. Except for the easing tests, each test has its callbacks write
 * into `_calls` and compares the whole list, which shows order and repeats as well as presence.
 * Queued work arrives only when frames run, so the tests look at the list before and after
 * advancing time.
 */
using Daywage.Sdk.Common;
using Daywage.Sdk.Common.Easing;
using Daywage.Sdk.Common.Patterns;

namespace Daywage.Tests;

public sealed class SmallLibraryTests : EngineTest
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no entries carry over.
    /// </summary>
    private readonly List<string> _calls = [];

    /// <summary>
    /// Values run from 10 to 20. `QuadEaseIn` at 0.5 gives 10 + 10 × 0.25 = 12.5, and at 1.5 it
    /// gives 10 + 10 × 2.25 = 32.5, as t is not clamped. `ExpoEaseIn` stops at 19.99, just short of
    /// the end.
    /// </summary>
    [Theory]
    [InlineData(EaseStyle.Linear, 0.25f, 12.5f)]
    [InlineData(EaseStyle.QuadEaseIn, 0.5f, 12.5f)]
    [InlineData(EaseStyle.StrongEaseOut, 0.5f, 19.6875f)]
    [InlineData(EaseStyle.ExpoEaseIn, 1, 19.99f)]
    [InlineData(EaseStyle.BackEaseInOut, 0.25f, 9.0032f)]
    [InlineData(EaseStyle.ExpoEaseInOut, 0.25f, 10.15625f)]
    [InlineData(EaseStyle.ElasticEaseInOut, 0.75f, 19.8803f)]
    [InlineData(EaseStyle.ElasticEaseOut, 0.5f, 20.15625f)]
    [InlineData(EaseStyle.BounceEaseOut, 0.5f, 17.6563f)]
    [InlineData(EaseStyle.BounceEaseIn, 0.25f, 10.2734f)]
    [InlineData(EaseStyle.BounceEaseInOut, 0.75f, 18.8281f)]
    [InlineData(EaseStyle.CircleEaseInOut, 0.25f, 10.6699f)]
    [InlineData(EaseStyle.SineEaseInOut, 0.25f, 11.4645f)]
    [InlineData(EaseStyle.QuartEaseOut, 0.5f, 19.375f)]
    [InlineData(EaseStyle.QuadEaseIn, 1.5f, 32.5f)] // past the duration the curve carries on
    [InlineData(EaseStyle.CubicEaseOut, -0.5f, -13.75f)]
    [InlineData(EaseStyle.ElasticEaseIn, 1.25f, 38.2843f)]
    [InlineData(EaseStyle.ElasticEaseOut, -0.25f, -8.2843f)]
    public void StylesGiveTheStandardValues(EaseStyle style, float t, float expected) =>
        Assert.Equal(expected, Easings.EasedLerp(Easings.GetEase(style)!, 10, 20, t), 0.001f);

    [Fact]
    public void EveryStyleHasOneSharedEquationAndOthersHaveNone()
    {
        Assert.All(Enum.GetValues<EaseStyle>(), style => Assert.Same(Easings.GetEase(style), Easings.GetEase(style)));
        Assert.Same(Easings.LinearEaseNone, Easings.GetEase(EaseStyle.Linear));
        Assert.Same(Easings.StrongEaseInOut, Easings.GetEase(EaseStyle.StrongEaseInOut));
        // A number outside the enum gives null instead of throwing.
        Assert.Null(Easings.GetEase((EaseStyle)37));
        Assert.Null(Easings.GetEase((EaseStyle)(-1)));
    }

    [Fact]
    public void ADelayedActionWaitsForScaledTimeAndADisabledRunnerDropsRequests()
    {
        // With time standing still the delayed action must wait, while the one without a delay
        // still runs.
        Time.Scale = 0;
        MainThreadRunner.QueueOnMainThread(() => _calls.Add("late"), 0.5f);
        MainThreadRunner.RunAsync(() => MainThreadRunner.QueueOnMainThread(() => _calls.Add("from a worker")));
        // A worker that throws has to give its place back too, or `numThreads` would never return
        // to 0.
        MainThreadRunner.RunAsync(() => throw new InvalidOperationException());
        // Once the workers are done, the action queued by the first one is sure to be waiting for
        // the frames below.
        Assert.True(SpinWait.SpinUntil(() => MainThreadRunner.numThreads == 0, 10_000));
        Seconds(1);
        Assert.Equal(["from a worker"], _calls);
        Time.Scale = 1;
        Seconds(1);
        MainThreadRunner.Current!.Enabled = false;
        MainThreadRunner.QueueOnMainThread(() => _calls.Add("dropped"));
        Frames();
        Assert.Equal(["from a worker", "late"], _calls);
    }

    [Fact]
    public void AHandledFailureComesBackOnTheMainThread()
    {
        TaskCompletionSource<string> work = new();
        // Sets the context that the failure is sent back to, so it comes before the task is
        // wrapped.
        AsyncUtil.SetMainContent(MainThread.Context);
        _ = work.Task.RunAndReturnMainThread(error => _calls.Add(error.Message));
        work.SetException(new InvalidOperationException("lost"));
        // The failure is only queued so far; the handler runs with the next frame.
        Assert.Empty(_calls);
        Frames();
        Assert.Equal(["lost"], _calls);
    }

    [Fact]
    public void ATagRunsOneActionAtATimeAndOnlyAsOftenAsAllowed()
    {
        NetReAction.RunAction("login", 2, 2, () => _calls.Add("first"));
        // Refused because the tag is still waiting for an answer to its first action.
        NetReAction.RunAction("login", 2, 2, () => _calls.Add("refused"));
        // The first two answers each run the action again, making three runs with the initial one.
        // The third finds the 2 repeats used up and frees the tag for the next action.
        for (var answer = 0; answer < 3; answer++)
        {
            RedundancyManager.Instance.SetCallback(new NetReCallback { Tag = "login" });
        }

        NetReAction.RunAction("login", 0, 0, () => _calls.Add("next"));
        Assert.Equal(["first", "first", "first", "next"], _calls);
        TakeErrors();
    }

    [Fact]
    public void AContextEndsOneStateBeforeItStartsTheNext()
    {
        Recorded a = new("a", _calls), b = new("b", _calls);
        Context context = new() { State = a };
        // Setting the state it already has neither ends nor restarts it.
        context.State = a;
        context.State = b;
        Assert.Equal(["start a", "end a", "start b"], _calls);
        // The state that was left loses its context, and the new one holds it.
        Assert.Equal((null, context), (a.Context, b.Context));
    }

    /// <summary>
    /// Both states write into the one list they are given, so the order between them can be seen.
    /// </summary>
    private sealed class Recorded(string name, List<string> calls) : State
    {
        public override void Start() => calls.Add($"start {name}");

        public override void End() => calls.Add($"end {name}");
    }
}
