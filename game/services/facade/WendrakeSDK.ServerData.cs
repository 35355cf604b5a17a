/*
 * Loads the dynamic configuration and the announcements, and retries when that fails.
 * OnGetServerData starts GetServerData, which fetches the wanted parts one after the other and
 * runs the callback once they are in. A retry is a new call with the same arguments, so the number
 * of attempts lives in _atCallCount and the parts already loaded are remembered by the two flags.
 * Requests go through _wendrakeService, which must have been started.
 */
using System.Globalization;
using System.Reactive.Threading.Tasks;
using Daywage.Sdk.Net;

namespace Daywage.Game;

public sealed partial class WendrakeSDK
{
    /// <summary>
    /// Compared with the attempts made so far: after the first failure 1 &lt; 2 retries quietly,
    /// after the second 2 &lt; 2 is false and the dialog opens.
    /// </summary>
    private const int AttemptsBeforeAsking = 2;

    private static readonly TimeSpan _timeOut = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan DelayAfterRefusal = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan DelayAfterError = TimeSpan.FromSeconds(1);

    private int _atCallCount;

    /// <summary>Null until it has been fetched.</summary>
    public DaywageDynamicConfig? daywageDynamicConfig { get; private set; }

    public List<AnnouncementOpenAPIModel> announcementOpenAPIModels { get; private set; } = [];

    public bool isDynamicConfigOk { get; private set; }

    public bool isAnnouncementOk { get; private set; }

    /// <summary>
    /// Clears only the flags, which makes the next request fetch again; the data already loaded
    /// stays readable until it is replaced.
    /// </summary>
    public void OnResetServerState() => isDynamicConfigOk = isAnnouncementOk = false;

    /// <summary>Fetches what is asked for and not loaded yet. One failure is retried quietly; after two the player is asked.</summary>
    public void OnGetServerData(bool getDynamicConfig, bool getAnnouncement, Action? successCall) =>
        GetServerData(getDynamicConfig, getAnnouncement, successCall).Forget();

    /// <summary>
    /// Past the limit this throws a TimeoutException, which GetServerData handles like any other
    /// error. It ends the wait, not the request itself.
    /// </summary>
    private static Task<T> InTime<T>(IObservable<T> request) => request.ToTask().WaitAsync(_timeOut, App.Clock);

    private static void AskToRetry(Action retry)
    {
        var dialog = SelectionWindow.Instance;
        dialog.OnCreateButtonItem(Texts.Ui(UiText.Retry), () =>
        {
            // Hidden before the retry, because a retry while still offline shows this same window
            // again before it returns.
            dialog.OnHide();
            retry();
        });
        dialog.OnShow(Texts.Ui(UiText.NetworkError), null, isShowCloseBtn: false);
    }

    private async Task GetServerData(bool getDynamicConfig, bool getAnnouncement, Action? successCall)
    {
        Log.Info("获取动态配置");
        // Being offline goes straight to the dialog and does not count as an attempt.
        if (!App.IsReachable)
        {
            CloudSaveManager.instance.ShowHideLoading(false);
            AskToRetry(Again);
            return;
        }

        CloudSaveManager.instance.ShowHideLoading(true);
        _atCallCount++;
        var delay = DelayAfterRefusal;
        try
        {
            // A part that is not wanted or already loaded counts as present. If the configuration
            // arrives and the announcements are refused, the retry asks for the announcements
            // alone.
            var hasConfig = !getDynamicConfig || isDynamicConfigOk || await FetchDynamicConfig();
            var hasAnnouncements = !getAnnouncement || isAnnouncementOk || await FetchAnnouncements();
            if (hasConfig && hasAnnouncements)
            {
                CloudSaveManager.instance.ShowHideLoading(false);
                successCall?.Invoke();
                _atCallCount = 0;
                return;
            }
        }
        catch (Exception error)
        {
            Log.Error(error);
            delay = DelayAfterError;
        }

        if (_atCallCount < AttemptsBeforeAsking)
        {
            await Task.Delay(delay, App.Clock);
            Again();
            return;
        }

        CloudSaveManager.instance.ShowHideLoading(false);
        AskToRetry(() =>
        {
            // Starting from zero gives the player's retry its own quiet second attempt.
            _atCallCount = 0;
            Again();
        });

        void Again() => OnGetServerData(getDynamicConfig, getAnnouncement, successCall);
    }

    private async Task<bool> FetchDynamicConfig()
    {
        var result = await InTime(_wendrakeService.Core.FetchServerDynamicConfig<DaywageDynamicConfig>());
        if (result.IsOk())
        {
            (daywageDynamicConfig, isDynamicConfigOk) = (result.Data, true);
            var dynamic = result.Data.Dynamic;
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "强制更新：{0}\n", dynamic.forcedUpdate)
                + string.Format(CultureInfo.InvariantCulture, "游客登录：{0}", dynamic.guestLogin));
        }

        Log.Info($"动态配置加载-----{result.IsOk()}");
        return result.IsOk();
    }

    private async Task<bool> FetchAnnouncements()
    {
        var core = _wendrakeService.Core;
        // The inner call runs first, since the announcements are requested for the server's time;
        // each of the two has its own 5 seconds.
        var result = await InTime(core.FetchAnnouncements(await InTime(core.GetUtcDateTimeFromRemoteServer())));
        Log.Info($"公告数据加载-----{result.IsOk()}");
        if (result.IsOk())
        {
            (announcementOpenAPIModels, isAnnouncementOk) = (result.Data, true);
        }

        return result.IsOk();
    }
}
