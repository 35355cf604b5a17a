namespace Daywage.Sdk.Agents;

/// <summary>The three ad formats of the mediation service.</summary>
public enum MediationFormat { RewardedVideo, Interstitial, Banner }

/// <summary>The notifications of the mediation service that the game listens to.</summary>
public enum MediationNotice { Loaded, LoadFailed, Impression, Closed, Clicked, Reward, ShowFailed }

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

    /// <summary>Replaces the format's listener.</summary>
    void Listen(MediationFormat format, Action<MediationNotice, string, IReadOnlyDictionary<string, object>?> listener);

    void Load(MediationFormat format, string adUnitId, string sceneId);

    bool IsReady(MediationFormat format, string adUnitId);

    void Show(MediationFormat format, string adUnitId, string sceneId);

    void EntryAdScenario(MediationFormat format, string adUnitId, string sceneId);
}

/// <summary>The host's reader of the device's advertising identifier.</summary>
public interface IAdvertisingIdSource
{
    void DoInit();

    string? GetOAID();
}
