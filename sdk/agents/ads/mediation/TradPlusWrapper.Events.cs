/*
 * Holds the events through which game code hears of ads, and packs them by format into
 * MediationHandlers. Each of the three builder methods reads the delegates as they stand at the
 * call, and a delegate never changes once made, so a later subscription alters the event but not a
 * set already built. Subscribe before Init or InitByCustom, since the forwarding is installed just
 * before the service starts. Which event belongs to which notice is decided by the builder methods
 * alone, and the names do not always show it.
 */
using Info = System.Collections.Generic.IReadOnlyDictionary<string, object>;

namespace Daywage.Sdk.Agents;

// One event for each of the service's notices and formats. Subscribing and unsubscribing are safe from any thread.
public sealed partial class TradPlusWrapper
{
    public event Action<string, Info?>? OnRewardedVideoAdLoaded;
    /// <summary>
    /// The map here is the error's, not the ad's, as it is for the failed loads of the other
    /// formats.
    /// </summary>
    public event Action<string, Info?>? OnRewardedVideoAdFailed;
    public event Action<string, Info?>? OnRewardedVideoAdImpression;
    public event Action<string, Info?>? OnRewardedVideoAdClosed;
    public event Action<string, Info?>? OnRewardedVideoAdClicked;
    public event Action<string, Info?>? OnRewardedVideoAdReward;
    /// <summary>
    /// Belongs to rewarded videos, though its name lacks the format and resembles the banner events
    /// below.
    /// </summary>
    public event Action<string, Info?>? OnAdPlayAgainReward;
    /// <summary>
    /// Raised for the ShowFailed notice, with the ad's information first and the error second.
    /// </summary>
    public event Action<string, Info?, Info?>? OnRewardedVideoAdVideoError;
    /// <summary>
    /// The flag tells whether all layers loaded; the event can therefore also report a failure.
    /// </summary>
    public event Action<string, bool>? OnRewardedVideoAdAllLoaded;
    public event Action<string, Info?, Info?>? OneRewardedVideoLayerLoadFailed;
    public event Action<string, Info?>? OneRewardedVideoLayerLoaded;
    public event Action<string, Info?>? OnRewardedVideoLoadAdStart;
    public event Action<string, Info?>? OnRewardedVideoBiddingStart;
    public event Action<string, Info?, Info?>? OnRewardedVideoBiddingEnd;

    public event Action<string, Info?>? OnInterstitialAdLoaded;
    public event Action<string, Info?>? OnInterstitialAdFailed;
    public event Action<string, Info?>? OnInterstitialAdImpression;
    public event Action<string, Info?>? OnInterstitialAdClosed;
    public event Action<string, Info?>? OnInterstitialAdClicked;
    /// <summary>
    /// The interstitial counterpart of ShowFailed, with the same order of maps: information, then
    /// error.
    /// </summary>
    public event Action<string, Info?, Info?>? OnInterstitialAdVideoError;
    public event Action<string, bool>? OnInterstitialAdAllLoaded;
    public event Action<string, Info?, Info?>? OneInterstitialLayerLoadFailed;
    public event Action<string, Info?>? OneInterstitialLayerLoaded;
    public event Action<string, Info?>? OnInterstitialLoadAdStart;
    public event Action<string, Info?>? OnInterstitialBiddingStart;
    public event Action<string, Info?, Info?>? OnInterstitialBiddingEnd;

    /// <summary>
    /// The events from here on are the banner's, although their names carry no format.
    /// </summary>
    public event Action<string, Info?>? OnAdLoaded;
    public event Action<string, Info?>? OnAdLoadFailed;
    public event Action<string, Info?>? OnAdImpression;
    public event Action<string, Info?>? OnAdClosed;
    public event Action<string, Info?>? OnAdClicked;
    public event Action<string, Info?, Info?>? OnAdShowFailed;
    public event Action<string, bool>? OnAdAllLoaded;
    public event Action<string, Info?, Info?>? OneLayerLoadFailed;
    public event Action<string, Info?>? OneLayerLoaded;
    public event Action<string, Info?>? OnLoadAdStart;
    public event Action<string, Info?>? OnBiddingStart;
    public event Action<string, Info?, Info?>? OnBiddingEnd;

    /// <summary>
    /// An event without subscribers is null and leaves its slot null, which Raise skips. A new
    /// event needs a line in its builder, or its subscribers hear nothing.
    /// </summary>
    private MediationHandlers RewardedVideoHandlers() => new()
    {
        Loaded = OnRewardedVideoAdLoaded,
        LoadFailed = OnRewardedVideoAdFailed,
        Impression = OnRewardedVideoAdImpression,
        Closed = OnRewardedVideoAdClosed,
        Clicked = OnRewardedVideoAdClicked,
        Reward = OnRewardedVideoAdReward,
        PlayAgainReward = OnAdPlayAgainReward,
        ShowFailed = OnRewardedVideoAdVideoError,
        AllLoaded = OnRewardedVideoAdAllLoaded,
        OneLayerLoadFailed = OneRewardedVideoLayerLoadFailed,
        OneLayerLoaded = OneRewardedVideoLayerLoaded,
        LoadStart = OnRewardedVideoLoadAdStart,
        BiddingStart = OnRewardedVideoBiddingStart,
        BiddingEnd = OnRewardedVideoBiddingEnd,
    };

    /// <summary>
    /// Reward and PlayAgainReward stay unset because interstitials grant none; Raise would drop
    /// such a notice.
    /// </summary>
    private MediationHandlers InterstitialHandlers() => new()
    {
        Loaded = OnInterstitialAdLoaded,
        LoadFailed = OnInterstitialAdFailed,
        Impression = OnInterstitialAdImpression,
        Closed = OnInterstitialAdClosed,
        Clicked = OnInterstitialAdClicked,
        ShowFailed = OnInterstitialAdVideoError,
        AllLoaded = OnInterstitialAdAllLoaded,
        OneLayerLoadFailed = OneInterstitialLayerLoadFailed,
        OneLayerLoaded = OneInterstitialLayerLoaded,
        LoadStart = OnInterstitialLoadAdStart,
        BiddingStart = OnInterstitialBiddingStart,
        BiddingEnd = OnInterstitialBiddingEnd,
    };

    /// <summary>
    /// Fills the same twelve slots as the interstitial set, again without the two reward slots.
    /// OneLayerLoadFailed and OneLayerLoaded stand for a slot on the left and for this class's
    /// event on the right.
    /// </summary>
    private MediationHandlers BannerHandlers() => new()
    {
        Loaded = OnAdLoaded,
        LoadFailed = OnAdLoadFailed,
        Impression = OnAdImpression,
        Closed = OnAdClosed,
        Clicked = OnAdClicked,
        ShowFailed = OnAdShowFailed,
        AllLoaded = OnAdAllLoaded,
        OneLayerLoadFailed = OneLayerLoadFailed,
        OneLayerLoaded = OneLayerLoaded,
        LoadStart = OnLoadAdStart,
        BiddingStart = OnBiddingStart,
        BiddingEnd = OnBiddingEnd,
    };
}
