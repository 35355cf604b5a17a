/*
 * Checks how a result carries success or failure and how the operators over it pass both on. The
 * first test works on results directly, the second turns tasks into results, and the third chains
 * AndThen and OrElse over observables. One Refusal instance serves as the error, so Assert.Same
 * can prove that an error is handed on and not rebuilt.
 */
using System.Reactive.Linq;
using Daywage.Sdk.Accounts;
using Daywage.Sdk.Net;

namespace Daywage.Tests;

public sealed class ResultTests
{
    private static readonly Failure<string> Refusal = new() { Error = "refused" };

    [Fact]
    public void AFailureKeepsItsOwnErrorAndASuccessItsDataEvenWhenAbsent()
    {
        var failed = Result<string?, Failure<string>>.Err(Refusal);
        Assert.Equal("spare", failed.UnwrapOr("spare"));
        Assert.Same(Refusal, Assert.Throws<Result<string?, Failure<string>>.ResultException>(() => failed.Unwrap()).Error);
        // The mapping function throws if it is called, so this passes only when Map skips it and
        // carries the same error object into the new result type.
        Assert.Same(Refusal, failed.Map<int>(_ => throw new InvalidOperationException("not to be called")).Error);

        // Null is valid success data. UnwrapOr must give back that null and not the spare, so
        // success cannot be judged by whether data is present.
        var empty = Result<string?, Failure<string>>.Ok(null);
        Assert.True(empty.IsOk());
        Assert.Null(empty.UnwrapOr("spare"));
        Assert.False(new Result<int, Failure<string>>().IsOk());

        Assert.EndsWith("Failure: refused\r\n", Refusal.ToString());
        Assert.StartsWith("Failure: unknown error\r\n", new Failure<string>().ToString());
    }

    [Fact]
    public async Task OnlyTheNamedExceptionBecomesAFailure()
    {
        var refused = await Result.FromHttpRequest<int, IOException>(Task.FromException<int>(new IOException("gone")));
        Assert.Equal("gone", refused.Error.Message);
        await Assert.ThrowsAsync<TimeoutException>(
            () => Result.FromHttpRequest<int, IOException>(Task.FromException<int>(new TimeoutException())));
    }

    [Fact]
    public async Task AStepRunsOnlyOnSuccessAndAHandlerOnlyOnFailure()
    {
        var steps = new List<string>();
        IObservable<IResult<int, Failure<string>>> Step(int data)
        {
            steps.Add($"step {data}");
            return Observable.Return(data < 0 ? Result<int, Failure<string>>.Err(Refusal) : Result<int, Failure<string>>.Ok(data * 2));
        }

        IObservable<IResult<int, string>> Handle(Failure<string> failure)
        {
            steps.Add("handle " + failure.Error);
            return Observable.Return(Result<int, string>.Ok(0));
        }

        // 1 succeeds as 1 * 2 = 2 and skips Handle, while -1 makes Step fail, so Handle turns it
        // into 0.
        var results = await new[] { 1, -1 }.ToObservable()
            .Select(data => Result<int, Failure<string>>.Ok(data)).AndThen(Step).OrElse(Handle).ToList();
        Assert.Equal([2, 0], results.Select(result => result.Data));
        Assert.Equal(["step 1", "step -1", "handle refused"], steps);

        var failed = await Observable.Return(Result<int, Failure<string>>.Err(Refusal)).AndThen(Step).SingleAsync();
        Assert.Same(Refusal, failed.Error);
        Assert.Equal(3, steps.Count);

        // A null item fails only when the chain is awaited, not when it is built.
        var absent = Observable.Return<IResult<int, Failure<string>>>(null!).AndThen(Step);
        Assert.Equal("AndThen: source is null", (await Assert.ThrowsAsync<ArgumentException>(async () => await absent)).Message);
    }
}
