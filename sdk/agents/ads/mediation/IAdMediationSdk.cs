namespace Daywage.Sdk.Agents;

/// <summary>The three ad formats of the mediation service.</summary>
public enum MediationFormat { RewardedVideo, Interstitial, Banner }

/// <summary>What the mediation service tells of an ad unit. Only rewarded videos grant rewards.</summary>
public enum MediationNotice
{
    Loaded,
    LoadFailed,
    Impression,
    Closed,
    Clicked,
    Reward,
    PlayAgainReward,
    ShowFailed,
    AllLoaded,
    OneLayerLoadFailed,
    OneLayerLoaded,
    LoadStart,
    BiddingStart,
    BiddingEnd,
}

/// <summary>One notice of the mediation service. A notice fills only the fields it has; the maps are the service's own.</summary>
/// <param name="Success">Whether all layers loaded, for <see cref="MediationNotice.AllLoaded"/>.</param>
public sealed record MediationNotification(
    MediationNotice Notice,
    string AdUnitId,
    IReadOnlyDictionary<string, object>? AdInfo = null,
    IReadOnlyDictionary<string, object>? ErrorInfo = null,
    bool Success = false);

/// <summary>Where the mediation service places the player, which decides the privacy rules that apply.</summary>
public sealed record MediationArea(bool IsEu, bool IsCn, bool IsCalifornia);

/// <summary>
/// An ad mediation service that runs in the game's process. It may notify on any thread of its own; the information maps
/// are its own and are passed on as they come.
/// </summary>
public interface IAdMediationSdk
{
    /// <summary>Reports once whether the start succeeded.</summary>
    void Start(string appId, Action<bool> finished);

    void SetNeedUserId(bool need);

    void SetDevOAID(string oaid);

    void SetOpenPersonalizedAd(bool isOpen);

    /// <summary>Whether the service may collect data under the European rules.</summary>
    void SetGDPRDataCollection(bool allowed);

    /// <summary>Whether the service may collect data under the Californian rules.</summary>
    void SetCCPADataCollection(bool allowed);

    /// <summary>Adds listeners for the answers of <see cref="CheckCurrentArea"/>: the area, or why it could not be told.</summary>
    void ListenForArea(Action<MediationArea> answered, Action<string> failed);

    void CheckCurrentArea();

    /// <summary>Replaces the format's listener.</summary>
    void Listen(MediationFormat format, Action<MediationNotification> listener);

    void Load(MediationFormat format, string adUnitId, string sceneId);

    bool IsReady(MediationFormat format, string adUnitId);

    void Show(MediationFormat format, string adUnitId, string sceneId);

    void EntryAdScenario(MediationFormat format, string adUnitId, string sceneId);
}

/// <summary>The Meta app SDK, which must be told how one ad network of the service may process data.</summary>
public interface IMetaAppSdk
{
    bool IsInitialized { get; }

    void Init(Action onInitComplete);

    /// <summary>An empty list lifts every restriction; "LDU" limits the use of data.</summary>
    void SetDataProcessingOptions(string[] options, int country, int state);
}

/// <summary>The host's reader of the device's advertising identifier.</summary>
public interface IAdvertisingIdSource
{
    void DoInit();

    string? GetOAID();
}
