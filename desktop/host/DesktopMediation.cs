using System.Globalization;
using System.Security.Cryptography;
using Daywage.Sdk.Agents;

namespace Daywage.Desktop;

/// <summary>
/// Stands in for the ad mediation service. Rewarded videos and interstitials are the game's own ad card, ready once loaded;
/// a desktop window has no strip to keep a banner in, so banners fail to load and to show, and say why.
/// </summary>
internal sealed class DesktopMediation(IRewardedAdScreen screen) : IAdMediationSdk
{
    private static readonly Dictionary<string, object> NoBannerSpace = new() { ["code"] = 2001, ["msg"] = "A desktop window has no banner space." };

    // Member states of the European Union, by the region names of the operating system.
    private static readonly HashSet<string> EuRegions =
    [
        "AT", "BE", "BG", "CY", "CZ", "DE", "DK", "EE", "ES", "FI", "FR", "GR", "HR", "HU",
        "IE", "IT", "LT", "LU", "LV", "MT", "NL", "PL", "PT", "RO", "SE", "SI", "SK",
    ];

    private readonly Lock _lock = new();
    private readonly HashSet<(MediationFormat, string)> _loaded = [];
    private readonly Dictionary<MediationFormat, Action<MediationNotification>> _listeners = [];
    private readonly List<(Action<MediationArea> Answered, Action<string> Failed)> _areaListeners = [];
    private bool _started;
    private bool _isShowing;

    /// <summary>A computer knows its region but not its state, so it never counts as California unless told.</summary>
    public MediationArea Area { get; init; } = AreaOfThisComputer();

    public bool? GdprDataCollection { get; private set; }

    public bool? CcpaDataCollection { get; private set; }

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

    public void SetGDPRDataCollection(bool allowed) => GdprDataCollection = allowed;

    public void SetCCPADataCollection(bool allowed) => CcpaDataCollection = allowed;

    public void ListenForArea(Action<MediationArea> answered, Action<string> failed)
    {
        lock (_lock)
        {
            _areaListeners.Add((answered, failed));
        }
    }

    public void CheckCurrentArea()
    {
        (Action<MediationArea>, Action<string>)[] listeners;
        lock (_lock)
        {
            listeners = [.. _areaListeners];
        }

        Task.Run(() => Array.ForEach(listeners, listener => listener.Item1(Area)));
    }

    public void Listen(MediationFormat format, Action<MediationNotification> listener)
    {
        lock (_lock)
        {
            _listeners[format] = listener;
        }
    }

    public void Load(MediationFormat format, string adUnitId, string sceneId)
    {
        if (!_started)
        {
            return;
        }

        Notify(format, new(MediationNotice.LoadStart, adUnitId));
        if (format == MediationFormat.Banner)
        {
            Notify(format, new(MediationNotice.LoadFailed, adUnitId, ErrorInfo: NoBannerSpace));
            Notify(format, new(MediationNotice.AllLoaded, adUnitId, Success: false));
            return;
        }

        lock (_lock)
        {
            _loaded.Add((format, adUnitId));
        }

        Notify(format, new(MediationNotice.Loaded, adUnitId));
        Notify(format, new(MediationNotice.AllLoaded, adUnitId, Success: true));
    }

    public bool IsReady(MediationFormat format, string adUnitId)
    {
        lock (_lock)
        {
            return !_isShowing && _loaded.Contains((format, adUnitId));
        }
    }

    public void Show(MediationFormat format, string adUnitId, string sceneId)
    {
        if (!IsReady(format, adUnitId))
        {
            var error = format == MediationFormat.Banner ? NoBannerSpace : new() { ["code"] = 2002, ["msg"] = "No ad is loaded." };
            Notify(format, new(MediationNotice.ShowFailed, adUnitId, ErrorInfo: error));
            return;
        }

        lock (_lock)
        {
            (_isShowing, _) = (true, _loaded.Remove((format, adUnitId)));
        }

        Notify(format, new(MediationNotice.Impression, adUnitId));
        screen.Show(watched =>
        {
            if (watched && format == MediationFormat.RewardedVideo)
            {
                Notify(format, new(MediationNotice.Reward, adUnitId));
            }

            lock (_lock)
            {
                _isShowing = false;
                _loaded.Add((format, adUnitId));
            }

            Notify(format, new(MediationNotice.Closed, adUnitId));
        });
    }

    public void EntryAdScenario(MediationFormat format, string adUnitId, string sceneId)
    {
    }

    private static MediationArea AreaOfThisComputer()
    {
        var region = RegionInfo.CurrentRegion.TwoLetterISORegionName;
        return new(EuRegions.Contains(region), region == "CN", IsCalifornia: false);
    }

    private void Notify(MediationFormat format, MediationNotification notice)
    {
        Action<MediationNotification>? listener;
        lock (_lock)
        {
            listener = _listeners.GetValueOrDefault(format);
        }

        listener?.Invoke(notice);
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
