/*
 * Checks that a lost guest account's stored run and settlement pass to the next new guest on the
 * same device, and only once. The constructor gives each test the same start: guest "7" has logged
 * in and has both values in Prefs. The tests then report the accounts as lost, log in further
 * accounts and look at which keys still hold data.
 */
using Daywage.Game;

namespace Daywage.Tests;

public sealed class GuestCarryOverTests : EngineTest
{
    private const string Lost = "7";

    public GuestCarryOverTests()
    {
        GuestCarryOver.OnLoggedIn(Lost, isGuest: true);
        Prefs.SetString(SaveManager.KeyOf(Lost), "the guest's run");
        Prefs.SetString(Settlement.KeyOf(Lost), "its settlement");
    }

    [Fact]
    public void TheDevicesNextNewGuestAccountTakesTheLostGuestsRunOnce()
    {
        Assert.True(GuestCarryOver.AccountsLost());
        Assert.False(GuestCarryOver.OnLoggedIn("8", isGuest: false));
        Assert.True(Prefs.Has(SaveManager.KeyOf(Lost)));

        Assert.True(GuestCarryOver.OnLoggedIn("1772589601", isGuest: true));
        Assert.Equal(
            ("the guest's run", "its settlement", false, false),
            (Prefs.GetString(SaveManager.KeyOf("1772589601")), Prefs.GetString(Settlement.KeyOf("1772589601")),
                Prefs.Has(SaveManager.KeyOf(Lost)), Prefs.Has(Settlement.KeyOf(Lost))));
        Assert.False(GuestCarryOver.OnLoggedIn("1772589602", isGuest: true));
        Assert.False(Prefs.Has(SaveManager.KeyOf("1772589602")));
    }

    [Fact]
    public void NoRunIsWrittenOverAndNoneIsPromisedWhenThereIsNone()
    {
        GuestCarryOver.AccountsLost();
        Prefs.SetString(SaveManager.KeyOf("10"), "a run of its own");
        // Account "10" already has a run, so the login must move nothing and leave both runs as
        // they were.
        Assert.False(GuestCarryOver.OnLoggedIn("10", isGuest: true));
        Assert.Equal(("a run of its own", "the guest's run"), (Prefs.GetString(SaveManager.KeyOf("10")), Prefs.GetString(SaveManager.KeyOf(Lost))));

        Prefs.Delete(SaveManager.KeyOf("10"));
        // Guest "10" logged in last and now has no run, so the answer is false although the run of
        // "7" is still stored.
        Assert.False(GuestCarryOver.AccountsLost());
    }
}
