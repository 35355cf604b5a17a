using Daywage.Game;

namespace Daywage.Tools;

internal sealed partial class Bot
{
    /// <summary>Whether he watches ads for money: each morning's red packet, and the status panel's ads over the last days.</summary>
    public bool WatchesAds { get; init; }

    // The run's earnings that came from ads and from shifts, counted once the tutorial is over.
    private long _earnedByAds;
    private long _earnedByWork;
    private int _adDay = -1;

    private static int DaysLeft => GameController.Instance.limitDay - GameClock.DayIndex(Run.gameDuration);

    /// <summary>
    /// An ad pays more the more the run has earned, so he keeps the status panel's for the end: one a day once the days left
    /// are no more than the ads.
    /// </summary>
    private bool WantsCashAd => WatchesAds && Run.getMoneyAdsCount > 0 && DaysLeft <= Run.getMoneyAdsCount
        && _adDay != GameClock.DayIndex(Run.gameDuration) && ScriptFunctions.Pressable("propertyPanel/Ads");

    private bool WatchCashAd()
    {
        _adDay = GameClock.DayIndex(Run.gameDuration);
        return Earning(ref _earnedByAds, () => Try("click propertyPanel/Ads", "wait 0.5", Watched, "wait 1"));
    }

    private bool TakeRedPacket() => Earning(ref _earnedByAds, () => Try("click popupAdsWindow/02", "wait 0.5", Watched, "wait 1"));

    // The reward is paid a frame after the ad ends, hence the wait that follows this in each use.
    private const string Watched = "until !shown(\"RewardedAd/Skip\") within 15";

    /// <summary>Counts what the run's earnings grew by while the action was done.</summary>
    private static bool Earning(ref long total, Func<bool> action)
    {
        int before = Run.playerData.sumMoney;
        bool done = action();
        total += Math.Max(0, Run.playerData.sumMoney - before);
        return done;
    }

    private string EarningsLine() => $"earned {_earnedByWork} by work and {_earnedByAds} by ads";
}
