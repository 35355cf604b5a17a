using Daywage.Sdk.Common;

namespace Daywage.Sdk.Agents;

// Starting the service. The channel build starts at once with the advertising id; the Google Play build waits for consent
// and applies the privacy settings that consent decides.
public sealed partial class TradPlusWrapper
{
    private const string MissingAppId = "未发现Tradplus appid,请检查";

    /// <summary>Starts the service unless it is off or started already. The channel build also needs an app id.</summary>
    public void Init(string? appId, Action? onInitSuccess)
    {
        if (Build == MediationBuild.Android)
        {
            InitChannel(appId, onInitSuccess);
            return;
        }

        if (!Enable || _Inited)
        {
            return;
        }

        _Inited = true;
        tradInited = false;
        ListenForArea();
        UMPWrapper.Init(_ => OnConsent(appId, onInitSuccess));
    }

    /// <summary>The Google Play build's start once the game has settled consent itself: no second consent round.</summary>
    public void InitByCustom(string? appId, Action? onInitSuccess)
    {
        if (!Enable || _Inited)
        {
            return;
        }

        _Inited = true;
        ListenForArea();
        if (string.IsNullOrEmpty(appId))
        {
            Log.Error(MissingAppId);
        }
        else
        {
            StartAfterConsent(appId, onInitSuccess);
        }
    }

    /// <summary>Applies the consent's data-collection choices again, after the player changed them.</summary>
    public void UpdateADUmpSetting()
    {
        ApplyGdprSetting();
        HandleMetaSetting();
    }

    public void HandleMetaSetting()
    {
        var state = UMPWrapper.Sdk.MetaLimitedDataUseState;
        Log.Info("获取Meta在GDPR地区是否开启LDU限制，1：关闭，0：开启 -1：默认不处理，当前LDU值：" + state);
        if (state == -1)
        {
            return;
        }

        MetaStep(() =>
        {
            var meta = MetaSdk ?? throw new InvalidOperationException("the host installed no Meta app SDK");
            if (meta.IsInitialized)
            {
                ApplyMeta(meta, state);
            }
            else
            {
                meta.Init(() => MetaStep(() => ApplyMeta(meta, state)));
            }
        });
    }

    private static void MetaStep(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
            Log.Error("Facebook SDK SetDataProcessingOptions fail");
        }
    }

    private static void ApplyMeta(IMetaAppSdk meta, int state)
    {
        switch (state)
        {
            case 0: meta.SetDataProcessingOptions(["LDU"], 0, 0); break;
            case 1: meta.SetDataProcessingOptions([], 0, 0); break;
        }
    }

    private void InitChannel(string? appId, Action? onInitSuccess)
    {
        if (!Enable || _Inited || string.IsNullOrEmpty(appId) || Sdk is not { } sdk)
        {
            return;
        }

        ForwardAllFormats();
        AndroidOAIDWrapper.Init();
        var oaid = AndroidOAIDWrapper.GetOAID();
        Log.Info("oaid" + oaid);
        if (!string.IsNullOrEmpty(oaid))
        {
            try
            {
                sdk.SetDevOAID(oaid);
            }
            catch (Exception)
            {
                Log.Error("Tradplus setDevOAID fail");
            }
        }

        sdk.SetNeedUserId(true);
        Log.Info("TradPlus Init start");
        sdk.Start(appId, success =>
        {
            Log.Info("TradPlus Init Finish");
            if (success)
            {
                _Inited = true;
                onInitSuccess?.Invoke();
            }
        });
    }

    // May run twice, at once with stored consent and again when the consent form has been answered, on another thread.
    private void OnConsent(string? appId, Action? onInitSuccess)
    {
        ApplyGdprSetting();
        HandleMetaSetting();
        lock (_startGate)
        {
            if (tradInited)
            {
                Log.Info("防止多次初始化TradPlus");
                return;
            }

            if (string.IsNullOrEmpty(appId))
            {
                Log.Error(MissingAppId);
                return;
            }

            tradInited = true;
        }

        StartAfterConsent(appId, onInitSuccess);
    }

    // Whatever the start's result, the area is asked for and the placements are loaded.
    private void StartAfterConsent(string appId, Action? onInitSuccess)
    {
        if (Sdk is not { } sdk)
        {
            return;
        }

        ForwardAllFormats();
        Log.Info("TradPlus Init start");
        sdk.Start(appId, _ =>
        {
            sdk.CheckCurrentArea();
            onInitSuccess?.Invoke();
        });
    }

    // Listened for before the start, so that an answer to the start's own question cannot slip past.
    private void ListenForArea() => Sdk?.ListenForArea(
        area =>
        {
            if (area.IsCalifornia)
            {
                Sdk.SetCCPADataCollection(false);
            }
        },
        _ => { });

    private void ApplyGdprSetting()
    {
        var state = UMPWrapper.Sdk.GdprDataCollectionState;
        Log.Info("获取GDPR收集状态，-1：不处理（默认），0：关闭，1：开启  当前GDPR收集状态：" + state);
        if (state is 0 or 1)
        {
            Sdk?.SetGDPRDataCollection(state == 1);
        }
    }
}
