using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;
using Newtonsoft.Json;

namespace Daywage.Desktop;

/// <summary>Rewarded ads without an ad network: every rewarded placement is ready whenever none is showing.</summary>
internal sealed class DesktopAdAgent(IRewardedAdScreen screen) : HostAgent(AndroidAgentType.DesktopAd)
{
    private List<AdConfig> _placements = [];
    private bool _isShowing;

    public void callSyncAdConfigs(string json) => _placements = JsonConvert.DeserializeObject<List<AdConfig>>(json) ?? [];

    public bool callIsAdReady(string adId, string adType) =>
        !_isShowing && adType == nameof(AdType.RewardVideo) && _placements.Exists(ad => ad.adId == adId);

    public void callShowAd(string adId, string adType)
    {
        if (_isShowing)
        {
            return;
        }

        if (!callIsAdReady(adId, adType))
        {
            Finish(adId, nameof(BaseAdAgent.recvAdFail));
            return;
        }

        try
        {
            _isShowing = true;
            screen.Show(watched => Finish(adId, watched ? nameof(BaseAdAgent.recvAdComplete) : null));
            Send(nameof(BaseAdAgent.recvAdShow), adId);
        }
        catch (Exception error)
        {
            Log.Error(error);
            Finish(adId, nameof(BaseAdAgent.recvAdFail));
        }
    }

    // The ads are part of the game: there is nothing to load and nobody to tailor them to.
    public void callLoadAd(string adId, string adType) { }

    public void callLoadAllAd(string json) { }

    public void callEntryAdScenario(string adId, string adType) { }

    public void callSetAdPersonalized(bool personalized) { }

    // The close always comes, because nothing else switches the game's sound back on.
    private void Finish(string adId, string? outcome)
    {
        _isShowing = false;
        if (outcome != null)
        {
            Send(outcome, adId);
        }

        Send(nameof(BaseAdAgent.recvAdClose), adId);
    }
}
