/*
 * Routes one notice of the mediation service to the subscribers of its kind. TradPlusWrapper fills
 * one instance for each ad format from its events, and Raise then picks the delegate by the
 * notice's kind and passes on only the fields that kind uses. The delegates are set at
 * construction only, so a later change to the wrapper's events does not reach an existing
 * instance.
 */
using Info = System.Collections.Generic.IReadOnlyDictionary<string, object>;

namespace Daywage.Sdk.Agents;

/// <summary>The subscribers to one ad format's notices, as they were when the forwarding was installed.</summary>
internal sealed class MediationHandlers
{
    public Action<string, Info?>? Loaded { get; init; }
    public Action<string, Info?>? LoadFailed { get; init; }
    public Action<string, Info?>? Impression { get; init; }
    public Action<string, Info?>? Closed { get; init; }
    public Action<string, Info?>? Clicked { get; init; }
    public Action<string, Info?>? Reward { get; init; }
    public Action<string, Info?>? PlayAgainReward { get; init; }
    public Action<string, Info?, Info?>? ShowFailed { get; init; }
    public Action<string, bool>? AllLoaded { get; init; }
    public Action<string, Info?, Info?>? OneLayerLoadFailed { get; init; }
    public Action<string, Info?>? OneLayerLoaded { get; init; }
    public Action<string, Info?>? LoadStart { get; init; }
    public Action<string, Info?>? BiddingStart { get; init; }
    public Action<string, Info?, Info?>? BiddingEnd { get; init; }

    /// <summary>
    /// Subscribers run synchronously on the caller's thread, and an exception from one reaches the
    /// caller. A kind without subscribers has a null delegate and is dropped.
    /// </summary>
    public void Raise(MediationNotification notice)
    {
        var (id, info, error) = (notice.AdUnitId, notice.AdInfo, notice.ErrorInfo);
        switch (notice.Notice)
        {
            case MediationNotice.Loaded: Loaded?.Invoke(id, info); break;
            // A failed load hands over the error map in the place where the other two-argument
            // kinds pass the ad's information.
            case MediationNotice.LoadFailed: LoadFailed?.Invoke(id, error); break;
            case MediationNotice.Impression: Impression?.Invoke(id, info); break;
            case MediationNotice.Closed: Closed?.Invoke(id, info); break;
            case MediationNotice.Clicked: Clicked?.Invoke(id, info); break;
            case MediationNotice.Reward: Reward?.Invoke(id, info); break;
            case MediationNotice.PlayAgainReward: PlayAgainReward?.Invoke(id, info); break;
            case MediationNotice.ShowFailed: ShowFailed?.Invoke(id, info, error); break;
            // Success is read for this kind alone; neither map is passed on.
            case MediationNotice.AllLoaded: AllLoaded?.Invoke(id, notice.Success); break;
            case MediationNotice.OneLayerLoadFailed: OneLayerLoadFailed?.Invoke(id, info, error); break;
            case MediationNotice.OneLayerLoaded: OneLayerLoaded?.Invoke(id, info); break;
            case MediationNotice.LoadStart: LoadStart?.Invoke(id, info); break;
            case MediationNotice.BiddingStart: BiddingStart?.Invoke(id, info); break;
            case MediationNotice.BiddingEnd: BiddingEnd?.Invoke(id, info, error); break;
        }
    }
}
