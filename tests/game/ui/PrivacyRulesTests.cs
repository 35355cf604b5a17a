using Daywage.Game;
using static Daywage.Game.PrivacyRules;

namespace Daywage.Tests;

public sealed class PrivacyRulesTests
{
    [Theory]
    [InlineData(false, "13812345678", "a@b.cn", "none")] // logged out: nothing of the last account shows
    [InlineData(true, "13812345678", "a@b.cn", "138****5678")]
    [InlineData(true, "", "a@b.cn", "a@b.cn")]
    [InlineData(true, null, null, "")] // a guest has neither
    [InlineData(true, "", "", "")]
    [InlineData(true, "5551234", null, "5551234")] // a short number has nothing to hide in the middle
    public void TheContactLineMasksThePhoneOrFallsBackToTheEmail(bool loggedIn, string? phone, string? email, string shown) =>
        Assert.Equal(shown, Contact(loggedIn, phone, email, "none"));

    [Theory]
    [InlineData(false, true, true, true, NotVerifiedText)] // a distribution without real-name checks
    [InlineData(true, false, true, true, NotVerifiedText)]
    [InlineData(true, true, false, true, NotVerifiedText)]
    [InlineData(true, true, true, true, AdultText)]
    [InlineData(true, true, true, false, MinorText)]
    public void TheRealNameLineCountsOnlyAVerifiedRecordOfAStartedAgent(bool started, bool loggedIn, bool verified, bool adult, string id)
    {
        var asked = false;
        Assert.Equal(id, RealNameTextId(started, loggedIn, () =>
        {
            asked = true;
            return (verified, adult);
        }));
        Assert.Equal(started && loggedIn, asked);
    }
}
