using Daywage.Server;

namespace Daywage.Tools;

internal sealed partial class ScriptVerbs
{
    /// <summary>Throws from an action queued for the next frame, as a fault in the game's own code would.</summary>
    public void Fault() => MainThread.Post(static () => throw new InvalidOperationException("a fault made on purpose"));

    /// <summary>Puts a folder where a file of the data folder was, so that replacing it fails as on a full or read-only disk.</summary>
    public void RefuseWrites(string file)
    {
        // The preferences are written in the background, and a write under way would put the file back between the two
        // steps. This waits for it; the next can only begin in a frame.
        Prefs.Save();
        var path = Path.Combine(App.DataFolder, file);
        File.Delete(path);
        Directory.CreateDirectory(path);
    }

    public void AllowWrites(string file) => Directory.Delete(Path.Combine(App.DataFolder, file));

    /// <summary>Has the local services drop, stall or fail the next requests to a path, or to paths that begin so.</summary>
    public void ServerFault(string path, ServerFault kind, int times = int.MaxValue) =>
        (driver.Session.Services?.Local?.Server.Backend ?? throw new PlayFailure("no local services are running")).Live.Faults.Set(path, kind, times);

    /// <summary>Plays out the shift that a continued run came back into, if it did.</summary>
    public void FinishAnyShift()
    {
        if (Driver.ShownMinigame != null)
        {
            driver.BeginShift();
            driver.PlayShift();
            driver.CollectPay();
        }
    }
}
