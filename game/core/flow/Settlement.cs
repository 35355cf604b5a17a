using Newtonsoft.Json;

namespace Daywage.Game;

/// <summary>
/// The account's totals once a run is cashed in. They stay on this device until the upload has succeeded, and they are totals
/// rather than gains, so applying them again after an interrupted upload settles the run exactly once.
/// </summary>
public sealed record Settlement(int EarnEnough, int RepayMent, int Money, int MaxEarning)
{
    private static string Key => KeyOf(WendrakeSDK.instance.OnGetUserId());

    /// <summary>The preference that holds an account's settlement while its upload has not finished.</summary>
    public static string KeyOf(string userId) => "PendingSettlement_" + userId;

    /// <summary>Cash, investments and cars together.</summary>
    public static int Worth(SaveManager.SaveDataInGame run) =>
        run.playerData.money + run.lowRisk.funds + run.highRisk.funds
        + run.stockRisk_3.funds + run.stockRisk_4.funds + run.stockRisk_5.funds + run.stockRisk_6.funds
        + run.CarData.Where(car => car.alreadyOwned).Sum(car => car.realPrice);

    /// <summary>Whole loan units are repaid; the rest is carried into the next run.</summary>
    public static Settlement Of(int worth, CloudSaveManager.SaveData account, int loanUnit)
    {
        int total = account.money + worth;
        return new Settlement(
            account.earnEnough.atCount + (worth >= loanUnit ? 1 : 0),
            account.repayMent.atCount + total / loanUnit,
            total % loanUnit,
            Math.Max(account.maxEarning, worth));
    }

    /// <summary>The logged-in user's settlement whose upload never finished, if any.</summary>
    public static Settlement? Pending() => Prefs.Has(Key) ? JsonConvert.DeserializeObject<Settlement>(Prefs.GetString(Key)) : null;

    public static void ClearPending() => Prefs.Delete(Key);

    public void KeepPending() => Prefs.SetString(Key, JsonConvert.SerializeObject(this));

    public void ApplyTo(CloudSaveManager.SaveData account)
    {
        account.earnEnough.atCount = EarnEnough;
        account.repayMent.atCount = RepayMent;
        account.money = Money;
        account.maxEarning = MaxEarning;
    }
}
