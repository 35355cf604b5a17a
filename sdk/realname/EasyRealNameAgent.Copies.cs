/*
 * Reconciles two identity records, the account's and the device's, which are both held by
 * PlayerBirthNameData. A login or a finished download leads to DealDeviceAndAccountRealName, which
 * fetches both and then either compares them in SolveCopy or offers the device's verification to
 * the account. The two refresh methods clear local data, fetch it again and end in SolveCopy as
 * well. Local copies go through CopyIdentity, which also saves. SubscribeHandlers connects the
 * host's events to the handlers at the end, which pass on ids, channel identities and played time.
 */
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

// The account's record and the device's, kept in step after logins and refreshed when old; the host's hooks.
public static partial class EasyRealNameAgent
{
    /// <summary>
    /// Checked again in each method that copies, since those are also called on their own, as
    /// SolveCopy is by the refresh methods.
    /// </summary>
    private static bool CopiesAllowed => OwnMode && RealNameWrapper.Wrapper.WendrakeAccountHasLogin && FeatureOn && !Config.LimitRealNameDataCopy;

    /// <summary>After a login: fetch both records, then let the older verification win.</summary>
    public static async Task DealDeviceAndAccountRealName()
    {
        if (!CopiesAllowed)
        {
            return;
        }

        // A verified adult needs no request, so a completed success stands in for the fetch and
        // the account branch below still runs.
        var account = PlayerBirthNameData.IsVerified && PlayerBirthNameData.IsAdult
            ? Task.FromResult((true, ""))
            : GetRealNameInfo(null, false);
        var device = PlayerBirthNameData.DeviceRealNameData.GetIsVerified() && PlayerBirthNameData.IsAdult
            ? Task.FromResult((true, ""))
            : GetDeviceRealNameInfo(null, false);
        // Both fetches must be over before the records are compared. It also makes reading
        // account.Result below free of blocking; if either task fails, the exception leaves here
        // and nothing is copied.
        await Task.WhenAll(account, device);
        // The device's id is also its guest's credential, so the log names it by its hash alone.
        LogHelper.Instance.Log(string.Format(TimeUtil.EnCultureInfo, "{0}账号实名{1}\n{2}设备实名{3}", RealNameWrapper.Wrapper.Uid,
            PlayerBirthNameData.Data, RealNameApi.Shown(CommonWrapper.Wrapper.ChannelName_DeviceId), PlayerBirthNameData.DeviceRealNameData));
        if (account.Result.Item1)
        {
            RealNameUiUtil.HideRealNameWindow();
            SolveCopy();
        }
        else
        {
            // Without a successful account fetch there is nothing to compare, so the device's
            // verification is offered to the account instead.
            await TrySolveDeviceRealName2Account();
        }

        if (Config.ChildrenAdditionUploadData.need && PlayerType == PlayerType.Children)
        {
            await GetHistoryPlayTimePurchaseData();
        }
    }

    /// <summary>Gives an unverified account the device's verification: by the server's copy, or locally.</summary>
    public static async Task TrySolveDeviceRealName2Account()
    {
        var device = PlayerBirthNameData.DeviceRealNameData;
        if (!CopiesAllowed || !device.GetIsVerified())
        {
            return;
        }

        // A server record is copied by the server, by the device's key, and the outcome is only
        // logged. While that record is pending neither branch runs, and the same holds for a
        // device record from any source other than the server or Local.
        if (device.DataFrom == DataFrom.WendrakeServer && !device.PendingData.isPending)
        {
            var (ok, _) = await SetRealNameInfoByAccountIdOrDeviceId(PlayerBirthNameData.DeviceRealNameDataKey, null);
            LogHelper.Instance.Log($"TrySolveDeviceRealName2Account {ok}");
        }
        else if (device.DataFrom == DataFrom.Local)
        {
            CopyIdentity(device, PlayerBirthNameData.Data);
        }
    }

    /// <summary>Between the account's record and the device's, the earlier birth time wins.</summary>
    public static void SolveCopy()
    {
        if (!CopiesAllowed)
        {
            return;
        }

        var account = PlayerBirthNameData.Data;
        var device = PlayerBirthNameData.DeviceRealNameData;
        // Both names can lead to one object, and then there is nothing to reconcile.
        if (ReferenceEquals(account, device))
        {
            return;
        }

        // The smaller BirthUnix is the older person: 631152000 (1990) beats 1262304000 (2010). The
        // comparison is by birth, not by OriginUnix. A device that is not verified takes the
        // account's values without any comparison.
        if (!device.GetIsVerified() || account.BirthUnix < device.BirthUnix)
        {
            LogHelper.Instance.Log("实名年龄：账号比设备大，覆盖设备实名制信息");
            CopyIdentity(account, device);
        }

        // Cannot follow the copy above, which leaves both birth times equal. Overwriting the
        // account needs its own configuration switch, while overwriting the device does not.
        if (device.GetIsVerified() && device.BirthUnix < account.BirthUnix && Config.IsSolveDeviceWithAccountCopy)
        {
            LogHelper.Instance.Log("实名年龄：设备比账号大，覆盖账号实名制信息");
            CopyIdentity(device, account);
        }
    }

    /// <summary>Fetches an adult's record again once it is older than the configured days.</summary>
    public static async Task RefreshLocalCache()
    {
        var record = PlayerBirthNameData.Data;
        var (limit, maxCacheDays) = Config.LimitPlayerBirthDataMaxCache;
        // The age is compared in fractional days and must exceed the limit: with 30 days, 2592000
        // seconds is still fresh and 2592001 is not. A record whose OriginUnix is 0 is never
        // refreshed here.
        if (!OwnMode || !record.GetIsAdult() || record.OriginUnix == 0 || !limit
            || (NowUnix - record.OriginUnix) / 86400.0 <= maxCacheDays || !CommonWrapper.Wrapper.IsNetworkReachability)
        {
            return;
        }

        // Taken before ClearData empties the record, since the fetch below fills that same object.
        var kept = record.Clone();
        var keptOrigin = record.OriginUnix;
        record.OriginUnix = NowUnix;
        LogRecords("RefreshLocalCache before");
        record.ClearData();
        PlayerBirthNameData.Save();
        PauseLogic();
        var (from, id) = RealNameSundry.AccountId;
        var (_, code) = await FetchRecord(from, id, record, null, false);

        // Only the server's own word may take an adult's verification away; without an answer the old record stays
        // and is asked about again at the next start.
        if (code is not (Err.Success or Err.Not_found))
        {
            // Putting the old OriginUnix back keeps the record past its limit, which is what lets
            // the next call try again.
            kept.CopyTo(record);
            record.OriginUnix = keptOrigin;
            PlayerBirthNameData.Save();
        }

        ResumeLogic();
        await FetchDeviceForAccount();
        SolveCopy();
        LogRecords("RefreshLocalCache after");
    }

    /// <summary>Forgets every local record and fetches the current ones from the server.</summary>
    public static async Task ForceRefreshLocalCache()
    {
        // Checked before anything is cleared, so an offline call leaves the records alone. Unlike
        // RefreshLocalCache, this method keeps no clone, and nothing here restores the old records
        // after a failed fetch.
        if (!OwnMode || !CommonWrapper.Wrapper.IsNetworkReachability)
        {
            return;
        }

        PlayerBirthNameData.Data.OriginUnix = NowUnix;
        LogRecords("ForceRefreshLocalCache");
        PlayerBirthNameData.Clear();
        PlayerBirthNameData.Save();
        await GetRealNameInfo(null, false);
        await FetchDeviceForAccount();
        SolveCopy();
        LogRecords("ForceRefreshLocalCache after");
    }

    private static async Task FetchDeviceForAccount()
    {
        // For an account id from any other source nothing is fetched, and the SolveCopy that
        // follows works with the device record already held.
        if (RealNameSundry.AccountId.From == AccountFrom.WendrakeUid)
        {
            await GetDeviceRealNameInfo(null, false);
        }
    }

    /// <summary>
    /// DataFrom and PendingData of the target stay as they were; IsCopy marks that its identity
    /// came from the other record. OriginUnix travels along, so a copy grows old in
    /// RefreshLocalCache from the source's time and not from the moment of copying.
    /// </summary>
    private static void CopyIdentity(PlayerBirthNameData from, PlayerBirthNameData to)
    {
        to.Name = from.Name;
        to.BirthUnix = from.BirthUnix;
        to.OriginUnix = from.OriginUnix;
        to.IsCopy = true;
        PlayerBirthNameData.Save();
    }

    private static void LogRecords(string what) => LogHelper.Instance.Log(string.Format(TimeUtil.EnCultureInfo, "{0} {1} {2} {3} {4}", what,
        RealNameApi.Shown(RealNameSundry.AccountId.Id), RealNameApi.Shown(PlayerBirthNameData.DeviceRealNameDataKey), PlayerBirthNameData.Data,
        PlayerBirthNameData.DeviceRealNameData));

    /// <summary>The first start's subscriptions, for the life of the process.</summary>
    private static void SubscribeHandlers()
    {
        // Must run only once: a second run would add each handler again, and one login would then
        // start the whole reconciliation twice.
        RealNameWrapper.OnAccountLoginSuccess += OnAccountLoginSuccess;
        RealNameWrapper.OnDownloadSuccess += OnDownloadSuccess;
        RealNameWrapper.OnChannelLoginSuccess += OnChannelLogin;
        RealNameWrapper.OnFetchChannelRealNameDataSuccess += OnFetchChannelRealNameDataSuccess;
        RealNameWrapper.OnChannelVisitorAddition += OnChannelVisitorAddition;
        RealNameWrapper.OnChannelPlayedTime += OnChannelPlayedTime;
        EnterPendingEvent += SolveMaxPendingEvent;
        VerifyRealNameResultEvent += (ok, message, name, personId, type) => AfterVerifyRealNameResultEvent((ok, message, name, personId, type));
    }

    private static void OnDownloadSuccess() => _ = DealDeviceAndAccountRealName();

    private static void OnChannelLogin(string channelUid) => RealNameWrapper.Wrapper.ChannelUid = channelUid;

    private static void OnChannelPlayedTime(int playSeconds) => PlayTimePurchaseData.SetPlayTime(playSeconds);

    private static async void OnAccountLoginSuccess(string uid)
    {
        // Set first, because the reconciliation below logs and works for the account that has just
        // logged in.
        RealNameWrapper.Wrapper.Uid = uid;
        try
        {
            // The handler is async void, so no caller can observe its failure; an exception that
            // escaped the catch could end the process.
            await DealDeviceAndAccountRealName();
        }
        catch (Exception error)
        {
            LogHelper.Instance.LogError($"OnAccountLoginSuccess {error}");
        }
    }

    private static void OnFetchChannelRealNameDataSuccess(bool isVerified, string getRealName, long birthUnix)
    {
        // Set for an unverified answer too: it records that the channel has replied, not that the
        // player is verified.
        RealNameWrapper.Wrapper.IsHasChannelRealNameData = true;
        if (isVerified)
        {
            var record = PlayerBirthNameData.Data;
            (record.Name, record.BirthUnix, record.DataFrom) = (getRealName, birthUnix, DataFrom.Channel);
        }
        else
        {
            // An unverified answer from the channel discards the local identity instead of leaving
            // an earlier one in force.
            PlayerBirthNameData.Clear();
        }

        PlayerBirthNameData.Save();
        if (PlayerType == PlayerType.Children && FeatureOn && Config.IsOpenPlayTimeAddition && Config.ChildrenAdditionUploadData.need)
        {
            _ = GetHistoryPlayTimePurchaseData();
        }
    }

    private static void OnChannelVisitorAddition()
    {
        // Puts the played time at 3601 seconds, one more than an hour, before the window asks the
        // visitor to verify.
        PlayTimePurchaseData.SetPlayTime(3601);
        RealNameUiUtil.ShowPlayAdditionWindow(RealNameTexts.Get("realname/play_after_verify", "请先实名再进行游戏"));
    }
}
