/*
 * Keeps local real-name records in step with the server: it fetches a record, submits an
 * identity-card number, or copies another identity's record. A successful reply goes through
 * WriteServerRecord and is saved by the caller, which also decides what happens to the pending
 * state. A submission the server cannot decide at once goes through EnterPending, which pauses the
 * rules, fetches once and resumes; SolvePending asks again later. In channel mode nothing is sent
 * to this server by a fetch or a submission, and the channel is asked instead.
 */
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

// Fetching and submitting records on the real-name server, and copying them between the account and the device.
public static partial class EasyRealNameAgent
{
    /// <summary>
    /// Follows a failed fetch too; the birth is then DefaultBirthUnix and the remaining changes are
    /// 0, so handlers must look at the bool first.
    /// </summary>
    public static event Action<AccountFrom, string, bool, long, uint>? GetRealNameEvent;
    public static event Action? EnterPendingEvent;
    /// <summary>
    /// Carries the age before and after a successful verification, and is raised only if the player
    /// was verified before it.
    /// </summary>
    public static event Action<int, int>? ChangeRealNameEvent;

    /// <summary>
    /// Read anew at each use, so a changed parent applies to the next window.
    /// </summary>
    private static object? Parent => ShowLoadingTransformParent;
    private static bool OwnMode => Config.RealNameInfoFrom == RealNameInfoFrom.Wendrake;
    private static long NowUnix => TimeUtil.Unix(RealNameSundry.Now);

    /// <summary>Fetches the current identity's record from the server into the record.</summary>
    public static Task<(bool Ok, string Message)> GetRealNameInfo(Action<Exception?>? expCallback, bool isShowMsg)
    {
        // The identity and its record are picked together before anything is awaited, so the reply
        // is written to the record it was asked for.
        var (from, id) = RealNameSundry.AccountId;
        return GetRealNameInfo(from, id, PlayerBirthNameData.Data, expCallback, isShowMsg);
    }

    /// <summary>Fetches the device's own record into the device record.</summary>
    public static Task<(bool Ok, string Message)> GetDeviceRealNameInfo(Action<Exception?>? expCallback, bool isShowMsg) =>
        GetRealNameInfo(AccountFrom.DeviceId, CommonWrapper.Wrapper.ChannelName_DeviceId, PlayerBirthNameData.DeviceRealNameData,
            expCallback, isShowMsg);

    /// <summary>
    /// Drops the reply code for callers that need just the answer.
    /// </summary>
    public static async Task<(bool Ok, string Message)> GetRealNameInfo(
        AccountFrom accountFrom, string accountIdOrDeviceId, PlayerBirthNameData data, Action<Exception?>? expCallback, bool isShowMsg) =>
        (await FetchRecord(accountFrom, accountIdOrDeviceId, data, expCallback, isShowMsg)).Answer;

    /// <summary>The fetch with the server's reply code, <see cref="Err.ConnectError"/> when no answer came (or in channel mode).</summary>
    private static async Task<((bool Ok, string Message) Answer, Err Code)> FetchRecord(
        AccountFrom accountFrom, string accountIdOrDeviceId, PlayerBirthNameData data, Action<Exception?>? expCallback, bool isShowMsg)
    {
        (bool Ok, string Message) answer = (false, "");
        var code = Err.ConnectError;
        // These values go out with the event unless a successful reply replaces them.
        var (birth, remain) = (PlayerBirthNameData.DefaultBirthUnix, 0u);
        if (OwnMode)
        {
            if (isShowMsg)
            {
                CommonUiUtil.Instance.ShowLoadingWindow(Parent, 3, "");
            }

            await InitServer();
            var reply = await RealNameApi.Instance.GetRealNameInfo(accountIdOrDeviceId, expCallback, 2);
            code = reply.Err;
            LogHelper.Instance.Log($"GetRealNameInfo {reply.Err} {reply.BirthUnix} {reply.RemainModifyTimes} {reply.IsPending}");
            if (reply.Err == Err.Success)
            {
                // Must be read before PendingData is overwritten below, or the change from pending
                // to decided would go unnoticed.
                var wasPending = data.PendingData.isPending;
                WriteServerRecord(data, reply.BirthUnix, reply.PersonHash, reply.RemainModifyTimes);
                if (wasPending && !reply.IsPending)
                {
                    CommonUiUtil.Instance.ShowMsg(Parent, RealNameTexts.Get("realname/pending_suc", "实名中信息认证成功"), 4);
                    // A verdict may come from a later background fetch, so the rules are resumed
                    // here as well as in EnterPending.
                    ResumeLogic();
                }

                // Keeps the time of the submission and renews the time of the last request, from
                // which SolvePending measures its interval.
                data.PendingData = (reply.IsPending, data.PendingData.pendingUnix, NowUnix);
                PlayerBirthNameData.Save();
                answer = (true, RealNameTexts.Get("realname/get_real_name_success", "获取实名成功"));
                (birth, remain) = (reply.BirthUnix, reply.RemainModifyTimes);
            }
            else
            {
                // Not found while pending means that the submission came to nothing, so the local
                // record is cleared and the player is told to enter the data again. Any other
                // failure, such as a lost connection, leaves the record as it was.
                if (reply.Err == Err.Not_found && data.PendingData.isPending)
                {
                    data.ClearData();
                    PlayerBirthNameData.Save();
                    CommonUiUtil.Instance.ShowMsg(Parent,
                        RealNameTexts.Get("realname/pending_fail_rename", "实名中信息认证失败，请重新进行实名认证。"), 4);
                }

                answer = (false, RealNameTexts.Get("realname/get_real_name_fail", "获取实名失败"));
            }

            if (isShowMsg)
            {
                CommonUiUtil.Instance.HideLoadingWindow(Parent);
            }
        }
        else if (RealNameWrapper.Wrapper.IsHasChannelRealNameData)
        {
            answer = (true, RealNameTexts.Get("realname/already_get_channel_realname", "已经获取渠道实名信息"));
        }
        else
        {
            // The channel is only asked here and its data is not awaited, so the answer is false
            // for now.
            RealNameWrapper.Wrapper.RequesetChannelRealName();
            answer = (false, RealNameTexts.Get("realname/getting_channel_realname", "正在获取渠道实名信息"));
        }

        if (isShowMsg)
        {
            CommonUiUtil.Instance.ShowMsg(Parent, answer.Message, 4);
        }

        var ok = answer.Ok;
        Raise(nameof(GetRealNameEvent), () => GetRealNameEvent?.Invoke(accountFrom, accountIdOrDeviceId, ok, birth, remain));
        return (answer, code);
    }

    /// <summary>Submits an identity-card number for an identity; the server's verdict is written into <paramref name="data"/>.</summary>
    public static async Task<(bool Ok, string Message)> SetWendrakeRealNameInfo(string name, string personId, AccountFrom accountFrom,
        string accountIdOrDeviceId, PlayerBirthNameData data, bool isForce, Action<Exception?>? expCallback)
    {
        // A card number is not sent in channel mode; the window is opened instead and the answer
        // is false, since nothing has been verified yet.
        if (!OwnMode)
        {
            RealNameUiUtil.ShowRealNameWindow("logic");
            return (false, RealNameTexts.Get("realname/try_open_channel_realname_window", "尝试打开渠道实名界面"));
        }

        await InitServer();
        var reply = await RealNameApi.Instance.SetRealNameInfo(name, personId, accountIdOrDeviceId, isForce, expCallback, 2);
        switch (reply.Err)
        {
            case Err.Success:
                WriteServerRecord(data, reply.BirthUnix, reply.PersonHash, reply.RemainModifyTimes);

                // The server has decided, so an earlier undecided submission is no longer waited for.
                data.PendingData = data.PendingData with { isPending = false };
                PlayerBirthNameData.Save();
                // Runs after the record is complete and saved, with the pending flag already
                // cleared.
                SolveCopy();
                return (true, SetSuccess);
            // This refusal and the ones for invalid or unmatched data leave the record untouched
            // and the window open, so the player can try again.
            case Err.Operate_too_often:
                return (false, RealNameTexts.Get("realname/set_real_name_Operate_too_often", "设置实名失败：操作频繁，请稍后重试。"));
            case Err.Invalid:
                return (false, RealNameTexts.Get("realname/set_real_name_fail_invalid", "设置实名失败：请使用有效的身份证信息。"));
            case Err.Change_times_max:
                // The server's count replaces the local one, so a player without changes left is
                // not offered another.
                data.RemainModifyTimes = reply.RemainModifyTimes;
                PlayerBirthNameData.Save();
                // The limit can be reached while the local record holds no verified data; the
                // fetch then brings in what the server has for the current identity.
                if (!data.GetIsVerified())
                {
                    await GetRealNameInfo(expCallback, false);
                }

                // Another entry would meet the same limit, so the window closes, unlike after the
                // refusals that can be corrected.
                RealNameUiUtil.HideRealNameWindow();
                return (false, RealNameTexts.Get("realname/set_real_name_fail_Change_times_max", "设置实名失败：更改次数已达上限。"));
            case Err.Net_err_try_again:
                // This code is handled as a submission that is still undecided, not as a failure.
                return await EnterPending(accountFrom, accountIdOrDeviceId, data);
            case Err.NRIC_not_match:
                return (false, RealNameTexts.Get("realname/set_real_name_NRIC_not_match", "设置实名失败：请使用有效的身份证信息。"));
            case Err.ThirdParty_err:
                return (false, RealNameTexts.Get("realname/set_real_name_fail_third_party_err", "设置实名失败：第三方服务异常，请稍后重试。"));
            default:
                return (false, SetFail);
        }
    }

    /// <summary>Copies another identity's server record onto the current identity.</summary>
    public static async Task<(bool Ok, string Message)> SetRealNameInfoByAccountIdOrDeviceId(string fromAccountIdOrDeviceId,
        Action<Exception?>? expCallback)
    {
        await InitServer();
        var reply = await RealNameApi.Instance.SetRealNameInfoByAccountIdOrDeviceId(
            fromAccountIdOrDeviceId, RealNameSundry.AccountId.Id, expCallback, 2);
        (bool Ok, string Message) answer = (false, SetFail);
        if (reply.Err == Err.Success)
        {
            // The hash is set to 0 here, while a fetch or a submission stores the one from the
            // reply.
            WriteServerRecord(PlayerBirthNameData.Data, reply.BirthUnix, 0, reply.RemainModifyTimes);
            PlayerBirthNameData.Save();
            answer = (true, SetSuccess);
        }

        // Shown for success and failure alike, so callers need not show the message again.
        CommonUiUtil.Instance.ShowMsg(Parent, answer.Message, 4);
        return answer;
    }

    private static string SetSuccess => RealNameTexts.Get("realname/set_real_name_success", "设置实名成功");

    private static string SetFail => RealNameTexts.Get("realname/set_real_name_fail", "设置实名失败");

    /// <summary>The server's verdict, with the name it never hands out.</summary>
    private static void WriteServerRecord(PlayerBirthNameData data, long birthUnix, uint personHash, uint remainModifyTimes)
    {
        // The fixed hidden name takes the place of whatever name the record held, so the entered
        // one is not kept in it. PendingData is left alone and nothing is saved: both are up to
        // the caller, as a fetch takes the pending flag from the reply and a submission clears it.
        data.Name = RealNameApi.HiddenName;
        data.BirthUnix = birthUnix;
        data.RealNameNetHash = personHash;
        data.IsCopy = false;
        data.RemainModifyTimes = remainModifyTimes;
        data.DataFrom = DataFrom.WendrakeServer;
        // Stamped with the local clock at the time of writing, not with a time from the server.
        data.OriginUnix = NowUnix;
    }

    /// <summary>The server took the submission but has not decided: wait a little for its verdict, then let play go on.</summary>
    private static async Task<(bool Ok, string Message)> EnterPending(AccountFrom accountFrom, string accountIdOrDeviceId,
        PlayerBirthNameData data)
    {
        // Both times start at now, so SolvePending lets a whole interval pass before it asks. The
        // state is saved before the waits below and so outlasts a restart during them.
        data.PendingData = (true, NowUnix, NowUnix);
        PlayerBirthNameData.Save();
        Raise(nameof(EnterPendingEvent), () => EnterPendingEvent?.Invoke(), "{0} Err {1}");
        PauseLogic();
        await Time.DelayUnscaled(4);
        var fetch = GetRealNameInfo(accountFrom, accountIdOrDeviceId, data, null, false);
        // Bounds the wait for a slow server. The fetch is not cancelled when the delay wins; it
        // can still write the record after this method has returned.
        await Task.WhenAny(fetch, Time.DelayUnscaled(4));
        ResumeLogic();
        RealNameUiUtil.HideRealNameWindow();
        // The result is read from the record and not from the fetch, which may be unfinished.
        // Verified and no longer pending is a success, neither of the two is a failure, and a
        // record still pending is reported as such even if it holds verified data from before.
        return (data.GetIsVerified(), data.PendingData.isPending) switch
        {
            (true, false) => (true, SetSuccess),
            (false, false) => (false, SetFail),
            _ => (false, RealNameTexts.Get("realname/set_real_name_fail_pending", "实名认证中")),
        };
    }
}
