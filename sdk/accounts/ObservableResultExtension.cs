using System.Reactive.Linq;
using Daywage.Sdk.Net;

namespace Daywage.Sdk.Accounts;

/// <summary>Chains steps over streams of results, for hosts that observe the SDK's operations rather than await them.</summary>
public static class ObservableResultExtension
{
    public static IObservable<IResult<TR, TE>> AndThen<T, TR, TE>(
        this IObservable<IResult<T, TE>> source, Func<T, IObservable<IResult<TR, TE>>> selector) =>
        source.SelectMany(result =>
            Present(result, nameof(AndThen)).IsOk() ? selector(result.Data) : Observable.Return(Result<TR, TE>.Err(result.Error)));

    public static IObservable<IResult<TR, TE>> Map<T, TR, TE>(this IObservable<IResult<T, TE>> source, Func<T, TR> selector) =>
        source.Select(result => result.IsOk() ? Result<TR, TE>.Ok(selector(result.Data)) : Result<TR, TE>.Err(result.Error));

    public static IObservable<IResult<T, TR>> MapErr<T, TE, TR>(this IObservable<IResult<T, TE>> source, Func<TE, TR> selector) =>
        source.Select(result =>
        {
            var mapped = Present(result, nameof(MapErr)).IsOk() ? Result<T, TR>.Ok(result.Data) : Result<T, TR>.Err(selector(result.Error));
            Log.Info("MapErr: result is null? False");
            return mapped;
        });

    public static IObservable<IResult<T, TR>> OrElse<T, TE, TR>(
        this IObservable<IResult<T, TE>> source, Func<TE, IObservable<IResult<T, TR>>> selector) =>
        source.SelectMany(result => result.IsOk() ? Observable.Return(Result<T, TR>.Ok(result.Data)) : selector(result.Error));

    private static IResult<T, TE> Present<T, TE>(IResult<T, TE>? result, string operation)
    {
        if (result == null)
        {
            Log.Info($"{operation}: source is null + {typeof(T).Name}");
            throw new ArgumentException($"{operation}: source is null");
        }

        return result;
    }
}
