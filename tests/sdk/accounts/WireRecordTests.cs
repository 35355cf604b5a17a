/*
 * Checks that the user-profile client's own JSON settings turn a null Game Center player into an
 * object without a player id, yet refuse a null account id.
 */
using Daywage.Sdk.Accounts.Clients;
using Newtonsoft.Json;

namespace Daywage.Tests;

public sealed class WireRecordTests
{
    private static readonly JsonSerializerSettings Settings = new ProfileSettings().Settings;

    [Fact]
    public void AProfileWithoutAGameCenterPlayerReadsEvenWhenTheServiceWritesNull()
    {
        var profile = JsonConvert.DeserializeObject<UserProfile>(
            """{"id":"7","createdAt":1,"isEmailValidated":false,"appleGameCenter":null}""", Settings)!;
        // The id arrives as a JSON string and is converted to a number.
        Assert.Equal(7, profile.Id);
        Assert.Null(profile.AppleGameCenter.PlayerId);
        Assert.Throws<JsonSerializationException>(() =>
            JsonConvert.DeserializeObject<UserProfile>("""{"id":null,"createdAt":1,"isEmailValidated":false}""", Settings));
    }

    /// <summary>The settings the user-profile client reads its replies with.</summary>
    private sealed class ProfileSettings() : UserProfileClient("https://accounts.invalid/", new HttpClient())
    {
        /// <summary>
        /// Deriving from the client gives access to its settings, so the test cannot drift from
        /// them.
        /// </summary>
        public JsonSerializerSettings Settings => JsonSerializerSettings;
    }
}
