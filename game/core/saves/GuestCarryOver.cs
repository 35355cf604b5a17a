namespace Daywage.Game;

/// <summary>
/// Keeps this computer's guest on his run when the local services lose their accounts. A guest's account is found by the device
/// id, so his next login makes a new account, while the run stays on this device under the old account's id; it moves to the
/// new account once.
/// </summary>
public static class GuestCarryOver
{
    // The account that this device last logged in to as a guest.
    private const string GuestKey = "deviceGuestAccount";

    // Set while a run of the lost guest account waits for the device's next guest account.
    private const string WaitingKey = "guestRunToCarry";

    /// <summary>
    /// The highest account id that this device keeps a run, a settlement or its guest's login of, 0 for none, as at a first start.
    /// A run set aside as damaged keeps its account's id at the start of its key's tail. Ids above <paramref name="issuable"/>,
    /// which no accounts could have given out, as one written in by hand, are unknown and left out.
    /// </summary>
    public static long HighestAccountKept(long issuable)
    {
        var ids = Prefs.Keys.Select(key => key.StartsWith(SaveManager.KeyOf(""), StringComparison.Ordinal) ? key[SaveManager.KeyOf("").Length..]
            : key.StartsWith(Settlement.KeyOf(""), StringComparison.Ordinal) ? key[Settlement.KeyOf("").Length..]
            : null);
        return ids.Append(Prefs.GetString(GuestKey)).Select(AccountId).Where(id => id <= issuable).DefaultIfEmpty().Max();
    }

    /// <summary>The account that this device last logged in to as a guest, 0 for none.</summary>
    public static long GuestAccountKept() => AccountId(Prefs.GetString(GuestKey));

    // Ids are numbers; anything else, as the id of an account elsewhere, gives 0.
    private static long AccountId(string? tail) =>
        long.TryParse(tail?[..(tail.IndexOf('_') is >= 0 and var end ? end : tail.Length)], out var id) && id > 0 ? id : 0;

    /// <summary>For when the accounts start afresh; true when this device's guest has a run that his next login goes on with.</summary>
    public static bool AccountsLost()
    {
        var guest = Prefs.GetString(GuestKey);
        if (guest != "" && Prefs.Has(SaveManager.KeyOf(guest)))
        {
            // The lost accounts are gone from disk already, so this must not wait for the next write.
            Prefs.SetString(WaitingKey, guest);
            Prefs.Save();
        }

        return Prefs.Has(WaitingKey);
    }

    /// <summary>
    /// After each login and before the run is read: the device's next guest account takes over the waiting run, and what else the
    /// device keeps of it, unless it already has one of its own. It need not be new to the server, for the game may have stopped
    /// between the login that made it and the write of the move. True when the run was moved.
    /// </summary>
    public static bool OnLoggedIn(string userId, bool isGuest)
    {
        if (!isGuest)
        {
            return false;
        }

        Prefs.SetString(GuestKey, userId);
        var from = Prefs.GetString(WaitingKey);
        if (from == "")
        {
            return false;
        }

        Prefs.Delete(WaitingKey);
        if (from == userId)
        {
            return false;
        }

        if (Prefs.Has(SaveManager.KeyOf(userId)))
        {
            Log.Warning($"The run of the lost guest account {from} stays where it is: account {userId} has one already.");
            return false;
        }

        foreach (var keyOf in new Func<string, string>[] { SaveManager.KeyOf, Settlement.KeyOf, ThinkingAnalyticsManager.InGameTimeKeyOf })
        {
            if (Prefs.Has(keyOf(from)) && !Prefs.Has(keyOf(userId)))
            {
                Prefs.SetString(keyOf(userId), Prefs.GetString(keyOf(from)));
                Prefs.Delete(keyOf(from));
            }
        }

        Log.Info($"The run of the lost guest account {from} goes on under account {userId}.");
        return true;
    }
}
