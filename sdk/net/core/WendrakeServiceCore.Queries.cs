using System.Globalization;
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Daywage.Sdk.Common;
using Newtonsoft.Json;

namespace Daywage.Sdk.Net;

// Each subscription sends a request of its own, which unsubscribing does not cancel. Values arrive on a worker thread.
public partial class WendrakeServiceCore
{
    private const string AnsweredTagPrefix = "questionnaire_";

    /// <summary>Made by the first <see cref="GetAnnouncementClient"/>.</summary>
    public AnnouncementClient? Announcement;

    /// <summary>Hands out the calling account's access tickets, which the account site's pages take in place of the session.</summary>
    public AccessTokenClient AccessToken => field ??= new("", Http);

    private ConfiguratorClient? Configurator;
    private QuestionnaireClient? Questionnaire;
    private TimeClient? Time;

    public static bool HasPassedOneDay(DateTime utcTime1, DateTime utcTime2) => (utcTime2 - utcTime1).Days >= 1;

    public static bool IsAfterAndSameDay(DateTime utcTime1, DateTime utcTime2) => utcTime1.Date == utcTime2.Date && utcTime1 > utcTime2;

    /// <summary>Weeks start on Monday.</summary>
    public static bool IsInSameWeek(DateTime utcTime1, DateTime utcTime2) =>
        (ISOWeek.GetYear(utcTime1), ISOWeek.GetWeekOfYear(utcTime1)) == (ISOWeek.GetYear(utcTime2), ISOWeek.GetWeekOfYear(utcTime2));

    /// <summary>The announcements that apply at the given time, in the server's order.</summary>
    public IObservable<IResult<List<AnnouncementOpenAPIModel>, Failure<FetchAnnouncementsErrorKind>>> FetchAnnouncements(
        DateTimeOffset serverTime) =>
        Request(() => GetAnnouncementClient().AnnouncementsAsync())
            .Select(all => all.Where(notice => notice.AvailableSince <= serverTime && !(notice.AvailableUntil < serverTime)).ToList())
            .Select(FetchAnnouncementsResult.Ok)
            .Catch((Exception error) => Observable.Return(FetchAnnouncementsResult.Err(AnnouncementsFailure(error))));

    public IObservable<IResult<T, Failure<FetchConfigurationsErrorKind>>> FetchServerDynamicConfig<T>() =>
        DecodeConfigurations<T>(() => GetConfiguratorClient().ConfigurationsAsync());

    public IObservable<DateTimeOffset> GetUtcDateTimeFromRemoteServer() => Request(() => GetTimeClient().UtcNowAsync())
        .Select(reply => DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(reply.Time!, CultureInfo.InvariantCulture)));

    public Task<QuestionnaireInfo> GetQuestionnaireAsync(string url) => GetQuestionnaireClient().GetByUrlAsync(new QuestionnaireRequest { Url = url });

    public IObservable<string?> GetQuestionnaire(string url) => Request(() => GetQuestionnaireAsync(url)).Select(info => info.Url);

    /// <summary>Unlike the other queries this one asks at once, answers on the main thread, and remembers a yes.</summary>
    public IObservable<bool> IsAnswered(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return Observable.Return(false);
        }

        var tag = AnsweredTagPrefix + url;
        if (Cache.GetString(tag) != "")
        {
            return Observable.Return(true);
        }

        return GetQuestionnaireClient().AnswerStatusAsync(new QuestionnaireRequest { Url = url }).ToObservable()
            .ObserveOn(SdkSchedulers.MainThread)
            .Select(reply =>
            {
                if (reply.Answered)
                {
                    Cache.SetString(tag, "1");
                }

                return reply.Answered;
            })
            .Catch((Exception error) =>
            {
                Log.Error(error);
                return Observable.Return(false);
            });
    }

    public AnnouncementClient GetAnnouncementClient() => Announcement ??= new("", Http);

    public ConfiguratorClient GetConfiguratorClient() => Configurator ??= new("", Http);

    public QuestionnaireClient GetQuestionnaireClient() => Questionnaire ??= new("", Http);

    public TimeClient GetTimeClient() => Time ??= new("", Http);

    // A request that was called off, as the shared client's time-out calls it off, failed for no reason the server gave.
    internal static Failure<FetchAnnouncementsErrorKind> AnnouncementsFailure(Exception error)
    {
        if (error is OperationCanceledException)
        {
            Log.Error($"Announcements: {TaskStatus.Canceled}");
            return new() { Error = FetchAnnouncementsErrorKind.UnknownError };
        }

        return new() { Error = FetchAnnouncementsErrorKind.InternalError, Exception = error };
    }

    /// <summary>A request that cannot even be sent fails by the service's refusal or for no known reason; one that was sent fails
    /// by a reply that does not fit the type or, for anything else, for no known reason.</summary>
    internal static IObservable<IResult<T, Failure<FetchConfigurationsErrorKind>>> DecodeConfigurations<T>(Func<Task<ConfigurationInfo>> send) =>
        Observable.Defer(() =>
        {
            Task<ConfigurationInfo> request;
            try
            {
                request = send();
            }
            catch (Exception error)
            {
                return Observable.Return(ConfigurationsFailure<T>(
                    error is ApiException<ErrorResponse> ? FetchConfigurationsErrorKind.InternalError : FetchConfigurationsErrorKind.UnknownError, error));
            }

            return request.ToObservable()
                .Select(info => FetchConfigurationsResult<T>.Ok(JsonConvert.DeserializeObject<T>(info.Configurations!)!))
                .Catch((Exception error) => Observable.Return(ConfigurationsFailure<T>(
                    error is JsonSerializationException ? FetchConfigurationsErrorKind.JsonSerializationError : FetchConfigurationsErrorKind.UnknownError, error)));
        });

    private static IResult<T, Failure<FetchConfigurationsErrorKind>> ConfigurationsFailure<T>(FetchConfigurationsErrorKind kind, Exception error) =>
        FetchConfigurationsResult<T>.Err(new() { Error = kind, Exception = error });

    private static IObservable<T> Request<T>(Func<Task<T>> send) => Observable.Defer(() => send().ToObservable());
}
