namespace Daywage.Game;

/// <summary>
/// The owner and version writes that have not reached the save service yet. Each is kept on this device until it has, and tried
/// again, so that a write that failed once never reads at the next login as an account that is new, or that is another device's.
/// </summary>
public sealed partial class CloudSaveManager
{
    private const float FirstRetrySeconds = 5;
    private const float LastRetrySeconds = 120;

    // The owners that the service held when this device read it since the login, and those that this device wrote.
    private readonly HashSet<string> _ownersKnown = [];

    // Counts the owner writes asked for, so that only the latest is tried again.
    private int _ownerWrites;

    /// <summary>Set from this device's first load of an account until its version has been stored: its run was cleared then.</summary>
    public static string VersionOwedKey(string userId) => "AccountVersionOwed_" + userId;

    /// <summary>The owner that this device wrote and those it may replace, one a line, until the write has been stored.</summary>
    public static string OwnerOwedKey(string userId) => "AccountOwnerOwed_" + userId;

    private static string User => WendrakeSDK.instance.OnGetUserId();

    /// <summary>True when this device has loaded the account before although the service keeps no version for it.</summary>
    private static bool OwesVersion => Prefs.Has(VersionOwedKey(User));

    private void OweVersion()
    {
        Prefs.SetString(VersionOwedKey(User), App.Version);
        WriteOwed(_latestVersionKey, App.Version, VersionOwedKey(User), stillMeant: null, isLatest: () => true).Forget();
    }

    /// <summary>
    /// The owner is written over one that this device knew, and over nothing else: a third device that took the save meanwhile
    /// keeps it.
    /// </summary>
    private void OweOwner(string value)
    {
        var known = _ownersKnown.Where(owner => owner != value).Prepend(value).ToList();
        _ownersKnown.Add(value);
        Prefs.SetString(OwnerOwedKey(User), string.Join('\n', known));
        var write = ++_ownerWrites;
        WriteOwed(_deviceUniqueIdentifierKey, value, OwnerOwedKey(User), known.Contains, isLatest: () => write == _ownerWrites).Forget();
    }

    /// <summary>
    /// The owner as this device has it: an owner write still owed stands over an owner that it may replace, which the service
    /// holds until the write arrives. Null when no write is owed, or when it has been stored, or another since.
    /// </summary>
    private static string? OwedOwner(string stored)
    {
        var key = OwnerOwedKey(User);
        if (Prefs.GetString(key) is not { Length: > 0 } owed)
        {
            return null;
        }

        var lines = owed.Split('\n');
        if (stored != lines[0] && lines.Contains(stored))
        {
            return lines[0];
        }

        Prefs.Delete(key);
        return null;
    }

    /// <summary>Tries until the write is stored, while the account that asked for it is logged in; its next login asks again.</summary>
    /// <param name="stillMeant">Given what the key holds now, whether the write should still be made; null for always.</param>
    /// <param name="isLatest">False once a later write of the key has been asked for, which this one gives way to.</param>
    private async Task WriteOwed(string key, string value, string owedKey, Func<string, bool>? stillMeant, Func<bool> isLatest)
    {
        var user = User;
        var wait = FirstRetrySeconds;
        for (var attempt = 0; ; attempt++)
        {
            if (!isLatest())
            {
                return;
            }

            if (!App.IsReachable)
            {
                if (attempt == 0)
                {
                    UiManager.instance.OnShowNotification("网络异常");
                }
            }
            else
            {
                try
                {
                    var meant = stillMeant == null || stillMeant(await _store.Read(key, NoOwner));
                    if (meant)
                    {
                        await _store.Write(key, value);
                        Log.Info($"上传存档成功,Key:{key}");
                    }

                    if (User == user && Prefs.GetString(owedKey).Split('\n')[0] == value)
                    {
                        Prefs.Delete(owedKey);
                    }

                    return;
                }
                catch (Exception error)
                {
                    var message = $"上传存档失败，错误码{AccountStore.CodeOf(error)}";
                    if (attempt == 0)
                    {
                        Log.Error(message);
                    }
                    else
                    {
                        Log.Warning(message);
                    }
                }
            }

            await Time.DelayUnscaled(wait);
            wait = Math.Min(wait * 2, LastRetrySeconds);
            if (User != user)
            {
                return;
            }
        }
    }
}
