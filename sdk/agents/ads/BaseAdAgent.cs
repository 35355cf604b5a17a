using Daywage.Sdk.Common;

namespace Daywage.Sdk.Agents;

/// <summary>Shows ads by placement name and runs the caller's callbacks on the main thread when the ad SDK answers.</summary>
public abstract class BaseAdAgent : SdkAgent
{
    // Mediation SDKs answer on threads of their own.
    private readonly Lock _gate = new();

    // An entry holding null differs from a missing one: an answer that finds no entry changes nothing.
    private readonly Dictionary<string, Action?> OnAdShow = [];
    private readonly Dictionary<string, Action?> OnAdClose = [];
    private readonly Dictionary<string, Action?> OnAdFail = [];
    private readonly Dictionary<string, Action?> OnAdComplete = [];
    private readonly Dictionary<string, Action?> OnAdClick = [];

    public string? curAdName { get; private set; }

    public AdAgentConfig? adAgentConfig => agentConfig as AdAgentConfig;

    protected List<AdConfig> Ads => adAgentConfig?.ads ?? [];

    public static string? RemoveSpacesAndToLower(string? src) => src?.Replace(" ", "").ToLowerInvariant();

    public abstract void callEntryAdScenario(string adName);

    public virtual void callLoadAllAd() => Ads.ForEach(ad => callLoadAd(ad.adName));

    /// <summary>Called once consent has been settled.</summary>
    public virtual void callInit()
    {
    }

    /// <summary>Called when the player has changed the privacy options.</summary>
    public virtual void UpdateADUmpSetting()
    {
    }

    /// <summary>"0" turns personalised ads on and "1" off.</summary>
    public virtual void callSetAdPersonalized(string type)
    {
    }

    public abstract void callLoadAd(string adName);

    public virtual bool callShowAdOrLoad(string adName, Action? onAdComplete = null, Action? onAdNotReady = null, Action? onAdFail = null)
    {
        var agent = Hub.Ad;
        if (agent.callIsAdReady(adName))
        {
            agent.callShowAd(adName, onAdComplete, onAdFail);
            return true;
        }

        agent.callLoadAd(adName);
        onAdNotReady?.Invoke();
        return false;
    }

    public virtual void callShowAd(string adName, Action? onAdComplete = null, Action? onAdFail = null, Action? onAdClose = null)
    {
        lock (_gate)
        {
            Store(OnAdComplete, onAdComplete);
            Store(OnAdFail, onAdFail);
            Store(OnAdClose, onAdClose);
            curAdName = adName;
        }

        void Store(Dictionary<string, Action?> callbacks, Action? callback)
        {
            if (callback != null)
            {
                callbacks[adName] = callback;
            }
        }
    }

    public abstract bool callIsAdReady(string adName);

    public virtual void recvAdShow(string adId) => Answer(OnAdShow, removedKey: adId);

    public virtual void recvAdClose(string adId) => Answer(OnAdClose);

    public virtual void recvAdFail(string adId) => Answer(OnAdFail);

    public virtual void recvAdClick(string adId) => Answer(OnAdClick);

    public virtual void recvAdComplete(string adId) => Answer(OnAdComplete);

    /// <summary>Finds a placement, ignoring blanks and case. An unknown name gives an empty rewarded placement.</summary>
    public AdConfig GetAdByName(string? adName)
    {
        var wanted = RemoveSpacesAndToLower(adName);
        if (Ads.Find(ad => RemoveSpacesAndToLower(ad.adName) == wanted) is { } found)
        {
            return found;
        }

        Log.Error("Can't  find ad by Name : " + adName);
        return new AdConfig { adType = AdType.RewardVideo, adName = "", adId = "", sceneId = "" };
    }

    public AdConfig? GetAdById(string adId) => Ads.Find(ad => ad.adId == adId);

    public void CleanNoUseAction(string adName)
    {
        lock (_gate)
        {
            OnAdShow[adName] = OnAdFail[adName] = OnAdClick[adName] = null;
        }
    }

    private void Answer(Dictionary<string, Action?> callbacks, string? removedKey = null)
    {
        lock (_gate)
        {
            var name = curAdName ?? "";
            if (callbacks.TryGetValue(name, out var callback))
            {
                WendrakeMainThreadDispatcher.ExecuteUpdate(callback);
                CleanNoUseAction(name);
                callbacks.Remove(removedKey ?? name);
            }
        }
    }
}
