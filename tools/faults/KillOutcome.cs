using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Daywage.Tools;

/// <summary>The run that the data folder holds, as the next start of the game will find it.</summary>
internal sealed record StoredRun(string Digest, long GameDuration, int Money, string Trouble)
{
    public static StoredRun? Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, Prefs.FileName);
        if (!File.Exists(path))
        {
            return null;
        }

        var trouble = Directory.GetFiles(dataFolder, "preferences*.damaged-*").Length > 0 ? "a damaged preference file" : "";
        try
        {
            var values = JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(path))!;
            var runs = values.Where(pair => RunJournal.IsRunKey(pair.Key)).ToList();
            if (runs is not [var (_, text)])
            {
                return runs.Count == 0 ? null : new StoredRun("", 0, 0, $"{runs.Count} runs");
            }

            var run = JObject.Parse(text);
            return new StoredRun(RunJournal.Digest(text), run.Value<long>("gameDuration"), run["playerData"]!.Value<int>("money"), trouble);
        }
        catch (JsonException error)
        {
            return new StoredRun("", 0, 0, $"an unreadable preference file ({error.Message})");
        }
    }
}

/// <summary>What one kill did: whether the restart continued the run, and how much play the disk had not yet seen.</summary>
internal sealed record KillOutcome(bool Judged, bool Continued, double SecondsLost, string Note)
{
    /// <param name="before">The run on disk when the process started; null for the first start, which makes a new one.</param>
    /// <param name="exitCode">The process's own, when it ended before it could be killed.</param>
    public static KillOutcome Judge(StoredRun? before, StoredRun? after, List<string> journal, int exitCode, int killed)
    {
        var words = journal.Select(line => line.Split(' ')).ToList();
        var now = words.Where(word => word.Length >= 2 && word[0] is "t" or "run").Select(word => Seconds(word[1])).DefaultIfEmpty(0).Max();
        var changes = words.Where(word => word is ["run", _, _]).Select(word => (At: Seconds(word[1]), Digest: word[2])).ToList();
        var resumed = words.FirstOrDefault(word => word is ["resumed", _, _, _]);

        if (exitCode != killed && exitCode != 0)
        {
            return new KillOutcome(true, false, 0, $"the game failed by itself (exit {exitCode})");
        }

        if (after is { Trouble: not "" })
        {
            return new KillOutcome(true, false, 0, $"the restart will find {after.Trouble}");
        }

        // The disk holds the last change that reached it; everything from the change after it on was lost.
        var stored = after == null ? -1 : changes.FindLastIndex(change => change.Digest == after.Digest);
        if (after != null && stored < 0 && after.Digest != before?.Digest)
        {
            return new KillOutcome(true, false, 0, "the disk holds a run that the game never had");
        }

        var lost = stored + 1 < changes.Count ? now - changes[stored + 1].At : 0;
        if (before == null)
        {
            return new KillOutcome(false, true, lost, "a new run");
        }

        if (resumed == null)
        {
            return new KillOutcome(false, true, lost, "killed before the run was loaded");
        }

        var (duration, money) = (long.Parse(resumed[2], CultureInfo.InvariantCulture), int.Parse(resumed[3], CultureInfo.InvariantCulture));
        return duration == before.GameDuration && money == before.Money
            ? new KillOutcome(true, true, lost, $"continued at minute {duration} with {money}")
            : new KillOutcome(true, false, lost, $"began at minute {duration} with {money}, not {before.GameDuration} with {before.Money}");
    }

    public override string ToString() => $"{(Continued ? "ok    " : "BROKEN")} lost {SecondsLost,5:0.00} s  {Note}";

    private static double Seconds(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}

/// <summary>The counts over all kills.</summary>
internal sealed class KillTally
{
    private readonly List<(KillOutcome Outcome, bool Fresh)> _outcomes = [];

    public bool AllContinued => _outcomes.TrueForAll(entry => entry.Outcome.Continued);

    /// <param name="fresh">Whether the process started a new account, so that its start was no restart.</param>
    public void Add(KillOutcome outcome, bool fresh) => _outcomes.Add((outcome, fresh));

    public override string ToString()
    {
        var restarts = _outcomes.Where(entry => !entry.Fresh).Select(entry => entry.Outcome).ToList();
        var judged = restarts.Count(outcome => outcome.Judged);
        var fresh = _outcomes.Count(entry => entry.Fresh);
        var lost = _outcomes.Select(entry => entry.Outcome.SecondsLost).Order().ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"kills: {_outcomes.Count} tried ({fresh} in a new account's first start), " +
            $"{restarts.Count(outcome => outcome.Judged && outcome.Continued)} of {judged} restarts that loaded the run continued it " +
            $"({restarts.Count - judged} killed again before loading), {_outcomes.Count(entry => !entry.Outcome.Continued)} broken; " +
            $"seconds lost: at most {lost.LastOrDefault():0.00}, median {(lost.Count == 0 ? 0 : lost[lost.Count / 2]):0.00}");
    }
}
