using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

// What the tick sends and asks in the background: the heartbeat, a pending verdict, a minor's day and month.
public static partial class EasyRealNameAgent
{
    public const int MaxPendingCount = 3;
    private const string LastHeartTimeKey = "_LastHeartTime";

    private static int currectPendingCount;

    public static event Action<int, int, float>? GetPlayTimePurchaseDataEvent;

    /// <summary>When the last heartbeat went out, stored as 32-bit Unix seconds.</summary>
    public static DateTime LastHeartTime
    {
        get => TimeUtil.ToDateTime(DataHelper.Instance.GetInt(LastHeartTimeKey));
        set => DataHelper.Instance.SetInt(LastHeartTimeKey, (int)TimeUtil.Unix(value));
    }

    /// <summary>Reports a minor's day to the server; the event follows whether or not the report went through.</summary>
    public static async Task SetPlayedTime(int date, int playedTime, float purchaseAmount, Action<Exception?>? expCallback)
    {
        await InitServer();
        await RealNameApi.Instance.SetPlayedTime(RealNameSundry.AccountId.Id, date, playedTime, purchaseAmount, expCallback, 2);
        Raise(nameof(SetPlayTimePurchaseDataEvent), () => SetPlayTimePurchaseDataEvent?.Invoke(date, playedTime, purchaseAmount));
    }

    /// <summary>The server's figures of the last report: (-1, -1, 0) for a refusal, zeros when it could not be reached.</summary>
    public static async Task<(int Date, int PlayedTime, float MonthPay)> GetPlayedTime(Action<Exception?>? expCallback)
    {
        await InitServer();
        var figures = await RealNameApi.Instance.GetPlayedTime(RealNameSundry.AccountId.Id, expCallback, 2);
        Raise(nameof(GetPlayTimePurchaseDataEvent),
            () => GetPlayTimePurchaseDataEvent?.Invoke(figures.Date, figures.PlayedTime, figures.MonthPay));
        return figures;
    }

    /// <summary>Takes over a minor's figures from the server where they are larger than the device's.</summary>
    public static async Task GetHistoryPlayTimePurchaseData()
    {
        if (!Config.ChildrenAdditionUploadData.need || PlayerType != PlayerType.Children)
        {
            return;
        }

        var (date, played, monthPay) = await GetPlayedTime(null);
        if (PlayerType != PlayerType.Children)
        {
            return;
        }

        var day = TimeUtil.Add2000_01_01Day(date);
        var now = RealNameSundry.Now;
        var (localPlayed, localPay) = (PlayTimePurchaseData.GetDailyPlayTime(now), PlayTimePurchaseData.GetMonthPay());
        LogHelper.Instance.Log(string.Format(TimeUtil.EnCultureInfo, "未成年曾经上报的实名数据是否是同一天 {0} 本地时长缓存{1}， 是否是同一个月 {2} 本地支付缓存{3}",
            day.Date == now.Date, localPlayed, day.Year == now.Year && day.Month == now.Month, localPay));
        if (day.Date == now.Date && localPlayed < played)
        {
            PlayTimePurchaseData.SetPlayTime(played);
        }

        if (day.Year == now.Year && day.Month == now.Month && localPay < monthPay)
        {
            PlayTimePurchaseData.SetMonthPay(monthPay);
        }
    }

    /// <summary>Asks the server again for a pending verdict once the interval has passed (or the clock went back).</summary>
    public static async Task SolvePending()
    {
        var record = PlayerBirthNameData.Data;
        if (!record.PendingData.isPending)
        {
            return;
        }

        var since = NowUnix - record.PendingData.lastRequestUnix;
        if (since >= 0 && since <= Config.PendingRequestInterval * 60L)
        {
            return;
        }

        record.PendingData = (true, record.PendingData.pendingUnix, NowUnix);
        PlayerBirthNameData.Save();
        await GetRealNameInfo(null, false);
    }

    /// <summary>Gives a minor whose local changes ran out the allowance that the configured limit still leaves.</summary>
    public static void RefreshChangeCount()
    {
        var record = PlayerBirthNameData.Data;
        if (!OwnMode || PlayerBirthNameData.CanChangeRealName || PlayerBirthNameData.IsAdult || record.RemainModifyTimes != 0
            || record.DataFrom != DataFrom.Local)
        {
            return;
        }

        var maxCount = Config.LocalCheckThreshold.maxCount;
        var changed = RealNameSundry.LocalCheckChangedCount;
        if (changed < maxCount)
        {
            record.RemainModifyTimes = (uint)Math.Max(0, maxCount - changed);
            PlayerBirthNameData.Save();
        }
    }

    /// <summary>The third pending submission of a player who may not play ends in a dialog whose only way is out.</summary>
    public static void SolveMaxPendingEvent()
    {
        var canChange = PlayerBirthNameData.CanChangeRealName;
        LogHelper.Instance.Log($"SolveMaxPendingEvent {canChange}");
        if (!canChange)
        {
            return;
        }

        var (allowed, message, _) = CanPlay();
        if (allowed || ++currectPendingCount < MaxPendingCount)
        {
            return;
        }

        NeedCheckFakeTime = false;
        PauseLogic();
        CommonUiUtil.Instance.ShowNewDialogWindow(Parent, RealNameTexts.Get("realname/tips", "提示"),
            RealNameTexts.Get("realname/wait_pending_play", "请等待到实名结果后再进入游戏") + "，" + message,
            (RealNameTexts.Get("realname/exit_game", "退出游戏"), Quit), ("", null), CommonUiUtil.DialogOption.OnlyAgreeBtn);

        static void Quit()
        {
            CommonUiUtil.Instance.OnApplicationQuit();
            ResumeLogic();
            NeedCheckFakeTime = true;
        }
    }

    private static void CheckHeartBeat()
    {
        var (needHeartBeat, intervalMinute) = Config.HeartBeatData;
        if (!needHeartBeat)
        {
            return;
        }

        var elapsed = (RealNameSundry.Now - LastHeartTime).TotalMinutes;
        if (elapsed >= 0 && elapsed < intervalMinute)
        {
            return;
        }

        LogHelper.Instance.Log("执行心跳，上次心跳" + LastHeartTime.ToString("yyyy-MM-dd HH:mm:ss", TimeUtil.EnCultureInfo));
        _ = RealNameApi.Instance.HeartBeat(RealNameSundry.AccountId.Id, null, 2);
        LastHeartTime = RealNameSundry.Now;
        DataHelper.Instance.Save();
    }
}
