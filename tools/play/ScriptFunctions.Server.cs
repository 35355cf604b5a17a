using Daywage.Server;

namespace Daywage.Tools;

internal sealed partial class ScriptFunctions
{
    /// <summary>What the operator of the local services can change.</summary>
    public LiveSettings Live => driver.Session.Services?.Local?.Server.Backend.Live ?? throw new PlayFailure("no local services are running");

    /// <summary>Has the server publish one more announcement.</summary>
    public void Announce(string title, string text, int kind) =>
        Live.Announcements = [.. Live.Announcements, new Announcement(title, text) { AnnouncementKind = kind }];
}
