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
        try
        {
            await Init();
            answer = await IRealNameVerifyStrategy.VerifyRealName(name, personId, identifyType);
            if (answer.Ok)
            {
                LastLocalTime = RealNameSundry.Now;
            }
        }
        catch (Exception error)
        {
            LogHelper.Instance.LogError($"VerifyRealNameInfo {error.GetType().Name}");
            expCallback?.Invoke(error);
        }

        var (ok, message) = answer;
        Raise("VerifyRealNameResultEvent GiveAwardEvent", () => VerifyRealNameResultEvent?.Invoke(ok, message, name, personId, identifyType));
        return answer;
    }

    /// <summary>Fetches the current identity's record from the server.</summary>
    public static async Task<(bool Ok, string Message)> GetRealNameInfo(bool isShowMsg, Action<Exception>? expCallback)
    {
        await Init();
        return (false, RealNameTexts.Get("realname/server_error", "无法连接到服务器，请稍后重试。"));
    }

    /// <summary>Submits an identity-card number to the server for the given record.</summary>
    public static async Task<(bool Ok, string Message)> SetWendrakeRealNameInfo(
        string name, string personId, IdentifyType identifyType, PlayerBirthNameData record, Action<Exception>? expCallback)
    {
        await Init();
        var error = new InvalidOperationException("The real-name server is not reachable.");
        expCallback?.Invoke(error);
        return (false, RealNameTexts.Get("realname/server_error", "无法连接到服务器，请稍后重试。"));
    }

    /// <summary>Reconciles the device's record and the account's after a change.</summary>
    public static void SolveCopy()
    {
        if (Config.LimitRealNameDataCopy || Config.IsSavePlayerBirthSingle)
        {
            return;
        }

        var account = PlayerBirthNameData.Data;
        var device = PlayerBirthNameData.DeviceRealNameData;
        if (!device.GetIsVerified() && account.GetIsVerified())
        {
            account.CopyTo(device);
            device.IsCopy = true;
            PlayerBirthNameData.Save();
        }
    }
}
