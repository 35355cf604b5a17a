using Daywage.Sdk.Accounts.Clients;
using Newtonsoft.Json;

namespace Daywage.Tests;

public sealed class WireRecordTests
{
    private static readonly JsonSerializerSettings Settings = new UserProfileClient("https://accounts.invalid/", new HttpClient()).JsonSerializerSettings;

    [Fact]
    public void AProfileWithoutAGameCenterPlayerReadsEvenWhenTheServiceWritesNull()
    {
        var profile = JsonConvert.DeserializeObject<UserProfile>(
            """{"id":"7","createdAt":1,"isEmailValidated":false,"appleGameCenter":null}""", Settings)!;
        Assert.Equal(7, profile.Id);
        Assert.Null(profile.AppleGameCenter.PlayerId);
        Assert.Throws<JsonSerializationException>(() =>
            JsonConvert.DeserializeObject<UserProfile>("""{"id":null,"createdAt":1,"isEmailValidated":false}""", Settings));
    }
}
