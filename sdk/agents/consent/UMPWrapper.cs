/*
 * Runs the consent flow as a chain of SDK answers: Start requests an update, OnUpdated asks for
 * the form, and OnFormAnswered reports to the stored callbacks whether ads may be requested. Init
 * stays on the threads the SDK answers on, while InitAsync begins on a new thread and moves later
 * steps to the pool. Where the build carries an SDK, Install must come first, since it supplies
 * the SDK and clears the state that the chain shares. Elsewhere a start answers "true" at once and
 * the SDK is left alone.
 */
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Agents;

/// <summary>Settles the player's consent before ads are requested, in distributions that ask for it.</summary>
public static class UMPWrapper
{
    private static Action<string>? onInitlize;
    private static bool _Inited;

    public static KilnSdkType SdkType => KilnSdkType.UMP;

    public static bool Enable => SdkConfigManager.BuildCarries(SdkType);

    /// <summary>
    /// True as soon as a start is under way; it does not mean that the player has answered.
    /// </summary>
    public static bool Ready => Enable && _Inited;

    public static IConsentSdk Sdk
    {
        get => field ?? throw new InvalidOperationException("The distribution asks for consent, but the host installed no consent SDK.");
        private set;
    }

    private static int ThreadId => Environment.CurrentManagedThreadId;

    /// <summary>Hands over the host's consent SDK, which has not been started yet.</summary>
    public static void Install(IConsentSdk sdk)
    {
        Sdk = sdk;
        // Dropping the old callbacks and the flag lets the next Init run the whole chain on the
        // new SDK.
        onInitlize = null;
        _Inited = false;
    }

    /// <summary>Starts on the calling thread. The callback learns "true" or "false": whether ads may be requested.</summary>
    public static void Init(Action<string>? onInit = null) =>
        Start(onInit, () => Sdk.Update(error => OnUpdated(error, usePool: false)));

    /// <summary>Starts on a thread of its own; the report after the consent form arrives on a pool thread.</summary>
    public static void InitAsync(Action<string>? onInit = null, int mainThreadId = 1) => Start(onInit, () =>
    {
        Log.Info($"[MT] UMP before Update,Current Thread id:{ThreadId}");
        var update = Tracked(() =>
        {
            Log.Info($"[MT] UMP Update,Current Thread id:{ThreadId}");
            Sdk.Update(error => OnUpdated(error, usePool: true));
        });
        // The id serves only to name the thread, and a background thread does not keep the process
        // alive.
        new Thread(update.Invoke) { IsBackground = true, Name = $"Consent for thread {mainThreadId}" }.Start();
    });

    /// <summary>
    /// Asks Enable and not Ready, so it can be called before Init, and Start itself relies on it.
    /// </summary>
    public static bool CanRequestAds()
    {
        if (Enable)
        {
            return Sdk.CanRequestAds;
        }

        Log.Info("[MT] call CanRequestAds fail. this channel not Enable UMP return true");
        return true;
    }

    public static bool IsUmpFormOptionRequired()
    {
        if (Ready)
        {
            // Unknown counts as not required, the same as NotRequired.
            return Sdk.PrivacyOptionsRequirementStatus == PrivacyOptionsRequirementStatus.Required;
        }

        Log.Info("[MT] call IsUmpFormOptionRequired fail, UMP Not Ready,If the Channel Not Use UMP ,Please Ignore It "
            + $"Init:{_Inited} Enable:{Enable}");
        return false;
    }

    /// <summary>
    /// The callback learns true when the form closed without an error; it is not called when the
    /// wrapper is not ready.
    /// </summary>
    public static void ShowPrivacyOptionsForm(Action<bool>? onClose = null)
    {
        if (!Ready)
        {
            Log.Info("[MT] call ShowPrivacyOptionsForm fail. UMP Not Ready,If the Channel Not Use UMP ,Please Ignore It."
                + $"Init:{_Inited} Enable:{Enable} ");
            return;
        }

        Log.Info("[MT] UMP Showing privacy options form.");
        Sdk.ShowPrivacyOptionsForm(error =>
        {
            onClose?.Invoke(error == null);
            if (error != null)
            {
                Log.Error("[MT] UMP Error showing privacy options form with error: " + error.Message);
            }
            else
            {
                Log.Info($"[MT] UMP Privacy form opened successfully.onDismissed is null:{onClose == null}");
            }
        });
    }

    private static void Start(Action<string>? onInit, Action requestUpdate)
    {
        if (!Enable)
        {
            onInit?.Invoke("true");
            return;
        }

        if (_Inited)
        {
            return;
        }

        onInitlize += onInit;
        // Set before the request because the SDK may answer inside that call, and code run by the
        // answer must already find the wrapper started.
        _Inited = true;
        requestUpdate();
        Log.Info($"[MT] {SdkType} Wrapper Init End");
        // Consent the SDK already holds is reported without waiting for the form, whose own report
        // still follows to the same callbacks. A false is not reported here, as the form may yet
        // change it.
        if (CanRequestAds())
        {
            Log.Info("[MT] Action Need Not to Wait Init");
            onInitlize?.Invoke("true");
        }
    }

    private static void OnUpdated(FormError? error, bool usePool)
    {
        // A failed update is logged and the chain goes on to the form, so the callbacks still get
        // their report.
        if (error != null)
        {
            Log.Error($"[MT] UMP Error，consentError：{error.Message}");
        }

        Log.Info("[MT] UMP Get Info Success");
        Log.Info("[MT] UMP To LoadAndShowConsentFormIfRequired start");
        Continue(
            usePool,
            "[MT] UMP To LoadAndShowConsentFormIfRequired Current Thread:",
            () => Sdk.LoadAndShowConsentFormIfRequired(formError => OnFormAnswered(formError, usePool)));
    }

    private static void OnFormAnswered(FormError? error, bool usePool)
    {
        if (error != null)
        {
            Log.Error($"[MT] UMP To LoadAndShowConsentFormIfRequired formError: {error.Message}");
        }

        Log.Info("[MT] UMP To LoadAndShowConsentFormIfRequired Success");
        // The SDK's state decides, not the error: a failed form with CanRequestAds true still
        // reports "true". The value is fixed here, but the callbacks are read when the step runs.
        var report = Sdk.CanRequestAds ? "true" : "false";
        Continue(usePool, $"[MT] UMP onInitlize Invoke {report},Current Thread:", () => onInitlize?.Invoke(report));
    }

    private static void Continue(bool usePool, string poolLogLine, Action step)
    {
        if (!usePool)
        {
            step();
            return;
        }

        // Tracked runs before the task is queued, so the work counts as pending even while it
        // waits for a pool thread.
        _ = Task.Run(Tracked(() =>
        {
            Log.Info(poolLogLine + ThreadId);
            step();
        }));
    }

    /// <summary>
    /// Begins the pending entry at once and ends it when the returned action has run, even if the
    /// work throws. That action must therefore be run, and run once.
    /// </summary>
    private static Action Tracked(Action work)
    {
        var pending = PendingWork.Begin();
        return () =>
        {
            using (pending)
            {
                Log.Guard(work);
            }
        };
    }
}
