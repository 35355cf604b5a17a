using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

// Verifying what the player enters: the checks before anything is sent, the questions for a minor and for a pending record, and the follow-ups.
public static partial class EasyRealNameAgent
{
    /// <summary>Whether a minor is warned, before submitting, that the data cannot be changed and what the limits are.</summary>
    public static bool NeedWarChild { get; set; } = true;

    /// <summary>Whether <see cref="IsCADPAAllowed"/> looks at the entered age at all.</summary>
    public static bool NeedWarCADPA { get; set; } = true;

    /// <summary>Checks and records an entered name and document; the result event follows every attempt.</summary>
    /// <remarks>Neither the name nor the number is ever logged. A pending record or a minor's data first asks the player, so
    /// the task waits for a button of that dialog.</remarks>
    public static async Task<(bool Ok, string Message)> VerifyRealNameInfo(
        string name, string personId, IdentifyType identifyType, Action<Exception>? expCallback = null)
    {
        name = Clean(name);
        personId = Clean(personId);
        (bool Ok, string Message) answer = (false, SetFail);
        var (typeBefore, verifiedBefore, ageBefore) = (PlayerBirthNameData.PlayerType, PlayerBirthNameData.IsVerified, PlayerBirthNameData.RealAge);
        try
        {
            if (!OwnMode)
            {
                RealNameUiUtil.ShowRealNameWindow("logic");
                answer = (false, RealNameTexts.Get("realname/try_open_channel_realname_window", "尝试打开渠道实名界面"));
            }
            else
            {
                answer = Refusal(name, personId) is { } refusal ? (false, refusal) : await Attempt(name, personId, identifyType);
            }
        }
        catch (Exception error)
        {
            LogHelper.Instance.LogError($"VerifyRealNameInfo {error.GetType().Name}");
            expCallback?.Invoke(error);
        }

        if (typeBefore == PlayerType.Visitor && PlayerBirthNameData.PlayerType == PlayerType.Children && Config.ChildrenAdditionUploadData.need)
        {
            var now = RealNameSundry.Now;
            _ = SetPlayedTime(TimeUtil.Subtract2000_01_01Day(now), PlayTimePurchaseData.GetDailyPlayTime(now), PlayTimePurchaseData.GetMonthPay(), null);
        }

        var (ok, message) = answer;
        Raise("VerifyRealNameResultEvent GiveAwardEvent", () => VerifyRealNameResultEvent?.Invoke(ok, message, name, personId, identifyType));
        CommonUiUtil.Instance.ShowMsg(Parent, message, 4);
        if (ok)
        {
            AfterVerified(verifiedBefore, ageBefore);
        }

        return answer;
    }

    /// <summary>Whether the entered data is a minor's: the warning is shown only then.</summary>
    public static bool IsChild(string name, string personId, IdentifyType identifyType) =>
        NeedWarChild && IsYounger(name, personId, identifyType, Config.AgeOfAdult);

    /// <summary>Whether the entered age is below the game's age rating.</summary>
    public static bool IsCADPAAllowed(string name, string personId, IdentifyType identifyType) =>
        NeedWarCADPA && IsYounger(name, personId, identifyType, Config.AgeOfCADPA);

    /// <summary>A birthday counts by calendar years alone; a number by completed years. Anything unreadable is not younger.</summary>
    private static bool IsYounger(string name, string personId, IdentifyType identifyType, int limit)
    {
        if (string.IsNullOrWhiteSpace(name) || string.IsNullOrWhiteSpace(personId))
        {
            return false;
        }

        try
        {
            switch (identifyType)
            {
                case IdentifyType.BirthDay:
                    if (personId.Split('/') is not [var year, var month, var day])
                    {
                        return false;
                    }

                    var birthYear = new DateTime(int.Parse(year, TimeUtil.EnCultureInfo), int.Parse(month, TimeUtil.EnCultureInfo),
                        int.Parse(day, TimeUtil.EnCultureInfo)).Year;
                    var years = RealNameSundry.Now.Year - birthYear;
                    return years >= 0 && years < limit;
                case IdentifyType.IdCard:
                    if (VerifySteps.NameFails(name))
                    {
                        return false;
                    }

                    var (ok, birth) = RealNameSundry.GetIDCardBirthUnix(personId);
                    return ok && birth != long.MinValue && RealNameSundry.GetAge(TimeUtil.ToDateTime(birth)) < limit;
                default:
                    return false;
            }
        }
        catch (Exception)
        {
            // Whatever cannot be read counts as no minor's data.
            return false;
        }
    }

    private static string Clean(string text) => text.Replace("\r\n", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);

    /// <summary>What is refused before anything is asked or sent.</summary>
    private static string? Refusal(string name, string personId)
    {
        if (Config.RealNameVerifyType == RealNameVerifyType.ServerCheck && !CommonWrapper.Wrapper.IsNetworkReachability)
        {
            return RealNameTexts.Get("realname/open_net", "请先连接互联网再进行操作");
        }

        if (string.IsNullOrWhiteSpace(name))
        {
            return RealNameTexts.Get("realname/set_real_name_fail_empty_name", "设置实名失败：请填写有效的姓名。");
        }

        return string.IsNullOrWhiteSpace(personId) ? RealNameTexts.Get("realname/set_real_name_fail_empty_id", "设置实名失败：请填写有效的证件信息。") : null;
    }

    /// <summary>One attempt: the questions it may need, then the submission, the re-entry or the wait that the player chose.</summary>
    private static Task<(bool Ok, string Message)> Attempt(string name, string personId, IdentifyType identifyType)
    {
        var done = new TaskCompletionSource<(bool Ok, string Message)>();
        var hooks = CommonUiUtil.Instance;
        var tips = RealNameTexts.Get("realname/tips", "提示");
        if (PlayerBirthNameData.IsPending)
        {
            hooks.ShowNewDialogWindow(Parent, tips,
                RealNameTexts.Get("realname/pending_rename_confirm", "当前正在实名中，建议耐心等待实名结果，确定要重新实名吗？"),
                (RealNameTexts.Get("realname/wait_result", "等待结果"), () => _ = Wait()),
                (RealNameTexts.Get("realname/rename", "重新实名"), Verify), CommonUiUtil.DialogOption.Both);
        }
        else
        {
            Verify();
        }

        return done.Task;

        void Verify()
        {
            if (!IsChild(name, personId, identifyType))
            {
                _ = Submit();
                return;
            }

            var content = Config.CanChildrenPay
                ? RealNameTexts.Get("realname/children_verify_warn_content", ChildWarning)
                : RealNameTexts.Get("realname/children_verify_warn_content_cannot_pay", ChildWarningCannotPay);
            hooks.ShowNewDialogWindow(Parent, tips, content,
                (RealNameTexts.Get("realname/children_verify_warn_cancel", "重新填写"), ReEnter),
                (RealNameTexts.Get("realname/children_verify_warn_confirm", "确定"), () => _ = Submit()), CommonUiUtil.DialogOption.Both);
        }

        async Task Submit()
        {
            try
            {
                // A server check waits for the server's address itself; the rest of the start-up is not needed here.
                hooks.ShowLoadingWindow(Parent, 3, "");
                done.TrySetResult(await IRealNameVerifyStrategy.VerifyRealName(name, personId, identifyType));
            }
            catch (Exception error)
            {
                done.TrySetException(error);
            }
            finally
            {
                hooks.HideLoadingWindow(Parent);
            }
        }

        void ReEnter() => done.TrySetResult((false, RealNameTexts.Get("realname/set_real_name_agin", "请重新输入实名信息")));

        async Task Wait()
        {
            var waiting = RealNameTexts.Get("realname/waiting_result", "等待实名结果返回中。");
            try
            {
                await GetRealNameInfo(_ => done.TrySetResult((false, waiting)), true);
                if (!PlayerBirthNameData.IsPending)
                {
                    RealNameUiUtil.HideRealNameWindow();
                }
            }
            finally
            {
                done.TrySetResult((false, waiting));
            }
        }
    }

    private const string ChildWarning =
        "\r\n实名信息一经填写不能修改，请确认填写的信息无误\r\n按照相关规定，未成年人游玩限制如下：\r\n<color=#fecd1a>只能在周五、周六、周日和法定节假日的20时至21时进行游戏\r\n其他时段不可进行游戏\r\n未满8周岁的用户不可进行游戏充值\r\n8-15岁，单次充值限额50元，每月限额200元\r\n16-17岁，单次充值限额100元，每月限额400元</color>\r\n";

    private const string ChildWarningCannotPay =
        "\r\n实名信息一经填写不能修改，请确认填写的信息无误\r\n按照相关规定，未成年人游玩限制如下：\r\n<color=#fecd1a>只能在周五、周六、周日和法定节假日的20时至21时进行游戏\r\n其他时段不可进行游戏\r\n不可进行游戏充值</color>\r\n";

    private static void AfterVerified(bool verifiedBefore, int ageBefore)
    {
        if (verifiedBefore)
        {
            Raise(nameof(ChangeRealNameEvent), () => ChangeRealNameEvent?.Invoke(ageBefore, PlayerBirthNameData.RealAge));
        }

        LastLocalTime = RealNameSundry.Now;
        DataHelper.Instance.Save();
        if (PlayerBirthNameData.IsAdult)
        {
            PlayTimePurchaseData.CutOffTime();
        }

        PlayerBirthNameData.MaxCacheAge = Math.Max(PlayerBirthNameData.MaxCacheAge, PlayerBirthNameData.RealAge);
    }
}
