namespace Daywage.Game;

/// <summary>
/// The account save that could not be stored: it is kept on this device, with every change since, until an upload of it has
/// gone through, and sent again in the background meanwhile. The next login of the account here goes on with it, as it is
/// newer than what the service holds, unless another device has taken the save over since.
/// </summary>
public sealed partial class CloudSaveManager
{
    // Records taken for an upload so far, and the count when the one kept was last written, so that only an upload taken since
    // lets it go.
    private int _taken;
    private int _keptAt;
    private bool _sendingKept;

    private readonly List<(int After, Action Call)> _onceStored = [];

    /// <summary>The preference that holds an account's save while it has not reached the service.</summary>
    public static string KeptSaveKey(string userId) => "AccountSaveKept_" + userId;

    /// <summary>True while this device keeps a change of the account that the service has not stored yet.</summary>
    public bool HasKeptSave => Prefs.Has(KeptSaveKey(User));

    /// <summary>Runs the call once a record taken from now on has been stored by the service.</summary>
    public void OnceStored(Action call) => _onceStored.Add((_taken, call));

    /// <summary>Keeps the record as it is now, and sends it when the services answer again.</summary>
    private void KeepForLater()
    {
        if (!HasSave)
        {
            return;
        }

        Prefs.SetString(KeptSaveKey(User), SaveJson.Write(saveData));
        _keptAt = _taken;
        SendKept().Forget();
    }

    /// <summary>The text to go on with at a login: the kept one if this device still owns the save, else what the service holds.</summary>
    private string WithKept(string stored)
    {
        if (Prefs.GetString(KeptSaveKey(User)) is not { Length: > 0 } kept)
        {
            return stored;
        }

        if (cloudDeviceId == ThisDevice && IsReadable(kept))
        {
            Log.Info("The account's changes kept on this device go on, and are sent again.");
            return kept;
        }

        if (cloudDeviceId != ThisDevice)
        {
            Log.Warning("The account's changes kept on this device give way to another device's save.");
        }

        Prefs.Delete(KeptSaveKey(User));
        return stored;
    }

    private static bool IsReadable(string text)
    {
        try
        {
            SaveJson.Read<SaveData>(text);
            return true;
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            Log.Warning($"The account's changes kept on this device cannot be read: {error.Message}");
            return false;
        }
    }

    /// <summary>After a record taken as the <paramref name="take"/>th has been stored.</summary>
    private void Stored(int take)
    {
        if (take > _keptAt)
        {
            Prefs.Delete(KeptSaveKey(User));
        }

        var due = _onceStored.Where(waiting => waiting.After < take).ToList();
        _onceStored.RemoveAll(due.Contains);
        due.ForEach(waiting => waiting.Call());
    }

    private async Task SendKept()
    {
        if (_sendingKept)
        {
            return;
        }

        _sendingKept = true;
        var user = User;
        try
        {
            for (var wait = FirstRetrySeconds; ; wait = Math.Min(wait * 2, LastRetrySeconds))
            {
                await Time.DelayUnscaled(wait);
                if (User != user || !HasSave || !HasKeptSave)
                {
                    return;
                }

                if (!App.IsReachable)
                {
                    continue;
                }

                try
                {
                    // Another device that owns the save now has had its say; a change kept meanwhile goes round again.
                    if (!await WriteAccount(checkDui: true) || !HasKeptSave)
                    {
                        Log.Info($"上传存档成功,Key:{_saveKey}");
                        return;
                    }
                }
                catch (Exception error)
                {
                    Log.Warning($"上传存档失败，错误码{AccountStore.CodeOf(error)}");
                }
            }
        }
        finally
        {
            _sendingKept = false;
        }
    }
}
