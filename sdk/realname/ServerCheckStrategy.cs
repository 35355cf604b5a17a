using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>Checks one kind of identity document.</summary>
public interface IdentifyStrategy
{
    IdentifyType IdentifyType { get; }

    Task<(bool Ok, string Message)> Identify(string name, string id);
}

/// <summary>Sends identity-card numbers to the real-name server; birthdays are recorded locally, other documents accepted.</summary>
public sealed class ServerCheckStrategy : IRealNameVerifyStrategy
{
    private static readonly Dictionary<IdentifyType, IdentifyStrategy> _identifyDic = [];

    static ServerCheckStrategy() => Runtime.Stopped += _identifyDic.Clear;

    public RealNameVerifyType RealNameVerifyType => RealNameVerifyType.ServerCheck;

    public async Task<(bool Ok, string Message)> VerifyRealName(string name, string id, IdentifyType identifyType)
    {
        LogHelper.Instance.Log($"ServerCheckStrategy VerifyRealName {identifyType}");
        var (ok, message) = await GetIdentifyTypStrategy(identifyType).Identify(name, id);
        return ok ? (true, VerifySteps.Success) : (false, message);
    }

    /// <summary>The strategy for a document kind, made on first use and kept.</summary>
    public static IdentifyStrategy GetIdentifyTypStrategy(IdentifyType identifyType)
    {
        LogHelper.Instance.Log($"GetIdentifyTypStrategy {identifyType}");
        if (!_identifyDic.TryGetValue(identifyType, out var strategy))
        {
            _identifyDic[identifyType] = strategy = identifyType switch
            {
                IdentifyType.IdCard => new IdCardIdentify(),
                IdentifyType.Passport => new PassportIdentify(),
                IdentifyType.EEP_HongKong_Macao => new EEP_HongKong_MacaoIdentify(),
                IdentifyType.BirthDay => new BirthDayIdentify(),
                _ => new OutseasIdentify(),
            };
        }

        return strategy;
    }
}

/// <summary>Mainland identity cards: the name and the number's form here, the verdict from the real-name server.</summary>
public sealed class IdCardIdentify : IdentifyStrategy
{
    /// <summary>What a failed server call tells the player.</summary>
    public static Func<Exception?, string> expFunc = error =>
    {
        LogHelper.Instance.LogError(error?.ToString() ?? "异常没有捕捉到");
        return RealNameTexts.Get("realname/server_error", "无法连接到服务器，请稍后重试。");
    };

    public IdentifyType IdentifyType => IdentifyType.IdCard;

    public async Task<(bool Ok, string Message)> Identify(string name, string id)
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
            failure = (false, expFunc(error)));
        return failure ?? answer;
    }
}

/// <summary>A birthday alone, recorded on the device; a date still to come is refused.</summary>
public sealed class BirthDayIdentify : IdentifyStrategy
{
    public IdentifyType IdentifyType => IdentifyType.BirthDay;

    public Task<(bool Ok, string Message)> Identify(string name, string id)
    {
        var parsed = VerifySteps.TryParseBirthday(id, out var birth, out var threeParts);
        if (threeParts && !parsed)
        {
            // The birthday itself stays out of the log.
            LogHelper.Instance.Log($"BirthDayIdentify ex {new FormatException("the birthday is no calendar date")}");
        }

        if (!parsed || TimeUtil.ToDateTime(birth) > RealNameSundry.Now)
        {
            return Task.FromResult((false, VerifySteps.FailBirth));
        }

        PlayerBirthNameData.Data.IsCopy = false;
        VerifySteps.StoreLocally(name, birth);
        return Task.FromResult((true, VerifySteps.Success));
    }
}

/// <summary>Documents the server cannot check: accepted, and nothing is recorded.</summary>
public abstract class AcceptingIdentify : IdentifyStrategy
{
    public abstract IdentifyType IdentifyType { get; }

    public Task<(bool Ok, string Message)> Identify(string name, string id) => Task.FromResult((true, VerifySteps.Success));
}

public sealed class PassportIdentify : AcceptingIdentify
{
    public override IdentifyType IdentifyType => IdentifyType.Passport;
}

public sealed class EEP_HongKong_MacaoIdentify : AcceptingIdentify
{
    public override IdentifyType IdentifyType => IdentifyType.EEP_HongKong_Macao;
}

public sealed class OutseasIdentify : AcceptingIdentify
{
    public override IdentifyType IdentifyType => IdentifyType.Outseas;
}
