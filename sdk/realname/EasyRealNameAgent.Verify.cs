using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

// Verifying what the player enters, and the record's exchange with the server.
public static partial class EasyRealNameAgent
{
    /// <summary>Checks and records an entered name and document; the result event follows every attempt.</summary>
    /// <remarks>Neither the name nor the number is ever logged.</remarks>
    public static async Task<(bool Ok, string Message)> VerifyRealNameInfo(
        string name, string personId, IdentifyType identifyType, Action<Exception>? expCallback = null)
    {
        name = name.Trim();
        personId = personId.Trim().Replace(" ", "", StringComparison.Ordinal);
        (bool Ok, string Message) answer = (false, RealNameTexts.Get("realname/set_real_name_fail", "设置实名失败"));
        var (typeBefore, verifiedBefore, ageBefore) = (PlayerBirthNameData.PlayerType, PlayerBirthNameData.IsVerified, PlayerBirthNameData.RealAge);
        try
        {
            await Init();
            answer = await IRealNameVerifyStrategy.VerifyRealName(name, personId, identifyType);
            if (answer.Ok)
            {
                AfterVerified(verifiedBefore, ageBefore);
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
        return answer;
    }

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
