/*
 * Checks that preferences survive restarts, damaged or missing files, failed writes and kills.
 * Calling Runtime.Start again on the same folder plays a restart: it first writes what the running
 * session still holds and then reads the file. Beside the file lies a copy of the write before,
 * found through AtomicFile.PreviousOf, which stands in when the file cannot be used. What went
 * wrong is fetched through TryTakeTrouble, which gives out each report once.
 */
namespace Daywage.Tests;

public sealed class PrefsTests : EngineTest
{
    private string FilePath => Path.Combine(DataFolder, "preferences.json");

    [Fact]
    public void ValuesSurviveARestartExactly()
    {
        Prefs.SetString("when", "2026-03-04T12:00:00+08:00");
        Prefs.SetFloat("part", 0.1f);
        Runtime.Start(DataFolder, Clock, seed: 1);
        // The text keeps its own offset and the float comes back bit for bit.
        Assert.Equal(("2026-03-04T12:00:00+08:00", 0.1f), (Prefs.GetString("when"), Prefs.GetFloat("part")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"money\": \"12")]
    public void ADamagedFileIsSetAsideAndReported(string text)
    {
        // Nothing was saved before, so there is no copy to fall back on and the trouble is
        // Damaged, not Restored.
        File.WriteAllText(FilePath, text);
        Runtime.Start(DataFolder, Clock, seed: 1);
        Prefs.SetInt("money", 1);
        Prefs.Save();
        Assert.True(Prefs.TryTakeTrouble(out var trouble));
        // The damaged text is kept at the path in the report, even after new values were saved.
        Assert.Equal((StorageTrouble.Damaged, text), (trouble.Kind, File.ReadAllText(trouble.Path)));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("scrambled")]
    [InlineData("emptied")]
    public void ADamagedFileGivesWayToTheCopyOfTheWriteBefore(string damage)
    {
        Prefs.SetInt("money", 10);
        Prefs.Save();
        // The restart writes 12, which leaves 10 in the copy. That is why 10 is expected once the
        // file is damaged.
        Prefs.SetInt("money", 12);
        Runtime.Start(DataFolder, Clock, seed: 1);
        var good = File.ReadAllBytes(FilePath);
        byte[] damaged = damage switch
        {
            "cut short" => good[..(good.Length / 2)],
            "scrambled" => [.. good.Select((value, i) => (byte)(value ^ (i * 37 + 11)))],
            _ => [],
        };
        File.WriteAllBytes(FilePath, damaged);

        Runtime.Start(DataFolder, Clock, seed: 1);
        Assert.True(Prefs.TryTakeTrouble(out var trouble));
        // Restored tells that older values came back: the 12 is lost and the 10 of the copy
        // stands.
        Assert.Equal((StorageTrouble.Restored, 10), (trouble.Kind, Prefs.GetInt("money")));
        Assert.Equal(damaged, File.ReadAllBytes(trouble.Path));
    }

    [Fact]
    public void TheCopyOutlivesAQuitRightAfterItWasUsedAndStandsInForAMissingFile()
    {
        Prefs.SetInt("money", 10);
        Prefs.Save();
        Prefs.SetInt("money", 12);
        Runtime.Start(DataFolder, Clock, seed: 1);
        File.WriteAllText(FilePath, "{ broken");

        // The copy is written as the file at once, so quitting before anything changes keeps it.
        Runtime.Start(DataFolder, Clock, seed: 1);
        // Values are stored as JSON strings, hence the quotes in the search.
        Assert.Contains("\"10\"", File.ReadAllText(FilePath));
        Runtime.Start(DataFolder, Clock, seed: 1);
        Assert.Equal(10, Prefs.GetInt("money"));

        // A file deleted, or lost to a kill between its setting aside and the next write, gives way to the copy too.
        Prefs.SetInt("money", 14);
        Runtime.Start(DataFolder, Clock, seed: 1);
        File.Delete(FilePath);
        Runtime.Start(DataFolder, Clock, seed: 1);
        Assert.Equal(10, Prefs.GetInt("money"));
        Prefs.SetInt("money", 16);
        Runtime.Start(DataFolder, Clock, seed: 1);
        Assert.Equal(16, Prefs.GetInt("money"));
        // The 10 taken from the copy became the file again, so writing 16 moves that 10 back into
        // the copy.
        Assert.Contains("\"10\"", File.ReadAllText(AtomicFile.PreviousOf(FilePath)));
    }

    [Fact]
    public void AFailedWriteIsTriedAgainAndItsEndReported()
    {
        Prefs.SetInt("money", 1);
        Prefs.Save();
        File.Delete(FilePath);
        // A folder under the file's name makes each write fail until it is removed.
        Directory.CreateDirectory(FilePath);
        Prefs.SetInt("money", 2);
        Prefs.Save();
        // Fails a second time, yet only one report may come of it.
        Prefs.Save();
        Assert.True(Prefs.TryTakeTrouble(out var failed));
        Assert.False(Prefs.TryTakeTrouble(out _));

        Directory.Delete(FilePath);
        // Nothing was set since the failure, so this write happens only because the 2 is still
        // waiting.
        Prefs.Save();
        Assert.True(Prefs.TryTakeTrouble(out var working));
        Assert.Equal((StorageTrouble.Unwritable, StorageTrouble.Writable), (failed.Kind, working.Kind));
        Runtime.Start(DataFolder, Clock, seed: 1);
        Assert.Equal(2, Prefs.GetInt("money"));
    }

    [Fact]
    public void AValueSetSoonIsMadeOnceWhenItIsRead()
    {
        var made = 0;
        // The maker is only stored. A second one under the same key replaces it, so the counter
        // reaches 1 and not 2.
        Prefs.SetStringSoon("run", () => $"{++made}");
        Prefs.SetStringSoon("run", () => $"{++made}");
        Assert.Equal(0, made);
        // The tuple is evaluated from left to right, so the counter is looked at after both reads.
        Assert.Equal(("1", "1", 1), (Prefs.GetString("run"), Prefs.GetString("run"), made));

        Prefs.SetStringSoon("run", () => "late");
        // A plain value or a deletion drops a maker that is still waiting, so "late" must not turn
        // up afterwards.
        Prefs.SetString("run", "now");
        Prefs.SetStringSoon("gone", () => "late");
        Prefs.Delete("gone");
        Assert.Equal(("now", false), (Prefs.GetString("run"), Prefs.Has("gone")));
    }

    [Fact]
    public void AValueSetSoonReachesTheFileWithinAFrameAndAtTheClose()
    {
        Prefs.SetStringSoon("run", () => "framed");
        Runtime.Frame(FrameTime);
        Prefs.Save();
        Assert.Contains("framed", File.ReadAllText(FilePath));

        Runtime.Frame(FrameTime);
        // No frame follows, so only the close within the next start can make this value and write
        // it.
        Prefs.SetStringSoon("run", () => "closed");
        Runtime.Start(DataFolder, Clock, seed: 1);
        Assert.Equal("closed", Prefs.GetString("run"));
    }

    [Fact]
    public void AStartRemovesWhatKilledWritesLeftAndKeepsTheRest()
    {
        // Leftovers have a file name, two numbers joined by a dash and the ending tmp.
        string[] leftovers = ["preferences.json.4242-17.tmp", "preferences.previous.json.4242-3.tmp", "device-id.99-1.tmp"];
        // Each of these misses one part of that pattern: the numbers, the ending, a numeric first
        // part, a name in front, or a place directly in the folder.
        string[] kept = ["notes.tmp", "preferences.json.damaged-1", "preferences.json.a-1.tmp", "12-3.tmp", "protected/4f.5-1.tmp"];
        Directory.CreateDirectory(Path.Combine(DataFolder, "protected"));
        foreach (var name in leftovers.Concat(kept))
        {
            File.WriteAllText(Path.Combine(DataFolder, name), "half");
        }

        // Only the folder itself: one chosen by the player may hold anything in its folders.
        Runtime.Start(DataFolder, Clock, seed: 1);
        // The filter drops names without a dot and json files, which the running engine may have
        // written itself.
        Assert.Equal(kept.Order(), Directory.EnumerateFiles(DataFolder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(DataFolder, file)).Where(name => name.Contains('.')
            && !name.EndsWith(".json", StringComparison.Ordinal)).Order());
    }

    [Fact]
    public void TheCopyIsThereFromTheFirstWriteOnAndAtEveryMomentOfALaterOne()
    {
        Prefs.SetInt("money", 1);
        Prefs.Save();
        // The first write has no earlier one to copy, so the copy holds the same value.
        Assert.Contains("\"1\"", File.ReadAllText(AtomicFile.PreviousOf(FilePath)));

        // Watches the two names while the file is written over and over, as a kill may come at any moment of it.
        var missing = 0;
        var done = false;
        Thread watcher = new(() =>
        {
            while (!Volatile.Read(ref done))
            {
                // Counts a miss whenever either name is absent, even for an instant between two
                // steps of a write.
                missing += File.Exists(AtomicFile.PreviousOf(FilePath)) && File.Exists(FilePath) ? 0 : 1;
            }
        });
        watcher.Start();
        for (var money = 2; money < 500; money++)
        {
            Prefs.SetInt("money", money);
            Prefs.Save();
        }

        Volatile.Write(ref done, true);
        // Joined before the count is read, so that the watcher's last addition is seen.
        watcher.Join();
        Assert.Equal(0, missing);
        // The last value written is 499, so the copy holds 498.
        Assert.Contains("\"498\"", File.ReadAllText(AtomicFile.PreviousOf(FilePath)));
    }
}
