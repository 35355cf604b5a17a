/*
 * Starts whole game sessions on temporary data folders to check the lock that keeps a folder to
 * one running game, its file mode, and the wording of a refused start. The class has no engine
 * base: GameSession does the starting, so each test makes and deletes its own folder and puts back
 * the static state it changes.
 */
using System.Diagnostics;
using Daywage.Desktop;
using Daywage.Game;

namespace Daywage.Tests;

public sealed class GameSessionTests
{
    [Fact]
    public void ASecondStartOnTheSameDataRefusesWithAClearMessageUntilTheFirstHasEnded()
    {
        var folder = Directory.CreateTempSubdirectory("daywage-test-").FullName;
        SessionOptions options = new() { DataFolder = folder, Seed = 1 };
        try
        {
            var first = new GameSession(options);
            try
            {
                var refusal = Assert.Throws<StartupException>(() => new GameSession(options));
                Assert.Contains("already running", refusal.Message);
            }
            finally
            {
                // Ended in a finally, so that a failed assertion leaves no session running on the
                // folder about to be deleted.
                first.Dispose();
            }

            // Starts only if disposing the first session gave up the lock.
            new GameSession(options).Dispose();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Whoever may open the lock may also hold it, and so keep the player's game from starting: it is the player's alone, also in a
    // folder given with --data that others may look into and where an earlier version left it readable by all.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void TheLockIsThePlayersAloneAndAnotherUsersHoldIsToldApart(bool leftOpen)
    {
        const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        const UnixFileMode Open = UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        var folder = Directory.CreateTempSubdirectory("daywage-test-").FullName;
        // A new temporary folder is its owner's alone; without read and execute for others, the
        // stranger could not reach the lock file, whatever its own mode.
        File.SetUnixFileMode(folder, File.GetUnixFileMode(folder) | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        var path = Path.Combine(folder, "running.lock");
        Process? stranger = null;
        try
        {
            if (leftOpen)
            {
                File.WriteAllText(path, "");
                File.SetUnixFileMode(path, UserOnly | Open);
                // Only a privileged process can start another as a different user.
                if (Environment.IsPrivilegedProcess)
                {
                    // Another user's read lock, taken while the file was open to him.
                    stranger = Process.Start("setpriv", ["--reuid=65534", "--regid=65534", "--clear-groups", "flock", "-o", "-s", path, "sleep", "30"]);
                    // setpriv turns into flock under the same process id, so that id shows up in
                    // the lock table once the lock is held. Starting the session sooner would be a
                    // race.
                    Assert.True(SpinWait.SpinUntil(() => File.ReadAllText("/proc/locks").Contains($" {stranger.Id} "), 5000), "the stranger took no lock");
                    var refusal = Assert.Throws<StartupException>(() => new GameSession(new() { DataFolder = folder, Seed = 1 }));
                    Assert.Contains("Another user of this computer", refusal.Message);
                    stranger.Kill(entireProcessTree: true);
                    stranger.WaitForExit();
                    // The refused start has already narrowed the mode from 0644 to 0600.
                    Assert.Equal(UserOnly, File.GetUnixFileMode(path));
                }
            }

            new GameSession(new() { DataFolder = folder, Seed = 1 }).Dispose();
            Assert.Equal(UserOnly, File.GetUnixFileMode(path));
            if (Environment.IsPrivilegedProcess)
            {
                // No session runs by now, so the lock is free and a non-zero exit means that the
                // other user could not open the file.
                using var late = Process.Start("setpriv", ["--reuid=65534", "--regid=65534", "--clear-groups", "flock", "-n", "-s", path, "true"]);
                late.WaitForExit();
                Assert.NotEqual(0, late.ExitCode);
            }
        }
        finally
        {
            // True only when a stranger was started and an assertion failed before he was ended.
            if (stranger is { HasExited: false })
            {
                stranger.Kill(entireProcessTree: true);
            }

            Directory.Delete(folder, recursive: true);
        }
    }

    // The refusal comes before the preferences are open: it reads the stored choice itself, and falls back on the system.
    [Theory]
    [InlineData("""{ "language": "Japanese" }""", "Korean", SystemLanguage.Japanese)]
    [InlineData("""{ "language": "Klingon" }""", "ChineseTraditional", SystemLanguage.ChineseTraditional)]
    [InlineData("""{ "language": "Japa""", "Korean", SystemLanguage.Korean)]
    [InlineData(null, "German", SystemLanguage.English)]
    public void ARefusalAboutTheDataFolderIsInThePlayersLanguage(string? preferences, string system, SystemLanguage expected)
    {
        var folder = Directory.CreateTempSubdirectory("daywage-test-").FullName;
        var usual = App.SystemLanguage;
        try
        {
            // The cases in turn: a known stored language beats the system's; an unknown one and a
            // file cut short both give way to the system's; with no file and an unsupported system
            // language, English is used.
            if (preferences != null)
            {
                File.WriteAllText(Path.Combine(folder, Prefs.FileName), preferences);
            }

            App.SystemLanguage = system;
            // The expected text comes from the language's own table, with the folder put in for
            // its placeholder.
            var text = LocalizationManager.ReadTable(LocalizationManager.LocationType.DynamicUi, expected).localizations[UiText.StartUnwritable];
            Assert.Equal(text.Replace("parameter0", folder), StartupException.About(folder, UiText.StartUnwritable).Message);
        }
        finally
        {
            App.SystemLanguage = usual;
            Directory.Delete(folder, recursive: true);
        }
    }
}
