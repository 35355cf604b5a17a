using System.Security.Cryptography;
using Daywage.Sdk.Agents;

namespace Daywage.Desktop;

/// <summary>Stands in for the ad mediation service: rewarded videos are the game's own ad card, ready once loaded.</summary>
internal sealed class DesktopMediation(IRewardedAdScreen screen) : IAdMediationSdk
{
    private readonly Lock _lock = new();
    private readonly HashSet<string> _loaded = [];
    private readonly Dictionary<MediationFormat, Action<MediationNotice, string, IReadOnlyDictionary<string, object>?>> _listeners = [];
    private bool _started;
    private bool _isShowing;

    public void Start(string appId, Action<bool> finished)
    {
        _started = true;

        // The service answers on a thread of its own.
        Task.Run(() => finished(true));
    }

    public void SetNeedUserId(bool need)
    {
    }

    public void SetDevOAID(string oaid)
    {
    }

    public void SetOpenPersonalizedAd(bool isOpen)
    {
    }

    public void Listen(MediationFormat format, Action<MediationNotice, string, IReadOnlyDictionary<string, object>?> listener)
    {
        lock (_lock)
        {
            _listeners[format] = listener;
        }
    }

    public void Load(MediationFormat format, string adUnitId, string sceneId)
    {
        if (_started && format == MediationFormat.RewardedVideo)
        {
            lock (_lock)
            {
                _loaded.Add(adUnitId);
            }

            Notify(MediationNotice.Loaded, adUnitId);
        }
    }

    public bool IsReady(MediationFormat format, string adUnitId)
    {
        lock (_lock)
        {
            return format == MediationFormat.RewardedVideo && !_isShowing && _loaded.Contains(adUnitId);
        }
    }

    public void Show(MediationFormat format, string adUnitId, string sceneId)
    {
        if (!IsReady(format, adUnitId))
        {
            Notify(MediationNotice.ShowFailed, adUnitId);
            return;
        }

        lock (_lock)
        {
            (_isShowing, _) = (true, _loaded.Remove(adUnitId));
        }

        Notify(MediationNotice.Impression, adUnitId);
        screen.Show(watched =>
        {
            if (watched)
            {
                Notify(MediationNotice.Reward, adUnitId);
            }

            lock (_lock)
            {
                _isShowing = false;
                _loaded.Add(adUnitId);
            }

            Notify(MediationNotice.Closed, adUnitId);
        });
    }

    public void EntryAdScenario(MediationFormat format, string adUnitId, string sceneId)
    {
    }

    private void Notify(MediationNotice notice, string adUnitId)
    {
        Action<MediationNotice, string, IReadOnlyDictionary<string, object>?>? listener;
        lock (_lock)
        {
            listener = _listeners.GetValueOrDefault(MediationFormat.RewardedVideo);
        }

        listener?.Invoke(notice, adUnitId, null);
    }
}

/// <summary>Stands in for the advertising-id reader: an id made at random for each run, which tracks nobody.</summary>
internal sealed class DesktopAdvertisingId : IAdvertisingIdSource
{
    private readonly string _id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));

    public void DoInit()
    {
    }

    public string? GetOAID() => _id;
}
