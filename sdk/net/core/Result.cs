namespace Daywage.Sdk.Net;

/// <summary>The data of a success or the error of a failure.</summary>
public interface IResult<T, TE>
{
    bool IsOk();

    T UnwrapOr(T defaultValue);

    T Unwrap();

    IResult<TR, TE> Map<TR>(Func<T, TR> func);

    /// <summary>Meaningful only for a failure.</summary>
    TE Error { get; set; }

    /// <summary>Meaningful only for a success.</summary>
    T Data { get; set; }
}

/// <summary>An outcome reported as a value instead of an exception.</summary>
public class Result<T, TE> : IResult<T, TE>
{
    private bool _ok;

    public static IResult<T, TE> Ok(T data) => new Result<T, TE> { _ok = true, Data = data };

    public static IResult<T, TE> Err(TE error) => new Result<T, TE> { Error = error };

    public virtual bool IsOk() => _ok;

    public virtual T UnwrapOr(T defaultValue) => _ok ? Data : defaultValue;

    public virtual T Unwrap() => _ok ? Data : throw new ResultException(Error);

    public virtual IResult<TR, TE> Map<TR>(Func<T, TR> func) => _ok ? Result<TR, TE>.Ok(func(Data)) : Result<TR, TE>.Err(Error);

    public virtual TE Error { get; set; } = default!;

    public virtual T Data { get; set; } = default!;

    /// <summary>Thrown when a failure is unwrapped.</summary>
    public sealed class ResultException(TE error) : Exception(error?.ToString())
    {
        public TE Error { get; } = error;
    }
}

/// <summary>Makes results out of tasks.</summary>
public static class Result
{
    /// <summary>Only an exception of type <typeparamref name="TE"/> becomes a failure; any other fails the task.</summary>
    public static async Task<IResult<T, TE>> FromHttpRequest<T, TE>(Task<T> request) where TE : Exception
    {
        try
        {
            return Result<T, TE>.Ok(await request);
        }
        catch (TE error)
        {
            return Result<T, TE>.Err(error);
        }
    }
}

/// <summary>The conventional error side of a result: a kind and whatever is known about it.</summary>
public class Failure<T>
{
    public T Error { get; set; } = default!;
    public string? Description { get; set; }
    public IDictionary<string, string?>? Details { get; set; }
    public Exception? Exception { get; set; }

    public override string ToString()
    {
        var cause = Exception == null ? "" : $"{Exception.Message}\r\n{Exception.StackTrace}";
        return $"Failure: {Error?.ToString() ?? "unknown error"}\r\n{cause}";
    }
}
