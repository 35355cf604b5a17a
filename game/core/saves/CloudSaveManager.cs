using Newtonsoft.Json;

namespace Daywage.Game;

/// <summary>Owns the account save: loads it at login, binds it to one device and uploads it on request.</summary>
public sealed partial class CloudSaveManager : MonoSingleton<CloudSaveManager>
{
    private const string NoOwner = "default";
    private const string NoVersion = "0.0.0";

    // The account's three keys in the save service.
    private readonly string _saveKey = "DaywageSaveKey";
    private readonly string _deviceUniqueIdentifierKey = "deviceUniqueIdentifierKey";
    private readonly string _latestVersionKey = "latestVersionKey";

    /// <summary>Null until the first load after a login: see <see cref="HasSave"/>.</summary>
    public SaveData saveData = null!;

    /// <summary>The device that owns the account save, as last read; this device's own id when it is this one.</summary>
    /// <remarks>
    /// The save keeps a digest of the owner's id (<see cref="DeviceDigest"/>), as the id itself would let whoever reads the save
    /// log in as the device's guest. Saves from before keep the id, which still names its device.
    /// </remarks>
    public string cloudDeviceId = "";

    private readonly AccountStore _store = new(() => WendrakeSDK.instance.GetWendrakeService().Save);

    /// <summary>False while the record in memory, if any, is not the logged-in account's.</summary>
    public bool HasSave { get; private set; }

    private static string ThisDevice => WendrakeSDK.instance.localDeviceId;

    /// <summary>Loads the account save, and keeps trying until it has it.</summary>
    public void OnLoadDataForce(Action? successCall)
    {
        HasSave = false;
        _onceStored.Clear();
        Load(successCall).Forget();
    }

    /// <summary>Uploads with input blocked, and keeps trying until it succeeds or another device turns out to own the save.</summary>
    public void OnUpLoadDataForce(Action? successCall = null, bool checkDui = true) => UploadForced(successCall, checkDui).Forget();

    /// <summary>Uploads once, in the background.</summary>
    public void OnUpLoadData(bool checkDui = true, Action? successCall = null, Action? failCall = null) =>
        Upload(checkDui, successCall, failCall).Forget();

    /// <summary>Stores <see cref="cloudDeviceId"/> as the owner, and keeps trying until it is stored.</summary>
    public void OnUpLoadDui() => OweOwner(cloudDeviceId == ThisDevice ? DeviceDigest.Of(ThisDevice) : cloudDeviceId);

    /// <summary>Stores the game's version, and keeps trying until it is stored.</summary>
    public void OnUpLoadLatestVersion() => OweVersion();

    /// <summary>Whether this device may write; if another owns the save, says so and quits. A failed read throws.</summary>
    public async Task<bool> OnCheckDui()
    {
        if (!App.IsReachable)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.NetworkError));
            return true;
        }

        await ReadOwner();
        // The code is the guest's credential, so the log says only whose it is.
        Log.Info($"获取设备码成功，{(cloudDeviceId == ThisDevice ? "本机" : "另一台设备")}");
        if (cloudDeviceId == ThisDevice)
        {
            return true;
        }

        GameTimerManager.Instance.OnPauseTime(isClockRun: true);
        UiManager.instance.OnShowMessageWindow(Texts.Ui(UiText.SaveOnAnotherDevice), App.Quit);
        ShowHideLoading(false);
        _raycastTarget.Active = false;
        return false;
    }

    private async Task Load(Action? successCall)
    {
        if (!App.IsReachable)
        {
            OfferRetry(() => OnLoadDataForce(successCall));
            return;
        }

        ShowHideLoading(true);
        _atCallCount++;
        try
        {
            await ReadAccount();
        }
        catch (Exception error)
        {
            var retry = Retry(() => OnLoadDataForce(successCall), error is JsonException ? UiText.AccountSaveDamaged : UiText.NetworkError);
            Log.Error($"强制获取存档失败,失败码:{AccountStore.CodeOf(error)}");
            await retry;
            return;
        }

        try
        {
            OnCheckIncrease();
            Log.Info("强制获取存档成功");
            successCall?.Invoke();
        }
        finally
        {
            // A forced upload that the growth step started keeps its blocker.
            _atCallCount = 0;
            ShowHideLoading(false);
        }
    }

    private async Task ReadAccount()
    {
        _ownersKnown.Clear();
        var defaultText = SaveJson.Write(OnGetDefaulSaveData());
        var text = await _store.Read(_saveKey, defaultText);
        await ReadOwner();
        text = WithKept(text);
        var account = SaveJson.Read<SaveData>(text);
        account.forceGuideComplete |= text != defaultText;
        var version = await _store.Read(_latestVersionKey, NoVersion);
        if (version != App.Version)
        {
            Log.Info($"oldVersion:{version}");
            // No version means an account that no device has loaded, unless this one did and could not store it: then the run
            // here was played since, and stays.
            if (version == NoVersion && !OwesVersion)
            {
                SaveManager.Instance.OnDeleteAtAcountLocalData();
            }

            OnUpLoadLatestVersion();
        }

        Adopt(account);
        if (HasKeptSave)
        {
            SendKept().Forget();
        }
    }

    internal void Adopt(SaveData account) => (saveData, HasSave) = (account, true);

    /// <summary>A save that no device owns is claimed for this one; one that still keeps this device's own id gets its digest.</summary>
    private async Task ReadOwner()
    {
        var stored = await _store.Read(_deviceUniqueIdentifierKey, NoOwner);
        _ownersKnown.Add(stored);
        if (OwedOwner(stored) is { } owed)
        {
            cloudDeviceId = owed == DeviceDigest.Of(ThisDevice) ? ThisDevice : owed;
            OweOwner(owed);
            return;
        }

        cloudDeviceId = stored == DeviceDigest.Of(ThisDevice) ? ThisDevice : stored;
        if (stored == NoOwner)
        {
            Log.Info("服务器无设备信息，上传新设备");
            cloudDeviceId = ThisDevice;
            OnUpLoadDui();
        }
        else if (stored == ThisDevice)
        {
            OnUpLoadDui();
        }
    }

    private async Task UploadForced(Action? successCall, bool checkDui)
    {
        if (!App.IsReachable)
        {
            KeepForLater();
            OfferRetry(() => OnUpLoadDataForce(successCall, checkDui: true));
            return;
        }

        _raycastTarget.Active = true;
        // Raised before the device check, as a failed read of the owner is a failed attempt too.
        _atCallCount++;
        try
        {
            if (!await WriteAccount(checkDui))
            {
                return;
            }
        }
        catch (Exception error)
        {
            var code = AccountStore.CodeOf(error);
            KeepForLater();
            if (AccountStore.AreServicesFull(error))
            {
                // Asking again cannot make room, so the game goes on with the change kept here, and it is sent once there is.
                Log.Error($"强制上传存档失败，错误码{code}");
                UiManager.instance.OnShowNotification(Texts.Ui(UiText.ServicesFull));
                EndAttempts(successCall);
                return;
            }

            // The blocker is the forced upload's own: a failed load leaves it to the upload under way.
            _raycastTarget.Active = false;
            var retry = Retry(() => OnUpLoadDataForce(successCall, checkDui: true), AccountStore.MessageOf(error));
            Log.Error($"强制上传存档失败，错误码{code}");
            await retry;
            return;
        }

        Log.Info($"强制上传存档成功,Key:{_saveKey}");
        EndAttempts(successCall);
    }

    private async Task Upload(bool checkDui, Action? successCall, Action? failCall)
    {
        if (!App.IsReachable)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.NetworkError));
            KeepForLater();
            return;
        }

        try
        {
            if (!await WriteAccount(checkDui))
            {
                return;
            }
        }
        catch (Exception error)
        {
            Log.Error($"上传存档失败，错误码{AccountStore.CodeOf(error)}");
            if (AccountStore.MessageOf(error) is UiText.AccountSaveFull or UiText.ServicesFull)
            {
                UiManager.instance.OnShowNotification(Texts.Ui(AccountStore.MessageOf(error)));
            }

            KeepForLater();
            failCall?.Invoke();
            return;
        }

        Log.Info($"上传存档成功,Key:{_saveKey}");
        successCall?.Invoke();
    }

    /// <summary>False when another device owns the save.</summary>
    private async Task<bool> WriteAccount(bool checkDui)
    {
        if (checkDui && !await OnCheckDui())
        {
            return false;
        }

        var text = HasSave ? SaveJson.Write(saveData) : throw new InvalidOperationException("The account's save has not been loaded.");
        var take = ++_taken;
        await _store.Write(_saveKey, text);
        Stored(take);
        return true;
    }
}
