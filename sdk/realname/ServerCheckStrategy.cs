using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>Sends identity-card numbers to the real-name server; birthdays are recorded locally, other documents accepted.</summary>
public sealed class ServerCheckStrategy : IRealNameVerifyStrategy
{
    public RealNameVerifyType RealNameVerifyType => RealNameVerifyType.ServerCheck;

    public async Task<(bool Ok, string Message)> VerifyRealName(string name, string id, IdentifyType identifyType)
    {
        LogHelper.Instance.Log($"ServerCheckStrategy VerifyRealName {identifyType}");
        var (ok, message) = identifyType switch
        {
            IdentifyType.IdCard => await IdentifyIdCard(name, id),
            IdentifyType.BirthDay => IdentifyBirthDay(name, id),
            _ => (true, VerifySteps.Success),
        };
        return ok ? (true, VerifySteps.Success) : (false, message);
    }

    private static async Task<(bool, string)> IdentifyIdCard(string name, string id)
    {
        if (VerifySteps.NameFails(name))
        {
            return (false, RealNameTexts.Get("realname/set_real_name_fail_account_format_err", "设置实名失败：姓名格式错误。"));
        }

        if (!RealNameSundry.CheckIdCardForm(id, out _))
        {
            return (false, VerifySteps.FormatError);
        }

        (bool, string)? failure = null;
        var (from, identity) = RealNameSundry.AccountId;
        var answer = await EasyRealNameAgent.SetWendrakeRealNameInfo(name, id, from, identity, PlayerBirthNameData.Data, false, error =>
            failure = (false, ServerError(error)));
        return failure ?? answer;
    }

    private static (bool, string) IdentifyBirthDay(string name, string id)
    {
        if (!VerifySteps.TryParseBirthday(id, out var birth, out _) || TimeUtil.ToDateTime(birth) > RealNameSundry.Now)
        {
            return (false, VerifySteps.FailBirth);
        }

        PlayerBirthNameData.Data.IsCopy = false;
        VerifySteps.StoreLocally(name, birth);
        return (true, VerifySteps.Success);
    }

    private static string ServerError(Exception? error)
    {
        LogHelper.Instance.LogError(error?.ToString() ?? "异常没有捕捉到");
        return RealNameTexts.Get("realname/server_error", "无法连接到服务器，请稍后重试。");
    }
}
